/*
 * Controls the upgrade tab and carries out its purchases. SetToggle picks one of three lists, and
 * the refreshes triggered by opening, levelling up or switching redraw just the list that is
 * chosen. Rows check the price and call DoUpgrade or DoGuildUpgrade, which pay, raise the level,
 * count quests, pass the new strength to the hero and redraw the rows. OnWake sets Inst, through
 * which the rows reach the tab, and Initialize fills in widgets that Build has made.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>The UPGRADE tab: training bought with gold, talents bought with skill points, and the infinity cycles.</summary>
public sealed partial class MainUpgradeManager : TabPage
{
    public static MainUpgradeManager Inst { get; private set; } = null!;

    public UpgradeToggleType lastestToggle { get; private set; }

    private static DataManager Player => DataManager.Inst;

    private static UserStats Stats => Player.GetUserStats();

    private static HeroStatsSheetDataBox Design => HeroStatsSheetDataBox.Inst;

    private static MainUIManager Main => MainUIManager.Inst;

    /// <summary>
    /// Needs Build to have run, for the title label and for the rows' own labels and icons.
    /// </summary>
    public void Initialize()
    {
        Array.ForEach(goldUpgradeColumns, column => column.Initialize());
        Array.ForEach(guildUpgradeColumns, column => column.Initialize());
        Array.ForEach(infinityUpgradeColumns, column => column.Initialize());
        foreach (var (index, toggle) in menuToggles.Index())
            toggle.Initialize(MenuToggleType.DOWN_UPGRADE, index, chosen => SetToggle((UpgradeToggleType)chosen));
        InfinityTitleText.Text = TranslateDataBox.Inst.GetDownUpgradeToggleString(UpgradeToggleType.INFINITY);
        InfinityRewardButton.Caption.Text = $"{InfinityRewardDiaCount():N0}";
    }

    public override void SetEnable()
    {
        // Opening the tab starts on the gold list, whichever list was shown last.
        SetToggle(UpgradeToggleType.GOLD);
        UpdateLocked();
    }

    public void UpdateLocked() => Array.ForEach(menuToggles, toggle => toggle.UpdateLocked());

    public UpgradeToggleType GetLastestToggleType() => lastestToggle;

    public void SetToggle(UpgradeToggleType type)
    {
        // Stored first, because UpdateShownList reads it to choose what to redraw.
        lastestToggle = type;
        foreach (var toggle in menuToggles)
            toggle.SetToggled(toggle.toggleIndex == (int)type);
        // The infinity list keeps its scroll position; the other two start from the top.
        if (type != UpgradeToggleType.INFINITY)
            aniGridHeads[(int)type].ScrollToStart();
        UpdateShownList();
        Main.QuestArrowCheck();
    }

    public override void OnHeroLevelUp() => LevelUpCallback();

    /// <summary>A level brings skill points and gold, and may open rows or the infinity list.</summary>
    public void LevelUpCallback()
    {
        UpdateLocked();
        UpdateShownList();
    }

    /// <summary>Gold was picked up in the field.</summary>
    public void GetGoldCallback()
    {
        // Nothing is lost by skipping this while hidden, since opening the list redraws it.
        if (!IsShowing(UpgradeToggleType.GOLD))
            return;
        Main.UpdatePanelCostBox();
        foreach (var column in goldUpgradeColumns)
        {
            // Locked rows show only their requirement, which gold does not change.
            if (column.IsUnLock())
                column.UpdateInfo();
        }
    }

    public void UpdateGoldUpgradeColumns() => Array.ForEach(goldUpgradeColumns, column => column.UpdateInfo());

    public void UpdateGuildUpgrade()
    {
        Array.ForEach(guildUpgradeColumns, column => column.UpdateInfo());
        UpdateSPText();
    }

    /// <summary>The button of the first training that is not finished.</summary>
    public Box PickQuestArrowRect()
    {
        // A negative top level means no limit, so such a row is never finished and would stop the
        // search here.
        if (Array.Find(goldUpgradeColumns, column => !column.IsMax()) is { } open)
            return open.x1Button;
        Log.Info("HasNothing");
        return goldUpgradeColumns[0].x1Button;
    }

    /// <summary>
    /// Trusts the cost and amount it is given; GoldUpgradeColumn.Buy has already fitted them to the
    /// gold in hand.
    /// </summary>
    public void DoUpgrade(GoldUpgradeType target, int cost, int amount)
    {
        Player.SetCost(CostType.GOLD, add: false, cost, CostBoxAnimationLevel.LOWER);
        Stats.AddGoldUpgradeLevel(target, amount);
        Player.DoQuest(TownQuestType.TRANING_COUNT, amount);
        Player.DoAchiveQuest(AchivementQuestType.OUT_GOLD_UPGRADE, amount);
        Strengthen(Design.GetGoldUpgradeInformation(target).GetTargetingStatsType());
        // All rows are redrawn, not just the target: the gold left affects their buttons, and the
        // new level may open the next track.
        UpdateGoldUpgradeColumns();
    }

    /// <summary>
    /// Spends one skill point per level, so the same amount is taken from the points and added to
    /// the level.
    /// </summary>
    public void DoGuildUpgrade(GuildUpgradeType target, int amount)
    {
        Stats.SetGuildSP(increase: false, amount);
        Stats.AddGuildUpgradeLevel(target, amount);
        // Comes after the level change and before Strengthen, so the hero's update follows the
        // talent update.
        Stats.GuildUpgradeCallback();
        Player.DoQuest(TownQuestType.GUILD_UPGRADE, amount);
        Strengthen(Design.GetGuildUpgradeInformation(target).GetTargetingStatsType());
        UpdateGuildUpgrade();
    }

    /// <summary>Gives every skill point back, for free.</summary>
    public void ResetSP()
    {
        Stats.ResetGuildSP();
        Stats.GuildUpgradeCallback();
        Player.DoQuest(TownQuestType.GUILD_UPGRADE_RESET, 1);
        UnitManager.Inst.HeroUpgradeCallback(popUp: false);
        // Called without the stat test used in Strengthen, since a reset is not tied to one stat.
        MissileManager.Inst.UpgradeCallback();
        Main.UpdatePowerText();
        UpdateGuildUpgrade();
        Main.QuestArrowCheck();
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
    }

    protected override void OnWake()
    {
        Inst = this;
        // The pulse is made once, paused, and needs the reward box from Build.
        infinitySequence = NewRewardPulse();
        TimeManager.Inst.OnSecond(SecondTick.InfinityUpgrade, InfinityUpgradeTimeTicking);
    }

    /// <summary>
    /// Takes back the timer entry made in OnWake, so the timer does not go on calling a destroyed
    /// tab.
    /// </summary>
    protected override void OnDestroy() =>
        TimeManager.Inst.OffSecond(SecondTick.InfinityUpgrade, InfinityUpgradeTimeTicking);

    private static void Strengthen(UnitStatsType stat)
    {
        UnitManager.Inst.HeroUpgradeCallback(popUp: false);
        Main.UpdatePowerText();
        // Skills that stay on the field keep the damage they were cast with.
        if (stat is UnitStatsType.AD or UnitStatsType.AD_PER or UnitStatsType.AP)
            MissileManager.Inst.UpgradeCallback();
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
    }

    /// <summary>
    /// lastestToggle keeps its value when the player goes to another tab, so the open tab has to be
    /// checked as well.
    /// </summary>
    private bool IsShowing(UpgradeToggleType list) =>
        Main.GetCurrentDownButtonType() == DownButtonType.UPGRADE && lastestToggle == list;

    private void UpdateSPText() => SPText.Text = TextHelper.Counter(Stats.GetGuildSP(), Stats.GetMaxSP());

    private void UpdateShownList()
    {
        if (lastestToggle == UpgradeToggleType.GOLD)
            UpdateGoldUpgradeColumns();
        else if (lastestToggle == UpgradeToggleType.STAT)
            UpdateGuildUpgrade();
        else
            SetInfinityCountToggles(lastestCountSelectType);
    }
}
