namespace Emberdelve.Engine;

/// <summary>One flat colour of a <see cref="RuleTile"/>.</summary>
/// <param name="Depth">How many cells inside the tiles' outline it begins; negative for outside.</param>
/// <param name="Offset">Moves it, for a shadow or the top of a cliff.</param>
public readonly record struct TerrainBand(float Depth, Color Color, Vector2 Offset = default);
