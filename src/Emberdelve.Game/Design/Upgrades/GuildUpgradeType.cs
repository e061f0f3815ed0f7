/*
 * Names the guild upgrades, most of them spelled exactly like the UnitStatsType they raise.
 */
namespace Emberdelve.Game.Rules;

public enum GuildUpgradeType
{
    DAMAGE,
    DAMAGE_PER,
    HP,
    HP_PER,
    DEF,
    DEF_PER,
    MDEF,
    MDEF_PER,
    ASPD,
    AP,
    MOVE_SPEED,
    SKILL_ACC,
    INGOT_DROP_PER,
    GOLD_DROP_PER,
    EXP_PER,
}
