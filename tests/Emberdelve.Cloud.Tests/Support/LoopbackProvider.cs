/*
 * Runs an OpenIddict server on a free loopback port, so that signing in through an identity
 * provider can be tested without a page or a person. The constructor sets the server up and
 * `StartAsync` starts it, after which `Registration` can give its address. An authorization
 * request ends in `Authorise`, which answers at once for the current `Subject`.
 */
using System.Security.Claims;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using OpenIddict.Abstractions;
using OpenIddict.Server;

namespace Emberdelve.Cloud.Tests.Support;

/// <summary>A real OpenID Connect provider that demands PKCE and approves at once.</summary>
public sealed class LoopbackProvider : IAsyncDisposable
{
    private readonly WebApplication app;

    private LoopbackProvider()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder
            .Services.AddOpenIddict()
            .AddServer(server =>
            {
                server.SetAuthorizationEndpointUris("authorize").SetTokenEndpointUris("token");
                // Degraded mode works without a store of clients and leaves checking the requests
                // to handlers of one's own. The two empty validation handlers below therefore have
                // to be there, and they let each request pass.
                server
                    .AllowAuthorizationCodeFlow()
                    .RequireProofKeyForCodeExchange()
                    .AcceptAnonymousClients()
                    .EnableDegradedMode();
                // These keys are made in memory, so tokens of one provider mean nothing to the
                // next.
                server.AddEphemeralEncryptionKey().AddEphemeralSigningKey();
                // OpenIddict otherwise refuses requests over plain HTTP, which is what the
                // loopback address uses.
                server.UseAspNetCore().DisableTransportSecurityRequirement();
                server.AddEventHandler<OpenIddictServerEvents.ValidateAuthorizationRequestContext>(on =>
                    on.UseInlineHandler(_ => default)
                );
                server.AddEventHandler<OpenIddictServerEvents.ValidateTokenRequestContext>(on =>
                    on.UseInlineHandler(_ => default)
                );
                server.AddEventHandler<OpenIddictServerEvents.HandleAuthorizationRequestContext>(on =>
                    on.UseInlineHandler(Authorise)
                );
            });
        app = builder.Build();
    }

    /// <summary>Who is at the browser; null declines.</summary>
    public string? Subject { get; set; } = "ann";

    /// <summary>
    /// The port is chosen when the app starts, so this is of use only after `StartAsync`.
    /// </summary>
    public IdentityProvider Registration => new(app.Urls.First() + "/", "emberdelve");

    public static async Task<LoopbackProvider> StartAsync()
    {
        var provider = new LoopbackProvider();
        await provider.app.StartAsync();
        return provider;
    }

    public ValueTask DisposeAsync() => app.DisposeAsync();

    private ValueTask Authorise(OpenIddictServerEvents.HandleAuthorizationRequestContext request)
    {
        // `Subject` is read at each request, so a test can change it between sign-ins. The
        // `openid` scope is what makes OpenIddict issue an identity token.
        if (Subject is null)
            request.Reject(OpenIddictConstants.Errors.AccessDenied);
        else
            request.SignIn(
                new ClaimsPrincipal(new ClaimsIdentity([new Claim("sub", Subject)], "test")).SetScopes("openid")
            );
        return default;
    }
}
