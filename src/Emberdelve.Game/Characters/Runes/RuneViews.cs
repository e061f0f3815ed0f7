/*
 * Adds display members to rune cards and categories, so that screens share one way to find icons
 * and names and to colour the bonus and the collection progress. Values are read afresh from the
 * player's rune inventory and the data boxes; nothing is stored here.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>What the rune screens show of a rune and of a category.</summary>
internal static class RuneViews
{
    private static RuneInventory Book => DataManager.Inst.GetRuneInventory();

    extension(RuneCard card)
    {
        public bool IsRegisterd => Book.IsRuneRegisterd(card.runeType, card.runeLevel);
    }

    extension(RuneCategories category)
    {
        public RuneCategoriInfo Info => AccDataBox.Inst.GetRuneCategoriesInformation(category);

        public Sprite StatsIcon => SpriteBox.Inst.GetStatsIcon(AccDataBox.Inst.GetRuneCateToStats(category));

        public string StatsName =>
            TranslateDataBox.Inst.GetUnitStatsString(AccDataBox.Inst.GetRuneCateToStats(category));

        public void ShowBonus(Label text)
        {
            var bonus = Book.GetRuneCurrentStats(category);
            TextHelper.Inst.SetPercentageText(text, bonus);
            // A bonus of about 0 gets the black gradient, so it stands apart from one that has an
            // effect.
            text.Gradient = Enums.Approximately(bonus, 0)
                ? ColorBox.Inst.GetTextGradient(GradientTextColorType.BLACK)
                : ColorBox.Inst.Damaged_Fixed;
        }

        public void ShowProgress(Gauge gauge, string divider)
        {
            // The cast to float below keeps the fraction: 3 of 12 slots fills the gauge to 0.25,
            // where integer division would give 0.
            var (count, full) = (Book.CountRuneSlotCountInCategory(category), Book.CateSlotCount());
            (gauge.Value, gauge.Label.Text) = ((float)count / full, $"{count}{divider}{full}");
            gauge.Label.Gradient =
                count == full ? ColorBox.Inst.EXP : ColorBox.Inst.GetTextGradient(GradientTextColorType.WHITE);
        }
    }
}
