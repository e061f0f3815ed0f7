/*
 * Fixes the set of collection names and assigns each a kind, through a table that is built once
 * when the class is first used. KindOf looks names up in it and refuses unknown ones, while
 * UsersOf works on the name alone and does not check that it was given a board.
 */
using System.Collections.Frozen;

namespace Emberdelve.Cloud;

/// <summary>The collections that exist, and the few fields that the service itself reads.</summary>
public static class Collections
{
    /// <summary>
    /// These four are prefixes, not collections: KindOf refuses plain "users" but knows "userskor".
    /// UsersOf swaps the prefix and keeps the suffix, so "timerRankingkor2" gives "userskor2".
    /// </summary>
    public const string Users = "users";
    public const string Ranking = "ranking";
    public const string TimerRanking = "timerRanking";
    public const string DeletedUsers = "deleteUsers";

    /// <summary>
    /// The editor's names are complete and take no suffix, which is why UsersOf matches its boards
    /// by name.
    /// </summary>
    public const string EditorUsers = "editorUsers";
    public const string EditorRanking = "editorRankings";
    public const string EditorTimerRanking = "editorTimerRankings";
    public const string EditorDeletedUsers = "editorDeleted";

    public const string Versions = "_versioncheck";
    public const string Prison = "_prison";
    public const string Coupons = "_coupons";
    public const string Mails = "_mails";
    public const string ScamList = "_scamList";

    public const string NicknameField = "__nickname";
    public const string MailField = "mailData";

    /// <summary>The suffixes of the four partitioned collections, in the order of the game's server numbers.</summary>
    public static IReadOnlyList<string> Partitions { get; } =
    ["kor", "jpn", "sea", "global", "us", "taiwan", "kor2", "taiwan2", "us2"];

    /// <summary>
    /// Must stay below Partitions: static initialisers run in textual order, and ListKinds would
    /// otherwise loop over null and fail the whole class.
    /// </summary>
    private static readonly FrozenDictionary<string, CollectionKind> Kinds = ListKinds().ToFrozenDictionary();

    /// <exception cref="CloudException">There is no such collection.</exception>
    public static CollectionKind KindOf(string collection) =>
        Kinds.TryGetValue(collection, out var kind)
            ? kind
            : throw new CloudException(CloudError.BadRequest, "There is no such collection.");

    /// <summary>The collection of the players whose entries a board holds.</summary>
    public static string UsersOf(string board) =>
        board is EditorRanking or EditorTimerRanking
            ? EditorUsers
            : Users
                + board[(board.StartsWith(TimerRanking, StringComparison.Ordinal) ? TimerRanking : Ranking).Length..];

    /// <summary>
    /// Nine fixed names and four for each of the nine suffixes make 45 entries.
    /// </summary>
    private static Dictionary<string, CollectionKind> ListKinds()
    {
        var kinds = new Dictionary<string, CollectionKind>
        {
            [EditorUsers] = CollectionKind.Users,
            [EditorRanking] = CollectionKind.Board,
            [EditorTimerRanking] = CollectionKind.Board,
            [EditorDeletedUsers] = CollectionKind.Reports,
            [ScamList] = CollectionKind.Reports,
            [Versions] = CollectionKind.Versions,
            [Prison] = CollectionKind.Prison,
            [Mails] = CollectionKind.Mails,
            [Coupons] = CollectionKind.Coupons,
        };
        // A suffix added to Partitions gets all four collections here, so every partitioned board
        // has its users collection.
        foreach (var suffix in Partitions)
        {
            kinds[Users + suffix] = CollectionKind.Users;
            kinds[Ranking + suffix] = CollectionKind.Board;
            kinds[TimerRanking + suffix] = CollectionKind.Board;
            kinds[DeletedUsers + suffix] = CollectionKind.Reports;
        }
        return kinds;
    }
}
