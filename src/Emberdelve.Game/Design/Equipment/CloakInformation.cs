namespace Emberdelve.Game;

public sealed record CloakInformation(int ItemIndex, string Name, EquipmentTier itemTier)
    : EquipmentInformation(ItemIndex, Name, itemTier);
