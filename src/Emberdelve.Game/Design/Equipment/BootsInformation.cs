/*
 * A pair of boots, with nothing beyond the shared equipment data.
 */
namespace Emberdelve.Game.Rules;

public sealed record BootsInformation(int ItemIndex, string Name, EquipmentTier itemTier)
    : EquipmentInformation(ItemIndex, Name, itemTier);
