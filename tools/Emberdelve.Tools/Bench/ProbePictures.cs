namespace Emberdelve.Tools;

/// <summary>Plain pictures, and squares of them, that the window probes draw, and how their frames compare.</summary>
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

    /// <summary>How many pixels of two pictures of one size differ in any channel.</summary>
    public static int PixelsApart(Bitmap a, Bitmap b)
    {
        var count = 0;
        for (var i = 0; i < a.Pixels.Length; i += Bitmap.BytesPerPixel)
        {
            if (!a.Pixels.AsSpan(i, Bitmap.BytesPerPixel).SequenceEqual(b.Pixels.AsSpan(i, Bitmap.BytesPerPixel)))
                count++;
        }
        return count;
    }

    /// <summary>How many pixels of a picture drawn over black show any colour.</summary>
    public static int PixelsShown(Bitmap picture)
    {
        var count = 0;
        for (var i = 0; i < picture.Pixels.Length; i += Bitmap.BytesPerPixel)
        {
            if (picture.Pixels.AsSpan(i, 3).IndexOfAnyExcept((byte)0) >= 0)
                count++;
        }
        return count;
    }

    /// <summary>A square picture of one colour, four bytes a pixel.</summary>
    public static Bitmap Solid(int side, byte[] colour) =>
        new(side, side, [.. Enumerable.Repeat(colour, side * side).SelectMany(channel => channel)]);
}
