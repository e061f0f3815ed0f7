/*
 * A helmet, with nothing beyond the shared equipment data.
 */
namespace Emberdelve.Game.Rules;

public sealed record HelmetInformation(int ItemIndex, string Name, EquipmentTier itemTier)
    : EquipmentInformation(ItemIndex, Name, itemTier);
