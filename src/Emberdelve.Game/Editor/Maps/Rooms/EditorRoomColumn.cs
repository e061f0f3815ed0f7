using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>A room of the list, by its number from 1.</summary>
public sealed class EditorRoomColumn : EditorToggleBase
{
    public int myIndex { get; private set; }

    public void SetEnable(int index)
    {
        myIndex = index;
        IndexText.Text = $"{index + 1}";
        SetSelected(false);
    }

    protected override void OnClicked() => EditorHandler.Inst.roomHandler.SetToggle(myIndex);
}
