namespace Emberdelve.Game;

/// <summary>Chooses one of the wall sets, by its number from 1.</summary>
public sealed class EditorWallTypeToggle(int set) : EditorToggleBase
{
    public int myIndex => set;

    protected override void OnClicked() => EditorHandler.Inst.wallTileHandler.SetWallType(set);

    protected override void Build(Box root)
    {
        base.Build(root);
        IndexText.Text = $"{set + 1}";
    }
}
