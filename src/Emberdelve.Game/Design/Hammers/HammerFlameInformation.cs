namespace Emberdelve.Game.Rules;

/// <summary>A level of the hammer's flame: its bonus, and what it takes to leave it. Times are in seconds.</summary>
public sealed record HammerFlameInformation(
    int icon,
    float Abilities,
    int upgradeTime,
    int unLockHeroLevel,
    int gold,
    int souls
)
{
    public Sprite IconImage => Art.Get($"flames/{icon}");
    public CostStruct goldCost => new(CostType.GOLD, gold);
    public CostStruct soulCost => new(CostType.SOUL_STONE, souls);
}
