using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Emberdelve.Cloud;

namespace Emberdelve.Tools;

/// <summary>
/// Players who save as fast as they can, by turns through the server and, where the store is PostgreSQL, as the bare
/// statements of a save sent straight to it: one player, then eight at once. Both sides send what a load tool would,
/// a save that is encoded once with its number put in, so that what is measured is the server and not the game's
/// client.
/// </summary>
internal sealed class SaveLoad(DocumentStore store, Uri server, string? postgres) : IDisposable
{
    public const int Players = 8;
    public const string Users = Collections.Users + "global";
    public const string Counter = "save";

    private const int Fields = 30;
    private const int FieldLength = 1200;
    private const int Rounds = 10;
    private const int WarmUpRounds = 2;
    private const double Percentile = 0.99;

    /// <summary>Those of the longest number, with its sign.</summary>
    private const int MostDigits = 20;

    /// <summary>Stands for the number of a save in its encoded form.</summary>
    private const long Mark = 918_273_645_546_372_819;

    private static readonly TimeSpan RoundTime = TimeSpan.FromSeconds(1);

    private readonly HttpClient http = new() { BaseAddress = server };
    private readonly List<Saver> savers = [];

    /// <summary>
    /// Saves a second with one player and with eight, the 99th percentile of a save's time with eight, and the
    /// processor time of this whole process for each save with eight: for the server, that of the players' HTTP
    /// client too. The raw figures are zero without PostgreSQL.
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

    /// <summary>
    /// The body of a player's update that carries the whole save, with <see cref="Counter"/> and the write's place in
    /// its session both equal to the given number.
    /// </summary>
    public static Func<long, ReadOnlyMemory<byte>> UpdateBodies(string id, Document save)
    {
        CloudRequest update = new CloudRequest.Update(Users, id, new Document(save) { [Counter] = Mark })
        {
            Sequence = Mark,
        };
        return Splice(Encoding.UTF8.GetString(JsonSerializer.SerializeToUtf8Bytes(update, Wire.Json)));
    }

    /// <summary>
    /// The stored form of a player's save as UTF-8, with <see cref="Counter"/> equal to the given number, as the
    /// service would write it.
    /// </summary>
    public static Func<long, ReadOnlyMemory<byte>> StoredBodies(Document save) =>
        Splice(new Document(save) { [Counter] = Mark }.ToJson());

    /// <summary>
    /// Encodes text once, and puts a number in each place of <see cref="Mark"/>. As a load tool would, it writes each
    /// body over the last one, which must have been sent by then.
    /// </summary>
    private static Func<long, ReadOnlyMemory<byte>> Splice(string text)
    {
        var parts = text.Split($"{Mark}").Select(Encoding.UTF8.GetBytes).ToArray();
        var body = new byte[parts.Sum(part => part.Length) + (parts.Length - 1) * MostDigits];
        return number =>
        {
            Span<byte> digits = stackalloc byte[MostDigits];
            number.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
            digits = digits[..length];
            var at = 0;
            foreach (var (n, part) in parts.Index())
            {
                if (n > 0)
                {
                    digits.CopyTo(body.AsSpan(at));
                    at += digits.Length;
                }
                part.CopyTo(body, at);
                at += part.Length;
            }
            return body.AsMemory(0, at);
        };
    }

    public async Task<Figures> RunAsync()
    {
        using var transport = new HttpTransport(server);
        for (var i = 0; i < Players; i++)
            savers.Add(await JoinAsync(transport, i));
        await using var raw = postgres is null ? null : await RawSaves.StartAsync(postgres, Players);

        Tally[] tallies = [new(), new(), new(), new()];
        var lost = 0L;
        for (var round = 0; round < WarmUpRounds + Rounds; round++)
        {
            (List<Func<Task>> Saves, int Tally)[] kinds =
            [
                ([.. savers.Take(1).Select(Served)], 0),
                (raw is null ? [] : [.. raw.Savers.Take(1)], 1),
                ([.. savers.Select(Served)], 2),
                (raw is null ? [] : raw.Savers, 3),
            ];
            // Short rounds, every other one backwards, so that whatever else the machine does and whatever one kind
            // leaves behind for the next weigh on every kind alike.
            foreach (var (saves, tally) in round % 2 == 0 ? kinds : kinds.Reverse())
                if (saves.Count > 0)
                    await MeasureAsync(saves, round >= WarmUpRounds ? tallies[tally] : new Tally());
            foreach (var saver in savers)
                lost += saver.Saves - (long)(await store.GetAsync(Users, saver.Id))![Counter]!;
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

    public void Dispose() => http.Dispose();

    /// <summary>One save: counted as made only once the server has acknowledged it.</summary>
    private Func<Task> Served(Saver saver) =>
        async () =>
        {
            using var content = new ReadOnlyMemoryContent(saver.Body(saver.Saves + 1))
            {
                Headers = { ContentType = new MediaTypeHeaderValue("application/json") },
            };
            using var request = new HttpRequestMessage(HttpMethod.Post, Wire.Path) { Content = content };
            request.Headers.Authorization = new("Bearer", saver.Session.Token);
            using var response = await http.SendAsync(request);
            response.EnsureSuccessStatusCode();
            saver.Saves++;
        };

    private static async Task<Saver> JoinAsync(ICloudTransport transport, int index)
    {
        var client = new CloudClient(transport, TimeProvider.System);
        var session = await client.SignInGuestAsync(await client.CreateGuestAsync());
        var save = NewSave(index);
        // The first write of the session, so the updates go on from 2.
        await client.SetAsync(session, Users, session.UserId, save);
        return new Saver(session, UpdateBodies(session.UserId, save)) { Saves = 1 };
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

    /// <summary>A player; <see cref="Saves"/> is also the number in the stored save.</summary>
    private sealed record Saver(CloudSession Session, Func<long, ReadOnlyMemory<byte>> Body)
    {
        public string Id => Session.UserId;
        public long Saves { get; set; }
    }
}
