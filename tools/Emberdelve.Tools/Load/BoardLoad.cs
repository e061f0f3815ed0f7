using System.Diagnostics;
using Emberdelve.Cloud;

namespace Emberdelve.Tools;

/// <summary>Times a top list and a player's own place on a board of a thousand players and on one of a million.</summary>
internal sealed class BoardLoad(ICloudTransport smallServer, Database largeStore, ICloudTransport largeServer)
{
    public const int SmallBoard = 1_000;
    public const int LargeBoard = 1_000_000;

    private const string Board = Collections.Ranking + "global";
    private const string Score = "_userPower";
    private const int Samples = 400;
    private const int CheckedPlaces = 20;
    private const int Batch = 100_000;

    // A recursive count and a multiplicative hash, which both stores speak, spread the scores evenly and without ties.
    private const string Numbers = "WITH RECURSIVE n(x) AS (SELECT @2 UNION ALL SELECT x + 1 FROM n WHERE x < @3) ";
    private const string ScoreOf = "(x * 2654435761 % 2147483648)";
    private const long Multiplier = 2654435761,
        Spread = 2147483648;
    private static readonly string Profile = new('p', 200);

    /// <summary>Fills the tables as the players' uploads would have, but in bulk and with one score each.</summary>
    public static async Task FillAsync(Database database, int players)
    {
        string[] fill =
        [
            $"INSERT INTO scores {Numbers} SELECT @0, 'player' || x, @1, {ScoreOf} FROM n",
            $$"""
                INSERT INTO documents (collection, id, fields) {{Numbers}}
                SELECT @0, 'player' || x, '{"rankInfo":"{{Profile}}","' || @1 || '":' || {{ScoreOf}} || '}' FROM n
                """,
        ];
        for (var first = 1; first <= players; first += Batch)
        {
            var last = Math.Min(first + Batch - 1, players);
            foreach (var statement in fill)
                await database.RunAsync(sql => sql.ExecuteAsync(statement, Board, Score, first, last));
        }

        var scores = await database.RunAsync(sql =>
            sql.QueryAsync(row => row.GetInt64(0), "SELECT score FROM scores WHERE collection = @0", Board)
        );
        await database.WriteAsync(async sql =>
        {
            foreach (var range in scores.CountBy(ScoreBuckets.Of))
                await sql.ExecuteAsync(
                    "INSERT INTO score_counts VALUES (@0, @1, @2, @3)",
                    Board,
                    Score,
                    range.Key,
                    range.Value
                );
        });
        // As the database's own upkeep would have left a board that has been filled over time.
        await database.RunAsync(sql => sql.ExecuteAsync(database is SqliteDatabase ? "ANALYZE" : "VACUUM ANALYZE"));
    }

    /// <summary>The median times in milliseconds.</summary>
    public async Task<(double Small, double Large)> TopAsync() =>
        await MedianAsync(async client =>
        {
            var top = await client.Client.TopAsync(
                client.Session,
                Board,
                Score,
                descending: true,
                Limits.TopListLength
            );
            if (top.Count != Limits.TopListLength)
                throw new InvalidOperationException("The top list is short.");
        });

    /// <summary>The median times in milliseconds of the place of a player drawn at random.</summary>
    public async Task<(double Small, double Large)> OwnPlaceAsync() =>
        await MedianAsync(client => client.Client.CountAsync(client.Session, Board, Score, client.DrawScore()));

    /// <summary>
    /// How many places of random players on the large board differ from a full count of the table, and the median time
    /// of that count sent straight to the database.
    /// </summary>
    public async Task<(int Wrong, double FullCountMs)> CheckPlacesAsync()
    {
        var reader = await Reader.JoinAsync(largeServer, LargeBoard);
        var (wrong, times) = (0, new List<double>());
        for (var i = 0; i < CheckedPlaces; i++)
        {
            var score = reader.DrawScore();
            var watch = Stopwatch.StartNew();
            var counted = await largeStore.RunAsync(sql =>
                sql.NumberAsync(
                    "SELECT COUNT(*) FROM scores WHERE collection = @0 AND field = @1 AND score >= @2",
                    Board,
                    Score,
                    score
                )
            );
            times.Add(watch.Elapsed.TotalMilliseconds);
            if (await reader.Client.CountAsync(reader.Session, Board, Score, score) != counted)
                wrong++;
        }
        return (wrong, times.Order().ElementAt(CheckedPlaces / 2));
    }

    private async Task<(double Small, double Large)> MedianAsync(Func<Reader, Task> ask)
    {
        var small = await Reader.JoinAsync(smallServer, SmallBoard);
        var large = await Reader.JoinAsync(largeServer, LargeBoard);
        var (smallTimes, largeTimes) = (new List<double>(), new List<double>());
        // By turns, so that whatever else the machine does weighs on both alike.
        for (var i = 0; i < Samples; i++)
        {
            smallTimes.Add(await TimeAsync(() => ask(small)));
            largeTimes.Add(await TimeAsync(() => ask(large)));
        }
        return (smallTimes.Order().ElementAt(Samples / 2), largeTimes.Order().ElementAt(Samples / 2));
    }

    private static async Task<double> TimeAsync(Func<Task> work)
    {
        var watch = Stopwatch.StartNew();
        await work();
        return watch.Elapsed.TotalMilliseconds;
    }

    private sealed record Reader(CloudClient Client, CloudSession Session, int Players)
    {
        private readonly Random chance = new(Players);

        public static async Task<Reader> JoinAsync(ICloudTransport server, int players)
        {
            var client = new CloudClient(server, TimeProvider.System);
            return new(client, await client.SignInGuestAsync(await client.CreateGuestAsync()), players);
        }

        /// <summary>The score of one of the players, as that player's ranking screen would ask its place.</summary>
        public long DrawScore() => chance.NextInt64(1, Players + 1) * Multiplier % Spread;
    }
}
