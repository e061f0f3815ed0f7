namespace Emberdelve.Engine;

/// <summary>Draws a band along a row of points, for lines and trails.</summary>
public static class Ribbon
{
    private const int StrokeHeight = 16;
    private const int StrokeMargin = 2;

    // A sharp bend widens the band at most this much to keep its edges parallel.
    private const float LongestMitre = 2;

    /// <summary>A white band with clear edges, which filtering turns into smooth ones.</summary>
    private static readonly TextureRegion Stroke = Atlas.Shared.Add(DrawStroke());

    /// <summary>The width and colour of a band at one of its ends.</summary>
    public readonly record struct End(float Width, Color Color);

    // Corners are placed in runs of this many points, which the stack holds.
    private const int Run = 32;

    /// <param name="sprite">Stretched along the whole band, its left edge at the first point.</param>
    public static void Draw(DrawList list, ReadOnlySpan<Vector2> points, End first, End last, Sprite? sprite = null)
    {
        var region = sprite?.Region ?? Stroke;
        Span<Corner> rights = stackalloc Corner[Run];
        Span<Corner> lefts = stackalloc Corner[Run];
        // Each run begins at the point where the last one ended, so that no quad between two runs is lost.
        for (var start = 0; start < points.Length - 1; start += Run - 1)
        {
            var count = Math.Min(Run, points.Length - start);
            for (var k = 0; k < count; k++)
            {
                var i = start + k;
                var along = i / (points.Length - 1f);
                var side = SideAt(points, i) * float.Lerp(first.Width, last.Width, along) / 2;
                var color = Color.Lerp(first.Color, last.Color, along);
                rights[k] = new Corner(points[i] - side, region.At(new(along, 0)), color);
                lefts[k] = new Corner(points[i] + side, region.At(new(along, 1)), color);
            }
            list.AddStrip(region.Texture, rights[..count], lefts[..count]);
        }
    }

    private static Vector2 SideAt(ReadOnlySpan<Vector2> points, int index)
    {
        var isClosed = points[0] == points[^1];
        var before = index > 0 ? points[index - 1] : points[isClosed ? ^2 : 0];
        var after = index < points.Length - 1 ? points[index + 1] : points[isClosed ? 1 : ^1];
        var (arriving, leaving) = ((points[index] - before).Normalized(), (after - points[index]).Normalized());
        var heading = (arriving + leaving).Normalized();
        var straightness = MathF.Max(Vector2.Dot(heading, arriving), Vector2.Dot(heading, leaving));
        return new Vector2(-heading.Y, heading.X) / MathF.Max(straightness, 1 / LongestMitre);
    }

    private static Bitmap DrawStroke()
    {
        var bitmap = new Bitmap(1, StrokeHeight);
        const int clearBytes = StrokeMargin * Bitmap.BytesPerPixel;
        bitmap.Pixels.AsSpan(clearBytes..^clearBytes).Fill(byte.MaxValue);
        return bitmap;
    }
}
