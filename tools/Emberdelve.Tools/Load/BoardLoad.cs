using System.Diagnostics;
using Emberdelve.Cloud;

namespace Emberdelve.Tools;

/// <summary>Times a top list on a board of a thousand players and on one of a million.</summary>
internal sealed class BoardLoad(ICloudTransport smallServer, ICloudTransport largeServer)
{
    public const int SmallBoard = 1_000;
    public const int LargeBoard = 1_000_000;

    private const string Board = Collections.Ranking + "global";
    private const string Score = "_userPower";
    private const int Samples = 400;
    private const int Batch = 100_000;

    /// <summary>Fills the tables as the players' uploads would have, but in bulk and with one score each.</summary>
    public static async Task FillAsync(Database database, int players)
    {
        const string fill = """
            WITH players AS (
                SELECT left(md5(n::text), 28) AS id, abs(hashint4(n)::bigint) AS score FROM generate_series(@2, @3) n),
            indexed AS (INSERT INTO scores SELECT @0, id, @1, score FROM players)
            INSERT INTO documents (collection, id, fields)
            SELECT @0, id, json_build_object('rankInfo', repeat(id, 8), @1, score)::text FROM players
            """;
        for (var first = 1; first <= players; first += Batch)
            await database.RunAsync(sql =>
                sql.ExecuteAsync(fill, Board, Score, first, Math.Min(first + Batch - 1, players))
            );
        await database.RunAsync(sql => sql.ExecuteAsync("ANALYZE"));
    }

    /// <summary>The median times in milliseconds.</summary>
    public async Task<(double Small, double Large)> RunAsync()
    {
        var timeSmall = await ReaderAsync(smallServer);
        var timeLarge = await ReaderAsync(largeServer);
        var small = new List<double>();
        var large = new List<double>();
        for (var i = 0; i < Samples; i++)
        {
            small.Add(await timeSmall());
            large.Add(await timeLarge());
        }
        return (small.Order().ElementAt(Samples / 2), large.Order().ElementAt(Samples / 2));
    }

    private static async Task<Func<Task<double>>> ReaderAsync(ICloudTransport server)
    {
        var client = new CloudClient(server, TimeProvider.System);
        var session = await client.SignInGuestAsync(await client.CreateGuestAsync());
        return async () =>
        {
            var watch = Stopwatch.StartNew();
            var top = await client.TopAsync(session, Board, Score, descending: true, Limits.TopListLength);
            return top.Count == Limits.TopListLength
                ? watch.Elapsed.TotalMilliseconds
                : throw new InvalidOperationException("The top list is short.");
        };
    }
}
