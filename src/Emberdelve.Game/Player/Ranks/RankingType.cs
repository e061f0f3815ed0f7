/*
 * Names the leaderboards; each member's number is its index in RankingData.Points, so reordering
 * misassigns saved scores.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The leaderboards.</summary>
public enum RankingType
{
    TOWN,
    BOSS,
    LIMIT,
    TIME,
    HYPER_FORCE,
    EQUIP_WEAPON,
    EQUIP_ARMOR,
    EQUIP_HELMET,
    EQUIP_CLOAK,
    EQUIP_BOOTS,
    EQUIP_SHIELD,
    USER_POWER,
    HERO_LEVEL,
}
