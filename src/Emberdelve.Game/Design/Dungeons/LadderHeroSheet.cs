namespace Emberdelve.Game.Rules;

/// <summary>The opponent of a league: its costume, an item for each equipment slot, and how much it is scaled up.</summary>
public sealed record LadderHeroSheet(HeroType heroType, int[] equipmentIndexes, float LevelPow);
