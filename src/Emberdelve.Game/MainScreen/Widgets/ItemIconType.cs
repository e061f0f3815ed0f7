/*
 * Names the kind that an ItemIcon last showed, as recorded by ShowAs.
 */
namespace Emberdelve.Game.Screens;

public enum ItemIconType
{
    WEAPON,
    ARMORS,
    MISC,
    ACC,
    POTION,
    SKILL,
    KNIGHT,
    ARTIFACT,
    HERO_COSTUM,
    HERO_TITLE,
    TOTEM,
    GOLD_TOTEM,
    PER_TOTEM,
}
