/*
 * Checks how cells become depths, traced terrain and drawn quads. The first tests use DepthField
 * and TerrainMesh alone and hold them against a slow scan, point-by-point reads or bands drawn
 * singly. The later ones put map under the scene root, edit it through its indexer and look at
 * what the inherited DrawnPlaces and List show. They draw between edits, so that a result kept too
 * long would be seen.
 */
using Emberdelve.Engine.Tests.Rendering;

namespace Emberdelve.Engine.Tests.Tilemaps;

public sealed class TilemapTests : DrawingTest
{
    private readonly Tilemap map = new();

    [Fact]
    public void Terrain_is_deepest_in_the_middle_and_its_corners_are_rounded_off()
    {
        var field = new DepthField([.. Enumerable.Range(0, 36).Select(i => new Cell(i % 6, i / 6))]);

        // The point (3, 3) touches cell (2, 2), whose nearest outside cell is 3 away: 3 - 0.5 =
        // 2.5 before noise. On the edge at (3, 0) the depths 0.5 and -0.5 of the cells on either
        // side cancel out. The last point lies within cell (0, 0) and still reads as outside.
        Assert.InRange(field.At(new(3, 3)), 2, 3);
        Assert.InRange(field.At(new(3, 0)), -0.15f, 0.15f);
        Assert.True(field.At(new(0.1f, 0.1f)) < 0);
    }

    [Fact]
    public void Depths_measure_to_the_nearest_cell_of_the_other_side_and_a_grid_reads_as_its_points_do()
    {
        // Ragged patches with holes, a lone cell and a thin arm, so that nearest cells lie in every direction.
        var random = new Random(7);
        foreach (var size in (int[])[1, 5, 14])
        {
            // The offsets of -3 and +2 keep the field's origin away from zero. Size 1 keeps its
            // one cell without asking random, and the last cell stands at least five empty columns
            // to the right of the patch.
            Cell[] cells =
            [
                .. Enumerable
                    .Range(0, size * size)
                    .Select(i => new Cell(i % size - 3, i / size + 2))
                    .Where(_ => size == 1 || random.NextDouble() < 0.6),
                new(size + 2, 0),
            ];
            var field = new DepthField(cells);
            var inside = cells.ToHashSet();
            for (var y = 0; y < field.Size.Y; y++)
            for (var x = 0; x < field.Size.X; x++)
            {
                var cell = field.Origin + new Cell(x, y);
                Assert.Equal(ScannedDepth(cell), field.OfCell(cell));
            }

            // Three samples to a cell, begun at different fractions so that swapped axes would
            // show. The last x is the origin + size + 0.04, just past the far edge, so points
            // outside the field are compared too.
            float[] xs = [.. Enumerable.Range(0, 3 * field.Size.X).Select(i => field.Origin.X + 0.37f + i / 3f)];
            float[] ys = [.. Enumerable.Range(0, 3 * field.Size.Y).Select(i => field.Origin.Y + 0.61f + i / 3f)];
            var grid = new float[xs.Length * ys.Length];
            field.AtGrid(xs, ys, grid);
            for (var y = 0; y < ys.Length; y++)
            for (var x = 0; x < xs.Length; x++)
                Assert.Equal(field.At(new(xs[x], ys[y])), grid[y * xs.Length + x]);

            // Every cell within reach, across and up, looked at one by one.
            float ScannedDepth(Cell cell)
            {
                // Starting from Reach squared caps the depth at Reach - 0.5 when no cell of the
                // other side is near.
                var nearest = DepthField.Reach * DepthField.Reach;
                for (var j = -DepthField.Reach; j <= DepthField.Reach; j++)
                for (var i = -DepthField.Reach; i <= DepthField.Reach; i++)
                {
                    var other = cell + new Cell(i, j);
                    var inField =
                        other - field.Origin is var (ox, oy)
                        && ox >= 0
                        && oy >= 0
                        && ox < field.Size.X
                        && oy < field.Size.Y;
                    if (inField && inside.Contains(other) != inside.Contains(cell))
                        nearest = Math.Min(nearest, i * i + j * j);
                }
                // Distances run between cell centres, so half a cell comes off to reach the
                // outline: a direct neighbour gives 1 - 0.5 = 0.5, negated for a cell outside. The
                // noise is added after the sign. The comparison has no tolerance, so the sums must
                // match the engine's exactly.
                var toOutline = MathF.Sqrt(nearest) - 0.5f;
                return (inside.Contains(cell) ? toOutline : -toOutline) + 0.2f * (cell.Noise() - 0.5f);
            }
        }
    }

