/*
 * Uploads the player's entries to the ranking and timer boards and reads positions and top lists
 * back. An entry holds the whole record as JSON text, with the scores beside it in fields of their
 * own, which the count and top queries work on. Two tables tie enum values to field names, and
 * both writing and reading go through them. Requests report through success and failure callbacks,
 * and text from other players passes through ReadRankedPlayer before a screen gets it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Emberdelve.Cloud;

namespace Emberdelve.Game.Rules;

// The rankings and the timer ladder.
public sealed partial class CloudManager
{
    private const string BoardError = "Error getting leaderboard: ";

    /// <summary>The fields of a ranking entry by <see cref="CloudRankDataType"/>, with the score that each holds.</summary>
    private static readonly (string Field, RankingType? Score)[] rankTargetStrings =
    [
        ("rankInfo", null),
        ("_town_score", RankingType.TOWN),
        ("_time_score", RankingType.TIME),
        ("_limit_score", RankingType.LIMIT),
        ("_boss_score", RankingType.BOSS),
        ("_hyperforce_score", RankingType.HYPER_FORCE),
        ("equip_weapon_point", RankingType.EQUIP_WEAPON),
        ("equip_armor_point", RankingType.EQUIP_ARMOR),
        ("equip_helmet_point", RankingType.EQUIP_HELMET),
        ("equip_cloak_point", RankingType.EQUIP_CLOAK),
        ("equip_boots_point", RankingType.EQUIP_BOOTS),
        ("equip_shield_point", RankingType.EQUIP_SHIELD),
        ("_userPower", RankingType.USER_POWER),
        ("_userLevel", RankingType.HERO_LEVEL),
    ];

    /// <summary>
    /// Indexed by CloudTimerLadderDataType, so the order must match that enum.
    /// </summary>
    private static readonly string[] timerLadderTargetStrings = ["timerLadderInfo", "_userLadderScore"];

    private static string RankInfoField => GetRankDataTargetString(CloudRankDataType.DATA);
    private static string LadderInfoField => GetTimerLadderDataTargetString(CloudTimerLadderDataType.DATA);
    private static string LadderScoreField => GetTimerLadderDataTargetString(CloudTimerLadderDataType.LADDER_SCORE);

    /// <summary>
    /// The cast makes the table's order part of its meaning: a row moved without its
    /// CloudRankDataType value would send data to the wrong field.
    /// </summary>
    public static string GetRankDataTargetString(CloudRankDataType target) => rankTargetStrings[(int)target].Field;

    /// <summary>
    /// Searches by score, not by position. The rankInfo row has a null score and so matches no
    /// kind; if no row matches, Find returns a default tuple whose Field is null, and the result is
    /// empty text.
    /// </summary>
    public static string GetRankTargetString(RankingType kind) =>
        Array.Find(rankTargetStrings, target => target.Score == kind).Field ?? "";

    public static string GetTimerLadderDataTargetString(CloudTimerLadderDataType target) =>
        timerLadderTargetStrings[(int)target];

    /// <summary>The level in the text of a ranking entry, or -1, without reading the rest of it.</summary>
    public static int ExtractPlayerLevel(string rankInfo)
    {
        try
        {
            // Text that parses but isn't an object, lacks the level, or holds something other than
            // a whole number that fits an int gives -1 without an error in the log; a level of 7.5
            // does so too.
            return
                JsonNode.Parse(rankInfo) is JsonObject entry
                && entry[nameof(RankingData.PlayerLevel)] is JsonValue value
                && value.TryGetValue(out int level)
                ? level
                : -1;
        }
        catch (JsonException error)
        {
            // Only text that isn't valid JSON gets here.
            Log.Error($"Error parsing PlayerLevel: {error.Message}");
            return -1;
        }
    }

    public void UpdateRanking(RankingData record, Action? success, Action? failed)
    {
        // The full record goes in as text, for screens that show the player.
        var fields = new Document { [RankInfoField] = RecordJson.ToJson(record) };
        // Each score is also written as a field, because GetRankFromMain and GetLeaderboard
        // compare entries by field. A new RankingType therefore needs its row in
        // rankTargetStrings, or its score has no field name to go under.
        foreach (var kind in Enum.GetValues<RankingType>())
            fields[GetRankTargetString(kind)] = record.GetScore(kind);
        Upload(client.SetAsync(session, GetRankingPath(), currentUID, fields), success, failed);
    }

    /// <summary>0 is first place. The player's own entry must be uploaded, and equal scores rank ahead of it.</summary>
    public void GetRank(RankingType kind, long score, Action<int>? success, Action? failed) =>
        GetRankFromMain(kind, score, (count, _) => success?.Invoke(count - 1), failed);

    /// <summary>Counts the entries at or above a score.</summary>
    public void GetRankFromMain(RankingType kind, long score, Action<int, RankingType>? success, Action? failed) =>
        Ask(
            client.CountAsync(session, GetRankingPath(), GetRankTargetString(kind), score),
            "Error getting rank: ",
            count => success?.Invoke((int)count, kind),
            failed
        );

    /// <summary>The best entries, at most 100.</summary>
    public void GetLeaderboard(
        RankingType kind,
        int length,
        Action<RankingType, List<RankingData>>? success,
        Action? failed
    )
    {
        // Used twice: the query sorts by this field, and Read takes the score from it.
        var field = GetRankTargetString(kind);
        Ask(
            TopAsync(GetRankingPath(), field, descending: true, length),
            BoardError,
            top => success?.Invoke(kind, [.. top.Select(Read).OfType<RankingData>()]),
            failed
        );

        // Gives null for an entry that can't be read, and OfType then leaves it out, so the list
        // can be shorter than the query's answer.
        RankingData? Read(DocumentEntry entry)
        {
            // The score in the text is replaced by the one the board was sorted by, so that the
            // numbers shown agree with their order.
            var record = ReadRecord(entry, RankInfoField, json => ReadRankedPlayer<RankingData>(entry, json));
            // A board lists only entries whose field is an integer.
            record?.SetScore(kind, (long)entry.Fields[field]!);
            return record;
        }
    }

    public void UpdateTimerRanking(TimerLadderData record, Action? success, Action? failed)
    {
        // The score field is filled from the rank inventory, not from the record passed in, so the
        // inventory must hold the new time before this is called.
        var fields = new Document
        {
            [LadderInfoField] = RecordJson.ToJson(record),
            [LadderScoreField] = Enums.ToCloudLong(DataManager.Inst.GetRankInventory().timerDungeonScore),
        };
        Upload(UpdateOrCreateAsync(GetTimerLadderPath(), fields), success, failed);
    }

    /// <summary>The fastest entries, at most 100.</summary>
    public void GetTimerLeaderboard(int length, Action<List<TimerLadderData>>? success, Action? failed) =>
        Ask(
            FastestAsync(length),
            BoardError,
            top =>
                success?.Invoke([
                    .. top.Select(entry =>
                            ReadRecord(entry, LadderInfoField, json => ReadRankedPlayer<TimerLadderData>(entry, json))
                        )
                        .OfType<TimerLadderData>(),
                ]),
            failed
        );

    /// <summary>The player's position from 0. Not being among the first 100 is reported as a failure.</summary>
    public void GetTimerLeaderboardOnlyRank(Action<int>? success, Action? failed) =>
        Ask(
            FastestAsync(Limits.TopListLength),
            BoardError,
            top =>
            {
                // FastestAsync sorts ascending, so the index is the rank: the third fastest gets
                // 2. FindIndex gives -1 when the player isn't in the list.
                var position = top.ToList().FindIndex(entry => entry.Id == currentUID);
                if (position >= 0)
                    success?.Invoke(position);
                else
                    failed?.Invoke();
            },
            failed
        );

    /// <summary>
    /// Lower scores are better on this ladder, hence the ascending order, where GetLeaderboard
    /// sorts descending.
    /// </summary>
    private Task<IReadOnlyList<DocumentEntry>> FastestAsync(int length) =>
        TopAsync(GetTimerLadderPath(), LadderScoreField, descending: false, length);

    /// <summary>
    /// Both boards' queries pass through here, so the cap holds for each: asking for 250 sends 100,
    /// and asking for 20 sends 20.
    /// </summary>
    private Task<IReadOnlyList<DocumentEntry>> TopAsync(string board, string field, bool descending, int length) =>
        client.TopAsync(session, board, field, descending, Math.Min(length, Limits.TopListLength));

    /// <summary>
    /// Shared by both uploads. It returns nothing to await, so a caller learns the outcome only
    /// from its callbacks, either of which may be null.
    /// </summary>
    private static void Upload(Task write, Action? success, Action? failed) =>
        Begin(
            Report(
                write,
                "Update Ranking Failed: ",
                () =>
                {
                    Log.Info("Update Ranking Complete");
                    success?.Invoke();
                },
                failed
            )
        );

    // Another player's game wrote this text, and the screens look up tables by what it holds.
    private static T ReadRankedPlayer<T>(DocumentEntry entry, string json)
        where T : RankedPlayer
    {
        // Reading comes first, then MakeSafe, and only then is the player handed on; a caller that
        // skipped MakeSafe could look up tables by values they don't hold.
        var player = SaveJson.Read<T>(json);
        player.MakeSafe();
        // The owner is the id under which the entry is stored, not something taken from the text.
        player.OwnerId = entry.Id;
        return player;
    }
}
