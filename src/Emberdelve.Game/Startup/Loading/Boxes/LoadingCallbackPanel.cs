namespace Emberdelve.Game;

/// <summary>Says why signing in or loading has failed, over the step that the player has been returned to.</summary>
public sealed class LoadingCallbackPanel : Widget
{
    private Image BackgroundImage = null!;
    private Box boxRect = null!;
    private UIDButton uidButton = null!;

    public LoadingCallbackType tempCallbackType { get; private set; }
    public Label InfoText { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;

    public void SetEnable(LoadingCallbackType type, DateTime stamp)
    {
        tempCallbackType = type;
        Visible = true;
        TweenHelper.Inst.SetBackgroundFade(BackgroundImage, unscaled: true);
        TweenHelper.Inst.SetPanelEnableBox(boxRect, unscaled: true);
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

    protected override void Build(Box root) =>
        root.Popup(ExtraTextType.ALERT)
            .Narrow()
            .Bind(out BackgroundImage, out boxRect)
            .Column(
                Kit.Column(Kit.Icon("icons/alert", 130), InfoText = Kit.Label())
                    .Well()
                    .Padded(Gap.Large)
                    .Spaced(Gap.Large),
                Kit.Widget(out uidButton),
                CloseButton = Kit.Button(ExtraTextType.CLOSE).OnClick(DoButton)
            );

    private static string LocalDate(DateTime utc) =>
        TextHelper.Inst.GetTimerString(
            TimeZoneInfo.ConvertTimeFromUtc(utc, Time.Provider.LocalTimeZone),
            isLong: false
        );

    private void DoButton()
    {
        if (tempCallbackType == LoadingCallbackType.PRISON_FAILED)
            CloudManager.Inst.DoSignOut();
        Visible = false;
    }
}
