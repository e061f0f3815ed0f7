/*
 * Ties one guild upgrade to the stat it raises, its gain per level and its limits;
 * HeroStatsSheetDataBox loads these steps and looks them up by myType.
 */
namespace Emberdelve.Game.Rules;

/// <summary>A stat bought with skill points. It opens above <paramref name="UNLOCK_HERO_LEVEL"/>, not at it.</summary>
public sealed record GuildUpgradeInformation(
    GuildUpgradeType myType,
    float AbilityUpPow,
    int MAX_LEVEL,
    int UNLOCK_HERO_LEVEL
)
{
    public Sprite IconImage => Art.Get($"stats/{GetTargetingStatsType()}");

    /// <summary>
    /// Three types are spelled unlike their stat and are mapped by hand. The others are parsed by
    /// name, which throws when no stat has that name.
    /// </summary>
    public UnitStatsType GetTargetingStatsType() =>
        myType switch
        {
            GuildUpgradeType.DAMAGE => UnitStatsType.AD,
            GuildUpgradeType.DAMAGE_PER => UnitStatsType.AD_PER,
            GuildUpgradeType.SKILL_ACC => UnitStatsType.SKILL_ACCELERATE,
            _ => Enum.Parse<UnitStatsType>(myType.ToString()),
        };

    public float GetAbility(int level) => AbilityUpPow * level;

    public int GetMaxLevel() => MAX_LEVEL;

    public int GetUnLockHeroLevel() => UNLOCK_HERO_LEVEL;

    public int GetDefaultCost() => 1;
}
