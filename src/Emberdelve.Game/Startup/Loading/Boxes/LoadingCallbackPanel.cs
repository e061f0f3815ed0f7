using Emberdelve.Cloud;
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Says why signing in or loading has failed, over the step that the player has been returned to.</summary>
public sealed class LoadingCallbackPanel : Widget
{
    private Image BackgroundImage = null!;
    private Box boxRect = null!;
    private const float CopyIdWidth = 360;

    private UIDButton uidButton = null!;
    private ProfileFault? fault;

    public LoadingCallbackType tempCallbackType { get; private set; }
    public Label InfoText { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;

    /// <summary>Shown for a fault of the profile that a new player is a way out of.</summary>
    public Button StartOverButton { get; private set; } = null!;

    public void SetEnable(LoadingCallbackType type, DateTime stamp)
    {
        tempCallbackType = type;
        Open(isFault: false);
        uidButton.SetEnables(type == LoadingCallbackType.PRISON_FAILED);

        var message = TranslateDataBox.Inst.GetLoadingSceneCallbackStrings(type);
        InfoText.Text = type switch
        {
            LoadingCallbackType.ONLINE_FAILED => string.Format(
                message,
                LocalDate(stamp.AddMinutes(TimeManager.Inst.GetLoginCheckMinute()))
            ),
            LoadingCallbackType.PRISON_FAILED => string.Format(message, LocalDate(stamp)),
            _ => message,
        };
    }

    /// <summary>Says what is wrong with a file of the profile and what the player can do.</summary>
    public void SetFault(ProfileFault profileFault)
    {
        Open(isFault: true);
        uidButton.SetEnables(false);
        fault = profileFault;
        InfoText.Text = CloudManager.Describe(profileFault);
        StartOverButton.Visible = CloudManager.CanStartOver(profileFault);
    }

    private void Open(bool isFault)
    {
        Visible = true;
        TweenHelper.Inst.SetBackgroundFade(BackgroundImage, unscaled: true);
        TweenHelper.Inst.SetPanelEnableBox(boxRect, unscaled: true);
        if (!isFault)
            (fault, StartOverButton.Visible) = (null, false);
    }

    protected override void Build(Box root) =>
        root.Popup(ExtraTextType.ALERT)
            .Narrow()
            .Bind(out BackgroundImage, out boxRect)
            .Column(
                Kit.Column(Kit.Icon("icons/alert", 130), InfoText = Kit.Label())
                    .Well()
                    .Padded(Gap.Large)
                    .Spaced(Gap.Large),
                // A small button of its own width: stretched across the notice, its low face read as a thin bar.
                Kit.Row(Kit.Widget(out uidButton).Wide(CopyIdWidth)).Justified(Align.Center),
                Kit.Even(
                    CloseButton = Kit.Button(ExtraTextType.CLOSE).OnClick(DoButton),
                    StartOverButton = Kit.Button("caption.fault.startOver").Danger().OnClick(DoStartOver).Hidden()
                )
            );

    private static string LocalDate(DateTime utc) =>
        TextHelper.Inst.GetTimerString(
            TimeZoneInfo.ConvertTimeFromUtc(utc, Time.Provider.LocalTimeZone),
            isLong: false
        );

    // Only a player who has read what is lost may start afresh over it.
    private void DoStartOver()
    {
        if (fault is { } chosen)
            CloudManager.Inst.StartOver(chosen);
        Visible = false;
        LoadingSceneManager.Inst.panel.SetStep(LoadingSceneStep.CHECK_INTERNET);
    }

    private void DoButton()
    {
        if (tempCallbackType == LoadingCallbackType.PRISON_FAILED)
            CloudManager.Inst.DoSignOut();
        Visible = false;
    }
}
