namespace Emberdelve.Game.Rules;

/// <summary>Identifies one town map: its pool, its landscape and its number among the maps that share both.</summary>
public readonly record struct TownMapKey(TownMapLevelType LevelType, TownConcept Concept, int PackIndex);
