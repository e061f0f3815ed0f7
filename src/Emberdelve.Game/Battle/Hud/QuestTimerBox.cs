/*
 * Shows the time left as a gauge that glides toward the last fraction given, with the whole
 * seconds written on it.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The time that is left in a round.</summary>
public sealed class QuestTimerBox : Widget
{
    private readonly Gauge timerGage = new(Hue.Blue);
    private float timerTargetPer = 1;
    /// <summary>
    /// Starts at -1 so that a first time of 0 is written too.
    /// </summary>
    private int shownSeconds = -1;

    public void SetTimerGage(float per, float seconds)
    {
        timerTargetPer = per;
        // A full timer jumps to full at once instead of gliding up.
        if (per >= 1)
            timerGage.Value = 1;
        // The label is rewritten only when the rounded second changes: 10.4 and 9.6 both show 10.
        var whole = (int)MathF.Round(seconds);
        if (whole != shownSeconds)
            timerGage.Label.Text = $"{shownSeconds = whole:N0}";
    }

    protected override void Build(Box root) =>
        root.Row(Kit.Image("icons/clock").Sized(40), timerGage.High(36).Grow()).Aligned(Align.Center).Spaced(Gap.Tiny);

    protected override void OnUpdate() => timerGage.Value = Gauge.Glide(timerGage.Value, Math.Max(0, timerTargetPer));
}
