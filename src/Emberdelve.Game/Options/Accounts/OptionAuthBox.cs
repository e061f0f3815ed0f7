/*
 * Confirms and runs the linking of a guest to one kind of account. SetEnable keeps the chosen kind
 * and shows its icon and name, and the button then starts DoAuth, which raises the loading panel
 * and hands the kind and three callbacks to the cloud manager. Each callback ends in Finish, so
 * the box closes and the loading panel comes down whatever the answer was.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Moves a guest's progress to an account.</summary>
public sealed class OptionAuthBox : IPanelObject
{
    private Image IconImage = null!;
    private Label NameText = null!;
    /// <summary>
    /// Written by SetEnable before the box opens, because DoAuth takes no argument and reads the
    /// kind from here.
    /// </summary>
    private LoginType tempLoginType;

    internal Button AuthButton { get; } = Kit.Button(ExtraTextType.LOGIN_SYNC).Primary();

    private static MainUIManager Main => MainUIManager.Inst;

    public void SetEnable(LoginType loginType)
    {
        tempLoginType = loginType;
        IconImage.Sprite = SpriteBox.Inst.GetAuthIcon(loginType);
        NameText.Text = TranslateDataBox.Inst.GetAuthString(loginType);
        PopIn(unscaled: true);
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root) =>
        root.Popup(ExtraTextType.PANEL_CONNECT_AUTH, SetDisable, Hue.Blue)
            .Narrow()
            .Column(
                Kit.Column(
                        Kit.Icon(out IconImage, 160),
                        Kit.Label(out NameText).Heading(),
                        Kit.Label("caption.options.linkInfo").Font(28).Muted()
                    )
                    .Well(),
                AuthButton.OnClick(DoAuth)
            );

    private void DoAuth()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        Main.SetIngameLoadingPanel(true, IngameLoadingEnableType.AUTH_SYNC);
        CloudManager.Inst.DoSyncAccount(tempLoginType, AuthComplete, AuthFailedFault, AuthFailedExist);
    }

    /// <summary>
    /// Success alone deletes the stored guest id and redraws the account columns, which then show
    /// the new login; both failures leave them untouched.
    /// </summary>
    private void AuthComplete()
    {
        Settings.Delete(SettingKeys.GuestId);
        Main.GetPanel<OptionPanel>().UpdateAuthColumns();
        Finish(OptionAuthCallbackType.SUCCESS, SoundSFXType.UPGRADE);
    }

    private void AuthFailedFault() => Finish(OptionAuthCallbackType.FAILED_FAULT, SoundSFXType.FORCE_FAILED);

    private void AuthFailedExist() => Finish(OptionAuthCallbackType.FAILED_EXIST, SoundSFXType.FORCE_FAILED);

    private void Finish(OptionAuthCallbackType outcome, SoundSFXType sound)
    {
        SetDisable();
        SoundManager.Inst.DoSFX(sound);
        Main.SetIngameLoadingPanel(false);
        Main.SetCallbackBoxEnable(outcome);
    }
}
