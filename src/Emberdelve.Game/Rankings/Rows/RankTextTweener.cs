/*
 * Animates a label it is given for as long as a range is set. StartLerp writes the place and looks
 * up its range, OnUpdate drives scale and gradient from the seconds since then, and StopLerp
 * resets both but leaves the text.
 */
namespace Emberdelve.Game.Screens;

/// <summary>A place number that pulses and shimmers in the colours of its range of places.</summary>
public sealed class RankTextTweener(Label targetText) : Component
{
    private const float PulseScale = 1.15f;
    private const float PulseOutSeconds = 1;
    private const float PulseBackSeconds = 0.5f;

    private RankingColorRange? range;
    private float seconds;

    public bool isPlaying => range is not null;

    /// <param name="rank">0 is first place.</param>
    public void StartLerp(int rank, bool isTopBox)
    {
        StopLerp();
        TextHelper.Inst.SetRankIndexText(targetText, isTopBox, rank + 1);
        range = TextHelper.Inst.GetMatchingRange(rank + 1);
    }

    public void StopLerp()
    {
        (range, seconds, targetText.Gradient) = (null, 0, null);
        targetText.SetScale(1);
    }

    protected override void OnUpdate()
    {
        if (range is null)
            return;
        seconds += Time.Delta;
        // A negative Duration turns the pulse off.
        if (range.Duration >= 0)
            targetText.SetScale(Maths.Lerp(1, PulseScale, Pulse(seconds % (PulseOutSeconds + PulseBackSeconds))));
        // The share starts at 0.5, reaches 1 after half a Duration and 0 after one and a half, so
        // a full cycle takes two Durations.
        if (range.doBounceAni)
            targetText.Gradient = Blend(
                range.startColor,
                range.endColor,
                (MathF.Sin(seconds * MathF.PI / range.Duration) + 1) / 2
            );
    }

    /// <summary>
    /// Rises evenly for 1 second, then bounces back within 0.5: t = 0.5 gives 0.5, a scale of
    /// 1.075.
    /// </summary>
    private static float Pulse(float t) =>
        t < PulseOutSeconds ? t / PulseOutSeconds : 1 - Ease.OutBounce.At((t - PulseOutSeconds) / PulseBackSeconds);

    private static ColorGradient Blend(ColorSet from, ColorSet to, float share) =>
        new(
            Color.Lerp(from.topLeftColor, to.topLeftColor, share),
            Color.Lerp(from.topRightColor, to.topRightColor, share),
            Color.Lerp(from.bottomLeftColor, to.bottomLeftColor, share),
            Color.Lerp(from.bottomRightColor, to.bottomRightColor, share)
        );
}
