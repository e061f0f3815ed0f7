namespace Emberdelve.Game.Rules;

/// <summary>The shares of the hero's stats that a knight takes over.</summary>
public readonly record struct ClassOverideStats(float HP, float AD, float ASPD, float DEF, float MDEF);
