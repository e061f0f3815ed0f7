namespace Emberdelve.Engine;

/// <summary>One renderer's or image's own effects. They travel with its quads, so they never break a batch.</summary>
public sealed class Material
{
    public float Alpha
    {
        get;
        set => Set(ref field, value);
    } = 1;

    /// <summary>Laid over the picture by <see cref="HitEffectBlend"/>, from 0 (not at all) to 1.</summary>
    public Color HitEffectColor
    {
        get;
        set => Set(ref field, value);
    } = Color.White;
    public float HitEffectBlend
    {
        get;
        set => Set(ref field, value);
    }

    public Color GlowColor
    {
        get;
        set => Set(ref field, value);
    } = Color.White;
    public float Glow
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>How far a band of light has crossed the picture. At 0 and at 1 it is just outside.</summary>
    public float ShineLocation
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The band's reach to either side, as a share of the way across.</summary>
    public float ShineWidth
    {
        get;
        set => Set(ref field, value);
    } = 0.12f;
    public float ShineGlow
    {
        get;
        set => Set(ref field, value);
    } = 0.7f;
    public Color ShineColor
    {
        get;
        set => Set(ref field, value);
    } = Color.White;

    /// <summary>Degrees by which the band's path is turned from the diagonal, top left to bottom right.</summary>
    public float ShineRotate
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>With <see cref="GradientBottom"/>, a tint that changes from the top edge to the bottom edge.</summary>
    public Color GradientTop
    {
        get;
        set => Set(ref field, value);
    } = Color.White;
    public Color GradientBottom
    {
        get;
        set => Set(ref field, value);
    } = Color.White;

    /// <summary>From 0 (full colour) to 1 (shades of grey).</summary>
    public float Grey
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Adds its light to what lies behind, instead of covering it.</summary>
    public bool Additive
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The picture of the interface that draws with it, which hears of each change.</summary>
    internal Box? Owner { get; init; }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Owner?.ChangeDrawing();
    }
}
