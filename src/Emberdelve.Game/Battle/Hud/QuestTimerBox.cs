namespace Emberdelve.Game;

/// <summary>The time that is left in a round.</summary>
public sealed class QuestTimerBox : Widget
{
    private readonly Gauge timerGage = new(Hue.Blue);
    private float timerTargetPer = 1;
    private int shownSeconds = -1;

    /// <summary>One frame of a bar's glide, which closes most of the gap in about a second.</summary>
    public static float Glide(float fill, float target) =>
        float.Lerp(fill, target, Math.Min(1, Time.Delta / Enums.GAGE_SECOND));

    public void SetTimerGage(float per, float seconds)
    {
        timerTargetPer = per;
        if (per >= 1)
            timerGage.Value = 1;
        var whole = (int)MathF.Round(seconds);
        if (whole != shownSeconds)
            timerGage.Label.Text = $"{shownSeconds = whole:N0}";
    }

    protected override void Build(Box root) =>
        root.Row(Kit.Image("icons/clock").Sized(40), timerGage.High(36).Grow()).Aligned(Align.Center).Spaced(Gap.Tiny);

    protected override void OnUpdate() => timerGage.Value = Glide(timerGage.Value, Math.Max(0, timerTargetPer));
}
