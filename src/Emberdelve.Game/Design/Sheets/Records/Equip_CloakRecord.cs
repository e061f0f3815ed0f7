/*
 * Represents a cloak row, whose names EquipRecord fetches under the "cloak" text prefix.
 */
namespace Emberdelve.Game.Rules;

public sealed class Equip_CloakRecord(Equip_CloakIdentifier identifier, EquipmentTier equipmenttier)
    : EquipRecord<Equip_CloakIdentifier>(identifier, equipmenttier, "cloak")
{
    public Equip_CloakModel? model => ModelManager.Equip_CloakModel;
}
