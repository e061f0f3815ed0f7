/*
 * Builds the flame's row from a summary, a button that runs the callback passed in, and the wait
 * of a running upgrade. UpdateInfo redraws the row and sets the lock cover from MenuAble.
 * UpdateProcessingBox redraws the wait alone, for when only the time has moved on.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>The flame's row on the hammer screen.</summary>
public sealed class FlameColumn(Action open) : Widget
{
    private FlameSummary summary = null!;
    private ProcessingBox processingBox = null!;
    private Image LockedBox = null!;

    public Button myButton { get; } = Kit.Button(ExtraTextType.DETAIL);

    public void UpdateInfo()
    {
        summary.UpdateInfo();
        LockedBox.Visible = !DataManager.Inst.MenuAble(MenuRockType.HAMMER_FLAME);
        UpdateProcessingBox();
    }

    public void UpdateProcessingBox() => processingBox.ShowFlame();

    protected override void Build(Box root) =>
        root.Column(
                Kit.Row(Kit.Widget(out summary).Grow(), myButton.Wide(230).OnClick(open)).Aligned(Align.Center),
                Kit.Widget(out processingBox)
            )
            .Card()
            .Padded(Gap.Medium, Gap.Small)
            .With(Kit.LockCover(out LockedBox).OnPress(DoLockedTrigger));

    /// <summary>
    /// A press on the cover warns with the index of the flame's own town quest, looked up afresh.
    /// </summary>
    private static void DoLockedTrigger() =>
        MainUIManager.Inst.DoWarningText(
            WarningTextLockType.GUIDE_QUEST,
            QuestDataBox.Inst.FindIndex(TownQuestType.SMELTING_FLAME_QUEST)
        );
}
