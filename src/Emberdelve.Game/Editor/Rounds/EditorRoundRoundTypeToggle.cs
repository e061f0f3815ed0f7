using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>Chooses what the round editor edits: the stages, one of the dungeons, the conquest or the relics.</summary>
public sealed class EditorRoundRoundTypeToggle(EditorEditDungeonType mode, string caption) : EditorToggleBase
{
    public EditorEditDungeonType type => mode;

    protected override void OnClicked() => EditorRoundHandler.Inst.SetPanel(mode);

    protected override void Build(Box root)
    {
        base.Build(root);
        myButton.Primary();
        IndexText.Text = caption;
    }
}
