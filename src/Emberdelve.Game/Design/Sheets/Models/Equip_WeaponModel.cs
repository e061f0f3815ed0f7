/*
 * Gives the weapon sheet a model type, with lookup from SheetModel.
 */
namespace Emberdelve.Game.Rules;

public sealed class Equip_WeaponModel(Equip_WeaponRecord[] records)
    : SheetModel<Equip_WeaponIdentifier, Equip_WeaponRecord>(records);
