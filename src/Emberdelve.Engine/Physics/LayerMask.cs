/*
 * Stores one bit per layer number, so a union is a bitwise or and membership a single bit test.
 */
namespace Emberdelve.Engine;

/// <summary>A set of the physics layers 0 to 30.</summary>
public readonly record struct LayerMask(int Bits)
{
    public const int LayerCount = 31;

    public static readonly LayerMask None = new(0);
    /// <summary>
    /// Bits 0 to 30 set and the sign bit clear: exactly LayerCount layers.
    /// </summary>
    public static readonly LayerMask All = new(int.MaxValue);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        foreach (var layer in layers)
            bits |= 1 << layer;
        return new(bits);
    }

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);
}
