using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>One of the ten rounds of the focused stage.</summary>
public sealed class EditorSubToggle(int index) : EditorToggleBase
{
    protected override void OnClicked() => EditorRoundHandler.Inst.SetSubFocusIndex(index);

    protected override void Build(Box root)
    {
        base.Build(root);
        myButton.Primary();
        IndexText.Text = $"{index + 1}";
    }
}
