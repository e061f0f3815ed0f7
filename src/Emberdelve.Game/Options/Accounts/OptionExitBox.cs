using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The first step of deleting an account: the player copies a number, to show that it is meant.</summary>
public sealed class OptionExitBox : IPanelObject
{
    private const int LowestNumber = 10_000;
    private const int NumberTop = 99_999;
    private const int Digits = 5;

    // A code to type back, so it is shown digit for digit, with no grouping.
    internal Label NumberText { get; } = Kit.Label().Font(72).Gold().Literal();
    internal TextField numberPut { get; } = Kit.TextField(out _);
    internal Button AcceptButton { get; } = Kit.Button(ExtraTextType.EXIT_USER).Danger();
    internal OptionExitSureBox exitSureBox { get; private set; } = null!;

    public void SetEnable()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        (NumberText.Text, numberPut.Text) = ($"{Chance.Range(LowestNumber, NumberTop)}", "");
        UpdateButton();
        exitSureBox.Visible = false;
        PopIn(unscaled: true);
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root)
    {
        exitSureBox = new(cancel: SetDisable);
        (numberPut.MaxLength, numberPut.Accepts, numberPut.Changed) = (Digits, char.IsAsciiDigit, _ => UpdateButton());
        root.Popup(ExtraTextType.EXIT_USER, SetDisable)
            .Narrow()
            .Column(
                Kit.Label(ExtraTextType.EXIT_INFO).Tinted(Theme.Bad),
                Kit.Column(Kit.Label(ExtraTextType.EXIT_PUT_NUMBER).Font(28).Muted(), NumberText).Well(),
                numberPut,
                AcceptButton.OnClick(exitSureBox.SetEnable)
            );
        root.With(exitSureBox.Box.Hidden());
    }

    private void UpdateButton() => AcceptButton.Interactable = numberPut.Text == NumberText.Text;
}
