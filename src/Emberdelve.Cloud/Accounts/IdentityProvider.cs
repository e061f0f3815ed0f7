namespace Emberdelve.Cloud;

/// <summary>The OpenID Connect provider whose accounts may sign in, and this game's registration with it.</summary>
/// <param name="KeysAddress">Where the provider publishes its signing keys; discovery must then name the same.</param>
public sealed record IdentityProvider(
    string Issuer,
    string ClientId,
    string? ClientSecret = null,
    string? KeysAddress = null
)
{
    public const string KeysVariable = "EMBERDELVE_OIDC_KEYS_URL";
    public const string IssuerVariable = "EMBERDELVE_OIDC_ISSUER";
    public const string ClientIdVariable = "EMBERDELVE_OIDC_CLIENT_ID";
    public const string ClientSecretVariable = "EMBERDELVE_OIDC_CLIENT_SECRET";
    public const string GoogleIssuer = "https://accounts.google.com";
    public const string GoogleKeys = "https://www.googleapis.com/oauth2/v3/certs";

    public const string HowToConfigure =
        $"No account provider is configured. Set {ClientIdVariable}, {ClientSecretVariable} if the client has one, "
        + $"and {IssuerVariable} for a provider other than Google.";

    /// <summary>Null when no client id is set.</summary>
    public static IdentityProvider? FromEnvironment() =>
        Read(ClientIdVariable) is { } clientId
            ? new(
                Read(IssuerVariable) ?? GoogleIssuer,
                clientId,
                Read(ClientSecretVariable),
                Read(KeysVariable) ?? (Read(IssuerVariable) is null ? GoogleKeys : null)
            )
            : null;

    public override string ToString() => $"{ClientId} at {Issuer}";

    internal Uri CheckedIssuer() =>
        Uri.TryCreate(Issuer, UriKind.Absolute, out var address) && Wire.IsSafe(address)
            ? address
            : throw new CloudException(CloudError.Unauthenticated, $"The issuer {Issuer} is not an https address.");

    private static string? Read(string variable) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value ? value : null;
}
