using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

/// <summary>
/// A corner as the shader reads it: what differs from corner to corner. What a whole quad shares is in its
/// <see cref="Look"/>. Colours are four bytes: red, green, blue, alpha.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex
{
    /// <summary>Texture coordinates count in these steps, which hit every pixel's edge on any page.</summary>
    public const float UvSteps = 65536;

    /// <summary>In screen units, or in a kept mesh's own space.</summary>
    public Vector2 Position;

    /// <summary>In steps of <see cref="UvSteps"/> across and up the page.</summary>
    public ushort U;
    public ushort V;

    public uint Tint;

    /// <summary>Which of its list's looks the quad has.</summary>
    public ushort Look;

    /// <summary>Which of its batch's textures the quad shows.</summary>
    public byte Slot;

    private readonly byte unused;

    public Vector2 Uv
    {
        readonly get => new Vector2(U, V) / UvSteps;
        set
        {
            var steps = Vector2.Clamp(Vector2.Round(value * UvSteps), Vector2.Zero, new(ushort.MaxValue));
            (U, V) = ((ushort)steps.X, (ushort)steps.Y);
        }
    }
}
