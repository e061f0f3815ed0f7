/*
 * Shows one rune type at one level. SetEnable sets the sprite in either case and asks the
 * inventory whether that pair is registered: if so, the icon keeps its own colours and gets its
 * bonus as text, and if not, it is tinted black and the text is emptied.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One entry of the rune book: a silhouette until its rune is registered.</summary>
public sealed class RuneBookPiece : Widget
{
    private Image IconImage = null!;
    private Label AbiText = null!;

    public void SetEnable(RuneTypes type, RuneLevel level, float ability)
    {
        IconImage.Sprite = AccDataBox.Inst.GetRuneInformation(type).GetIconImage(level);
        (IconImage.Color, AbiText.Text) = DataManager.Inst.GetRuneInventory().IsRuneRegisterd(type, level)
            ? (Color.White, $"+{TextHelper.Inst.GetPercentageString(ability)}")
            : (Color.Black, "");
    }

    public void EquipCallback() => UIParticleManager.Inst.SpawnParticle(UIParticleIndex.ACC_FORCE_SUCCESS, Box);

    protected override void Build(Box root) =>
        root.High(100)
            .With(
                Kit.Icon(out IconImage, 88).At(Anchor.Top),
                Kit.Label(out AbiText).Small().OneLine().At(Anchor.Bottom)
            );
}
