namespace Emberdelve.Game;

/// <summary>One page of the map editor: the tiles, or the rooms.</summary>
public sealed class EditorBigToggle(EditorBigToggleType type, string caption) : EditorToggleBase
{
    public EditorBigToggleType editorToggleType => type;

    public override void SetSelected(bool selected)
    {
        base.SetSelected(selected);
        myButton.Color = selected ? SelectedColor : Color.White;
    }

    protected override void OnClicked() => EditorHandler.Inst.SetBigToggle(type);

    protected override void Build(Box root)
    {
        base.Build(root);
        IndexText.Text = caption;
    }
}
