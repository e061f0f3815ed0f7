/*
 * Takes the player from a chosen server to the game scene by moving the loading screen from step
 * to step. ChooseServerFinished reads the user document: without one the player is new and goes to
 * the guest warning or the privacy policy, otherwise DoLoadData reads it again after a delay.
 * LoadDataKeys then decides whether the document may be loaded, and DataManager takes its fields.
 * A failed server check returns to the choice of server, a failed or refused load to the login.
 * The session and currentUID must be set beforehand, since both reads use them.
 */
using Emberdelve.Cloud;

namespace Emberdelve.Game.Rules;

// From the choice of a server to a loaded player.
public sealed partial class CloudManager
{
    /// <summary>The start waits so long after a server is chosen, and again before the player is loaded.</summary>
    public const float ServerChoiceSeconds = 0.2f,
        LoadDelaySeconds = 0.5f;

    /// <summary>The chosen server has no document of this user.</summary>
    public bool isNew { get; private set; }

    public void ChooseServerFinished() =>
        Ask(
            ChooseServerFinishedAsync(),
            "Error in ChooseServerFinishedAsync: ",
            chooseServerSuccess,
            chooseServerFailed
        );

    /// <summary>Is the nickname free on the chosen server? A failed check counts as no.</summary>
    public void CheckNewName(string newName, Action? success, Action? failed)
    {
        // An empty name counts as free without asking the store.
        var isFree =
            newName == "" ? Task.FromResult(true) : client.IsNicknameFreeAsync(session, GetPlayerPath(), newName);
        Ask(
            isFree,
            "IsFault ",
            free =>
            {
                Log.Info(free ? " No Duplicated, NickName Able " : "Has DuplicatedItem ");
                (free ? success : failed)?.Invoke();
            },
            failed
        );
    }

    /// <summary>
    /// True means a new player. The pause comes after the read, so it adds to the time of the
    /// answer, and a read that throws skips it. Only the document's presence is kept.
    /// </summary>
    private async Task<bool> ChooseServerFinishedAsync()
    {
        var document = await ReadUserDocumentAsync();
        await Pause(ServerChoiceSeconds);
        return document is null;
    }

    private void chooseServerSuccess(bool newReturn)
    {
        isNew = newReturn;
        if (isNew)
        {
            Loading.SetStep(
                lastestLoginType == LoginType.GUEST
                    ? LoadingSceneStep.GUEST_WARNING
                    : LoadingSceneStep.NEW_PRIVACY_POLICY
            );
            return;
        }
        Loading.SetStep(LoadingSceneStep.DATA_LOADING);
        // The document is fetched anew after the delay, so the online flag and stamp are judged as
        // they stand then.
        After(LoadDelaySeconds, DoLoadData);
    }

    private static void chooseServerFailed()
    {
        Loading.SetStep(LoadingSceneStep.CHOOSE_SERVER);
        // A store that cannot be read says why and what to do; trying again would only fail the same way.
        if (Inst.Fault is { } fault)
            Loading.SetFaultPanelEnable(fault);
        else
            Loading.SetCallbackPanelEnable(LoadingCallbackType.LOGIN_FAILED);
    }

    private void DoLoadData() =>
        Ask(ReadUserDocumentAsync(), "Error while loading data: ", LoadDataKeys, LoadKeyFailed);

    /// <summary>
    /// The order of the tests matters. A guest, or a flag that is plainly false, loads without a
    /// look at the stamp; a missing flag is neither true nor false and is refused. With the flag
    /// true, the age of the stamp decides: if the limit were 5 minutes, a stamp 3 minutes old would
    /// be turned away as still online, and one of exactly 5 would load.
    /// </summary>
    private void LoadDataKeys(Document? document)
    {
        if (document is null)
            RefuseDocument($"Document {currentUID} does not exist!");
        else if (lastestLoginType == LoginType.GUEST || document[OnlineField] is false)
            LoadKeyCompleteCallback(document);
        else if (document[OnlineField] is not true)
            RefuseDocument("ONLINE_STATS is missing or not a valid boolean.");
        else if (document[StampField] is not DateTime stamp)
            RefuseDocument("LAST_LOGIN_CHECK_TIME is missing or not a valid Timestamp.");
        else if (GetMinutesSinceLastLogin(stamp) < TimeManager.Inst.GetLoginCheckMinute())
            IsOnlineFailed(stamp);
        else
            LoadKeyCompleteCallback(document);
    }

    private void LoadKeyCompleteCallback(Document document)
    {
        Log.Info("LoadCompleteCallback");
        // Null fields are left out, so the dictionary holds no null values and a missing key means
        // that the document had nothing for it.
        var tempLoadedDatas = AllKeys
            .Where(key => key != CloudDataSaveType.PLAYER_PREVIEW && document[GetDataTargetString(key)] is not null)
            .ToDictionary(key => key, key => document[GetDataTargetString(key)]!);
        DataManager.Inst.LoadSystemData(false, lastestLoginType, saveSheetComplete, LoadKeyFailed, "", tempLoadedDatas);
    }

    private static void saveSheetComplete() => Loading.SetStep(LoadingSceneStep.LOAD_NEW_SCENE);

    private static void RefuseDocument(string reason)
    {
        Log.Error(reason);
        LoadKeyFailed();
    }

    private static void LoadKeyFailed()
    {
        Log.Info("LoadDataFailed");
        Loading.SetStep(LoadingSceneStep.READY_LOGIN);
        if (Inst.Fault is { } fault)
            Loading.SetFaultPanelEnable(fault);
        else
            Loading.SetCallbackPanelEnable(LoadingCallbackType.LOAD_DATA_FAILED);
    }

    /// <summary>
    /// Kept apart from LoadKeyFailed because the document itself is sound: the panel gets the
    /// stamp, and Fault is not consulted.
    /// </summary>
    private static void IsOnlineFailed(DateTime stamp)
    {
        Log.Info("Is Online Already");
        Loading.SetStep(LoadingSceneStep.READY_LOGIN);
        Loading.SetCallbackPanelEnable(LoadingCallbackType.ONLINE_FAILED, stamp);
    }
}
