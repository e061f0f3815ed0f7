/*
 * Shows how a conquest fight ended: the party, the icon of the field and a verdict below them.
 * Prepare fills in everything but leaves the verdict transparent, and Finish then plays a sound
 * and stamps it, so Prepare must come first.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The field that was fought over, under the party that fought, stamped as conquered or not.</summary>
public sealed class ConquestResultBox(Func<float, IResultFigure> figure) : ResultBox
{
    private readonly Image ConqureIconImage = new();
    private readonly Label ConquredText = Kit.Label().Title();

    internal override ResultParty Party { get; } = new(figure, SmallParty);

    public override string Name =>
        Player.GetStageInventory().GetConqureProgress(Game.conqureFieldType).GetFullNameString();

    public override void Prepare(bool isClear)
    {
        Party.Prepare(isClear);
        ConqureIconImage.Sprite = SpriteBox.Inst.GetLandTileIcons(Game.conqureFieldType);
        ConquredText.Text = (isClear ? ExtraTextType.CONQURE_STATS_CONQURED : ExtraTextType.CONQURE_FAILED).Text();
        ConquredText.Gradient = ColorBox.Inst.GetTextGradient(
            isClear ? GradientTextColorType.GREEN : GradientTextColorType.RED
        );
        // Keeps the verdict unseen until Finish stamps it.
        ConquredText.Alpha = 0;
    }

    /// <summary>
    /// The callback is handed on to Stamp, not called here, so what follows waits on the stamp.
    /// </summary>
    public override void Finish(bool isClear, Action done)
    {
        Play(isClear ? SoundSFXType.PURCHASE_LEVEL_2 : SoundSFXType.DENIED);
        Stamp(ConquredText, 0.75f, done);
    }

    protected override void Build(Box root) =>
        root.Column(Party, Kit.Row(ConqureIconImage.Sized(PrizeSize)).Justified(Align.Center), ConquredText);
}
