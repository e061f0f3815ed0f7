namespace Emberdelve.Game.Rules;

/// <summary>What the hero has with nothing worn and nothing bought.</summary>
public readonly record struct UnitStartStats(long START_HP, long START_AD, long START_DEF, long START_MDEF);
