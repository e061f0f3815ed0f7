namespace Emberdelve.Game;

/// <summary>The two ends of a vertical gradient.</summary>
public readonly record struct ColorSet(Color topColor, Color bottomColor);
