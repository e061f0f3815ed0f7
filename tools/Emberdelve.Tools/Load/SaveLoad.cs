using System.Diagnostics;
using Emberdelve.Cloud;

namespace Emberdelve.Tools;

/// <summary>
/// Players who save as fast as they can, by turns through the server and, where the store is PostgreSQL, as the bare
/// statements of a save sent straight to it: one player, then eight at once.
/// </summary>
internal sealed class SaveLoad(DocumentStore store, ICloudTransport server, string? postgres)
{
    public const int Players = 8;
    public const string Users = Collections.Users + "global";
    public const string Counter = "save";

    private const int Fields = 30;
    private const int FieldLength = 1200;
    private const int Rounds = 6;
    private const int WarmUpRounds = 2;
    private const double Percentile = 0.99;

    private static readonly TimeSpan RoundTime = TimeSpan.FromSeconds(1);

    private readonly List<Saver> savers = [];
    private readonly List<double> latencies = [];
    private readonly List<double> rawLatencies = [];

    /// <summary>Saves a second with one player and with eight; raw ones are zero without PostgreSQL.</summary>
    public sealed record Figures(
        double Served1,
        double Raw1,
        double Served8,
        double Raw8,
        double LatencyP99Ms,
        double RawLatencyP99Ms,
        long Lost
    );

    /// <summary>A full save of one player, as the game sends it.</summary>
    public static Document NewSave(int index)
    {
        var chance = new Random(index);
        var save = new Document { [Collections.NicknameField] = $"Player{index}", [Counter] = 0 };
        while (save.Count < Fields)
        {
            var text = "";
            while (text.Length < FieldLength)
                text += $$"""{"level":{{chance.Next(100)}},"count":{{chance.Next(100_000)}},"isNew":false},""";
            save[$"inventory{save.Count}"] = text;
        }
        return save;
    }

    public async Task<Figures> RunAsync()
    {
        for (var i = 0; i < Players; i++)
            savers.Add(await JoinAsync(i));
        await using var raw = postgres is null ? null : await RawSaves.StartAsync(postgres, Players);

        double[] sums = [0, 0, 0, 0];
        var lost = 0L;
        // Short rounds by turns, so that whatever else the machine does weighs on every side alike.
        for (var round = 0; round < WarmUpRounds + Rounds; round++)
        {
            var counted = round >= WarmUpRounds;
            double[] rates =
            [
                await MeasureAsync([.. savers.Take(1).Select(Served)], null),
                raw is null ? 0 : await MeasureAsync([.. raw.Savers.Take(1)], null),
                await MeasureAsync([.. savers.Select(Served)], counted ? latencies : null),
                raw is null ? 0 : await MeasureAsync(raw.Savers, counted ? rawLatencies : null),
            ];
            foreach (var saver in savers)
                lost += saver.Saves - (long)(await store.GetAsync(Users, saver.Id))![Counter]!;
            if (counted)
                foreach (var (kind, rate) in rates.Index())
                    sums[kind] += rate;
        }
        return new(
            sums[0] / Rounds,
            sums[1] / Rounds,
            sums[2] / Rounds,
            sums[3] / Rounds,
            P99(latencies),
            raw is null ? 0 : P99(rawLatencies),
            lost
        );
    }

    private static double P99(List<double> latencies) =>
        latencies.Order().ElementAt((int)(latencies.Count * Percentile));

    private static Func<Task> Served(Saver saver) =>
        () =>
        {
            saver.Save[Counter] = saver.Saves + 1;
            return saver.Client.UpdateAsync(saver.Session, Users, saver.Id, saver.Save);
        };

    private async Task<Saver> JoinAsync(int index)
    {
        var client = new CloudClient(server, TimeProvider.System);
        var session = await client.SignInGuestAsync(await client.CreateGuestAsync());
        var save = NewSave(index);
        await client.SetAsync(session, Users, session.UserId, save);
        return new Saver(client, session, save);
    }

    private static async Task<double> MeasureAsync(IReadOnlyList<Func<Task>> saves, List<double>? latencies)
    {
        var made = 0L;
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(
            saves.Select(async save =>
            {
                while (watch.Elapsed < RoundTime)
                {
                    var start = watch.Elapsed;
                    await save();
                    Interlocked.Increment(ref made);
                    if (latencies is not null)
                        lock (latencies)
                            latencies.Add((watch.Elapsed - start).TotalMilliseconds);
                }
            })
        );
        return made / watch.Elapsed.TotalSeconds;
    }

    private sealed record Saver(CloudClient Client, CloudSession Session, Document Save)
    {
        public string Id => Session.UserId;
        public long Saves => (long)Save[Counter]!;
    }
}
