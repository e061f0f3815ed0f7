namespace Emberdelve.Game.Rules;

/// <summary>An amount of item boxes of one grade.</summary>
public record struct ItemBoxStruct(ItemBoxType boxType, int Count);
