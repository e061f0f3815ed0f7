using System.Text;

namespace Emberdelve.Cloud.Tests;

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
