using Emberdelve.Game.Screens;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Rules;

// Saving, and keeping an account to one device: the autosave, system sleep and quitting.
public sealed partial class TimeManager
{
    private const float autoSaveTime = 600;
    private const float quickSaveTime = 15;

    /// <summary>
    /// The autosave of a store on this machine, whose writes take a millisecond: a crash or a power cut then costs a
    /// minute of play at most, not ten.
    /// </summary>
    private const float embeddedAutoSaveTime = 60;

    /// <summary>Real seconds that gather the changes of a claim or a payment, and of a held button, into one save.</summary>
    private const double promptSaveDelay = 1;

    /// <summary>How long after a missed autosave another device may take the account.</summary>
    private const int OnlineLockGraceMinutes = 5;

    private static readonly CloudDataSaveType[] PresenceKeys =
    [
        CloudDataSaveType.ONLINE_STATS,
        CloudDataSaveType.LAST_LOGIN_CHECK_TIME,
        CloudDataSaveType.TIMER_STATS,
    ];

    private float currentAutoSaveTime = autoSaveTime;
    private double? promptSaveAt;
    private bool quitsWithoutSaving;
    private DateTime pausedTime;
    private bool isReturning;

    private static CloudManager Cloud => CloudManager.Inst;
    private bool IsPlaying => IsMainScene() && cloudLogin();
    private bool HasSleptTooLong => CloudManager.GetMinutesSinceLastLogin(pausedTime) > GetAutoSaveTimeToMinute();

    public bool cloudLogin() => Cloud.loginSuccess;

    public int GetAutoSaveTimeToMinute() => Maths.RoundToInt(autoSaveTime / 60);

    public int GetLoginCheckMinute() => GetAutoSaveTimeToMinute() + OnlineLockGraceMinutes;

    /// <summary>Brings the next autosave forward. Several requests in a row lead to one save.</summary>
    public void SendQuickSave() => currentAutoSaveTime = Math.Min(currentAutoSaveTime, quickSaveTime);

    /// <summary>
    /// Called when the player has claimed or paid for something. On this machine's store it is saved within a second,
    /// even while the game stands still, so that a crash can neither take it back nor offer it again. A server keeps
    /// the pace of the autosave.
    /// </summary>
    public void SendPromptSave()
    {
        if (IsPlaying && Cloud.IsLocalStore)
            promptSaveAt ??= Time.RealNow + promptSaveDelay;
    }

    public void DoApplicationQuit() => Runtime.Current.Quit();

    /// <summary>Ends play on this device. Nothing is saved from here on.</summary>
    public void ForceSignOut()
    {
        KeepLoadingLook();
        Cloud.DoSignOut();
    }

    private float AutoSaveInterval => Cloud.IsLocalStore ? embeddedAutoSaveTime : autoSaveTime;

    private void AutoSaveCheck()
    {
        currentAutoSaveTime = Math.Min(currentAutoSaveTime, AutoSaveInterval);
        if (currentAutoSaveTime > 0 && !(Time.RealNow >= promptSaveAt))
        {
            currentAutoSaveTime -= Time.Delta;
            return;
        }
        currentAutoSaveTime = AutoSaveInterval;
        promptSaveAt = null;
        // Or else, after a crash, the hours played would be paid again as hours away.
        StampLastPlayed(CloudManager.GetTimestamp());
        Cloud.DoSaveData(
            isUpdate: true,
            updateOnlineStats: true,
            onlineStats: true,
            successCallback: SaveCompleteCallback
        );
    }

    private static void SaveCompleteCallback() => MainUIManager.Inst.AutoSaveCompleteCallback();

    /// <summary>Quits after a save that failed, giving up what was played since the last one.</summary>
    public void QuitWithoutSaving()
    {
        quitsWithoutSaving = true;
        DoApplicationQuit();
    }

    private async Task SaveAndSignOutAsync()
    {
        if (!IsPlaying || !Cloud.CanSave)
            return;
        PendingGrants.Inst.GrantAll();
        CloudEventManager.LogEvent(CloudLogType.FIRST_QUIT);
        CloudEventManager.LogEvent(CloudLogType.QUIT);
        KeepLoadingLook();
        // Closing the window over a failed save would lose, unannounced, all that was played since the last one.
        if (!await SaveAsOfflineAsync(isReturning ? pausedTime : CloudManager.GetTimestamp()) && !quitsWithoutSaving)
        {
            Runtime.Current.WithdrawQuit();
            MainUIManager.Inst.DoSignOutBoxEnable(SignOutBoxType.SAVE_FAILED);
            return;
        }
        await Cloud.SignOutAsync();
    }

    /// <summary>A desktop learns of sleep only afterwards, when another device may already have played.</summary>
    private async void OnSlept(DateTimeOffset lastFrame)
    {
        if (!IsPlaying || !Cloud.CanSave || isReturning || ADSManager.pauseFromADS)
            return;
        (pausedTime, isReturning) = (lastFrame.UtcDateTime, true);
        AddTimeScaleZero(TimeScaleControllFrom.PAUSE);
        if (await Cloud.HasAnotherDevicePlayedAsync())
        {
            OnlineCallback(true);
            return;
        }

        if (HasSleptTooLong)
            PendingGrants.Inst.GrantAll();
        // After a failed save the flag in the document is still our own, and says nothing.
        if (await SaveAsOfflineAsync(pausedTime))
            Cloud.CheckIsOnline(OnlineCallback);
        else
            CheckTimeOver();
    }

    private void OnlineCallback(bool isOnlineElsewhere)
    {
        if (isOnlineElsewhere)
            ForceQuit(SignOutBoxType.FORCE_QUIT_ONLINE);
        else
            CheckTimeOver();
    }

    private void CheckTimeOver()
    {
        if (HasSleptTooLong)
            ForceQuit(SignOutBoxType.FORCE_QUIT_TIMEOUT);
        else
            IsNotOnline();
    }

    private void IsNotOnline()
    {
        isReturning = false;
        RemoveTimeScaleOne(TimeScaleControllFrom.PAUSE);
        Cloud.DoSaveData(isUpdate: true, updateOnlineStats: true, onlineStats: true, PresenceKeys);
    }

    private void ForceQuit(SignOutBoxType reason)
    {
        ForceSignOut();
        MainUIManager.Inst.DoSignOutBoxEnable(reason);
    }

    private static Task<bool> SaveAsOfflineAsync(DateTime lastPlayed)
    {
        StampLastPlayed(lastPlayed);
        return Cloud.SaveDataAsync(isUpdate: true, updateOnlineStats: true, onlineStats: false);
    }

    private static void StampLastPlayed(DateTime time) =>
        DataManager.Inst.GetTimerStats().StampForward(TimerType.LASTEST_LOGIN, time);

    private static void KeepLoadingLook() =>
        Settings.Set(SettingKeys.LoadingEquipment, SaveJson.ToJson(DataManager.Inst.GetHeroCard().GetEquipInfo()));
}
