/*
 * Adds a weapon type to the shared equipment columns.
 */
namespace Emberdelve.Game.Rules;

public sealed class Equip_WeaponRecord(
    Equip_WeaponIdentifier identifier,
    EquipmentTier equipmenttier,
    WeaponType weapontype
) : EquipRecord<Equip_WeaponIdentifier>(identifier, equipmenttier, "weapon")
{
    private WeaponType weapontype = weapontype;

    public Equip_WeaponModel? model => ModelManager.Equip_WeaponModel;

    public WeaponType Weapontype
    {
        get => weapontype;
        set => Edit(ref weapontype, value);
    }

    /// <summary>
    /// A target typed as the base class binds to the base overload instead, which leaves out the
    /// weapon type.
    /// </summary>
    public void CopyData(Equip_WeaponRecord target)
    {
        base.CopyData(target);
        target.weapontype = weapontype;
    }
}
