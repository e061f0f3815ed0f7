/*
 * Draws one row of an odds list: icon, name, kind and percentage. The panel that lists the odds
 * keeps these rows in a pool and reuses them, so SetEnable must overwrite everything that an
 * earlier outcome left behind. Visibility doubles as the mark that a row is in use.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One outcome of a draw, and its chance.</summary>
public sealed class GachaPerPieceColumn : Widget
{
    private readonly ItemIcon itemIcon = new();
    private readonly Label TypeText = Kit.Label().Small().Muted().Left().OneLine();

    internal Label NameText { get; } = Kit.Label().Left().OneLine();
    internal Label PerText { get; } = Kit.Label().Font(36).Gold().Right().OneLine();

    public bool GetEnable() => Visible;

    public void SetDisable() => Visible = false;

    public void SetEnable(GachaRollPiece outcome, float per)
    {
        Visible = true;
        itemIcon.SetEnable(outcome);
        // Has to follow the icon's SetEnable, so that any level text it leaves is cleared.
        itemIcon.LevelText.Text = "";
        TypeText.Text = KindOf(outcome.pieceType);
        // A currency has no kind text. Hiding the empty label lets the name stand centred alone
        // instead of above a blank line.
        TypeText.Visible = TypeText.Text != "";
        NameText.Text = outcome.GetNameString();
        TextHelper.Inst.SetPercentageText(PerText, per);
    }

    protected override void Build(Box root) =>
        root.Row(
                itemIcon.Box.Sized(88),
                Kit.Column(NameText, TypeText).Spaced(Gap.None).Justified(Align.Center).Grow(),
                PerText
            )
            .Spaced(Gap.Medium)
            .Well()
            .Padded(new Insets(Gap.Small, Gap.Tiny, Gap.Large, Gap.Tiny));

    /// <summary>
    /// Gives the kinds named here their own short captions; the rest fall back to the translated
    /// name of the kind.
    /// </summary>
    private static string KindOf(GachaRollPieceType kind) =>
        kind switch
        {
            GachaRollPieceType.ITEM => ExtraTextType.ITEM.Text(),
            GachaRollPieceType.ITEM_BOX => ExtraTextType.BOX.Text(),
            GachaRollPieceType.INGOT => ExtraTextType.MINERAL_INGOT.Text(),
            GachaRollPieceType.POTION => ExtraTextType.POTION.Text(),
            GachaRollPieceType.COST => "",
            _ => TranslateDataBox.Inst.GetGachaRollPieceString(kind),
        };
}
