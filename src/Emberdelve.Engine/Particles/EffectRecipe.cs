namespace Emberdelve.Engine;

/// <summary>A particle effect, as written in <c>content/effects</c>: emitters from back to front.</summary>
public sealed record EffectRecipe
{
    /// <summary>Other recipes whose emitters come first, in this recipe's palette, swaps and scale.</summary>
    public string[] Of { get; init; } = [];
    public EmitterRecipe[] Emitters { get; init; } = [];
    public Dictionary<string, string> Palette { get; init; } = [];

    /// <summary>Sprites to show in place of others.</summary>
    public Dictionary<string, string> Swap { get; init; } = [];
    public float Scale { get; init; } = 1;
}
