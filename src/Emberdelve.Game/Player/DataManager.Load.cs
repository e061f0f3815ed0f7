using static Emberdelve.Game.Rules.CloudDataSaveType;

namespace Emberdelve.Game.Rules;

// From the texts of the user document, or from nothing, to the state.
public sealed partial class DataManager
{
    /// <summary>Makes a new player or loads a fetched document, then saves with the online flag set.</summary>
    public void LoadSystemData(
        bool isNew,
        LoginType loginType,
        Action? onComplete,
        Action? onFailed,
        string nameStr,
        IReadOnlyDictionary<CloudDataSaveType, object>? loadedDatas
    )
    {
        if (isNew)
        {
            CreatePlayer(nameStr, loginType);
            CloudManager.Inst.DoSaveData(false, true, true, null, onComplete, onFailed);
            return;
        }
        ArgumentNullException.ThrowIfNull(loadedDatas);
        LoadPlayer(loadedDatas);
        CloudManager.Inst.DoSaveData(true, true, true, [ONLINE_STATS, LAST_LOGIN_CHECK_TIME], onComplete, onFailed);
        Log.Info("Load data Complete");
    }

    /// <summary>Replaces the state with a new player's.</summary>
    public void CreatePlayer(string nickname, LoginType loginType)
    {
        ReadState(SavedDocument.None);
        SetPlayerLoginType(loginType, save: true);
        UserName = nickname;
        loginInfo.OldUser = false;
        timerStats.Initialize();
        TimeManager.Inst.SetTimeMarketTime();
        TimeManager.Inst.SetVideoRewardTime();
    }

    /// <summary>Replaces the state with a document's. A field that is missing or unreadable takes its default.</summary>
    public void LoadPlayer(IReadOnlyDictionary<CloudDataSaveType, object> loadedDatas) => ReadState(new(loadedDatas));

    private void ReadState(SavedDocument document)
    {
        foreach (var field in SaveFields)
            field.Read(this, document);
        IsLoaded = true;
    }
}
