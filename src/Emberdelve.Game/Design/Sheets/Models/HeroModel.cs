/*
 * Gives the hero sheet a model type, with lookup from SheetModel.
 */
namespace Emberdelve.Game.Rules;

public sealed class HeroModel(HeroRecord[] records) : SheetModel<HeroIdentifier, HeroRecord>(records);
