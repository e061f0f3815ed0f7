using Emberdelve.Cloud;
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>
/// The steps from the first frame to the main scene. Each shows a status line and at most one box; the boxes and the
/// cloud service move the machine on through <see cref="SetStep"/>.
/// </summary>
public sealed partial class LoadingScenePanel : Widget
{
    private const float LogoStartY = 300;
    private const float LogoRestY = -600;
    private const float LogoGlintSeconds = 2;
    private const float ButtonsWidth = 640;

    /// <summary>The logo waits, then drops into place, before the start goes on.</summary>
    public const float LogoWaitSeconds = 0.5f,
        LogoDropSeconds = 1.75f;

    /// <summary>Begins the log's line for each step, by which the way into the game can be timed.</summary>
    public const string StepLine = "Loading step ";

    /// <summary>Null while the logo is still falling.</summary>
    public LoadingSceneStep? Step { get; private set; }

    public void SetStep(LoadingSceneStep step)
    {
        Step = step;
        Log.Info($"{StepLine}{step}");
        statusText.Text = TranslateDataBox.Inst.GetLoadingSceneStepStrings(step);
        statusText.Parent!.Show();
        SetPanel(step);
        switch (step)
        {
            case LoadingSceneStep.CHECK_INTERNET:
                CloudManager.Inst.CheckConnection(() => SetStep(LoadingSceneStep.CHECK_VERSION), ConnectionFailed);
                break;
            case LoadingSceneStep.CHECK_VERSION:
                CloudManager.Inst.CheckVersion(VersionCallback);
                break;
            case LoadingSceneStep.DATA_LOADING:
                CancelDelayed(DoLogoTween);
                break;
            case LoadingSceneStep.LOAD_NEW_SCENE:
                RememberGuest();
                LoadingSceneManager.Inst.DoNextScene();
                break;
        }
    }

    /// <param name="stamp">The time of the ban, or the online stamp of an account that is in use.</param>
    public void SetCallbackPanelEnable(LoadingCallbackType type, DateTime stamp = default) =>
        callbackPanel.SetEnable(type, stamp);

    /// <summary>Says what is wrong with a file of the profile, and offers a new player where that is a way out.</summary>
    public void SetFaultPanelEnable(ProfileFault fault) => callbackPanel.SetFault(fault);

    public void SetAntiTouch(bool on) => AntiTouchImage.Visible = on;

    protected override void OnStart()
    {
        Settings.BecameUnusable += SayUnusableSettings;
        SayUnusableSettings();
        DoStartLoading();
    }

    protected override void OnDestroy() => Settings.BecameUnusable -= SayUnusableSettings;

    /// <summary>Says once a run, over the sign-in, that the settings file cannot be used; the game goes on.</summary>
    private void SayUnusableSettings()
    {
        if (Settings.ClaimUnusableNotice())
            SetFaultPanelEnable(CloudManager.SettingsFault);
    }

    private void DoStartLoading()
    {
        logo.AnchoredPosition = new(0, LogoStartY);
        logo.AnchorYTo(LogoRestY, LogoDropSeconds)
            .Delayed(LogoWaitSeconds)
            .Eased(Ease.OutBounce)
            .OnComplete(() =>
            {
                ShineImage.FadeTo(0, 0.4f).Delayed(1.1f).OnComplete(ShineImage.Hide);
                SetStep(LoadingSceneStep.CHECK_INTERNET);
            });
        DoLogoTween();
    }

    private void DoLogoTween()
    {
        logoTweener.SetTween();
        After(LogoGlintSeconds, DoLogoTween);
    }

    private void SetPanel(LoadingSceneStep step)
    {
        SetButtonEnables(step == LoadingSceneStep.READY_LOGIN);
        foreach (var (boxStep, box) in boxes)
            box.SetEnables(boxStep == step);
    }

    private void SetButtonEnables(bool on)
    {
        var lastUsed = (LoginType)Settings.GetInt(SettingKeys.LastLogin, fallback: -1);
        foreach (var button in loginButtons)
        {
            button.Visible = on;
            button.SetArrowBox(button.myType == lastUsed);
        }
        markRoom.Wide(loginButtons.Any(button => button.myType == lastUsed) ? MarkRoom() : 0);
    }

    /// <summary>
    /// The room kept beside the buttons for the mark of the last kind used: none where the window has it to spare,
    /// else as much as keeps the buttons and the mark, centred as one, inside it at a large interface size.
    /// </summary>
    private static float MarkRoom()
    {
        var width = Screen.Size.X / LoadingSceneManager.Inst.myCanvas.ScaleFactor;
        return Math.Max(0, 2 * (ButtonsWidth / 2 + LoadingSceneButton.MarkWidth + Gap.Small - width / 2));
    }

    private void ConnectionFailed()
    {
        SetStep(LoadingSceneStep.INTERNET_FAILED);
        if (!CloudManager.Inst.IsEmbedded)
            return;
        // No network is involved: the profile's store could not be opened.
        statusText.Text = Texts.Get("caption.loading.storeFailed");
        if (CloudManager.Inst.Fault is { } fault)
            SetFaultPanelEnable(fault);
    }

    private void VersionCallback(bool match) =>
        SetStep(
            match || GameManager.Inst.buildType == BuildType.FOR_VIDEO
                ? LoadingSceneStep.READY_LOGIN
                : LoadingSceneStep.PLEASE_VERSION_UPDATE
        );

    private static void RememberGuest()
    {
        if (CloudManager.Inst.lastestLoginType == LoginType.GUEST && !Settings.Has(SettingKeys.GuestId))
            Settings.Set(SettingKeys.GuestId, CloudManager.Inst.currentUID);
    }
}
