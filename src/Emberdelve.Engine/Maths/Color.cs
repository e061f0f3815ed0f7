/*
 * Holds a colour as four floats, with arithmetic for blending and conversion to and from hex text.
 * The operators work on all four channels, alpha included, and do not hold results to 0..1; only
 * writing as hex does. Lerp is built on them, and FromHex is TryParse with an exception in place
 * of false.
 */
using System.Globalization;

namespace Emberdelve.Engine;

/// <summary>Red, green, blue and straight (not premultiplied) alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Magenta = new(1, 0, 1);
    /// <summary>
    /// Not full red plus green: in bytes it is 255, 235, 4, so ToHex gives "FFEB04".
    /// </summary>
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Blends with <paramref name="t"/> held to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Maths.Clamp01(t);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA"; the "#" is optional.</summary>
    public static Color FromHex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    /// <inheritdoc cref="FromHex"/>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // On failure the caller gets all zeros, which equals Clear.
        color = default;
        text = text.TrimStart('#');
        if (text.Length is not (3 or 4 or 6 or 8))
            return false;
        if (!uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return false;

        // Bits for each channel: short forms have one hex digit, long forms two. The mask below is
        // then 15 or 255.
        var width = text.Length <= 4 ? 4 : 8;
        var full = (1u << width) - 1;
        // Without alpha digits a full channel is appended, which makes the colour opaque: "F80"
        // becomes F80F and reads as 1, 0.533, 0, 1.
        if (text.Length is 3 or 6)
            bits = bits << width | full;
        color = new(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        // Place 0 is the lowest channel, alpha. Dividing by the mask makes "F" and "FF" both
        // exactly 1.
        float Channel(int place) => (bits >> (place * width) & full) / (float)full;
    }

    /// <summary>"RRGGBB", without a "#".</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>"RRGGBBAA", without a "#".</summary>
    public string ToHexWithAlpha() => $"{ToHex()}{ToByte(A):X2}";

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float factor) =>
        new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);

    /// <summary>
    /// Clamped first, since sums may leave 0..1 and would not fit a byte: 1.2 gives 255. A half
    /// gives 127.5, which rounds to the even 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Maths.RoundToInt(Maths.Clamp01(channel) * 255f);
}
