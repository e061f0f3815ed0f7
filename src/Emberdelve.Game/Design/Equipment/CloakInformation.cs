/*
 * A cloak, with nothing beyond the shared equipment data.
 */
namespace Emberdelve.Game.Rules;

public sealed record CloakInformation(int ItemIndex, string Name, EquipmentTier itemTier)
    : EquipmentInformation(ItemIndex, Name, itemTier);
