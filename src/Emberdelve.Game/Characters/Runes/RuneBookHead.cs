/*
 * Shows the page of one category: its icon, bonus and progress beside a grid with a row for each
 * rune type and a column for each level. UpdateInfo turns a grid index into a type and level, and
 * DoCallback turns a type and level back into an index. Both rest on RuneTypes listing the
 * categories one after another with TypeCount types in each, and on RuneLevel counting up from 0.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One category's page of the rune book: a row for each of its runes, a column for each level.</summary>
public sealed class RuneBookHead : Widget
{
    private static readonly int LevelCount = Enum.GetValues<RuneLevel>().Length;

    private RuneBookPiece[] runeBookPieces = null!;
    private Image IconImage = null!,
        StatsIconImage = null!;
    private Label NameText = null!,
        AbiTitleText = null!,
        AbiText = null!;
    private Gauge gage = null!;
    private UITweener uITweener = null!;

    private static int TypeCount => AccDataBox.Inst.GetRuneTypeInCateCount();

    public void UpdateInfo(RuneCategories category)
    {
        TweenHelper.Inst.BounceObject(Box, 0.3f, new(1, 1.05f), Ease.Linear);
        (IconImage.Sprite, StatsIconImage.Sprite) = (category.Info.IconImage, category.StatsIcon);
        (NameText.Text, AbiTitleText.Text) = (category.Info.GetNameString(), category.StatsName);
        category.ShowBonus(AbiText);
        category.ShowProgress(gage, " / ");
        foreach (var (index, piece) in runeBookPieces.Index())
        {
            // The grid is filled row by row, so the quotient is the row and the remainder the
            // level. If there were 5 levels, index 7 would be row 1, level 2.
            var (row, level) = Math.DivRem(index, LevelCount);
            piece.SetEnable(
                (RuneTypes)((int)category * TypeCount + row),
                (RuneLevel)level,
                category.Info.GetAbilities(level)
            );
        }
    }

    public void DoCallback(RuneTypes type, RuneLevel level)
    {
        uITweener.SetTween();
        // The remainder drops the category and leaves the row. If there were 4 types in a category
        // and 5 levels, type 6 at level 3 would be piece 2 * 5 + 3 = 13. The category is lost in
        // this step, so the piece is the right one only while the page shows that rune's category.
        runeBookPieces[(int)type % TypeCount * LevelCount + (int)level].EquipCallback();
    }

    protected override void Build(Box root) =>
        uITweener = root.Row(
                Kit.Column(
                        Kit.Icon(out IconImage, 96),
                        Kit.Label(out NameText).Gold().OneLine(),
                        Kit.Label(out AbiTitleText).Small().Muted().OneLine(),
                        Kit.Amount(out StatsIconImage, out AbiText),
                        Kit.Gauge(out gage, Hue.Violet)
                    )
                    .Spaced(Gap.Tiny)
                    .Justified(Align.Center)
                    .Wide(330),
                Kit.Column(
                        Kit.Grid(LevelCount, Kit.Widgets(out runeBookPieces, TypeCount * LevelCount)).Spaced(Gap.Tiny)
                    )
                    .Justified(Align.Center)
                    .Grow()
            )
            .Card()
            .Padded(Gap.Medium, Gap.Small)
            .Add(new UITweener(UITweenType.FORCE_SUCCESS));
}
