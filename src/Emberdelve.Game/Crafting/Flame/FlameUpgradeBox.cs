/*
 * Runs a timed upgrade in two steps. StartUpgrade takes the gold and soul stones, saves the end
 * time and raises the processing flag; TakeLevel later adds the level and lowers the flag, reached
 * through DoLevelUp once the time is up or through DoSkip for a price. The state lives in
 * DataManager and is read through Flame, so the handlers check it again rather than rely on how
 * the buttons look. Both steps end in RefreshAndSave, which redraws this box and its neighbours
 * and then saves.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Starts the flame's next level, and takes it when the wait is over or has been bought off.</summary>
public sealed class FlameUpgradeBox(HammerPanel panel) : IPanelObject
{
    private FlameSummary summary = null!;
    private ProcessingBox processingBox = null!;
    private UpgradeCostText goldCostText = null!,
        soulCostText = null!;
    private Label HeroLevelText = null!,
        timeText = null!;
    private Box RewardBoxRect = null!;

    public Button UpgradeButton { get; } = Kit.Button().Primary();
    public Button LevelUpButton { get; } = Kit.Button().Primary();
    public PriceButton SkipButton { get; } = Kit.PriceButton(out _, ExtraTextType.SKIP_TIME);

    private static DataManager Player => DataManager.Inst;
    /// <summary>
    /// Worked out on each read from the seconds left, so the price on the button is only as fresh
    /// as the last UpdateButton call.
    /// </summary>
    private static int tempSkipDia => HammerDataBox.Inst.GetSkipDiaCount(Flame.SecondsLeft);

    public void SetEnable()
    {
        PopIn(unscaled: true);
        UpdateInfo();
        MainUIManager.Inst.QuestArrowCheck();
    }

    public void SetDisable()
    {
        Visible = false;
        MainUIManager.Inst.QuestArrowCheck();
    }

    public void StartUpgrade()
    {
        // The button's state dates from the last refresh, so level, flag, hero level and both
        // costs are checked again before anything is spent.
        if (!Flame.CanStart)
            return;
        // The end is stored as a point in time, not as a countdown. Flame.Info depends on the
        // level, which stays put until TakeLevel, so the time and both costs belong to the same
        // level.
        Player
            .GetTimerStats()
            .SaveTime(TimerType.HAMMER_TARGET_TIME, CloudManager.GetTimestamp().AddSeconds(Flame.Info.upgradeTime));
        Player.GetUserStats().SetFlameProcessing(true);
        Player.SetCost(CostType.GOLD, add: false, Flame.Info.gold, CostBoxAnimationLevel.LOWER);
        Player.SetCost(CostType.SOUL_STONE, add: false, Flame.Info.souls, CostBoxAnimationLevel.LOWER);
        TweenHelper.Inst.UpgradeCallback(summary.Icon, LevelUpButton);
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_1);
        Player.DoQuest(TownQuestType.SMELTING_FLAME_QUEST, 1);
        RefreshAndSave();
    }

    public void DoLevelUp()
    {
        // Needs both tests: without the flag, a timer with nothing left would give a level that
        // nobody had paid for.
        if (Flame.IsProcessing && Flame.SecondsLeft <= 0)
            TakeLevel();
    }

    public void DoSkip()
    {
        if (!Flame.IsProcessing || !Player.PurchaseAble(CostType.DIA, tempSkipDia))
            return;
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.GET_ITEM, SkipButton);
        // The wait can run out between the last refresh and the press; the level is then taken
        // without a charge.
        if (Flame.SecondsLeft > 0)
            Player.SetCost(CostType.DIA, add: false, tempSkipDia, CostBoxAnimationLevel.LOWER);
        TakeLevel();
    }

    /// <summary>
    /// Picks one of three states. When idle, only the upgrade button shows. While waiting, skip
    /// shows beside a disabled level-up button. Once the time is up, skip goes and level-up can be
    /// pressed.
    /// </summary>
    public void UpdateButton()
    {
        var isWaiting = Flame.IsProcessing && Flame.SecondsLeft > 0;
        processingBox.ShowFlame();
        (UpgradeButton.Visible, UpgradeButton.Interactable) = (!Flame.IsProcessing, Flame.CanStart);
        UpgradeButton.Caption.Text = (Flame.Level == Flame.MaxLevel ? ExtraTextType.MAX : ExtraTextType.UPGRADE).Text();
        (LevelUpButton.Visible, LevelUpButton.Interactable) = (Flame.IsProcessing, !isWaiting);
        LevelUpButton.Caption.Text = ExtraTextType.LEVEL_UP.Text();
        SkipButton.Visible = isWaiting;
        SkipButton.SetPrice(CostType.DIA, tempSkipDia);
    }

    protected override void Build(Box root) =>
        root.Fill()
            .Hidden()
            .Popup(ExtraTextType.HAMMER_FLAME, SetDisable)
            .Column(
                Kit.Widget(out summary),
                RewardBoxRect = Kit.Column(
                    Kit.Section(ExtraTextType.NEXT_UPGRADE_CONDITION),
                    Kit.Even(
                        Kit.ValueRow(ExtraTextType.HERO_LEVEL, out HeroLevelText),
                        Kit.ValueRow(ExtraTextType.UPGRADE_TIME, out timeText)
                    ),
                    Kit.Even(Kit.Widget(out goldCostText), Kit.Widget(out soulCostText)).Well()
                ),
                Kit.Widget(out processingBox),
                Kit.Even(
                    SkipButton.OnClick(DoSkip),
                    UpgradeButton.OnClick(StartUpgrade),
                    LevelUpButton.OnClick(DoLevelUp)
                )
            );

    private void TakeLevel()
    {
        // The level and the flag change before the refreshes below, because UpdateInfo reads both
        // through Flame and would otherwise draw the finished upgrade as still running.
        Player.AddHammerFlameLevel();
        Player.GetUserStats().SetFlameProcessing(false);
        MainForceManager.Inst.UpdateExtraForcePer();
        MainForceManager.Inst.smeltingBox.UpdateHammerBox();
        SoundManager.Inst.DoSFX(SoundSFXType.PURCHASE_LEVEL_2);
        RefreshAndSave();
        // Comes after RefreshAndSave, which has made the upgrade button visible again now that the
        // flag is down.
        TweenHelper.Inst.UpgradeCallback(summary.Icon, UpgradeButton);
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.GET_ITEM, summary.LevelText);
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.GET_ITEM, UpgradeButton);
    }

    private void RefreshAndSave()
    {
        UpdateInfo();
        panel.UpdateAll();
        MainForceManager.Inst.smeltingBox.FlameTimeTicking();
        MainUIManager.Inst.QuestArrowCheck();
        CloudManager.Inst.DoSaveData(true, false, false, [CloudDataSaveType.TIMER_STATS, CloudDataSaveType.USER_STATS]);
    }

    private void UpdateInfo()
    {
        summary.UpdateInfo();
        // The conditions of the next level are hidden at the top level, where there is none, and
        // during an upgrade, whose cost is already paid.
        RewardBoxRect.Visible = Flame.Level < Flame.MaxLevel && !Flame.IsProcessing;
        (HeroLevelText.Text, HeroLevelText.Color) = (
            TextHelper.Inst.GetLevelText(Flame.Info.unLockHeroLevel),
            Flame.HasHeroLevel ? Theme.Good : Theme.Bad
        );
        timeText.Text = TextHelper.Inst.GetTimerString(Flame.Info.upgradeTime);
        goldCostText.SetEnable(CostType.GOLD, Player.GetCost(CostType.GOLD), Flame.Info.gold);
        soulCostText.SetEnable(CostType.SOUL_STONE, Player.GetCost(CostType.SOUL_STONE), Flame.Info.souls);
        UpdateButton();
    }
}
