/*
 * Holds the bands that Tilemap groups by tile instance and traces into one TerrainMesh, while the
 * base Tile gets only a round sample patch, painted by a callback, as its palette sprite.
 */
namespace Emberdelve.Engine;

/// <summary>
/// A tile whose look follows its neighbours: its cells are drawn together as rounded, slightly uneven patches, in
/// bands of colour laid one over the other.
/// </summary>
public sealed class RuleTile(string name, params TerrainBand[] bands) : Tile(Swatch(name, bands))
{
    private const int SwatchPixels = 96;
    private const float SwatchCells = 7;
    private const float SwatchRadius = 2;

    /// <summary>
    /// Order matters: later bands cover earlier ones, and Tilemap sorts terrains by the last band's
    /// Offset.Y, so a laid tile needs at least one.
    /// </summary>
    public IReadOnlyList<TerrainBand> Bands => bands;

    /// <summary>
    /// Empty because TerrainMesh already draws these cells; Tilemap.Build likewise counts no quad
    /// for them.
    /// </summary>
    internal override void Draw(DrawList list, Tilemap map, Cell cell) { }

    private static Sprite Swatch(string name, TerrainBand[] bands) =>
        new(name, new Vector2(SwatchPixels), () => DrawRoundPatch(bands));

    private static Bitmap DrawRoundPatch(TerrainBand[] bands)
    {
        const float pixelsPerCell = SwatchPixels / SwatchCells;
        var bitmap = new Bitmap(SwatchPixels, SwatchPixels);
        for (var i = 0; i < SwatchPixels * SwatchPixels; i++)
        {
            var point = new Vector2(i % SwatchPixels - SwatchPixels / 2, SwatchPixels / 2 - i / SwatchPixels);
            var pixel = Color.Clear;
            foreach (var (depth, color, offset) in bands)
            {
                // At 96 / 7 ≈ 13.7 pixels per cell, depth 0.5 gives a radius of about 20.6 pixels;
                // clamping then softens the last pixel.
                var pixelsInside = (SwatchRadius - depth) * pixelsPerCell - (point - offset * pixelsPerCell).Length();
                pixel = Color.Lerp(pixel, color.WithAlpha(1), color.A * Maths.Clamp01(pixelsInside));
            }
            pixel *= byte.MaxValue;
            ReadOnlySpan<byte> bytes = [(byte)pixel.R, (byte)pixel.G, (byte)pixel.B, (byte)pixel.A];
            bytes.CopyTo(bitmap.Pixels.AsSpan(i * Bitmap.BytesPerPixel));
        }
        return bitmap;
    }
}
