namespace Emberdelve.Game.Rules;

/// <summary>The buttons that buy gacha rolls.</summary>
public enum PurchaseButtonType
{
    KNIGHT_x1,
    KNIGHT_x5,
    SKILL_x1,
    SKILL_x5,
    KNIGHT_MAX,
    SKILL_MAX,
    UPGRADE_KNIGHT,
    ITEM_BOX_1,
    ITEM_BOX_5,
    ITEM_BOX_MAX,
    ARTIFACT,
}
