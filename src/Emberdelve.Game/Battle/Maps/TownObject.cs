namespace Emberdelve.Game;

// TODO(Battle): the town map.
public sealed class TownObject : Component
{
    public Vector2 GetWorldPos(Cell cell) => cell.Center;
}
