namespace Emberdelve.Game.Screens;

/// <summary>The kind of screen that opened the equipment popup.</summary>
public enum EquipInfoPanelType
{
    HERO,
    INVENTORY,
    ACC,
}
