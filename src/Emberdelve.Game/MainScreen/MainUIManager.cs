/*
 * Carries the main scene's interface through its life and switches it between town and fight.
 * OnWake publishes the instance, subscribes to events and second ticks and wakes the components;
 * OnDestroy takes the same subscriptions back. When the main scene is joined, OnJoinMainAwake
 * shows the canvas, prepares the player and the town map, and calls SetTownUI. SetTownUI and
 * SetFightUI are counterparts, so an element that one shows or enables usually has to be reversed
 * in the other.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

/// <summary>Holds every screen of the main scene. The rest of the game opens, closes and refreshes them through it.</summary>
public sealed partial class MainUIManager : Widget
{
    /// <summary>
    /// Null until OnWake has run.
    /// </summary>
    public static MainUIManager Inst { get; private set; } = null!;

    public void SetTownUI()
    {
        SetPanel(doSFX: false);
        SetMineChangeButtonRect(true);
        // Besides closing any tab, this brings back the bottom bar that SetStageUI hid for a
        // fight.
        downButtonHead.SetDirectDisable();
        buttonHead.SetTown();
        CheckFurnaceButton(true);
        playerBox.SetField();

        FightUIManager.Inst.InitializeTown();
        FightManager.Inst.SetTown();

        topPlayerBox.UpdateLadderFrame();
        SetGoldPerMinuteBox(true);
        playerBox.UpdatePower();
        UpdateMenuLock();
        UpdateMiniQuest();

        SetTownFastIapButtons();

        potionStatsHead.UpdateAviliable();
        warningBanner.Visible = false;

        miniQuestPanel.SetEnable(true);

        QuestArrowCheck();

        townBonusBox.UpdateCount();
        townBonusBox.SetEnables(true);

        potionStatsHead.ResettPotionBox();
        // Keeps the save notice invisible until AutoSaveCompleteCallback turns it white again.
        autoSaveText.Alpha = 0;
        SetControllHero(UnitManager.Inst.playerHero);
        SetSceneUIPanel(SceneUIType.TOWN);

        SetIngameLoadingPanel(false);

        UpdateNoADS();

        MainCamera.Inst.SetOrthoSize(DungeonType.TOWN);
    }

    public void SetFightUI()
    {
        SetPanel(doSFX: false);
        ladderChallangeBox.SetDisable();
        buttonHead.SetFight();
        SetMineChangeButtonRect(false);
        CheckFurnaceButton(false);
        SetGoldPerMinuteBox(false);

        miniQuestPanel.SetEnable(false);
        questArrow.SetDisable();

        // Closes the tab and hides the bar. Unlike SetDirectDisable it makes no QuestArrowCheck,
        // so the arrow disabled just above is not evaluated again.
        downButtonHead.SetStageUI();

        TownFightManager.Inst.SetFight();
        townBonusBox.SetEnables(false);

        potionStatsHead.ResettPotionBox();
        // In these three dungeon types the controlled hero is not set here.
        if (
            GameManager.Inst.dungeonType
            is not (DungeonType.LIMIT_DUNGEON or DungeonType.LADDER_DUNGEON or DungeonType.TIMER_LADDER_DUNGEON)
        )
            SetControllHero(UnitManager.Inst.playerHero);

        MainCamera.Inst.SetOrthoSize(GameManager.Inst.dungeonType);
        MinimapFrame.Visible = GameManager.Inst.dungeonType == DungeonType.STAGE;

        SetSceneUIPanel(SceneUIType.FIGHT);
    }

    public void OnStartStage()
    {
        SetPanel(doSFX: true);
        SetDownDirectDisable();
        miniQuestPanel.SetEnable(false);
    }

    public void SetSceneUIPanel(SceneUIType type)
    {
        // Every panel is visited, so those of the previous scene type are switched off in the same
        // pass that switches the new ones on.
        foreach (var panel in sceneUIPanels)
            panel.SetEnables(panel.GetSceneUIType() == type);
        PlaceFieldAlerts(type);
    }

    public void SetCanvas(bool shown) => Visible = shown;

    public void UpdateSafeZone()
    {
        foreach (var area in Box.GetAllBelow<UISafeArea>())
            area.UpdateSafeZone();
        // The sides are fitted after the safe areas have been updated, so they are measured
        // against the new layout.
        FitSides();
    }

    public void UpdateMenuLock()
    {
        // The furnace button is checked with true, as in SetTownUI; SetFightUI passes false.
        downButtonHead.UpdateMenuLock();
        CheckFurnaceButton(true);
    }

    public void SetDownToggle(DownButtonType type)
    {
        downButtonHead.SetToggle(type);
        UpdateMiniQuest();
    }

    /// <summary>
    /// Lets the open tab slide down, and starts no slide when none is open. SetDownDirectDisable
    /// below skips the animation.
    /// </summary>
    public void SetDownToggle() => downButtonHead.SetToggle();

    public void SetDownDirectDisable() => downButtonHead.SetDirectDisable();

    public DownButtonType GetCurrentDownButtonType() => downButtonHead.GetCurrentButtonType();

    protected override void OnWake()
    {
        // Set before the components are woken, so that one which looks up the manager while waking
        // finds it.
        Inst = this;
        GameManager.Inst.OnJoinMainAwake += OnJoinMainAwake;
        // A fault found before this point raises no call here; OnStart covers it by asking once
        // itself.
        Settings.BecameUnusable += SayUnusableSettings;
        TimeManager.Inst.OnSecond(SecondTick.FreeReward, DoFreeRewardTick);
        TimeManager.Inst.OnSecond(SecondTick.Ranking, DoRankTick);
        TimeManager.Inst.OnSecond(SecondTick.Quests, DoQuestPanelTick);
        // Screens begin hidden, but are reached through their singletons from the start sequence on.
        foreach (var component in Box.GetAllBelow<Component>().ToList())
            component.EnsureAwake();
    }

    protected override void OnDestroy()
    {
        // TimeManager and GameManager are reached through their own singletons, so a handler left
        // behind could still call into this destroyed widget.
        GameManager.Inst.OnJoinMainAwake -= OnJoinMainAwake;
        Settings.BecameUnusable -= SayUnusableSettings;
        TimeManager.Inst.OffSecond(SecondTick.FreeReward, DoFreeRewardTick);
        TimeManager.Inst.OffSecond(SecondTick.Ranking, DoRankTick);
        TimeManager.Inst.OffSecond(SecondTick.Quests, DoQuestPanelTick);
    }

    /// <summary>Says once a run, in play, that the settings file cannot be used; the game goes on.</summary>
    private void SayUnusableSettings()
    {
        // Both OnStart and the event come here, and the claim lets only one of them open the box.
        if (Settings.ClaimUnusableNotice())
            callbackBox.SetEnable(CloudManager.Describe(CloudManager.SettingsFault));
    }

    private void OnJoinMainAwake()
    {
        SetCanvas(true);
        TimeManager.Inst.SetTime(TimeType.NORMAL);
        foreach (var box in costBoxes)
            box.UpdateCostText(CostBoxAnimationLevel.NONE, 0, true, true);

        // The player and the map are prepared before SetTownUI, which passes the player's hero to
        // SetControllHero.
        FightManager.Inst.SetStageStats(StageStats.FIGHT_FIELD);
        FightManager.Inst.InitializePlayer();
        FightStageManager.Inst.SpawnMap(DungeonType.TOWN);

        SetTownUI();

        TownFightManager.Inst.SetTown();
    }
}
