/*
 * Represents a shield row, whose names EquipRecord fetches under the "shield" text prefix.
 */
namespace Emberdelve.Game.Rules;

public sealed class Equip_ShieldRecord(Equip_ShieldIdentifier identifier, EquipmentTier equipmenttier)
    : EquipRecord<Equip_ShieldIdentifier>(identifier, equipmenttier, "shield")
{
    public Equip_ShieldModel? model => ModelManager.Equip_ShieldModel;
}
