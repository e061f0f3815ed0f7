namespace Emberdelve.Game.Rules;

/// <summary>What an opened box holds besides its currency and ingots.</summary>
public enum ItemBoxGachaObjectType
{
    NONE,
    ACC,
    POTION,
    SKILL,
    RUNE,
    GOLD_APPLE,
    ENCHANT_BOOK,
}
