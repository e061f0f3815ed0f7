using System.Text;
using Emberdelve.Cloud.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Emberdelve.Cloud.Tests.Contract;

public sealed class EmbeddedTests : CloudContract
{
    private readonly ScratchFolder profile = new();
    private EmbeddedCloud cloud = null!;

    public override async Task InitializeAsync()
    {
        Transport = cloud = EmbeddedCloud.InFolder(profile.Path, Version, Time);
        Operator = await cloud.OpenDocumentsAsync();
    }

    public override Task DisposeAsync()
    {
        cloud.Dispose();
        profile.Dispose();
        return Task.CompletedTask;
    }

    [Fact]
    public async Task A_newer_game_finds_its_version_allowed_and_its_player_there()
    {
        var ann = await Join();
        await ann.Set(new() { ["gold"] = 7 });
        cloud.Dispose();

        cloud = EmbeddedCloud.InFolder(profile.Path, "2.0.0", Time);
        var client = new CloudClient(cloud, Time);
        Assert.Contains("2.0.0", await client.ListVersionsAsync());
        Assert.NotNull(await client.GetAsync(await client.SignInGuestAsync(ann.Credential), Users, ann.Id));
    }

    [Fact]
    public async Task A_store_of_the_first_version_is_upgraded_and_counts_its_boards()
    {
        var ann = await Join();
        foreach (var (id, score) in new[] { ("a", 3L), ("b", 300L), ("c", 300L), ("d", 1L << 33) })
            await Operator.SetAsync(Ranking, id, new() { ["score"] = score });
        cloud.Dispose();
        using (var old = new SqliteConnection($"Data Source={profile.Store};Pooling=False"))
        {
            old.Open();
            using var downgrade = old.CreateCommand();
            // As that version kept them, and more ranges of scores than are counted in one statement.
            downgrade.CommandText = $"""
                DROP TABLE score_counts;
                UPDATE store_version SET version = 1;
                WITH RECURSIVE n(x) AS (SELECT 1 UNION ALL SELECT x + 1 FROM n WHERE x < 1100)
                INSERT INTO scores SELECT '{Ranking}', 'old' || x, 'score', x - 550 FROM n;
                """;
            downgrade.ExecuteNonQuery();
        }

        cloud = EmbeddedCloud.InFolder(profile.Path, Version, Time);
        var client = new CloudClient(cloud, Time);
        var session = await client.SignInGuestAsync(ann.Credential);
        List<long> counts = [];
        foreach (var atLeast in new[] { 3L, 4L, 301L, -549L })
            counts.Add(await client.CountAsync(session, Ranking, "score", atLeast));
        Assert.Equal([552L, 550L, 251L, 1104L], counts);
    }

    [Fact]
    public async Task The_store_holds_no_secret_and_no_token()
    {
        var ann = await Join();
        cloud.Dispose();

        var stored = File.ReadAllText(profile.Store, Encoding.Latin1);
        Assert.Contains(ann.Id, stored);
        Assert.DoesNotContain(ann.Credential.Secret, stored + ann);
        Assert.DoesNotContain(ann.Session.Token, stored + ann);
    }

    [Fact]
    public async Task A_store_that_cannot_be_opened_is_reported_and_left_alone()
    {
        cloud.Dispose();
        var damaged = File.ReadAllBytes(profile.Store);
        damaged.AsSpan(0, 64).Fill(0xFF);
        File.WriteAllBytes(profile.Store, damaged);

        cloud = EmbeddedCloud.InFolder(profile.Path, Version, Time);
        var failure = await Assert.ThrowsAsync<CloudException>(new CloudClient(cloud, Time).PingAsync);
        Assert.Contains(profile.Store, failure.Message);
        Assert.Equal(damaged, File.ReadAllBytes(profile.Store));
    }
}
