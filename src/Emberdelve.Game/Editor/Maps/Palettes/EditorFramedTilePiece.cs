namespace Emberdelve.Game.Shell;

/// <summary>A palette tile that is also framed while it is chosen.</summary>
public abstract class EditorFramedTilePiece : EditorTilePiece
{
    private Image SelectedImage = null!;

    public override void SetSelected(bool selected)
    {
        base.SetSelected(selected);
        SelectedImage.Visible = selected;
    }

    protected override void Build(Box root)
    {
        base.Build(root);
        root.With(Kit.Selection(out SelectedImage));
    }
}
