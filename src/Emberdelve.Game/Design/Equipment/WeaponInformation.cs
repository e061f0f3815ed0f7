/*
 * Adds a weapon's type to the index, name and tier that EquipmentInformation takes.
 */
namespace Emberdelve.Game.Rules;

public sealed record WeaponInformation(int ItemIndex, string Name, EquipmentTier itemTier, WeaponType weaponType)
    : EquipmentInformation(ItemIndex, Name, itemTier);
