namespace Emberdelve.Engine;

/// <summary>One renderer's or image's own effects. They travel with its quads, so they never break a batch.</summary>
public sealed class Material
{
    public float Alpha { get; set; } = 1;

    /// <summary>Laid over the picture by <see cref="HitEffectBlend"/>, from 0 (not at all) to 1.</summary>
    public Color HitEffectColor { get; set; } = Color.White;
    public float HitEffectBlend { get; set; }

    public Color GlowColor { get; set; } = Color.White;
    public float Glow { get; set; }

    /// <summary>How far a band of light has crossed the picture. At 0 and at 1 it is just outside.</summary>
    public float ShineLocation { get; set; }

    /// <summary>The band's reach to either side, as a share of the way across.</summary>
    public float ShineWidth { get; set; } = 0.12f;
    public float ShineGlow { get; set; } = 0.7f;
    public Color ShineColor { get; set; } = Color.White;

    /// <summary>Degrees by which the band's path is turned from the diagonal, top left to bottom right.</summary>
    public float ShineRotate { get; set; }

    /// <summary>With <see cref="GradientBottom"/>, a tint that changes from the top edge to the bottom edge.</summary>
    public Color GradientTop { get; set; } = Color.White;
    public Color GradientBottom { get; set; } = Color.White;

    /// <summary>From 0 (full colour) to 1 (shades of grey).</summary>
    public float Grey { get; set; }

    /// <summary>Adds its light to what lies behind, instead of covering it.</summary>
    public bool Additive { get; set; }
}
