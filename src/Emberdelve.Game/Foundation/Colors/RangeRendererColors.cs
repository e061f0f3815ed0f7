namespace Emberdelve.Game;

/// <summary>The fill and the outline of a range circle.</summary>
public readonly record struct RangeRendererColors(Color meshColor, Color lineRendererCol);
