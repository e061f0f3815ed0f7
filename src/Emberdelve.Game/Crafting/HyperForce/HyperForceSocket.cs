/*
 * Draws one socket of a set from the piece that HyperForcePanel passes in. UpdateInfo picks one of
 * three looks and hands picture, text and colour to Show together, so nothing of the former look
 * remains. DoFlash is a separate effect, played after a success or a reset.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One socket: empty, spoilt, or holding a stone with its bonus.</summary>
public sealed class HyperForceSocket : Widget
{
    private Image IconImage = null!,
        TargetedImage = null!,
        FlashImage = null!;
    private Label PerText = null!;

    public void UpdateInfo(HyperForcePiece piece, bool isTargeted)
    {
        var (sprites, colours) = (SpriteBox.Inst, ColorBox.Inst);
        TargetedImage.Visible = isTargeted;
        // Only states that stand for a stone are in the table, so a hit means a successful piece,
        // and the stone found gives both icon and bonus. A miss is either a failure or an empty
        // socket.
        if (HyperForceEntity.StatusToItem.TryGetValue(piece.ForceStats, out var stone))
            Show(
                ItemDataBox.Inst.GetIconImage(stone),
                "+ " + TextHelper.Inst.GetPercentageString(MineralDataBox.Inst.GetHyperForceAdds(stone)),
                colours.EXP
            );
        else if (piece.ForceStats == HyperForceStats.FAILED)
            Show(sprites.HyperForceFailedIcon, ExtraTextType.FORCE_FAILED.Text(), colours.Damaged_Normal_Critical);
        else
            Show(
                sprites.HyperForceSocketIcon,
                isTargeted ? ExtraTextType.FORCE_ABLE.Text() : Texts.Get("slotOption.NONE.name"),
                null
            );
    }

    /// <summary>
    /// Switches on the flash image, which Build leaves hidden above the socket's content.
    /// </summary>
    public void DoFlash() => TweenHelper.Inst.FlashImage(FlashImage, seconds: 0.3f, delay: 0.2f, enable: true);

    protected override void Build(Box root) =>
        root.Column(Kit.Icon(out IconImage, 170), Kit.Label(out PerText).OneLine())
            .Spaced(Gap.None)
            .Well()
            .With(Kit.Selection(out TargetedImage), Kit.Image("ui/rounded").As(out FlashImage).Fill().Hidden());

    /// <summary>
    /// A null gradient is assigned like any other, which clears the colour of the piece shown
    /// before.
    /// </summary>
    private void Show(Sprite picture, string text, ColorGradient? gradient) =>
        (IconImage.Sprite, PerText.Text, PerText.Gradient) = (picture, text, gradient);
}
