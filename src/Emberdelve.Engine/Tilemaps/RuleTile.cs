namespace Emberdelve.Engine;

/// <summary>
/// A tile whose picture follows its neighbours. Each quarter of a cell is cut from one of two pictures, which between
/// them hold every edge and corner.
/// </summary>
/// <param name="island">A patch of two by two cells with nothing round it: the outer corners and the edges.</param>
/// <param name="innerCorners">One cell whose four diagonal neighbours are missing.</param>
/// <param name="fills">Variants for a cell with all eight neighbours.</param>
public sealed class RuleTile(Sprite island, Sprite innerCorners, params Sprite[] fills) : Tile(fills)
{
    private const float Half = 0.5f;
    private const float IslandQuarters = 4;

    private static readonly Cell[] Diagonals = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    public override Sprite Sprite => island;

    internal override void Draw(DrawList list, Tilemap map, Cell cell)
    {
        if (IsSurrounded(map, cell))
        {
            base.Draw(list, map, cell);
            return;
        }

        foreach (var diagonal in Diagonals)
        {
            var (sprite, part) = QuarterOf(map, cell, diagonal);
            var area = Rect.FromCorners(cell.Center, cell.Center + new Vector2(diagonal.X, diagonal.Y) * Half);
            list.Add(Quad.Of(sprite.Region.Part(part.Min, part.Max), area, map.Color));
        }
    }

    /// <summary>The picture, and the part of it from 0 to 1, for the quarter of a cell that points along a diagonal.</summary>
    internal (Sprite Sprite, Rect Part) QuarterOf(Tilemap map, Cell cell, Cell diagonal)
    {
        var joinsSideways = Joins(map, cell + diagonal with { Y = 0 });
        var joinsUpOrDown = Joins(map, cell + diagonal with { X = 0 });
        if (joinsSideways && joinsUpOrDown && !Joins(map, cell + diagonal))
            return (innerCorners, Rect.FromCorners(new(Half), new Vector2(diagonal.X + 1, diagonal.Y + 1) * Half));

        var quarter = new Vector2(IslandIndex(diagonal.X, joinsSideways), IslandIndex(diagonal.Y, joinsUpOrDown));
        return (island, new Rect(quarter / IslandQuarters, Vector2.One / IslandQuarters));
    }

    private static int IslandIndex(int side, bool joins) => side < 0 ? (joins ? 2 : 0) : (joins ? 1 : 3);

    private bool IsSurrounded(Tilemap map, Cell cell)
    {
        for (var y = -1; y <= 1; y++)
        for (var x = -1; x <= 1; x++)
            if (!Joins(map, cell + new Cell(x, y)))
                return false;
        return true;
    }

    private bool Joins(Tilemap map, Cell cell) => map[cell] == this;
}
