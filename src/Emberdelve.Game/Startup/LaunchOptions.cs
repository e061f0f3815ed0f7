using Emberdelve.Cloud;

namespace Emberdelve.Game.Shell;

/// <summary>How this run of the game was asked for.</summary>
public sealed record LaunchOptions
{
    public BuildType BuildType { get; init; } = BuildType.PRODUCT;

    /// <summary>The scene to open. The game proper begins in the loading scene.</summary>
    public string Scene { get; init; } = EmberdelveGame.LoadingScene;

    /// <summary>The cloud server to play on; without one the store in the profile is used.</summary>
    public Uri? Server { get; init; }

    public IdentityProvider? AccountProvider { get; init; } = IdentityProvider.FromEnvironment();

    /// <summary>Stands in for both the server and the profile's store. It stays its maker's to dispose.</summary>
    public ICloudTransport? Cloud { get; init; }

    /// <summary>Stands in for the player's visit to the account provider in the browser.</summary>
    public Func<Task<string>>? GetIdentityToken { get; init; }
}
