namespace Emberdelve.Game.Rules;

/// <summary>The design sheets that <c>ModelManager</c> loads.</summary>
public enum DatasheetType
{
    Translate = 5,
    Hero = 24,
    Equip_Weapon = 25,
    Equip_Armor = 26,
    Equip_Helmet = 27,
    Equip_Cloak = 28,
    Equip_Boots = 40,
    Equip_Shield = 43,
}
