namespace Emberdelve.Game.Rules;

/// <summary>What a socket of an equipment slot can hold.</summary>
public enum SlotOptionType
{
    NONE,
    AD,
    AD_PER,
    CRIT_DMG,
    CRIT_PER,
    AP,
    SKILL_ACC,
    LAST_DAMAGE_INCREASE,
    LAST_DAMAGE_DECREASE,
    TOUGHNESS,
    BOSS_DAMAGE_PER,
    ROCK_DAMAGE_PER,
    AD_PEN,
    ASPD,
    HP,
    HP_PER,
    DEF,
    DEF_PER,
    MDEF,
    MDEF_PER,
    AVOID,
    MOVE_SPEED,
}
