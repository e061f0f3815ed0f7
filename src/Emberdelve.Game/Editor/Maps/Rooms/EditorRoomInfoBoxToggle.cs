namespace Emberdelve.Game;

/// <summary>One room tool of the room panel.</summary>
public sealed class EditorRoomInfoBoxToggle(EditorRoomInfoToggleType tool, string caption) : EditorToggleBase
{
    public EditorRoomInfoToggleType toggleType => tool;
    public bool isToggled => isSelected;
    public Label NameText => IndexText;

    public override void SetSelected(bool selected)
    {
        base.SetSelected(selected);
        myButton.Color = selected ? SelectedColor : Color.White;
    }

    protected override void OnClicked() => EditorHandler.Inst.roomHandler.roomInfoPanel.SetToggle(tool);

    protected override void Build(Box root)
    {
        base.Build(root);
        NameText.Text = caption;
    }
}
