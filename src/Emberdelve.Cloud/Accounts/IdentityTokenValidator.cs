using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Protocols;
using Microsoft.IdentityModel.Protocols.OpenIdConnect;
using Microsoft.IdentityModel.Tokens;

namespace Emberdelve.Cloud;

/// <summary>Checks an identity token's signature, issuer, audience and expiry against the provider's published keys.</summary>
internal sealed class IdentityTokenValidator(IdentityProvider provider, TimeProvider time)
{
    private static readonly TimeSpan ClockSkew = TimeSpan.FromMinutes(2);

    private readonly ConfigurationManager<OpenIdConnectConfiguration> discovery = new(
        provider.Issuer.TrimEnd('/') + "/.well-known/openid-configuration",
        new OpenIdConnectConfigurationRetriever(),
        new HttpDocumentRetriever { RequireHttps = !provider.CheckedIssuer().IsLoopback }
    );

    /// <summary>Returns the user id of the token's account.</summary>
    public async Task<string> ValidateAsync(string identityToken, CancellationToken cancel)
    {
        var published = await DiscoverAsync(cancel);
        // The provider's own document may only confirm the issuer that this service was configured to trust: one
        // that named another would have tokens of its choosing believed.
        if (!SameIssuer(published.Issuer, provider.Issuer))
            throw new CloudException(
                CloudError.Unauthenticated,
                "The account provider names another issuer than the one that is configured."
            );
        if (
            provider.KeysAddress is { } keys
                ? published.JwksUri != keys
                : !Uri.TryCreate(published.JwksUri, UriKind.Absolute, out var address) || !Wire.IsSafe(address)
        )
            throw new CloudException(
                CloudError.Unauthenticated,
                "The account provider publishes its keys elsewhere than the configuration says."
            );
        var rules = new TokenValidationParameters
        {
            ValidIssuer = provider.Issuer,
            ValidIssuers = [provider.Issuer, published.Issuer],
            ValidAudience = provider.ClientId,
            IssuerSigningKeys = published.SigningKeys,
            LifetimeValidator = (notBefore, expires, _, _) => IsCurrent(notBefore, expires),
        };
        var result = await new JsonWebTokenHandler().ValidateTokenAsync(identityToken, rules);
        if (result is { IsValid: true, SecurityToken: JsonWebToken { Subject.Length: > 0 } token })
            return Secrets.UserIdOf(published.Issuer, token.Subject);

        // The provider may have rotated its keys.
        if (result.Exception is SecurityTokenSignatureKeyNotFoundException)
            discovery.RequestRefresh();
        throw new CloudException(CloudError.Unauthenticated, "The identity token is not valid.");
    }

    /// <summary>The same address, with or without a closing slash, which providers write either way.</summary>
    private static bool SameIssuer(string? published, string configured) =>
        string.Equals(published?.TrimEnd('/'), configured.TrimEnd('/'), StringComparison.Ordinal);

    private bool IsCurrent(DateTime? notBefore, DateTime? expires)
    {
        var now = time.GetUtcNow().UtcDateTime;
        return expires > now - ClockSkew && !(notBefore > now + ClockSkew);
    }

    private async Task<OpenIdConnectConfiguration> DiscoverAsync(CancellationToken cancel)
    {
        try
        {
            return await discovery.GetConfigurationAsync(cancel);
        }
        catch (InvalidOperationException error)
        {
            throw new CloudException(
                CloudError.Unauthenticated,
                "The account provider's keys cannot be fetched.",
                error
            );
        }
    }
}
