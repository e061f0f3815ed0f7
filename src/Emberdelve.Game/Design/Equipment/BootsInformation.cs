namespace Emberdelve.Game;

public sealed record BootsInformation(int ItemIndex, string Name, EquipmentTier itemTier)
    : EquipmentInformation(ItemIndex, Name, itemTier);
