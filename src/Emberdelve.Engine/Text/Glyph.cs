using SkiaSharp;

namespace Emberdelve.Engine;

/// <summary>A character's shape in one typeface. The advance is in ems.</summary>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance)
{
    public bool IsMissing => Id == 0;
}
