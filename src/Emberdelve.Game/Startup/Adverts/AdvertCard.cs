/*
 * Show stores the caller's callback and an end time, opens the popup and stops the game through
 * TimeManager; OnUpdate then redraws the countdown. Both buttons lead to Close, which hides the
 * card, gives up the hold on time and tells the caller whether the countdown had run out.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Stands in for a full-screen advert: it holds the game still and counts down.</summary>
public sealed class AdvertCard : Widget
{
    public const float Seconds = 5;

    private Gauge countdown = null!;
    private Label hint = null!;
    private Button finishButton = null!;
    private Action<bool>? onClosed;
    private double endsAt;

    public Button CloseButton { get; private set; } = null!;

    /// <summary>
    /// Measured in real time, since Show sets the game's time scale to 0. The floor at 0 lets the
    /// code test for the end with == 0.
    /// </summary>
    private float SecondsLeft => (float)Math.Max(0, endsAt - Time.RealNow);

    /// <param name="closed">Told whether the countdown had run out.</param>
    public void Show(bool isRewarded, Action<bool> closed)
    {
        (onClosed, endsAt) = (closed, Time.RealNow + Seconds);
        hint.Visible = isRewarded;
        finishButton.Caption.Text = TranslateDataBox.Inst.GetExtraTextStrings(
            isRewarded ? ExtraTextType.GET_REWARD : ExtraTextType.CLOSE
        );
        Visible = true;
        // Refreshes at once, so that the card doesn't open with the full gauge and enabled button
        // of the advert before.
        OnUpdate();
        TimeManager.Inst.AddTimeScaleZero(TimeScaleControllFrom.PAUSE);
    }

    protected override void OnUpdate()
    {
        // With 2.6 of 5 seconds left the gauge stands at 0.48 and its label reads 3.
        countdown.Value = 1 - SecondsLeft / Seconds;
        countdown.Label.Text = SecondsLeft > 0 ? $"{MathF.Ceiling(SecondsLeft)}" : "";
        finishButton.Interactable = SecondsLeft == 0;
    }

    protected override void Build(Box root) =>
        root.Popup("caption.advert.title", hue: Hue.Blue)
            .Column(
                Kit.Column(Kit.Icon("icons/video", 300), Kit.Label("caption.advert.standIn").Heading())
                    .Well()
                    .Padded(Gap.Huge)
                    .Spaced(Gap.Large),
                Kit.Label(out hint, "caption.advert.watch").Muted(),
                Kit.Gauge(out countdown, Hue.Blue),
                Kit.Button(out finishButton).Primary().OnClick(Close),
                CloseButton = PopupFrame.NewCloseButton().OnClick(Close)
            );

    /// <summary>
    /// The close button works at any time and so can report false; the finish button becomes usable
    /// only at 0 and reports true.
    /// </summary>
    private void Close()
    {
        Visible = false;
        TimeManager.Inst.RemoveTimeScaleOne(TimeScaleControllFrom.PAUSE);
        onClosed?.Invoke(SecondsLeft == 0);
    }
}
