using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

/// <summary>A corner as the shader reads it. Colours are four bytes: red, green, blue, alpha.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex
{
    /// <summary>In screen units.</summary>
    public Vector2 Position;
    public Vector2 Uv;

    /// <summary>Left, bottom, right and top, in screen units.</summary>
    public Vector4 Clip;
    public uint Tint;

    /// <summary>The colour laid over the picture; alpha says how much of it.</summary>
    public uint Overlay;

    /// <summary>Light added to the picture; alpha says how grey the picture is.</summary>
    public uint Glow;

    /// <summary>Light added in the middle of the shine's band, at half its strength; alpha is 1 for additive quads.</summary>
    public uint Shine;

    /// <summary>The distance from the middle of the shine's band, in band widths.</summary>
    public float ShineDistance;

    /// <summary>Which of its batch's textures the quad shows.</summary>
    public float Slot;
}
