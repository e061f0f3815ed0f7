namespace Emberdelve.Engine;

/// <summary>
/// A picture for cells of a tilemap, drawn at its own size with its pivot on the cell's centre. With several variants,
/// each cell shows one of them, always the same.
/// </summary>
public class Tile(params Sprite[] variants)
{
    /// <summary>What stands for the tile in a palette.</summary>
    public Sprite Sprite => variants[0];

    public IReadOnlyList<Sprite> Variants => variants;

    /// <summary>How far off the centre of its cell the picture may stand, which hides the grid.</summary>
    public float Scatter { get; init; }

    /// <summary>The share by which the picture may be larger or smaller.</summary>
    public float SizeSpread { get; init; }

    internal virtual void Draw(DrawList list, Tilemap map, Cell cell)
    {
        var sprite = variants[(int)(cell.Noise(1) * variants.Length)];
        var place = cell.Center + Scatter * new Vector2(Either(2), Either(3));
        var scale = 1 + SizeSpread * Either(4);
        list.Add(sprite, new Rect(place + sprite.Bounds.Min * scale, sprite.WorldSize * scale), map.Color);

        float Either(int seed) => 2 * cell.Noise(seed) - 1;
    }
}
