using System.Buffers;

namespace Emberdelve.Engine;

/// <summary>The patches of one <see cref="RuleTile"/> as flat quads, traced by marching squares.</summary>
internal sealed class TerrainMesh
{
    private const int SamplesPerCell = 3;

    /// <summary>The width over which an edge fades out, in cells: the renderer does not smooth edges itself.</summary>
    private const float Feather = 0.03f;

    private static readonly Cell[] SquareCorners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    private readonly Vector2 origin;

    // By row, then column, so that a trace along a row reads one run of memory: samples[y * columns + x] is the depth
    // at (x, y). Needed only while tracing, so borrowed from the pool.
    private readonly float[] samples;
    private readonly int columns;
    private readonly int rows;

    // The bands' colours: a piece's band is its row's.
    private readonly Color[] colors;

    // Traced once into room borrowed from the pool, then copied into an array of just that size: a map's terrain has
    // tens of thousands of pieces, kept while it is shown, and a list grown to hold them would leave as many again
    // behind.
    private Piece[] pieces;
    private int pieceCount;

    /// <param name="IsEdge">Fades from its first two corners to its last two.</param>
    /// <param name="Row">
    /// Pieces of one band and row of samples are neighbours: the band's index times the rows, plus the row.
    /// </param>
    private readonly record struct Piece(Vector2 A, Vector2 B, Vector2 C, Vector2 D, int Row, bool IsEdge = false);

    public TerrainMesh(IReadOnlyCollection<Cell> cells, IReadOnlyList<TerrainBand> bands)
    {
        var field = new DepthField(cells);
        origin = field.Origin.Center;
        (columns, rows) = (field.Size.X * SamplesPerCell, field.Size.Y * SamplesPerCell);
        var xs = new float[columns];
        for (var x = 0; x < columns; x++)
            xs[x] = PlaceOf(new(x, 0)).X;
        var ys = new float[rows];
        for (var y = 0; y < rows; y++)
            ys[y] = PlaceOf(new(0, y)).Y;
        colors = [.. bands.Select(band => band.Color)];
        samples = ArrayPool<float>.Shared.Rent(columns * rows);
        pieces = ArrayPool<Piece>.Shared.Rent(columns * rows);
        try
        {
            field.AtGrid(xs, ys, samples);
            foreach (var (index, band) in bands.Index())
                Trace(band, CoveredFrom(band, bands.Skip(index + 1)), index * rows);
        }
        finally
        {
            var traced = pieces;
            pieces = traced.AsSpan(0, pieceCount).ToArray();
            ArrayPool<Piece>.Shared.Return(traced);
            ArrayPool<float>.Shared.Return(samples);
            samples = [];
        }
    }

    private float Depth(int x, int y) => samples[y * columns + x];

    public int PieceCount => pieceCount;

    private ReadOnlySpan<Piece> Pieces => pieces.AsSpan(0, pieceCount);

    /// <param name="seen">The area in view, in the tilemap's own space.</param>
    public void Draw(DrawList list, Rect seen, Color tint)
    {
        foreach (ref readonly var piece in Pieces)
        {
            if (piece.A.Y >= seen.Bottom && piece.A.Y <= seen.Top)
                list.Add(QuadOf(piece, tint));
        }
    }

    /// <summary>Adds every piece, a run for each band's row of samples.</summary>
    public void Build(StaticMeshBuilder mesh, Color tint)
    {
        var all = Pieces;
        for (var i = 0; i < all.Length; i++)
        {
            if (i > 0 && all[i].Row != all[i - 1].Row)
                mesh.EndRun();
            mesh.List.Add(QuadOf(all[i], tint));
        }
        mesh.EndRun();
    }

    private Quad QuadOf(in Piece piece, Color tint)
    {
        var quad = Quad.Of(Atlas.White, piece.A, piece.B, piece.C, piece.D, colors[piece.Row / rows] * tint);
        if (piece.IsEdge)
            (quad.TopRight, quad.TopLeft) = (Faded(quad.TopRight), Faded(quad.TopLeft));
        return quad;

        static Corner Faded(Corner corner) => corner with { Color = corner.Color.WithAlpha(0) };
    }

