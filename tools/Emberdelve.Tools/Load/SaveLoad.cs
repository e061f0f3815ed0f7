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
    private const int Rounds = 10;
    private const int WarmUpRounds = 2;
    private const double Percentile = 0.99;

    private static readonly TimeSpan RoundTime = TimeSpan.FromSeconds(1);

    private readonly List<Saver> savers = [];

    /// <summary>
    /// Saves a second with one player and with eight, the 99th percentile of a save's time with eight, and the
    /// processor time of this whole process for each save with eight: for the server, that of the players' clients
    /// too. The raw figures are zero without PostgreSQL.
    /// </summary>
    public sealed record Figures(
        double Served1,
        double Raw1,
        double Served8,
        double Raw8,
        double LatencyP99Ms,
        double RawLatencyP99Ms,
        double CpuMsPerSave,
        double RawCpuMsPerSave,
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

        Tally[] tallies = [new(), new(), new(), new()];
        var lost = 0L;
        // Short rounds by turns, so that whatever else the machine does weighs on every side alike.
        for (var round = 0; round < WarmUpRounds + Rounds; round++)
        {
            var tally = (int kind) => round >= WarmUpRounds ? tallies[kind] : new Tally();
            await MeasureAsync([.. savers.Take(1).Select(Served)], tally(0));
            await MeasureAsync([.. savers.Select(Served)], tally(2));
            foreach (var saver in savers)
                lost += saver.Saves - (long)(await store.GetAsync(Users, saver.Id))![Counter]!;
            if (raw is null)
                continue;
            await MeasureAsync([.. raw.Savers.Take(1)], tally(1));
            await MeasureAsync(raw.Savers, tally(3));
        }
        return new(
            tallies[0].Rate,
            tallies[1].Rate,
            tallies[2].Rate,
            tallies[3].Rate,
            tallies[2].P99,
            tallies[3].P99,
            tallies[2].CpuMsPerSave,
            tallies[3].CpuMsPerSave,
            lost
        );
    }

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

    private static async Task MeasureAsync(IReadOnlyList<Func<Task>> saves, Tally tally)
    {
        var made = 0L;
        var cpu = Environment.CpuUsage.TotalTime;
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(
            saves.Select(async save =>
            {
                while (watch.Elapsed < RoundTime)
                {
                    var start = watch.Elapsed;
                    await save();
                    Interlocked.Increment(ref made);
                    lock (tally)
                        tally.Latencies.Add((watch.Elapsed - start).TotalMilliseconds);
                }
            })
        );
        tally.Add(made, watch.Elapsed, Environment.CpuUsage.TotalTime - cpu);
    }

    /// <summary>What the counted rounds of one kind add up to.</summary>
    private sealed class Tally
    {
        private long saves;
        private TimeSpan time;
        private TimeSpan cpu;

        public List<double> Latencies { get; } = [];

        public double Rate => saves / time.TotalSeconds;

        public double P99 =>
            Latencies.Count == 0 ? 0 : Latencies.Order().ElementAt((int)(Latencies.Count * Percentile));

        public double CpuMsPerSave => cpu.TotalMilliseconds / saves;

        public void Add(long made, TimeSpan elapsed, TimeSpan used) =>
            (saves, time, cpu) = (saves + made, time + elapsed, cpu + used);
    }

    private sealed record Saver(CloudClient Client, CloudSession Session, Document Save)
    {
        public string Id => Session.UserId;
        public long Saves => (long)Save[Counter]!;
    }
}
