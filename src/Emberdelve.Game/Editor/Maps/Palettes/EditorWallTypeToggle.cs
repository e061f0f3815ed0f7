namespace Emberdelve.Game.Shell;

/// <summary>Chooses one of the wall sets, by its number from 1.</summary>
public sealed class EditorWallTypeToggle(int set) : EditorToggleBase($"{set + 1}")
{
    public int myIndex => set;

    protected override void OnClicked() => EditorHandler.Inst.wallTileHandler.SetWallType(set);
}
