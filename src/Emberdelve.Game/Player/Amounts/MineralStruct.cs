namespace Emberdelve.Game.Rules;

/// <summary>An amount of one raw mineral, or of the ingots smelted from it.</summary>
public record struct MineralStruct(MineralType mineralType, int Count, bool isIngot);
