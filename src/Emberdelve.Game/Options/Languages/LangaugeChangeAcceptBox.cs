/*
 * Asks the player to confirm a picked language, then stores it and quits the game. SetEnable has
 * to come first: it keeps the pick for Accept and builds the text from
 * OptionLanguageBox.DescribeChange and a notice.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Stores a language and closes the game, which reads it at the next start.</summary>
public sealed class LangaugeChangeAcceptBox : IPanelObject
{
    private Label InfoText = null!;
    private LanguageType tempType;

    internal Button AcceptButton { get; } = Kit.Button(ExtraTextType.ACCEPT).Primary();

    public void SetEnable(LanguageType picked)
    {
        tempType = picked;
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        InfoText.Text = $"{OptionLanguageBox.DescribeChange(picked)}\n{ExtraTextType.GONNA_CHANGE_LANGUAGE.Text()}";
        PopIn(unscaled: true);
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root) =>
        root.Popup(ExtraTextType.PANEL_ACCEPT_CHANGE_LANGUAGE, SetDisable, Hue.Blue)
            .Narrow()
            .Column(Kit.Column(Kit.Label(out InfoText)).Well().Padded(Gap.Large), AcceptButton.OnClick(Accept));

    private void Accept()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        // Stored before the quit and as the enum's number, so renumbering LanguageType would
        // change the meaning of settings already saved.
        Settings.Set(SettingKeys.Language, (int)tempType);
        TimeManager.Inst.DoApplicationQuit();
    }
}
