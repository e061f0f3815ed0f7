namespace Emberdelve.Engine;

/// <summary>A tint that is blended between four corners.</summary>
public readonly record struct ColorGradient(Color TopLeft, Color TopRight, Color BottomLeft, Color BottomRight)
{
    public ColorGradient(Color top, Color bottom)
        : this(top, top, bottom, bottom) { }

    public ColorGradient(Color all)
        : this(all, all) { }

    /// <summary>The tint at a point, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Color At(float x, float y) =>
        Color.Lerp(Color.Lerp(BottomLeft, BottomRight, x), Color.Lerp(TopLeft, TopRight, x), y);
}
