namespace Emberdelve.Game.World;

/// <summary>A pool that can give back what it holds beyond its recent need.</summary>
public interface IGivesBack
{
    /// <summary>True once its objects' parent is destroyed, after which it hands nothing out.</summary>
    bool IsGone { get; }

    void GiveBackUnneeded();
}
