/*
 * Carries one ground of a dungeon on a grid of its own, hung under its node when attached.
 * DungeonObject numbers the pieces through Initialize and compares those numbers to decide which
 * one SetEnables shows.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>One of the alternative grounds of a dungeon.</summary>
public sealed class DungeonMapPiece(MapLayout layout) : Component
{
    private int myIndex;

    public MapGrid grid { get; } = new(layout);

    public void Initialize(int mapIndex) => myIndex = mapIndex;

    public int GetMapIndex() => myIndex;

    public void SetEnables(bool shown) => Node.Visible = shown;

    public Tilemap GetTilemap(MapTilemapLayer layer) => grid.GetTilemap(layer);

    public void UpdateShadow() => grid.UpdateShadow();

    protected override void OnAttach() => Node.AddOnChild(grid);
}
