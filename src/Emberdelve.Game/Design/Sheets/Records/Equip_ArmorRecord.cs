/*
 * Represents an armor row, whose names EquipRecord fetches under the "armor" text prefix.
 */
namespace Emberdelve.Game.Rules;

public sealed class Equip_ArmorRecord(Equip_ArmorIdentifier identifier, EquipmentTier equipmenttier)
    : EquipRecord<Equip_ArmorIdentifier>(identifier, equipmenttier, "armor")
{
    public Equip_ArmorModel? model => ModelManager.Equip_ArmorModel;
}
