namespace Emberdelve.Game.World;

/// <summary>A cell of a town map on which a rock may stand.</summary>
public readonly record struct MineralSpawnZone(Cell targetPos);
