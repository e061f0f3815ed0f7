namespace Emberdelve.Game;

/// <summary>Two colours: the ends of a gradient.</summary>
public sealed record ColorGradientSet(Color color1, Color color2)
{
    /// <summary>From the first colour at the top to the second at the bottom.</summary>
    public ColorGradient ToGradient() => new(color1, color2);
}
