/*
 * A numbered button for one item of the mode in view; a click focuses its index in
 * EditorRoundHandler, which then marks the matching toggle.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>One stage, conquest field or relic level of the round editor.</summary>
public sealed class EditorRoundToggle : EditorToggleBase
{
    public int index { get; private set; }

    public void SetEnable(int place)
    {
        index = place;
        IndexText.Text = $"{place + 1}";
        // Pooled toggles are reused, so a mark left from the previous list is cleared.
        SetSelected(false);
    }

    public override void SetSelected(bool selected)
    {
        base.SetSelected(selected);
        myButton.Color = selected ? SelectedColor : Color.White;
    }

    protected override void OnClicked() => EditorRoundHandler.Inst.FocusRoundIndex(index);
}
