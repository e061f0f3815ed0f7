namespace Emberdelve.Game;

public enum BuildType
{
    PRODUCT,

    /// <summary>The makers' build, with the cheat panel and collections of its own in the cloud.</summary>
    FOR_VIDEO,
}