    [Fact]
    public void Bands_that_hide_nothing_are_each_traced_as_they_are_alone_however_many_pieces_they_make()
    {
        // An uneven patch, and more see-through bands than its samples, so that the pieces outgrow their first room;
        // each band of a colour of its own.
        Cell[] cells = [.. Enumerable.Range(0, 120).Select(i => new Cell(i % 12, i / 12 + (i % 5 == 0 ? 1 : 0)))];
        TerrainBand[] bands =
        [
            .. Enumerable
                .Range(0, 40)
                .Select(i => new TerrainBand(-0.9f + 0.09f * i, new Color(1, 0.02f * i, 0, 0.5f), new(0.01f * i, 0))),
        ];
        var all = new TerrainMesh(cells, bands);
        // Every fifth cell is pushed up a row, which makes the patch 11 rows high and lets places
        // occur twice, as (0, 1) does for i = 0 and i = 12.
        var samples = (12 + 2 * DepthField.Reach + 1) * 3 * (11 + 2 * DepthField.Reach + 1) * 3;
        Assert.True(all.PieceCount > samples, $"{all.PieceCount} pieces of {samples} samples");

        var (together, alone) = (new DrawList(), new DrawList());
        var seen = new Rect(-100, -100, 200, 200);
        all.Draw(together, seen, Color.White);
        foreach (var band in bands)
            new TerrainMesh(cells, [band]).Draw(alone, seen, Color.White);
        // Places and tints only: the white picture's place is the shared atlas's, which other tests may move.
        Assert.Equal(Pieces(alone), Pieces(together));

        static List<(Vector2, uint)> Pieces(DrawList list) =>
            [.. list.Vertices.ToArray().Select(corner => (corner.Position, corner.Tint))];
    }

    [Fact]
    public void Terrain_is_traced_anew_after_an_edit()
    {
        var sand = new RuleTile("sand", new TerrainBand(-0.4f, Color.White));
        Engine.Scenes.Root.AddOnChild(map);
        map[new(-2, 0)] = sand;
        // This draw has the terrain traced before the second edit, which must then replace that
        // trace.
        Assert.All(DrawnPlaces(), place => Assert.True(place.X < 0));

        map[new(2, 0)] = sand;
        Assert.Contains(DrawnPlaces(), place => place.X > 2);
        // The cells cover x from -2 to -1 and from 2 to 3, so the strip from 0 to 1 between them
        // must stay empty.
        Assert.DoesNotContain(DrawnPlaces(), place => MathF.Abs(place.X - 0.5f) < 0.5f);
    }

    [Fact]
    public void The_extent_follows_edits_and_only_cells_in_view_are_drawn()
    {
        Engine.Scenes.Root.AddOnChild(map);
        foreach (var cell in (Cell[])[new(2, -1), new(-3, 4), new(400, 0)])
            map[cell] = new Tile(Square);
        // Columns run from -3 to 400, which makes 404, and rows from -1 to 4, which makes 6. The
        // far cell widens the extent but is out of view, so two places are drawn.
        Assert.Equal((new Cell(-3, -1), new Cell(404, 6)), (map.Origin, map.Size));
        Assert.Equal([new(-2.5f, 4.5f), new(2.5f, -0.5f)], DrawnPlaces());

        map[new(400, 0)] = null;
        Assert.Equal(new Cell(6, 6), map.Size);
    }

    [Fact]
    public void A_map_is_built_once_and_sent_whole_only_while_it_is_drawn_plainly()
    {
        Engine.Scenes.Root.AddOnChild(map);
        for (var x = -40; x <= 40; x++)
            map[new(x, 0)] = new Tile(Square);

        Draw();
        var mesh = Assert.Single(List.Batches.ToArray()).Mesh;
        Assert.Equal(81, mesh!.QuadCount);
        // All 81 tiles from -40 to 40 lie in the mesh, and the list gets no quads of its own.
        Assert.Equal(0, List.QuadCount);
        Assert.Equal(Enumerable.Range(-6, 12).Select(x => new Vector2(x + 0.5f, 0.5f)), DrawnPlaces());
        Assert.Same(mesh, List.Batches[0].Mesh);

        // The same mesh seen from elsewhere shows what is in view there.
        Camera.Node.LocalPosition = new Vector2(20, 0);
        Assert.Equal(Enumerable.Range(14, 12).Select(x => new Vector2(x + 0.5f, 0.5f)), DrawnPlaces());
        Camera.Node.LocalPosition = Vector2.Zero;
        Assert.Equal(12, DrawnPlaces().Count);

        // A changed alpha takes the map off the mesh path: the 12 tiles in view go into the list
        // as quads, and the batch has no mesh.
        map.Material.Alpha = 0.5f;
        Assert.Equal(12, DrawnPlaces().Count);
        Assert.Equal((12, null), (List.QuadCount, List.Batches[0].Mesh));
    }
}
