namespace Emberdelve.Game;

/// <summary>Asks whether to quit, or says why play on this device has ended.</summary>
public sealed class SignOutBox : IPanelObject
{
    private Label InfoText = null!;

    public SignOutBoxType Reason { get; private set; }
    public Button AcceptButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;

    private bool ForceQuit => Reason != SignOutBoxType.ASK_QUIT;

    public void SetEnable(SignOutBoxType signOutBoxType)
    {
        Reason = signOutBoxType;
        InfoText.Text = TranslateDataBox.Inst.GetExtraTextStrings(
            Reason switch
            {
                SignOutBoxType.FORCE_QUIT_TIMEOUT => ExtraTextType.QUIT_OVER_TIME_INFO,
                SignOutBoxType.FORCE_QUIT_ONLINE => ExtraTextType.QUIT_IS_ONLINE,
                SignOutBoxType.FORCE_QUIT_INTERNET_TIMEOUT => ExtraTextType.FORCE_QUIT_NETWORK_TIMEOUT,
                _ => ExtraTextType.QUIT_APP_INFO,
            }
        );
        CloseButton.Visible = !ForceQuit;
        PopIn(unscaled: true);
    }

    public void SetDisable() => Visible = false;

    public override void DoAndroidBack()
    {
        if (BackkeyAble() && !ForceQuit)
            SetDisable();
    }

    protected override void Build(Box root) =>
        root.Popup(ExtraTextType.QUIT_APP)
            .Narrow()
            .Column(
                Kit.Column(Kit.Icon("icons/exit", 150), Kit.Label(out InfoText))
                    .Well()
                    .Padded(Gap.Large)
                    .Spaced(Gap.Large),
                Kit.Even(
                    CloseButton = Kit.Button(ExtraTextType.CANCLE)
                        .OnClick(() => MainUIManager.Inst.DoSignOutBoxDisable()),
                    AcceptButton = Kit.Button(ExtraTextType.QUIT_APP)
                        .Danger()
                        .OnClick(() => TimeManager.Inst.DoApplicationQuit())
                )
            );
}
