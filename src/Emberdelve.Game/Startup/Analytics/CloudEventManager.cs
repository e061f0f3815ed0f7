/*
 * Turns game events into named entries for AnalyticsLog. LogEvent filters by build type, by known
 * kind and by the once-only flags in the user's stats, then adds the play time and, for all kinds
 * but one, the guide index. LogStageEvent writes stage clears with a running round number. Names
 * come from two tables that the enum values index.
 */
namespace Emberdelve.Game.Rules;

/// <summary>Decides which analytics events are recorded, and with what.</summary>
public static class CloudEventManager
{
    private const int RoundsPerStage = 10;

    /// <summary>
    /// Indexed by CloudLogType, so both must keep the same order and length: FIRST_QUIT is 0 and
    /// gives first_Quit, STAGE_CLEAR is 6 and gives stageclear.
    /// </summary>
    private static readonly string[] logStr =
    [
        "first_Quit",
        "first_Iap",
        "Quit",
        "Iap",
        "Guide_100_Reached",
        "clear_guidequest",
        "stageclear",
    ];
    private static readonly string[] subParamStr = ["Playtime", "GuideIndex", "Stage"];

    public static void LogEvent(CloudLogType kind)
    {
        if (GameManager.Inst.buildType == BuildType.FOR_VIDEO)
            return;
        // An undefined value would index past the name table in GetLogStr.
        if (!Enum.IsDefined(kind))
        {
            Log.Warning($"Unknown CloudLogType: {kind}");
            return;
        }
        if (MarkSent(kind))
            return;

        var playTime = (GetSubParamStr(SubParamType.PLAYTIME), GetPlayTime());
        // This event goes without the guide index; the others carry it ahead of the play time.
        if (kind == CloudLogType.GUIDE_100_REACHED)
            AnalyticsLog.Write(GetLogStr(kind), playTime);
        else
            AnalyticsLog.Write(GetLogStr(kind), (GetSubParamStr(SubParamType.GUIDE), GuideIndex()), playTime);
    }

    public static void LogStageEvent(int stageIndex, int roundIndex)
    {
        // Both indexes count from 0 and the number from 1: stage 2 with round 3 gives 2 * 10 + 3 +
        // 1 = 24.
        var number = stageIndex * RoundsPerStage + roundIndex + 1;
        AnalyticsLog.Write(
            GetLogStr(CloudLogType.STAGE_CLEAR),
            ($"{GetSubParamStr(SubParamType.STAGE)} {number}", GuideIndex())
        );
    }

    /// <summary>Seconds of game time played.</summary>
    public static int GetPlayTime() =>
        DataManager.Inst.GetAchiveQuest(AchivementQuestType.IN_PLAY_TIME).GetCurrentCount();

    private static int GuideIndex() => DataManager.Inst.GetTownQuestIndex();

    private static string GetLogStr(CloudLogType kind) => logStr[(int)kind];

    private static string GetSubParamStr(SubParamType parameter) => subParamStr[(int)parameter];

    /// <summary>Sets the flag of an event that is sent once for each player, and tells whether it was set already.</summary>
    private static bool MarkSent(CloudLogType kind)
    {
        var stats = DataManager.Inst.GetUserStats();
        return kind switch
        {
            CloudLogType.FIRST_QUIT => Exchange(ref stats.firstQuit),
            CloudLogType.FIRST_IAP => Exchange(ref stats.firstIap),
            _ => false,
        };

        // The first call returns false and sets the flag in the stats themselves, so LogEvent
        // writes the event; later calls return true and it stops.
        static bool Exchange(ref bool flag)
        {
            var wasSet = flag;
            flag = true;
            return wasSet;
        }
    }
}
