using SkiaSharp;

namespace Emberdelve.Engine;

/// <summary>White pictures of glyphs and of their outlines, rasterised at the size at which they are shown.</summary>
internal static class GlyphAtlas
{
    /// <summary>Small glyphs are kept at this many offsets within a pixel, so that spacing stays even.</summary>
    public const int Phases = 3;

    /// <summary>Up to this size in pixels every whole size has its own pictures.</summary>
    public const int LargestExact = 32;

    private const int Largest = 160;
    private const int CoarseStep = 8;
    private const float OutlineEms = 0.11f;
    private const float ThinnestOutline = 1.25f;

    private static readonly Dictionary<(SKTypeface, ushort, int, int, bool), Picture> Pictures = [];

    /// <summary>The size that is rasterised for a wanted one.</summary>
    public static int SizeFor(float pixels) =>
        pixels <= LargestExact
            ? Math.Max(1, Maths.RoundToInt(pixels))
            : Math.Min(Largest, Maths.CeilToInt(pixels / CoarseStep) * CoarseStep);

    public static Picture Get(Glyph glyph, int size, int phase, bool outline)
    {
        var key = (glyph.Face, glyph.Id, size, phase, outline);
        if (!Pictures.TryGetValue(key, out var picture))
            Pictures[key] = picture = Rasterise(glyph, size, (float)phase / Phases, outline);
        return picture;
    }

    private static Picture Rasterise(Glyph glyph, int size, float shift, bool outline)
    {
        using var font = new SKFont(glyph.Face, size) { Hinting = SKFontHinting.None, LinearMetrics = true };
        using var path = font.GetGlyphPath(glyph.Id) ?? new SKPath();
        var reach = outline ? Math.Max(ThinnestOutline, size * OutlineEms) : 0;
        var bounds = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, reach + 2, reach + 1), outwards: true);

        using var pixels = new SKBitmap(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(pixels);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear();
        canvas.Translate(shift - bounds.Left, -bounds.Top);
        canvas.DrawPath(path, paint);
        if (outline)
        {
            (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (true, 2 * reach, SKStrokeJoin.Round);
            canvas.DrawPath(path, paint);
        }
        var region = Atlas.Shared.Add(new Bitmap(bounds.Width, bounds.Height, pixels.Bytes));
        return new(region, new Rect(bounds.Left, -bounds.Bottom, bounds.Width, bounds.Height));
    }

    /// <summary>The area is in pixels from the start of the glyph's baseline.</summary>
    public readonly record struct Picture(TextureRegion Region, Rect Area);
}