    /// <summary>The depth from which later bands surely hide this one, so that it need not be drawn there.</summary>
    private static float CoveredFrom(TerrainBand band, IEnumerable<TerrainBand> later) =>
        later
            .Where(over => over.Color.A == 1)
            .Select(over => over.Depth + 1.25f * Vector2.Distance(over.Offset, band.Offset))
            .Append(float.MaxValue)
            .Min();

    private Vector2 PlaceOf(Cell sample) => origin + new Vector2(sample.X, sample.Y) / SamplesPerCell;

    private void Trace(TerrainBand band, float coveredFrom, int firstRow)
    {
        for (var y = 0; y < rows - 1; y++)
        {
            var row = firstRow + y;
            var below = samples.AsSpan(y * columns, columns);
            var above = samples.AsSpan((y + 1) * columns, columns);
            int? runStart = null;
            for (var x = 0; x < columns - 1; x++)
            {
                var (a, b, c, d) = (below[x], below[x + 1], above[x + 1], above[x]);
                var least = MathF.Min(MathF.Min(a, b), MathF.Min(c, d));
                if (least >= band.Depth && least < coveredFrom)
                {
                    runStart ??= x;
                    continue;
                }
                if (runStart is { } start)
                    AddRun(band, PlaceOf(new(start, y)), PlaceOf(new(x, y + 1)), row);
                runStart = null;
                if (least < band.Depth && MathF.Max(MathF.Max(a, b), MathF.Max(c, d)) >= band.Depth)
                    AddCutSquare(band, new(x, y), row);
            }
        }
    }

    private void AddRun(TerrainBand band, Vector2 min, Vector2 max, int row)
    {
        (min, max) = (min + band.Offset, max + band.Offset);
        Put(new(min, new(max.X, min.Y), max, new(min.X, max.Y), row));
    }

    private void Put(in Piece piece)
    {
        if (pieceCount == pieces.Length)
        {
            var grown = ArrayPool<Piece>.Shared.Rent(2 * pieces.Length);
            pieces.AsSpan(0, pieceCount).CopyTo(grown);
            ArrayPool<Piece>.Shared.Return(pieces);
            pieces = grown;
        }
        pieces[pieceCount++] = piece;
    }

    /// <summary>Goes round a square that the band's edge crosses, counter-clockwise, and keeps what lies inside.</summary>
    private void AddCutSquare(TerrainBand band, Cell square, int row)
    {
        Span<Vector2> outline = stackalloc Vector2[6];
        Span<bool> leavesBand = stackalloc bool[6];
        var count = 0;
        for (var i = 0; i < SquareCorners.Length; i++)
        {
            var (from, to) = (square + SquareCorners[i], square + SquareCorners[(i + 1) % SquareCorners.Length]);
            var (here, there) = (Depth(from.X, from.Y) - band.Depth, Depth(to.X, to.Y) - band.Depth);
            if (here >= 0)
                outline[count++] = PlaceOf(from) + band.Offset;
            if (here >= 0 == there >= 0)
                continue;
            leavesBand[count] = here >= 0;
            outline[count++] = PlaceOf(from) + (PlaceOf(to) - PlaceOf(from)) * (here / (here - there)) + band.Offset;
        }

        for (var i = 1; i < count - 1; i += 2)
            Put(new(outline[0], outline[i], outline[i + 1], outline[Math.Min(i + 2, count - 1)], row));
        for (var i = 0; i < count; i++)
        {
            if (!leavesBand[i])
                continue;
            var (from, to) = (outline[i], outline[(i + 1) % count]);
            var outward = new Vector2(to.Y - from.Y, from.X - to.X).Normalized() * Feather;
            Put(new(from, to, to + outward, from + outward, row, IsEdge: true));
        }
    }
}
