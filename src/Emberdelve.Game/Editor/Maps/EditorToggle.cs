namespace Emberdelve.Game;

/// <summary>One layer tool; its palette is shown while it is chosen.</summary>
public sealed class EditorToggle(EditorToggleType type, string caption) : EditorToggleBase
{
    public EditorToggleType editorToggleType => type;

    public override void SetSelected(bool selected)
    {
        base.SetSelected(selected);
        myButton.Color = selected ? SelectedColor : Color.White;
    }

    protected override void OnClicked() => EditorHandler.Inst.SetToggle(type);

    protected override void Build(Box root)
    {
        base.Build(root);
        IndexText.Text = caption;
    }
}
