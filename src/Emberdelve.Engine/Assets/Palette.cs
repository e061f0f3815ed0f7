using SkiaSharp;

namespace Emberdelve.Engine;

/// <summary>The rules that derive a palette colour's highlight, shade and top-lit gradient.</summary>
internal static class Palette
{
    private const string LightSuffix = "-light";
    private const string DarkSuffix = "-dark";

    // Warm light and violet shade keep derived colours from going chalky or muddy.
    private static readonly SKColor Sunlight = new(0xff, 0xfb, 0xe8);
    private static readonly SKColor Shade = new(0x2a, 0x14, 0x40);

    /// <summary>The colour of <c>var(--name)</c>, or null when the palette has no such slot.</summary>
    public static string? Resolve(IReadOnlyDictionary<string, string> slots, string name)
    {
        if (slots.TryGetValue(name, out var colour))
            return colour;
        if (name.EndsWith(LightSuffix) && slots.TryGetValue(name[..^LightSuffix.Length], out colour))
            return Mix(colour, Sunlight, 0.42f);
        if (name.EndsWith(DarkSuffix) && slots.TryGetValue(name[..^DarkSuffix.Length], out colour))
            return Mix(colour, Shade, 0.34f);
        return null;
    }

    public static (string Top, string Bottom) Gradient(string colour) =>
        (Mix(colour, Sunlight, 0.26f), Mix(colour, Shade, 0.17f));

    public static bool IsColour(string text) => text == "none" || (text[0] == '#' && SKColor.TryParse(text, out _));

    private static string Mix(string colour, SKColor other, float share)
    {
        if (!SKColor.TryParse(colour, out var own))
            return colour;
        int Channel(byte from, byte to) => (int)MathF.Round(float.Lerp(from, to, share));
        return $"#{Channel(own.Red, other.Red):x2}{Channel(own.Green, other.Green):x2}{Channel(own.Blue, other.Blue):x2}";
    }
}
