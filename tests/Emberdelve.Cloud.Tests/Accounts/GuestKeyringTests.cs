/*
 * Tests that guest sign-in remembers a player in a key file, separately for each store and
 * service. SignIn builds a new GuestKeyring on every call, so what is remembered between calls has
 * to come from that file.
 */
using Emberdelve.Cloud.Tests.Support;

namespace Emberdelve.Cloud.Tests.Accounts;

public sealed class GuestKeyringTests : IDisposable
{
    private readonly ScratchFolder profile = new();
    private readonly EmbeddedCloud home = EmbeddedCloud.InMemory("1", TimeProvider.System);

    private string Keys => profile.File("guests.json");

    public void Dispose()
    {
        home.Dispose();
        profile.Dispose();
    }

    [Fact]
    public async Task A_guest_returns_even_after_a_visit_to_another_store()
    {
        using var other = EmbeddedCloud.InMemory("1", TimeProvider.System);
        var first = await SignIn(home);
        Assert.NotEqual(first, await SignIn(other));
        Assert.Equal(first, await SignIn(home));
        // Windows has no Unix file modes to read; elsewhere only the owner may read or write the
        // secrets.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Keys));
    }

    /// <summary>
    /// Same store and file, but another service name, so a new guest is made.
    /// </summary>
    [Fact]
    public async Task A_secret_is_not_shown_to_another_service() =>
        Assert.NotEqual(await SignIn(home), await SignIn(home, "elsewhere"));

    [Fact]
    public async Task A_damaged_file_is_reported_and_kept()
    {
        File.WriteAllText(Keys, "[{");
        await Fails(CloudError.Unauthenticated, SignIn(home));
        // The damaged text must survive, not be replaced by a fresh keyring.
        Assert.Equal("[{", File.ReadAllText(Keys));
    }

    private async Task<string> SignIn(EmbeddedCloud cloud, string service = "home") =>
        (await new GuestKeyring(Keys, service).SignInAsync(new CloudClient(cloud, TimeProvider.System))).UserId;
}
