using System.Text;

namespace Emberdelve.Engine;

/// <summary>
/// A character with the colour and font size that its tags give it, if any. A size below zero is a share of the label's.
/// </summary>
internal readonly record struct StyledRune(Rune Rune, Color? Color, float? Size);
