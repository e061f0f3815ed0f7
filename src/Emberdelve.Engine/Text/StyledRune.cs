using System.Text;

namespace Emberdelve.Engine;

/// <summary>A character with the colour and font size that its tags give it, if any.</summary>
internal readonly record struct StyledRune(Rune Rune, Color? Color, float? Size);
