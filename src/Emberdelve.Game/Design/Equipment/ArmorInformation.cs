/*
 * An armor piece, with nothing beyond the shared equipment data.
 */
namespace Emberdelve.Game.Rules;

public sealed record ArmorInformation(int ItemIndex, string Name, EquipmentTier itemTier)
    : EquipmentInformation(ItemIndex, Name, itemTier);
