namespace Emberdelve.Engine;

/// <summary>
/// A picture for cells of a tilemap, drawn at its own size with its pivot on the cell's centre. With several variants,
/// each cell shows one of them, always the same.
/// </summary>
public class Tile(params Sprite[] variants)
{
    /// <summary>What stands for the tile in a palette.</summary>
    public virtual Sprite Sprite => variants[0];

    internal virtual void Draw(DrawList list, Tilemap map, Cell cell)
    {
        var sprite = variants[Scramble(cell) % variants.Length];
        list.Add(sprite, new Rect(cell.Center + sprite.Bounds.Min, sprite.WorldSize), map.Color);
    }

    // Large odd factors and a shift leave no pattern that the eye finds.
    private static uint Scramble(Cell cell)
    {
        var bits = (uint)cell.X * 0x9E3779B1 ^ (uint)cell.Y * 0x85EBCA77;
        return (bits ^ bits >> 15) * 0xC2B2AE3D >> 16;
    }
}
