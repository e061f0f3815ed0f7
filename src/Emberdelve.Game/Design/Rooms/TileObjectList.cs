namespace Emberdelve.Game;

/// <summary>One set of wall tiles.</summary>
public sealed record TileObjectList(Tile[] tiles);
