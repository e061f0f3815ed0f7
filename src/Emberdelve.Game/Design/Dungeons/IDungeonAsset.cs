namespace Emberdelve.Game.Rules;

/// <summary>The design of one kind of dungeon, which is one content file.</summary>
public interface IDungeonAsset
{
    static abstract string File { get; }

    /// <exception cref="ContentException">The dungeon could not be played as it is.</exception>
    void Check();
}
