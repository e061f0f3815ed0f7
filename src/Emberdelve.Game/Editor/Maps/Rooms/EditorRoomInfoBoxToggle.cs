/*
 * Ties one room tool to a captioned toggle: a click passes the tool to the panel's SetToggle,
 * which then sets the selection.
 */
namespace Emberdelve.Game.Shell;

/// <summary>One room tool of the room panel.</summary>
public sealed class EditorRoomInfoBoxToggle(EditorRoomInfoToggleType tool, string caption) : EditorToggleBase(caption)
{
    public EditorRoomInfoToggleType toggleType => tool;
    public bool isToggled => isSelected;
    public Label NameText => IndexText;

    protected override void OnClicked() => EditorHandler.Inst.roomHandler.roomInfoPanel.SetToggle(tool);
}
