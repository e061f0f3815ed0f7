using System.Diagnostics;
using Emberdelve.Cloud;

namespace Emberdelve.Tools;

/// <summary>Players who save as fast as they can, by turns through the server and straight into its database.</summary>
internal sealed class SaveLoad(DocumentStore store, ICloudTransport server)
{
    private const int Players = 8;
    private const int Fields = 30;
    private const int FieldLength = 1200;
    private const int Rounds = 8;
    private const int WarmUpRounds = 3;
    private const string Users = Collections.Users + "global";
    private const string Counter = "save";

    private static readonly TimeSpan RoundTime = TimeSpan.FromSeconds(1);

    private readonly List<Saver> savers = [];

    /// <summary>Saves a second each way, and the acknowledged saves that the database turned out not to have.</summary>
    public async Task<(double Served, double Direct, long Lost)> RunAsync()
    {
        for (var i = 0; i < Players; i++)
            savers.Add(await JoinAsync(i));

        var served = new List<double>();
        var direct = new List<double>();
        var lost = 0L;
        // Short alternating rounds, so that whatever else the machine does weighs on both sides alike.
        for (var round = 0; round < WarmUpRounds + Rounds; round++)
        {
            served.Add(
                await MeasureAsync(saver => saver.Client.UpdateAsync(saver.Session, Users, saver.Id, saver.Save))
            );
            foreach (var saver in savers)
                lost += saver.Saves - (long)(await store.GetAsync(Users, saver.Id))![Counter]!;
            direct.Add(await MeasureAsync(saver => store.UpdateAsync(Users, saver.Id, saver.Save)));
        }
        return (served.Skip(WarmUpRounds).Average(), direct.Skip(WarmUpRounds).Average(), lost);
    }

    private async Task<Saver> JoinAsync(int index)
    {
        var client = new CloudClient(server, TimeProvider.System);
        var session = await client.SignInGuestAsync(await client.CreateGuestAsync());
        var chance = new Random(index);
        var save = new Document { [Collections.NicknameField] = $"Player{index}", [Counter] = 0 };
        while (save.Count < Fields)
        {
            var text = "";
            while (text.Length < FieldLength)
                text += $$"""{"level":{{chance.Next(100)}},"count":{{chance.Next(100_000)}},"isNew":false},""";
            save[$"inventory{save.Count}"] = text;
        }
        await client.SetAsync(session, Users, session.UserId, save);
        return new Saver(client, session, save);
    }

    private async Task<double> MeasureAsync(Func<Saver, Task> write)
    {
        var before = savers.Sum(saver => saver.Saves);
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(
            savers.Select(async saver =>
            {
                while (watch.Elapsed < RoundTime)
                {
                    saver.Save[Counter] = saver.Saves + 1;
                    await write(saver);
                }
            })
        );
        return (savers.Sum(saver => saver.Saves) - before) / watch.Elapsed.TotalSeconds;
    }

    private sealed record Saver(CloudClient Client, CloudSession Session, Document Save)
    {
        public string Id => Session.UserId;
        public long Saves => (long)Save[Counter]!;
    }
}
