using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Emberdelve.Engine;

/// <summary>A <see cref="Material"/> spread over the area of one picture, worked out once for all of its corners.</summary>
internal readonly struct MaterialValues
{
    // A full glow lifts a picture well short of white, so that it stays readable.
    private const float GlowStrength = 0.4f;
    private const float ShineDiagonal = -45;

    public static readonly MaterialValues Plain = new(new Material(), default);

    private readonly Vector4 bottomTint;
    private readonly Vector4 tintPerUnit;
    private readonly float bottom;
    private readonly Vector2 shineSlope;
    private readonly float shineOffset;

    public MaterialValues(Material material, Rect area)
    {
        var fade = new Vector4(1, 1, 1, material.Alpha);
        bottom = area.Min.Y;
        bottomTint = AsVector(material.GradientBottom) * fade;
        tintPerUnit = area.Height > 0 ? (AsVector(material.GradientTop) * fade - bottomTint) / area.Height : default;

        Overlay = Pack(AsVector(material.HitEffectColor) with { W = material.HitEffectBlend });
        Glow = Pack((AsVector(material.GlowColor) * material.Glow * GlowStrength) with { W = material.Grey });

        var shines = material is { ShineLocation: > 0 and < 1, ShineWidth: > 0 } && area.Width * area.Height > 0;
        var light = shines ? AsVector(material.ShineColor) * material.ShineGlow / 2 : default;
        Shine = Pack(light with { W = 0 });
        if (!shines)
            return;

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(ShineDiagonal + material.ShineRotate));
        var across = MathF.Abs(cos * area.Width) + MathF.Abs(sin * area.Height);
        var middle = (material.ShineLocation - 0.5f) * (1 + 2 * material.ShineWidth);
        shineSlope = new Vector2(cos, sin) / (across * material.ShineWidth);
        shineOffset = -Vector2.Dot(area.Center, shineSlope) - middle / material.ShineWidth;
    }

    public uint Overlay { get; }
    public uint Glow { get; }
    public uint Shine { get; }

    /// <summary>True if a band of light crosses the picture, whose place on the screen the transform decides.</summary>
    public bool Shines => shineSlope != Vector2.Zero;

    /// <summary>True if <see cref="TintAt"/> is exactly one everywhere: no fade and no gradient.</summary>
    public bool TintsPlainly => bottomTint == Vector4.One && tintPerUnit == Vector4.Zero;

    public Vector4 TintAt(Vector2 point) => bottomTint + tintPerUnit * (point.Y - bottom);

    public float ShineDistanceAt(Vector2 point) => Vector2.Dot(point, shineSlope) + shineOffset;

    /// <summary>The shine's distance as a function of screen units, for quads placed through a transform.</summary>
    public (Vector2 Slope, float Offset) ShineOnScreen(in Matrix3x2 transform)
    {
        if (shineSlope == Vector2.Zero || !Matrix3x2.Invert(transform, out var toLocal))
            return (Vector2.Zero, shineSlope == Vector2.Zero ? shineOffset : 0);
        var slope = new Vector2(
            toLocal.M11 * shineSlope.X + toLocal.M12 * shineSlope.Y,
            toLocal.M21 * shineSlope.X + toLocal.M22 * shineSlope.Y
        );
        return (slope, toLocal.M31 * shineSlope.X + toLocal.M32 * shineSlope.Y + shineOffset);
    }

    // Both run for every corner of a frame, inside methods too large for the compiler to inline them unasked.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 AsVector(Color color) => new(color.R, color.G, color.B, color.A);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Pack(Vector4 color)
    {
        var bytes = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * byte.MaxValue + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    /// <summary>
    /// What <see cref="Pack"/> gives, worked out on all four channels at once: the processor's least and greatest keep
    /// the second of two values where the first is not a number, so one is held to 0, as it packs; each channel then
    /// lies between a half and 255.5, where a truncation to a whole number is a truncation to a byte.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint PackQuickly(Vector4 color)
    {
        if (!Sse2.IsSupported)
            return Pack(color);
        var held = Sse.Min(Sse.Max(color.AsVector128(), Vector128<float>.Zero), Vector128<float>.One);
        var bytes = Sse.Add(Sse.Multiply(held, Vector128.Create((float)byte.MaxValue)), Vector128.Create(0.5f));
        var whole = Sse2.ConvertToVector128Int32WithTruncation(bytes);
        var narrowed = Sse2.PackSignedSaturate(whole, whole);
        return Sse2.PackUnsignedSaturate(narrowed, narrowed).AsUInt32().ToScalar();
    }
}
