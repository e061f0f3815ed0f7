/*
 * Tells weapon kinds apart; WeaponSpriteSet names a SWORD's art by item and the others' by type.
 */
namespace Emberdelve.Game.Rules;

public enum WeaponType
{
    SWORD,
    SPEAR,
    BOW,
    STAFF,
    WAND,
    DAGGER,
    TWOHAND_SWORD,
    MACE,
    VISION_SWORD,
}
