using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

/// <summary>A picture in memory: premultiplied RGBA, four bytes a pixel, top row first.</summary>
public sealed record Bitmap(int Width, int Height, byte[] Pixels)
{
    public const int BytesPerPixel = 4;

    public Bitmap(int width, int height)
        : this(width, height, new byte[width * height * BytesPerPixel]) { }

    /// <summary>
    /// Copies the pixels of a picture of that size into the middle of a larger one, <paramref name="target"/> of
    /// <paramref name="width"/> by <paramref name="height"/>, whose margin repeats the edge pixels so that filtering
    /// shows no seam.
    /// </summary>
    internal static void Extrude(
        ReadOnlySpan<byte> pixels,
        int pictureWidth,
        int pictureHeight,
        int margin,
        int width,
        int height,
        Span<byte> target
    )
    {
        var source = MemoryMarshal.Cast<byte, uint>(pixels);
        var to = MemoryMarshal.Cast<byte, uint>(target);
        for (var y = 0; y < height; y++)
        {
            var from = source.Slice(Math.Clamp(y - margin, 0, pictureHeight - 1) * pictureWidth, pictureWidth);
            var row = to.Slice(y * width, width);
            row[..margin].Fill(from[0]);
            from.CopyTo(row[margin..]);
            row[(margin + pictureWidth)..].Fill(from[^1]);
        }
    }

    /// <summary>The picture at half its size: the next mipmap level.</summary>
    public Bitmap Halved()
    {
        var half = new Bitmap(Width / 2, Height / 2);
        Halve(Pixels, Width, Height, half.Pixels);
        return half;
    }

    /// <summary>Writes the pixels of a picture of that size at half its size into <paramref name="half"/>.</summary>
    public static void Halve(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> half)
    {
        var stride = width * BytesPerPixel;
        var to = 0;
        for (var y = 0; y < height / 2; y++)
        for (var x = 0; x < width / 2; x++)
        for (var channel = 0; channel < BytesPerPixel; channel++)
        {
            var top = 2 * (y * stride + x * BytesPerPixel) + channel;
            var bottom = top + stride;
            var sum = pixels[top] + pixels[top + BytesPerPixel] + pixels[bottom] + pixels[bottom + BytesPerPixel];
            half[to++] = (byte)((sum + 2) / 4);
        }
    }
}
