using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The tiles of one chapter: its bare floor, and what may stand on it.</summary>
public sealed class StageTileSpritePack(Landscape land)
{
    private readonly Tile[] FieldTiles = [land.Path, land.Cliff, land.Water, land.Walls, land.Trees];

    public Tile GetTile(int id) => FieldTiles[id];

    public Tile GetClearTile() => land.Ground;

    public Sprite GetDefaultSprite(int id) => FieldTiles[id].Sprite;
}
