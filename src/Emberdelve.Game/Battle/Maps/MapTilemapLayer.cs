namespace Emberdelve.Game.World;

/// <summary>The tile layers of every map, from the lowest up.</summary>
public enum MapTilemapLayer
{
    GROUND,
    PATH,
    OVERLAY,
    CLIFF,
    WALL,
    FIELD_OBJECT,
}
