/*
 * Shows one box for several reasons: a question that can be cancelled, a failed save that can be
 * retried, and forced quits that leave only the accept button. SetEnable stores the reason and
 * derives the text and buttons from it. The button handlers and the back key read the same reason
 * later, so it must stay as set while the box shows.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Asks whether to quit, or says why play on this device has ended.</summary>
public sealed class SignOutBox : IPanelObject
{
    private Label InfoText = null!;

    public SignOutBoxType Reason { get; private set; }
    public Label Message => InfoText;
    public Button AcceptButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;

    /// <summary>Saves and quits again, after a save that failed.</summary>
    public Button RetryButton { get; private set; } = null!;

    /// <summary>
    /// Lists the reasons that can be dismissed, so a new SignOutBoxType counts as forced until it
    /// is added here.
    /// </summary>
    private bool ForceQuit => Reason is not (SignOutBoxType.ASK_QUIT or SignOutBoxType.SAVE_FAILED);

    public void SetEnable(SignOutBoxType signOutBoxType)
    {
        Reason = signOutBoxType;
        // A failed save names its cause, taken from the cloud manager's current fault or, when
        // that is null, from its last failure. A reason without a case gets the plain quit text.
        InfoText.Text = Reason switch
        {
            SignOutBoxType.SAVE_FAILED => Texts.Format(
                "fault.quitSave",
                CloudManager.Inst.Fault is { } fault ? CloudManager.Describe(fault) : CloudManager.Inst.LastFailure
            ),
            _ => TranslateDataBox.Inst.GetExtraTextStrings(
                Reason switch
                {
                    SignOutBoxType.FORCE_QUIT_TIMEOUT => ExtraTextType.QUIT_OVER_TIME_INFO,
                    SignOutBoxType.FORCE_QUIT_ONLINE => ExtraTextType.QUIT_IS_ONLINE,
                    SignOutBoxType.FORCE_QUIT_INTERNET_TIMEOUT => ExtraTextType.FORCE_QUIT_NETWORK_TIMEOUT,
                    _ => ExtraTextType.QUIT_APP_INFO,
                }
            ),
        };
        // ForceQuit reads Reason, which is why that is assigned at the top.
        CloseButton.Visible = !ForceQuit;
        RetryButton.Visible = Reason == SignOutBoxType.SAVE_FAILED;
        AcceptButton.Caption.Text =
            Reason == SignOutBoxType.SAVE_FAILED
                ? Texts.Get("caption.fault.quitAnyway")
                : ExtraTextType.QUIT_APP.Text();
        // The box can open while time is stopped, as when InternetLoadingPanel gives up, and a
        // scaled animation would then stand still.
        PopIn(unscaled: true);
    }

    public void SetDisable() => Visible = false;

    private void Retry()
    {
        SetDisable();
        TimeManager.Inst.DoApplicationQuit();
    }

    /// <summary>
    /// After a failed save the player has been told of it and accepts the loss, so this path skips
    /// the save that Retry would attempt again.
    /// </summary>
    private void Accept()
    {
        if (Reason == SignOutBoxType.SAVE_FAILED)
            TimeManager.Inst.QuitWithoutSaving();
        else
            TimeManager.Inst.DoApplicationQuit();
    }

    /// <summary>
    /// A forced quit ignores the back key, just as it hides the close button.
    /// </summary>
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
                    RetryButton = Kit.Button("caption.fault.retry").Primary().OnClick(Retry).Hidden(),
                    AcceptButton = Kit.Button(ExtraTextType.QUIT_APP).Danger().OnClick(Accept)
                )
            );
}
