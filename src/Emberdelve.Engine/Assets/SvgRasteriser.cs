using SkiaSharp;
using Svg.Skia;

namespace Emberdelve.Engine;

internal static class SvgRasteriser
{
    /// <summary>Draws a document of the given size so that it fills a new bitmap.</summary>
    public static Bitmap Draw(string document, Vector2 size, int width, int height)
    {
        var bitmap = new Bitmap(width, height);
        Draw(document, size, width, height, bitmap.Pixels);
        return bitmap;
    }

    /// <summary>
    /// Draws a document of the given size so that it fills <paramref name="pixels"/>: premultiplied RGBA, four bytes a
    /// pixel, top row first. The pixels are drawn in place, so that a caller may use the same memory again.
    /// </summary>
    public static unsafe void Draw(string document, Vector2 size, int width, int height, Span<byte> pixels)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, info.BytesSize, nameof(pixels));
        using var svg = new SKSvg();
        fixed (byte* start = pixels)
        {
            using var surface =
                SKSurface.Create(info, (nint)start, info.RowBytes)
                ?? throw new InvalidOperationException($"No surface of {width} × {height} pixels could be made.");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / size.X, height / size.Y);
            if (svg.FromSvg(document) is { } picture)
                canvas.DrawPicture(picture);
            canvas.Flush();
        }
    }
}
