namespace Emberdelve.Game;

public sealed record ArmorInformation(int ItemIndex, string Name, EquipmentTier itemTier)
    : EquipmentInformation(ItemIndex, Name, itemTier);
