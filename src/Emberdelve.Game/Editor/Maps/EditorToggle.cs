namespace Emberdelve.Game.Shell;

/// <summary>One layer tool; its palette is shown while it is chosen.</summary>
public sealed class EditorToggle(EditorToggleType type, string caption) : EditorToggleBase(caption)
{
    public EditorToggleType editorToggleType => type;

    protected override void OnClicked() => EditorHandler.Inst.SetToggle(type);
}
