/*
 * Puts the furnace level and the running queues on one town button. FurnacePanel calls
 * UpdateProcessingColumns when units are queued, finished or collected, and SetEnables calls it
 * whenever the button is shown. Between those calls the gauges move by their own tweens, not by
 * the clock tick.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The town's way to the furnace, with a small gauge for each queue at work.</summary>
public sealed class FurnaceButton : Widget
{
    private FurnaceMainProcessingColumn[] columns = null!;

    public Button myButton { get; } = Kit.Button().Compact().Dark().WithIcon("icons/furnace");
    public Box NoticeAnchor { get; } = new Box().Sized(0).At(Anchor.Top, 60, 140);

    public void SetEnables(bool shown)
    {
        Visible = shown;
        if (shown)
            UpdateProcessingColumns();
    }

    public void UpdateProcessingColumns()
    {
        var stats = DataManager.Inst.GetUserStats();
        TextHelper.Inst.SetLevelText(myButton.Caption, stats.furnaceLevel + 1);
        // Cards and gauges pair by position, and Zip stops at the shorter of the two.
        foreach (var (card, column) in stats.furnaceCards.Zip(columns))
            column.RestartGage(card);
    }

    protected override void Build(Box root) =>
        root.Hidden()
            .With(
                Kit.Row(Kit.Widgets(out columns, ItemDataBox.Inst.furnaceAbleItems.Length))
                    .Spaced(Gap.None)
                    .At(Anchor.TopLeft, Anchor.BottomLeft),
                NoticeAnchor
            )
            .Holding(myButton);
}
