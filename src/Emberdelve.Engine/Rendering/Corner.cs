namespace Emberdelve.Engine;

/// <summary>One corner of a <see cref="Quad"/>: where it is, its texture coordinates and its tint.</summary>
public record struct Corner(Vector2 Position, Vector2 Uv, Color Color);
