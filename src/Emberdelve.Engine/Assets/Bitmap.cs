using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

/// <summary>A picture in memory: premultiplied RGBA, four bytes a pixel, top row first.</summary>
public sealed record Bitmap(int Width, int Height, byte[] Pixels)
{
    public const int BytesPerPixel = 4;

    public Bitmap(int width, int height)
        : this(width, height, new byte[width * height * BytesPerPixel]) { }

    /// <summary>A copy inside a larger picture whose margin repeats the edge pixels, so that filtering shows no seam.</summary>
    internal Bitmap Extruded(int margin, int width, int height)
    {
        var result = new Bitmap(width, height);
        var source = MemoryMarshal.Cast<byte, uint>(Pixels);
        var target = MemoryMarshal.Cast<byte, uint>(result.Pixels.AsSpan());
        for (var y = 0; y < height; y++)
        {
            var from = source.Slice(Math.Clamp(y - margin, 0, Height - 1) * Width, Width);
            var to = target.Slice(y * width, width);
            to[..margin].Fill(from[0]);
            from.CopyTo(to[margin..]);
            to[(margin + Width)..].Fill(from[^1]);
        }
        return result;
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
