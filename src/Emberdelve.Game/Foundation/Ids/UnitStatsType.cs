namespace Emberdelve.Game;

/// <summary>The stats of a unit. Percentage kinds are fractions: 0.25 is 25 %.</summary>
public enum UnitStatsType
{
    AD,
    AD_PER,
    HP,
    HP_PER,
    ASPD,
    DEF,
    DEF_PER,
    CRIT_DMG,
    CRIT_PER,
    AP,
    AVOID,
    MDEF,
    GOLD_DROP_PER,
    EXP_PER,
    SKILL_ACCELERATE,
    LAST_DAMAGE_INCREASE,
    LAST_DAMAGE_DECRESE,
    TOUGHNESS,
    AD_PEN,
    RANGE,
    MOVE_SPEED,
    BOSS_DAMAGE_PER,
    MDEF_PER,
    ROCK_DAMAGE_PER,
    INGOT_DROP_PER,
    DUNGEON_TIME,
    EQUIPMENT_SMELT_STATS,
}
