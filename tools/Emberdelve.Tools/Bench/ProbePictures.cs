namespace Emberdelve.Tools;

/// <summary>Plain pictures, and squares of them, that the window probes draw.</summary>
internal static class ProbePictures
{
    /// <summary>Adds a square of the picture, upright, centred on the point.</summary>
    public static void AddSquare(DrawList list, TextureRegion region, Vector2 centre, float side)
    {
        var half = new Vector2(side / 2);
        list.Add(
            region,
            centre - half,
            centre + new Vector2(half.X, -half.Y),
            centre + half,
            centre + new Vector2(-half.X, half.Y),
            Color.White
        );
    }

    /// <summary>A square picture of one colour, four bytes a pixel.</summary>
    public static Bitmap Solid(int side, byte[] colour) =>
        new(side, side, [.. Enumerable.Repeat(colour, side * side).SelectMany(channel => channel)]);
}
