/*
 * Holds the record of each ranking and refreshes one through a chain of callbacks: upload the
 * entry, ask for the place, then fetch the top list. Each step starts the next, and a failure at
 * any of them ends the chain in ReceiveFailed, which keeps what was stored so far. The origin of
 * the request decides which loading sign is lifted and which screen is redrawn.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

// A refresh uploads the player's entry, counts the player's place and fetches the top list.
public sealed partial class RankPanel_Total
{
    private const float rankTickTime = 120;
    /// <summary>
    /// 3 + 20 = 23 entries, requested for each kind, even those whose list has no podium.
    /// </summary>
    private const int DataReceiveCount = RankList.PodiumCount + RankList.RowCount;

    /// <summary>So many town points cannot be reached below this level.</summary>
    private const int SuspiciousTownPoints = 10_000,
        TrustedLevel = 100;

    /// <summary>
    /// GetFullUserRanks uses the enum value as the index, so the values of RankingType must run
    /// from 0 without gaps.
    /// </summary>
    private readonly FullUserRanks[] userRanks =
    [
        .. Enum.GetValues<RankingType>().Select(kind => new FullUserRanks(kind)),
    ];

    private static MainUIManager Main => MainUIManager.Inst;

    public FullUserRanks GetFullUserRanks(RankingType kind) => userRanks[(int)kind];

    public void SetNewMark(RankingType kind, bool isNew) => GetFullUserRanks(kind).isNew = isNew;

    /// <summary>Runs once a second, whatever is open.</summary>
    public void TickCoolDowns()
    {
        // Takes one second off per call: a wait of 120 is over after 120 calls and then stays at
        // 0.
        foreach (var ranks in userRanks)
            ranks.TickTickTime(1);
    }

    /// <summary>Several refreshes may be under way at once. The caller minds the cool-down.</summary>
    public void UpdateData(RankingType kind, RankingUpdateFrom from)
    {
        // The entry is read once, so the uploaded score, the score ranked in the next step and the
        // entry shown as the player's own all agree.
        var (ranks, cloud, entry) = (GetFullUserRanks(kind), CloudManager.Inst, DataManager.Inst.GetRankingData());
        // A MAIN_FAST request leaves the screen usable; its sign is the loading box of the mini
        // column, which Finish lifts.
        var blocks = from != RankingUpdateFrom.MAIN_FAST;
        if (blocks)
            Main.SetIngameLoadingPanel(true, IngameLoadingEnableType.RANKING);
        (ranks.rankingData, ranks.isNew) = (entry, false);
        ReportIfSuspicious(entry);
        cloud.UpdateRanking(entry, Step1Finished, ReceiveFailed);

        void Step1Finished() => cloud.GetRank(kind, entry.GetScore(kind), Step2Finished, ReceiveFailed);

        void Step2Finished(int place)
        {
            // Stored before the top list arrives, so if the last step fails the new place stands
            // beside the older list.
            ranks.playerRank = place;
            MiniColumnOf(kind)?.UpdateRank();
            cloud.GetLeaderboard(kind, DataReceiveCount, ReceiveSuccess, ReceiveFailed);
        }

        // The cool-down starts only here, so a failed refresh may be repeated at once. UpdatePanel
        // redraws the ranking selected by now, which need not be the one fetched.
        void ReceiveSuccess(RankingType _, List<RankingData> top)
        {
            (ranks.topPlayer, ranks.tickTime, ranks.isNew) = (top, rankTickTime, false);
            Finish();
            if (from == RankingUpdateFrom.PANEL)
                UpdatePanel();
            else if (from == RankingUpdateFrom.ADVENTRUE_PANEL)
                Main.GetPanel<AdventurePanel>().RankingCallback();
        }

        void ReceiveFailed()
        {
            Log.Info("ReceiveFailed");
            Finish();
        }

        void Finish()
        {
            if (blocks)
                Main.SetIngameLoadingPanel(false);
            else
                MiniColumnOf(kind)?.SetLoadingBox(false);
        }
    }

    /// <summary>
    /// Only equipment rankings have a mini column; the others give null, and callers skip the
    /// update.
    /// </summary>
    private static MiniRankColumn? MiniColumnOf(RankingType kind) =>
        GetRankingDisplayType(kind) == TotalRankingDisplayType.EQUIPMENTS
            ? Main.miniRankBox.GetRankColumn(GetEquipTypeToTargetRankType(kind))
            : null;

    private static void ReportIfSuspicious(RankingData entry)
    {
        var points = entry.GetScore(RankingType.TOWN);
        // Both limits are strict: level 100, or exactly 10,000 points, sends no report. The upload
        // follows in either case.
        if (entry.PlayerLevel < TrustedLevel && points > SuspiciousTownPoints)
            ScamChecker.SendScam(ScamCheckType.RANK_ROUND, int.CreateSaturating(points));
    }
}
