/*
 * Builds textured quads in one colour by pairing each position with a corner of a texture region;
 * the rectangle form only works out positions for the general one.
 */
namespace Emberdelve.Engine;

/// <summary>Four free corners, in order round the edge. Two equal corners make a triangle.</summary>
public record struct Quad(Texture Texture, Corner BottomLeft, Corner BottomRight, Corner TopRight, Corner TopLeft)
{
    /// <summary>
    /// An area from (0, 0) to (2, 1) gives (0, 0), (2, 0), (2, 1), (0, 1).
    /// </summary>
    public static Quad Of(in TextureRegion region, Rect area, Color color) =>
        Of(region, area.Min, new(area.Max.X, area.Min.Y), area.Max, new(area.Min.X, area.Max.Y), color);

    /// <summary>
    /// Bottom right samples at TopRight.X and BottomLeft.Y, top left the reverse, so positions
    /// passed in another order turn or mirror the picture.
    /// </summary>
    public static Quad Of(
        in TextureRegion region,
        Vector2 bottomLeft,
        Vector2 bottomRight,
        Vector2 topRight,
        Vector2 topLeft,
        Color color
    ) =>
        new(
            region.Texture,
            new(bottomLeft, region.BottomLeft, color),
            new(bottomRight, new(region.TopRight.X, region.BottomLeft.Y), color),
            new(topRight, region.TopRight, color),
            new(topLeft, new(region.BottomLeft.X, region.TopRight.Y), color)
        );
}
