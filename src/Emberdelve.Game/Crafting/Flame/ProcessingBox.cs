/*
 * Shows a looping caption, the time left and a gauge for an upgrade that takes time. ShowFlame is
 * the way in for the flame: it shows or hides the box by the processing flag, then feeds it the
 * times. It may be called on each tick, since SetEnables and SetPulsing do nothing when their
 * state already matches.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>The wait of a timed upgrade.</summary>
public sealed class ProcessingBox : Widget
{
    private const float TypingSeconds = 1.5f;

    private Label titleText = null!,
        timerText = null!;
    private UIGage gage = null!;
    private Tween? pulse;

    public void SetEnables(bool show)
    {
        // Without this return, each tick would start the typing loop over.
        if (Visible == show)
            return;
        Visible = show;
        Tween.Kill(titleText);
        SetPulsing(false);
        if (show)
            TextHelper.Inst.DoAnimateTextLoop(titleText, ExtraTextType.PROCESSING.Text() + "...", TypingSeconds);
    }

    /// <param name="current">Seconds gone by, of <paramref name="target"/>.</param>
    public void UpdateGage(int current, int target)
    {
        var left = target - current;
        timerText.Color = left > 0 ? Color.White : Color.Cyan;
        timerText.Text =
            left > 0
                ? $"{ExtraTextType.LEFT_TIME.Text()} <color=yellow>{TextHelper.Inst.GetTimerString(left)}</color>"
                : ExtraTextType.UPGRADE_COMPLETE.Text();
        SetPulsing(left <= 0);
        // With a target of 600 and 150 seconds left, current is 450 and the fill 0.75. Only the
        // value for the text is clamped to 0 to 1.
        gage.UpdateGage((float)current / target);
        gage.UpdateGageText(Maths.Clamp01((float)current / target));
    }

    internal void ShowFlame()
    {
        SetEnables(Flame.IsProcessing);
        if (Visible)
            UpdateGage(Flame.Info.upgradeTime - Flame.SecondsLeft, Flame.Info.upgradeTime);
    }

    protected override void Build(Box root) =>
        root.Hidden()
            .Column(
                Kit.Row(
                    Kit.Label(out titleText).Small().Muted().Left().OneLine().Grow(),
                    Kit.Label(out timerText).OneLine()
                ),
                Kit.Widget(out gage)
            )
            .Spaced(Gap.Tiny)
            .Well();

    private void SetPulsing(bool pulses)
    {
        // Compares the wish with whether a pulse is playing now, so a missing or ended tween
        // counts as not pulsing.
        if (pulses == pulse is { IsPlaying: true })
            return;
        // Rewinding first puts the text back to its starting scale; a bare kill could leave it
        // half swollen.
        pulse?.Rewind().Kill();
        pulse = pulses
            ? new Sequence()
                .Append(timerText.ScaleTo(1.1f, 0.3f).Eased(Ease.OutSine))
                .Append(timerText.ScaleTo(1f, 0.325f).Eased(Ease.OutBounce))
                .Looped(Tween.Forever)
                .On(this)
            : null;
    }
}
