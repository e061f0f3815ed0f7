namespace Emberdelve.Game.Rules;

/// <summary>What a reward piece holds.</summary>
public enum GachaRollPieceType
{
    SKILL,
    KNIGHT,
    ACC,
    ITEM_BOX,
    POTION,
    COST,
    INGOT,
    ITEM,
    ARTIFACT,
    COSTUM,
    TITLE,
    NO_ADS,
}
