namespace Emberdelve.Game.Rules;

/// <summary>One set of wall tiles.</summary>
public sealed record TileObjectList(Tile[] tiles);
