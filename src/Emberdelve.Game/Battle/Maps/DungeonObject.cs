namespace Emberdelve.Game;

// TODO(Battle): a dungeon map.
public sealed class DungeonObject : Component
{
    public Vector2[] GetKnightPositions() => [];
}
