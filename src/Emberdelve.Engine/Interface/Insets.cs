/*
 * Describes a box's inner margins as a value, built per side, per axis or from one number.
 */
namespace Emberdelve.Engine;

/// <summary>Distances inward from the four edges of a box.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    /// <summary>
    /// Insets of 8 all round total (16, 16).
    /// </summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);
    public Vector2 BottomLeft => new(Left, Bottom);

    public static Insets Of(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    public static implicit operator Insets(float all) => new(all, all, all, all);
}
