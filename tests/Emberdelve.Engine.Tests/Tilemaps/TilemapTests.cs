namespace Emberdelve.Engine.Tests;

public sealed class TilemapTests : DrawingTest
{
    private readonly Tilemap map = new();

    [Theory]
    [InlineData(false, false, false, "island", 0.75f, 0.75f)]
    [InlineData(true, false, true, "island", 0.25f, 0.75f)]
    [InlineData(false, true, false, "island", 0.75f, 0.25f)]
    [InlineData(true, true, true, "island", 0.25f, 0.25f)]
    [InlineData(true, true, false, "inner", 0.5f, 0.5f)]
    public void A_top_right_quarter_follows_its_neighbours(
        bool right,
        bool above,
        bool diagonal,
        string picture,
        float x,
        float y
    )
    {
        var tile = new RuleTile(Named("island"), Named("inner"), Square);
        var other = new Tile(Square);
        map[new(1, 0)] = right ? tile : other;
        map[new(0, 1)] = above ? tile : null;
        map[new(1, 1)] = diagonal ? tile : null;

        var (sprite, part) = tile.QuarterOf(map, new(0, 0), new(1, 1));
        Assert.Equal((picture, new Vector2(x, y)), (sprite.Name, part.Min));

        static Sprite Named(string name) => new(name, new(100), () => new Bitmap(8, 8));
    }

    [Fact]
    public void The_extent_follows_edits_and_only_cells_in_view_are_drawn()
    {
        Scenes.Root.AddOnChild(map);
        foreach (var cell in (Cell[])[new(2, -1), new(-3, 4), new(400, 0)])
            map[cell] = new Tile(Square);
        Assert.Equal((new Cell(-3, -1), new Cell(404, 6)), (map.Origin, map.Size));
        Assert.Equal([new(-2.5f, 4.5f), new(2.5f, -0.5f)], DrawnPlaces());

        map[new(400, 0)] = null;
        Assert.Equal(new Cell(6, 6), map.Size);
    }
}
