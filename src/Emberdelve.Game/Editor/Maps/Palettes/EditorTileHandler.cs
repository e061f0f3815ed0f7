namespace Emberdelve.Game.Shell;

/// <summary>The palette of one layer tool: the tiles it may paint, and the one that is chosen.</summary>
public abstract class EditorTileHandler : Widget
{
    private const int Columns = 6;

    private EditorPool<EditorTilePiece> entries = null!;

    public Box tileHead { get; } = Kit.Grid(Columns).Spaced(Gap.Tiny);
    public Tile? lastestTilePiece { get; private set; }

    public IEnumerable<EditorTilePiece> Entries => entries.Shown;

    /// <summary>The tiles of the palette.</summary>
    protected abstract IReadOnlyList<Tile> Source { get; }

    /// <summary>Makes the entries anew from the tiles.</summary>
    public virtual void OnStageChanged()
    {
        entries.HideAll();
        foreach (var tile in Source)
            entries.Take().SetEnable(tile);
    }

    /// <summary>Chooses nothing.</summary>
    public virtual void SetEnable() => SetToggle(null);

    public void SetToggle(Tile? tile)
    {
        lastestTilePiece = tile;
        foreach (var entry in entries.Shown)
            entry.SetSelected(entry.targetTile == tile);
    }

    public Tile? GetTile() => lastestTilePiece;

    protected abstract EditorTilePiece MakeEntry();

    protected override void Build(Box root)
    {
        entries = new(tileHead, MakeEntry);
        root.Column(Content());
    }

    protected virtual Box Content() => tileHead;
}
