/*
 * Lists the daily and repeat quests under a countdown to the next daily reset. DoInitialize makes
 * one column for each stored quest and needs the list that Build creates. DoEnable counts the
 * visit and then ticks once; each tick resets the daily quests if they are due and redraws the
 * columns and the timer.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>The daily quests, which start over every twelve hours, and the repeat quests.</summary>
public sealed class QuestPanel() : MainPanel(MainPanelType.QUEST)
{
    private const int ResetSeconds = 12 * 60 * 60;

    private readonly OnlineBox onlineBox = new();
    private ScrollView list = null!;

    internal QuestColumn[] dailyQuests { get; private set; } = [];
    internal QuestColumn[] refeatQuests { get; private set; } = [];
    internal Label TimerText { get; } = Kit.Label().Gold().OneLine();

    private static DataManager Player => DataManager.Inst;
    /// <summary>
    /// Worked out from the stored time at each read, so it changes as soon as SaveTime has run.
    /// </summary>
    private static int SecondsLeft =>
        Player.timerStats.GetRemainingSecondsFromDateTimePlusSeconds(TimerType.DAILY_QUEST, ResetSeconds);

    public override void DoInitialize()
    {
        // The counts come from the stored arrays, so each column's index is valid for the quest
        // that it looks up.
        dailyQuests = Columns(QuestKindType.DAILY, Player.stageInventory.dailyQuests.Length);
        refeatQuests = Columns(QuestKindType.REFEAT, Player.stageInventory.refeatQuests.Length);
        list.Content.Holding(
            Kit.Section(ExtraTextType.DAILY_QUEST),
            dailyQuests,
            Kit.Section(ExtraTextType.REFEAT_QUEST),
            refeatQuests
        );

        static QuestColumn[] Columns(QuestKindType kind, int count) =>
            [.. Enumerable.Range(0, count).Select(index => new QuestColumn(kind, index))];
    }

    public override void DoEnable()
    {
        base.DoEnable();
        Player.DoQuest(TownQuestType.QUEST_PANEL_QUEST, 1);
        MainUIManager.Inst.QuestArrowCheck();
        onlineBox.UpdateInfo();
        DoTimeTicking();
    }

    public void DoTimeTicking()
    {
        // The reset comes first, so the columns and the timer below already show the new round.
        if (SecondsLeft <= 0)
            ResetDailyQuests();
        foreach (var column in refeatQuests.Concat(dailyQuests))
            column.UpdateInfo();
        TimerText.Text = TextHelper.Inst.GetTimerString(SecondsLeft);
    }

    public override void DoAndroidBack()
    {
        if (BackkeyAble())
            MainUIManager.Inst.SetPanel(doSFX: true);
    }

    protected override void Build(Box root) =>
        root.Panel(ExtraTextType.PANEL_QUEST)
            .Column(
                Kit.Row(Kit.Icon("icons/clock"), Kit.Label(ExtraTextType.RESET_TIME).Muted(), TimerText)
                    .Justified(Align.Center)
                    .Well()
                    .Padded(Gap.Small),
                onlineBox,
                list = Kit.List()
            );

    private static void ResetDailyQuests()
    {
        // The time is saved once however long the player was away: after 30 hours the quests reset
        // one time, not twice.
        Player.timerStats.SaveTime(TimerType.DAILY_QUEST);
        foreach (var quest in Player.stageInventory.dailyQuests)
            quest.Reset();
    }
}
