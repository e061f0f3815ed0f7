/*
 * Names the artifacts; ArtifactInformation parses most names as UnitStatsType members and builds
 * icon paths from them, so renaming breaks both.
 */
namespace Emberdelve.Game.Rules;

public enum ArtifactTypes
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
    MDEF_PER,
    GOLD_DROP_PER,
    EXP_PER,
    SKILL_ACC,
    DAMAGE_INCREASE,
    DAMAGE_DECREASE,
    TOUGHNESS,
    AD_PEN,
    MOVE_SPEED,
    BOSS_DAMAGE,
}
