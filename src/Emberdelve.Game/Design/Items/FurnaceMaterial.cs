namespace Emberdelve.Game;

public readonly record struct FurnaceMaterial(ItemIndex matItem, int Count);
