/*
 * Gives the boots sheet a model type, with lookup from SheetModel.
 */
namespace Emberdelve.Game.Rules;

public sealed class Equip_BootsModel(Equip_BootsRecord[] records)
    : SheetModel<Equip_BootsIdentifier, Equip_BootsRecord>(records);
