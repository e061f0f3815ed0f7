/*
 * Tests account sign-in from the browser step to the cloud's verdict on the token, against an
 * identity provider running on loopback. InitializeAsync starts the provider, builds an in-memory
 * cloud that is configured with its registration, and puts a client on top. Token then plays the
 * user, with a plain HttpClient as the browser, and the tests hand its result to
 * SignInAccountAsync. They vary the provider's subject, the registration, the token or the clock;
 * xUnit builds a new instance per test, so such changes do not carry over.
 */
using System.Buffers.Text;
using System.Text;
using System.Web;
using Emberdelve.Cloud.Tests.Support;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Emberdelve.Cloud.Tests.Accounts;

public sealed class AccountSignInTests : IAsyncLifetime
{
    private readonly HttpClient browser = new();
    /// <summary>
    /// The provider is started without this clock, so the fake one begins at the real time to agree
    /// with it, and moves only when a test advances it.
    /// </summary>
    private readonly FakeTimeProvider time = new(DateTimeOffset.UtcNow);
    private LoopbackProvider provider = null!;
    private EmbeddedCloud cloud = null!;
    private CloudClient client = null!;

    /// <summary>
    /// The provider comes first because the cloud is built from its registration.
    /// </summary>
    public async Task InitializeAsync()
    {
        provider = await LoopbackProvider.StartAsync();
        cloud = EmbeddedCloud.InMemory("1", time, provider.Registration);
        client = new CloudClient(cloud, time);
    }

    public async Task DisposeAsync()
    {
        browser.Dispose();
        cloud.Dispose();
        await provider.DisposeAsync();
    }

    [Fact]
    public async Task An_account_is_the_same_player_at_every_sign_in()
    {
        var first = await client.SignInAccountAsync(await Token());
        await client.SetAsync(first, Users, first.UserId, new());
        // A second token for the same subject must lead to the same player, shown by the new
        // session reading the document that the first one wrote.
        var second = await client.SignInAccountAsync(await Token());
        Assert.NotNull(await client.GetAsync(second, Users, first.UserId));

        provider.Subject = "bob";
        Assert.NotEqual(first.UserId, (await client.SignInAccountAsync(await Token())).UserId);
    }

    [Fact]
    public async Task Forged_foreign_and_expired_tokens_are_refused()
    {
        await using var stranger = await LoopbackProvider.StartAsync();
        var genuine = await Token();
        var parts = genuine.Split('.');
        var claims = Encoding.UTF8.GetString(Base64Url.DecodeFromChars(parts[1]));
        static string Encode(string json) => Base64Url.EncodeToString(Encoding.UTF8.GetBytes(json));
        // In order: no token at all, altered claims under the old signature, an unsigned token,
        // one issued for another client, and one from another provider. The second case relies on
        // the default subject being "ann"; if the replacement found nothing, the token would stay
        // genuine.
        string[] refused =
        [
            "nonsense",
            $"{parts[0]}.{Encode(claims.Replace("\"ann\"", "\"bob\""))}.{parts[2]}",
            $"{Encode("""{"alg":"none"}""")}.{parts[1]}.",
            await Token(provider.Registration with { ClientId = "another-game" }),
            await Token(stranger.Registration),
        ];
        foreach (var token in refused)
            await Fails(CloudError.Unauthenticated, client.SignInAccountAsync(token));

        // Accepting the token first shows that the refusal an hour later comes from the clock
        // alone.
        await client.SignInAccountAsync(genuine);
        time.Advance(TimeSpan.FromHours(1));
        await Fails(CloudError.Unauthenticated, client.SignInAccountAsync(genuine));
    }

    [Fact]
    public async Task Only_the_configured_issuer_and_keys_are_believed_whatever_discovery_says()
    {
        var genuine = await Token();
        // A provider of its own that hands out the real one's discovery document, naming the real issuer.
        var relay = WebApplication.CreateSlimBuilder();
        relay.Logging.ClearProviders();
        // Port 0 lets the system pick a free port, so the address can be read from the app only
        // after it has started.
        relay.WebHost.UseUrls("http://127.0.0.1:0");
        await using var app = relay.Build();
        app.MapGet(
            "/.well-known/openid-configuration",
            async () =>
                Results.Text(
                    await browser.GetStringAsync(provider.Registration.Issuer + ".well-known/openid-configuration"),
                    "application/json"
                )
        );
        await app.StartAsync();

        // Each registration changes one value of the real one: the first names the relay as issuer
        // while discovery names another, and the second expects a different address for the keys
        // than discovery gives.
        IdentityProvider[] misled =
        [
            provider.Registration with
            {
                Issuer = app.Urls.First() + "/",
            },
            provider.Registration with
            {
                KeysAddress = "https://keys.example.org/",
            },
        ];
        foreach (var registration in misled)
        {
            using var service = EmbeddedCloud.InMemory("1", time, registration);
            await Fails(CloudError.Unauthenticated, new CloudClient(service, time).SignInAccountAsync(genuine));
        }
        // The same token still passes under the real registration, so the refusals above were due
        // to the registrations.
        await client.SignInAccountAsync(genuine);
    }

    [Fact]
    public async Task A_declined_abandoned_or_impossible_sign_in_fails()
    {
        // A null subject makes the provider decline. The next two registrations point at a port
        // where nothing should listen, and at plain http on a host that is not loopback.
        provider.Subject = null;
        await Fails(CloudError.Unauthenticated, Token());
        await Fails(CloudError.Unauthenticated, Token(new("http://127.0.0.1:1", "emberdelve")));
        await Fails(CloudError.Unauthenticated, Token(new("http://example.org", "emberdelve")));

        // Cancels at the moment the browser would open, so the wait for a redirect ends in a
        // sign-in failure like the others.
        using var walkAway = new CancellationTokenSource();
        await Fails(
            CloudError.Unauthenticated,
            new BrowserSignIn(provider.Registration, _ => walkAway.Cancel()).GetIdentityTokenAsync(walkAway.Token)
        );
    }

    [Fact]
    public async Task A_stray_visit_to_the_redirect_address_is_ignored()
    {
        // Takes the redirect address out of the sign-in URL and visits it with a made-up code and
        // state before following the real URL, so the stray request arrives first.
        async Task Visit(string url)
        {
            await browser.GetAsync(
                HttpUtility.ParseQueryString(new Uri(url).Query)["redirect_uri"] + "?code=planted&state=guess"
            );
            await browser.GetAsync(url);
        }
        // The visit is started but not awaited, because the sign-in must go on to receive both
        // requests while it runs.
        await client.SignInAccountAsync(
            await new BrowserSignIn(provider.Registration, url => _ = Visit(url)).GetIdentityTokenAsync()
        );
    }

    /// <summary>
    /// The request's task is dropped: the token reaches the caller through the redirect, not
    /// through the browser's response.
    /// </summary>
    private Task<string> Token(IdentityProvider? registration = null) =>
        new BrowserSignIn(registration ?? provider.Registration, url => browser.GetAsync(url)).GetIdentityTokenAsync();
}
