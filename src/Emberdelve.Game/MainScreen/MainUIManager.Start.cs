/*
 * Runs the start sequence of the main scene and settles the time the player was away. OnStart
 * first initialises the frame, field and managers, then the popups, and last reports an unusable
 * settings file. CheckReconnected is part of the popup stage: it credits the elapsed time, moves
 * the login stamp, saves, and then opens at most one of the offline and daily rewards.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

// Screens do not set themselves up: later ones rely on earlier ones, so they are initialised here, in this order.
public sealed partial class MainUIManager
{
    /// <summary>The minutes away at which the offline reward begins, and at which it stops growing.</summary>
    private const int minMin = 30,
        maxMin = 480;

    /// <summary>Catches up on the time away, and opens the offline reward or else the daily reward.</summary>
    public void CheckReconnected(bool checkDailyReward)
    {
        // Offline, nothing is credited and the stamp stays where it is, so the time away is still
        // there to be counted by a later call.
        if (!CloudManager.Inst.IsReachable)
            return;
        var timers = DataManager.Inst.GetTimerStats();
        // Read before the stamp moves below, since the stamp is what the elapsed time is measured
        // from.
        var minutes = timers.GetElapsedMinutes(TimerType.LASTEST_LOGIN);
        Log.Info($"Away for {minutes} minutes");
        var seconds = TimeSpan.FromMinutes(minutes).TotalSeconds;
        DataManager.Inst.GetUserStats().DoReconnectFurnaceCard(seconds);
        DataManager.Inst.GetStageInventory().DoReconnectSouls(seconds);
        timers.StampForward(TimerType.LASTEST_LOGIN);
        // One write: a stamp that was saved without the catch-up would lose it.
        CloudManager.Inst.DoSaveData(
            true,
            false,
            false,
            [CloudDataSaveType.TIMER_STATS, CloudDataSaveType.USER_STATS, CloudDataSaveType.STAGE_INVENTORY]
        );

        if (minutes >= minMin)
        {
            // Only the reward is capped; the catch-up above received the full time. With 255
            // minutes away the fraction is (255 - 30) / 450 = 0.5, and with 600 it is counted as
            // 480 and gives 1.
            var counted = Math.Min(minutes, maxMin);
            reconnectPanel.SetEnable(
                Maths.InverseLerp(minMin, maxMin, counted),
                checkDailyReward,
                minMin,
                maxMin,
                counted
            );
        }
        else if (checkDailyReward)
        {
            OfferDailyReward();
        }
    }

    protected override void OnStart()
    {
        InitializeFrameAndField();
        InitializePopups();
        // Comes last because the notice is shown in callbackBox, which InitializePopups has just
        // initialised.
        SayUnusableSettings();
    }

    private void InitializeFrameAndField()
    {
        buttonHead.Initialize();
        TimeManager.Inst.SetTime(TimeType.NORMAL);
        foreach (var costType in Enum.GetValues<CostType>())
            costBoxes[(int)costType].Initialize(costType);
        GameManager.Inst.UpdateCanvasScaleFactor(SceneType.MAIN);
        foreach (var panel in mainPanels)
            panel.InitializeOnStart();

        MainForceManager.Inst.Initialize();

        MainSkillManager.Inst.Initialize();

        alertBox.Initialize();

        detailPanel.Initialize();

        playerBox.Initialize();

        equipInfoPanel.Initialize();

        itemInfoPanel.Initialize();

        FightUIManager.Inst.Initialze();

        topPlayerBox.Initialize();

        HoverTextManager.Inst.Initialize();
        downButtonHead.Initialize();

        MainUpgradeManager.Inst.Initialize();

        MainKnightManager.Inst.Initialize();

        miniQuestPanel.Initialize();

        MainPlayerController.Inst.Initialize();

        MainAccManager.Inst.Initialize();
    }

    private void InitializePopups()
    {
        gachaResultPanel.Initialize();

        potionStatsHead.Initialize();

        textTutorialPanel.Initialize();

        gachaPerPanel.Initialize();
        bigInappPanel.Initialize();

        UpdateGoldPerMinute();

        townBonusBox.Initialize();

        // With a long enough absence the flag travels to the reconnect panel instead of opening
        // the daily reward here.
        CheckReconnected(checkDailyReward: true);
        callbackBox.Initialize();

        conquerPanel.Initialize();

        Array.ForEach(timeIapButtons, button => button.Initialize());

        UpdateSafeZone();
    }
}
