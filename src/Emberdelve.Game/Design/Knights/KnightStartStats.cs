namespace Emberdelve.Game.Rules;

/// <summary>What a knight has of its own, on top of its share of the hero's stats.</summary>
public readonly record struct KnightStartStats(long HP, long AD, long DEF, long MDEF, float RANGE, float ASPD);
