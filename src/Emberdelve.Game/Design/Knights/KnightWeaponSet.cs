namespace Emberdelve.Game.Rules;

/// <summary>The item indexes of what a knight holds from a level on.</summary>
public readonly record struct KnightWeaponSet(int TargetLevel, int WeaponNumbering, int ShieldNumbering);
