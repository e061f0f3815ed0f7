/*
 * Shows a popup that asks a question and runs an action only on agreement. Ask writes the text,
 * gives the accept button its handler and pops the box in; cancelling or closing goes through
 * DoClose, which plays a click and hides the box.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A question with a way to agree and two ways out. Its owner passes it the back key.</summary>
public sealed class ConfirmBox(Caption title, Button acceptButton) : IPanelObject
{
    private Label InfoText = null!;

    public Button AcceptButton => acceptButton;

    public void Ask(string question, Action accept)
    {
        InfoText.Text = question;
        acceptButton.OnClick(() =>
        {
            // Hidden before the action runs, so an action that calls Ask again leaves the new
            // question on show.
            SetDisable();
            accept();
        });
        PopIn(unscaled: true);
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root) =>
        root.Fill()
            .Hidden()
            .Popup(title, DoClose)
            .Narrow()
            .Column(
                Kit.Label(out InfoText).Padded(Gap.Small, Gap.Large),
                Kit.Even(Kit.Button(ExtraTextType.CANCLE).OnClick(DoClose), acceptButton)
            );

    private void DoClose()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        SetDisable();
    }
}
