/*
 * Represents a helmet row, whose names EquipRecord fetches under the "helmet" text prefix.
 */
namespace Emberdelve.Game.Rules;

public sealed class Equip_HelmetRecord(Equip_HelmetIdentifier identifier, EquipmentTier equipmenttier)
    : EquipRecord<Equip_HelmetIdentifier>(identifier, equipmenttier, "helmet")
{
    public Equip_HelmetModel? model => ModelManager.Equip_HelmetModel;
}
