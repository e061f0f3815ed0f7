/*
 * Keys the achievements: each member needs exactly one record in the design file, whose
 * IsOutQuest, not the prefix here, sets the group.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The lifetime action that an achievement counts.</summary>
public enum AchivementQuestType
{
    IN_DESTROY_ROCK,
    IN_ROUND_CLEAR,
    IN_MINION_KILL,
    IN_BOSS_KILL,
    IN_CHALLANGE_DUNGEON,
    IN_PLAY_TIME,
    OUT_GOLD_UPGRADE,
    OUT_SMELT_COUNT,
    OUT_TIMEMARKET_PURCHASE,
    OUT_SKILL_GACHA,
    OUT_KNIGHT_GACHA,
    OUT_BOX_OPEN,
}
