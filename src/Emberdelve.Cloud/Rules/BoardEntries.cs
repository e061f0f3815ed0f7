using System.Collections.Frozen;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Emberdelve.Cloud;

/// <summary>
/// The shape of a board entry, which every other player's game reads: its description of the player, with the
/// account's own nickname in it, and its scores, each a whole number from 0 up to the highest that the game can reach.
/// </summary>
public static class BoardEntries
{
    /// <summary>The field that describes the player on a board of the rankings.</summary>
    public const string RankInfoField = "rankInfo";

    /// <summary>The same on a board of the timer ladder.</summary>
    public const string LadderInfoField = "timerLadderInfo";

    /// <summary>The field of the description that names the player.</summary>
    public const string NameField = "NickName";

    /// <summary>A description of a player is a few kilobytes; this leaves room for all that a game may wear.</summary>
    public const int InfoBytes = 32 * 1024;

    public static IReadOnlyList<string> RankingScores { get; } =
    [
        "_town_score",
        "_time_score",
        "_limit_score",
        "_boss_score",
        "_hyperforce_score",
        "equip_weapon_point",
        "equip_armor_point",
        "equip_helmet_point",
        "equip_cloak_point",
        "equip_boots_point",
        "equip_shield_point",
        "_userPower",
        "_userLevel",
    ];

    public static IReadOnlyList<string> LadderScores { get; } = ["_userLadderScore"];

    /// <summary>What the description says of the player that every game looks its tables up by.</summary>
    private static readonly string[] Numbers = ["costumType", "ladderTier", "heroTitleType", "PlayerLevel"];

    private static readonly FrozenSet<string> RankingScoreSet = RankingScores.ToFrozenSet();
    private static readonly FrozenSet<string> LadderScoreSet = LadderScores.ToFrozenSet();

    /// <summary>
    /// The highest score of each field that a player of the game can reach: a score past it was not played for.
    /// The game's tests check these against its tables.
    /// </summary>
    public static FrozenDictionary<string, long> Ceilings { get; } = LoadCeilings();

    /// <summary>Whether the board is one of the timer ladder's, rather than of the rankings.</summary>
    public static bool IsLadder(string board) =>
        board.StartsWith(Collections.TimerRanking, StringComparison.Ordinal) || board == Collections.EditorTimerRanking;

    /// <summary>
    /// Checks an entry that a player writes, and puts <paramref name="nickname"/> into its description in place of
    /// whatever name it gave.
    /// </summary>
    /// <exception cref="CloudException">A field has no place in an entry, or the wrong kind or size; the message names it.</exception>
    internal static Document Check(string board, Document entry, string nickname)
    {
        var (infoField, scores) = IsLadder(board)
            ? (LadderInfoField, LadderScoreSet)
            : (RankInfoField, RankingScoreSet);
        var checkedEntry = new Document();
        foreach (var (name, value) in entry)
        {
            if (name == infoField)
                checkedEntry[name] = WithName(name, value, nickname);
            else if (scores.Contains(name))
                checkedEntry[name] =
                    value is long score and >= 0 && score <= Ceilings[name]
                        ? score
                        : throw Refuse($"The field {name} holds a whole number from 0 to {Ceilings[name]}.");
            else
                throw Refuse($"The field {name} is not part of an entry of this board.");
        }
        return checkedEntry;
    }

    private static string WithName(string field, object value, string nickname)
    {
        if (value is not string text)
            throw Refuse($"The field {field} holds a JSON object.");
        if (text.Length > InfoBytes)
            throw new CloudException(CloudError.TooLarge, $"The field {field} holds at most {InfoBytes} characters.");
        try
        {
            if (JsonNode.Parse(text) is not JsonObject description)
                throw Refuse($"The field {field} holds a JSON object.");
            foreach (var number in Numbers)
                if (description[number] is { } given && !IsCount(given))
                    throw Refuse($"The field {field}.{number} holds a whole number from 0 to {int.MaxValue}.");
            description[NameField] = nickname;
            return description.ToJsonString();
        }
        catch (JsonException)
        {
            throw Refuse($"The field {field} holds a JSON object.");
        }
    }

    private static bool IsCount(JsonNode value) =>
        value is JsonValue number && number.TryGetValue(out int count) && count >= 0;

    private static CloudException Refuse(string message) => new(CloudError.BadRequest, message);

    private static FrozenDictionary<string, long> LoadCeilings()
    {
        using var file =
            Assembly.GetExecutingAssembly().GetManifestResourceStream("board-ceilings.json")
            ?? throw new InvalidOperationException("The highest scores of the boards are missing.");
        var ceilings = JsonSerializer.Deserialize<Dictionary<string, long>>(file) ?? [];
        var missing = RankingScores.Concat(LadderScores).Where(field => !ceilings.ContainsKey(field)).ToList();
        return missing.Count == 0
            ? ceilings.ToFrozenDictionary()
            : throw new InvalidOperationException($"No highest score is given for {string.Join(", ", missing)}.");
    }
}
