/*
 * Gives the interface texts a model type, with lookup from SheetModel.
 */
namespace Emberdelve.Game.Rules;

public sealed class TranslateModel(TranslateRecord[] records)
    : SheetModel<TranslateIdentifier, TranslateRecord>(records);
