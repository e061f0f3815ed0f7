/*
 * Gives the armor sheet a model type, with lookup from SheetModel.
 */
namespace Emberdelve.Game.Rules;

public sealed class Equip_ArmorModel(Equip_ArmorRecord[] records)
    : SheetModel<Equip_ArmorIdentifier, Equip_ArmorRecord>(records);
