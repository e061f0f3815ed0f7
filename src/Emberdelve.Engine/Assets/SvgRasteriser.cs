using SkiaSharp;
using Svg.Skia;

namespace Emberdelve.Engine;

internal static class SvgRasteriser
{
    /// <summary>Draws a document of the given size so that it fills a new bitmap.</summary>
    public static Bitmap Draw(string document, Vector2 size, int width, int height)
    {
        using var svg = new SKSvg();
        using var pixels = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(pixels);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / size.X, height / size.Y);
        if (svg.FromSvg(document) is { } picture)
            canvas.DrawPicture(picture);
        return new Bitmap(width, height, pixels.Bytes);
    }
}
