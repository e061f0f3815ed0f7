/*
 * Gives the shield sheet a model type, with lookup from SheetModel.
 */
namespace Emberdelve.Game.Rules;

public sealed class Equip_ShieldModel(Equip_ShieldRecord[] records)
    : SheetModel<Equip_ShieldIdentifier, Equip_ShieldRecord>(records);
