/*
 * Runs the login reward popup: a grid with one column per table entry, a timer row and the online
 * box. Level, read from the player's data, is both the number of days claimed and the index of the
 * next column. UpdateColumns resets the columns and then calls DoTicking, which enables the
 * current one if its wait is over; a press comes back through DoReward, which pays, moves the
 * level on and restarts the wait.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Diamonds for coming back: the first day's at once, each later one twelve hours after the last.</summary>
public sealed class DailyRewardPanel : IPanelObject
{
    private const int rewardSeconds = 12 * 60 * 60;
    private const int DaysInRow = 5;

    /// <summary>What any day past the table pays.</summary>
    private const int LaterDayDiamonds = 300;

    /// <summary>
    /// The length also decides how many columns are built and when IsFull turns true, so adding an
    /// entry adds a day.
    /// </summary>
    private static readonly int[] Diamonds =
    [
        100,
        300,
        500,
        300,
        1000,
        300,
        300,
        500,
        300,
        1000,
        300,
        300,
        500,
        300,
        1000,
        300,
        300,
        500,
        300,
        1000,
    ];

    private readonly OnlineBox onlineBox = new();
    private Box timerRow = null!;

    internal DailyRewardColumn[] dailyRewardColumns { get; private set; } = [];
    internal Label TimerText { get; } = Kit.Label().Heading().OneLine();

    private static DataManager Player => DataManager.Inst;
    private static int Level => Player.GetFreeRewardLevel();

    /// <summary>
    /// Level 0 has no earlier claim to count from, so it skips the saved time and gives 0, which
    /// IsClaimable accepts.
    /// </summary>
    private static int SecondsLeft =>
        Level == 0
            ? 0
            : Player.timerStats.GetRemainingSecondsFromDateTimePlusSeconds(TimerType.DAILY_FREE_REWARD, rewardSeconds);

    /// <summary>
    /// Index 4 pays 1000, and index 20, the first past the table, pays 300.
    /// </summary>
    public static CostStruct GetDiaReward(int dayIndex) =>
        new(CostType.DIA, dayIndex < Diamonds.Length ? Diamonds[dayIndex] : LaterDayDiamonds);

    public static bool IsFull() => Level >= Diamonds.Length;

    public static bool IsClaimable() => !IsFull() && SecondsLeft <= 0;

    public void SetEnable()
    {
        PopIn();
        onlineBox.UpdateInfo();
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        UpdateColumns();
    }

    public void SetDisable() => Visible = false;

    /// <summary>
    /// The main button's shine is set before the early return, so it also goes off once all days
    /// are claimed. The return must stay ahead of the column lookup: when full, Level is past the
    /// last index.
    /// </summary>
    public void DoTicking()
    {
        var isAble = IsClaimable();
        MainUIManager.Inst.buttonHead.GetMainButton(MainButtonType.DAILY_CHECK).CheckShine(isAble);
        timerRow.Visible = !IsFull();
        if (IsFull())
            return;
        dailyRewardColumns[Level].SetRewardAble(isAble);
        TimerText.Text = TextHelper.Inst.GetTimerString(SecondsLeft);
        TimerText.Gradient = ColorBox.Inst.GetTextGradient(
            isAble ? GradientTextColorType.YELLOW : GradientTextColorType.WHITE
        );
    }

    public override void DoAndroidBack()
    {
        if (BackkeyAble())
            SetDisable();
    }

    protected override void Build(Box root)
    {
        // Each column's day equals its place in the array, which the lookups by Level depend on.
        dailyRewardColumns = [.. Diamonds.Select((_, day) => new DailyRewardColumn(day, DoReward))];
        timerRow = Kit.Row(Kit.Icon("icons/clock"), Kit.Label(ExtraTextType.NEXT_REWARD).Muted(), TimerText)
            .Justified(Align.Center)
            .Well();
        root.Popup(ExtraTextType.DAILY_BONUS, SetDisable)
            .Column(Kit.Grid(DaysInRow, dailyRewardColumns), timerRow, onlineBox);
    }

    private void UpdateColumns()
    {
        foreach (var column in dailyRewardColumns)
            column.UpdateInfo(Level);
        DoTicking();
    }

    /// <summary>
    /// The reward and the particle's column are read before AddFreeRewardLevel, since Level then
    /// means the next day. SaveTime comes before the refresh so that the timer shows the new wait.
    /// </summary>
    private void DoReward()
    {
        var reward = GetDiaReward(Level);
        Player.SetCost(reward.costType, true, reward.Count, CostBoxAnimationLevel.UPPER);
        MainUIManager.Inst.CenterPopUp(reward);
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.EQUIP_UPGRADE, dailyRewardColumns[Level].Box);
        Player.AddFreeRewardLevel();
        Player.timerStats.SaveTime(TimerType.DAILY_FREE_REWARD);
        UpdateColumns();
    }
}
