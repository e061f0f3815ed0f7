using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

/// <summary>What all corners of a quad share: where it is clipped, and its material's overlay, glow and shine.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Look
{
    /// <summary>Left, bottom, right and top, in screen units.</summary>
    public Vector4 Clip { get; init; }

    /// <summary>The colour laid over the picture; alpha says how much of it.</summary>
    public uint Overlay { get; init; }

    /// <summary>Light added to the picture; alpha says how grey the picture is.</summary>
    public uint Glow { get; init; }

    /// <summary>Light added in the middle of the shine's band, at half its strength; alpha is 1 for additive quads.</summary>
    public uint Shine { get; init; }

    private readonly uint unused;

    /// <summary>
    /// The distance from the middle of the shine's band, in band widths, is the dot product of a point in screen
    /// units with this, plus <see cref="ShineOffset"/>.
    /// </summary>
    public Vector2 ShineSlope { get; init; }
    public float ShineOffset { get; init; }

    private readonly float padding;

    /// <summary>True if it changes the picture's colours or light at all, rather than only clipping it.</summary>
    public bool HasEffects => Overlay >> 24 != 0 || Glow != 0 || Shine != 0;

    public float ShineDistanceAt(Vector2 point) => Vector2.Dot(point, ShineSlope) + ShineOffset;
}
