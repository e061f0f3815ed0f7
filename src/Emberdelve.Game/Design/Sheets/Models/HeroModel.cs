namespace Emberdelve.Game;

public sealed class HeroModel(HeroRecord[] records) : SheetModel<HeroIdentifier, HeroRecord>(records);
