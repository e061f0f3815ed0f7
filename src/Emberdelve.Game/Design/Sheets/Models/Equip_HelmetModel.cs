/*
 * Gives the helmet sheet a model type, with lookup from SheetModel.
 */
namespace Emberdelve.Game.Rules;

public sealed class Equip_HelmetModel(Equip_HelmetRecord[] records)
    : SheetModel<Equip_HelmetIdentifier, Equip_HelmetRecord>(records);
