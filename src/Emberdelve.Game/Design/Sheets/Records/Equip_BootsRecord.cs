/*
 * Represents a boots row, whose names EquipRecord fetches under the "boots" text prefix.
 */
namespace Emberdelve.Game.Rules;

public sealed class Equip_BootsRecord(Equip_BootsIdentifier identifier, EquipmentTier equipmnettier)
    : EquipRecord<Equip_BootsIdentifier>(identifier, equipmnettier, "boots")
{
    public Equip_BootsModel? model => ModelManager.Equip_BootsModel;

    /// <summary>The tier, as this sheet spells its column.</summary>
    public EquipmentTier Equipmnettier
    {
        get => Equipmenttier;
        // Goes through the base setter, so edits meet the same check.
        set => Equipmenttier = value;
    }
}
