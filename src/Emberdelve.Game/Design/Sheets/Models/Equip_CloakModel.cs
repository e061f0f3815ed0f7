/*
 * Gives the cloak sheet a model type, with lookup from SheetModel.
 */
namespace Emberdelve.Game.Rules;

public sealed class Equip_CloakModel(Equip_CloakRecord[] records)
    : SheetModel<Equip_CloakIdentifier, Equip_CloakRecord>(records);
