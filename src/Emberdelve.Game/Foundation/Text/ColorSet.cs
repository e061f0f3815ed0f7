namespace Emberdelve.Game;

/// <summary>The four corners of a gradient.</summary>
public readonly record struct ColorSet(
    Color topLeftColor,
    Color topRightColor,
    Color bottomLeftColor,
    Color bottomRightColor
);
