/*
 * Adds a row of set toggles above the tile grid. Source reads the chosen set's index, so changing
 * that index and remaking the entries swaps the palette.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>The wall palette: one of the wall sets, and its tiles.</summary>
public sealed class EditorWallTileHandler : EditorTileHandler
{
    private EditorPool<EditorWallTypeToggle> toggleList = null!;

    public Box ToggleHead { get; } = Kit.Grid(10).Spaced(Gap.Tiny);
    public int targetWallTypeIndex { get; private set; }

    protected override IReadOnlyList<Tile> Source => TileDataBox.Inst.WallTiles[targetWallTypeIndex].tiles;

    public override void OnStageChanged()
    {
        toggleList.HideAll();
        foreach (var _ in TileDataBox.Inst.WallTiles)
            toggleList.Take();
        UpdateWallTiles();
    }

    /// <summary>Chooses set 0 and no tile.</summary>
    public override void SetEnable() => SetWallType(0);

    /// <summary>
    /// The index must change before the entries are remade, since Source reads it. The old choice
    /// belonged to another set and is dropped before the controller hears of the change.
    /// </summary>
    public void SetWallType(int set)
    {
        targetWallTypeIndex = set;
        foreach (var toggle in toggleList.Shown)
            toggle.SetSelected(toggle.myIndex == set);
        UpdateWallTiles();
        SetToggle(null);
        EditorPlayerController.Inst.OnTileChanged();
    }

    /// <summary>Shows the tiles of the chosen set.</summary>
    public void UpdateWallTiles() => base.OnStageChanged();

    protected override EditorTilePiece MakeEntry() => new EditorWallTile();

    protected override void Build(Box root)
    {
        var made = 0;
        // Numbers the toggles 0, 1, 2 in the order they are made; each keeps its set number when
        // the pool reuses it.
        toggleList = new(ToggleHead, () => new EditorWallTypeToggle(made++));
        base.Build(root);
    }

    protected override Box Content() => Kit.Column(ToggleHead, tileHead);
}
