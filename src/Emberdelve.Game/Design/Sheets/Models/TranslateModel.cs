namespace Emberdelve.Game;

public sealed class TranslateModel(TranslateRecord[] records)
    : SheetModel<TranslateIdentifier, TranslateRecord>(records);
