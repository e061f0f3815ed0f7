/*
 * Names the potions; each name becomes part of a text and art key.
 */
namespace Emberdelve.Game.Rules;

public enum PotionType
{
    VITALITY_1,
    EXPERIENCE_1,
    WARRIOR_1,
    SOLID_1,
    SPEED_1,
    SKILL_ACCELERATION_1,
    GOLD_1,
    VITALITY_2,
    EXPERIENCE_2,
    WARRIOR_2,
    SOLID_2,
    SPEED_2,
    SKILL_ACCELERATION_2,
    GOLD_2,
}
