namespace Emberdelve.Game.Shell;

/// <summary>One page of the map editor: the tiles, or the rooms.</summary>
public sealed class EditorBigToggle(EditorBigToggleType type, string caption) : EditorToggleBase(caption)
{
    public EditorBigToggleType editorToggleType => type;

    protected override void OnClicked() => EditorHandler.Inst.SetBigToggle(type);
}
