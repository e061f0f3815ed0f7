/*
 * Shows one tile as a button and sends its click to the editor, through the OnClicked that each
 * kind of tile defines. The palette gives it a tile with SetEnable and marks the choice with
 * SetSelected.
 */
namespace Emberdelve.Game.Shell;

/// <summary>One tile of a palette. The chosen one is grey and cannot be pressed.</summary>
public abstract class EditorTilePiece : Widget
{
    private Button myButton = null!;

    public Image BackgroundImage { get; } = Kit.Column().Card();
    public Image IconImage { get; } = new Image().High(Kit.TouchSize);
    public bool isSelected { get; private set; }
    public Tile targetTile { get; private set; } = null!;

    /// <summary>
    /// Entries are pooled, so a reused one drops its earlier selection here. Build must have run,
    /// because SetSelected needs the button.
    /// </summary>
    public void SetEnable(Tile tile)
    {
        targetTile = tile;
        IconImage.Sprite = tile.Sprite;
        SetSelected(false);
    }

    public virtual void SetSelected(bool selected)
    {
        isSelected = selected;
        myButton.Interactable = !selected;
        (BackgroundImage.Color, IconImage.Color) = selected
            ? (EditorToggleBase.SelectedColor, EditorToggleBase.SelectedColor)
            : (Color.White, Color.White);
    }

    /// <summary>Tells the editor that this tile was chosen.</summary>
    protected abstract void OnClicked(EditorHandler editor);

    protected override void Build(Box root) =>
        root.Holding(
            Kit.Tappable(out myButton, BackgroundImage.Holding(IconImage)).OnClick(() => OnClicked(EditorHandler.Inst))
        );
}
