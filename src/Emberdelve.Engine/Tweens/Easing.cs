/*
 * Turns linear progress into eased progress. At pins both ends and picks a formula for what lies
 * between; most Out and InOut curves are built from their In curve by Mirrored and BothEnds, which
 * call back into At. A change to an In formula therefore changes its relatives too.
 */
namespace Emberdelve.Engine;

public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42, so OutBack rises to about 1.1 before it
    /// settles.
    /// </summary>
    private const float BackOvershoot = 1.70158f;

    /// <summary>Maps progress from 0 to 1 onto the curve, which starts at 0 and ends at 1 exactly.</summary>
    public static float At(this Ease ease, float t) =>
        t <= 0f ? 0f
        : t >= 1f ? 1f
        : ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => Mirrored(Ease.InSine, t),
            Ease.InOutSine => BothEnds(Ease.InSine, t),
            Ease.InQuad => t * t,
            Ease.OutQuad => Mirrored(Ease.InQuad, t),
            Ease.InOutQuad => BothEnds(Ease.InQuad, t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Mirrored(Ease.InCubic, t),
            Ease.InOutCubic => BothEnds(Ease.InCubic, t),
            Ease.OutQuint => 1f - MathF.Pow(1f - t, 5f),
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => Mirrored(Ease.InExpo, t),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => Mirrored(Ease.InCirc, t),
            Ease.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
            Ease.OutBack => Mirrored(Ease.InBack, t),
            Ease.OutBounce => Bounce(t),
            Ease.OutElastic => 1f - MathF.Pow(2f, -10f * t) * MathF.Cos(t * MathF.Tau / 0.3f),
            Ease.Hold => 0f,
            _ => t,
        };

    /// <summary>
    /// Runs the curve from its far end, upside down: OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static float Mirrored(Ease ease, float t) => 1f - ease.At(1f - t);

    /// <summary>
    /// Fits the curve into the first half and its mirror image into the second: InOutQuad gives
    /// 0.125 at 0.25 and 0.875 at 0.75.
    /// </summary>
    private static float BothEnds(Ease ease, float t) =>
        t < 0.5f ? ease.At(2f * t) / 2f : 1f - ease.At(2f - 2f * t) / 2f;

    // A fall that takes one unit of time, then three rebounds, each half as long as the one before.
    private static float Bounce(float t)
    {
        // The fall and the rebounds last 1 + 1 + 0.5 + 0.25 = 2.75 units.
        var time = t * 2.75f;
        var (apex, halfSpan) = time switch
        {
            < 1f => (0f, 1f),
            < 2f => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        // A parabola that is 1 at both edges of its span and lowest at the apex: the first rebound
        // drops back to 1 - 0.5 * 0.5 = 0.75.
        return 1f - halfSpan * halfSpan + (time - apex) * (time - apex);
    }
}
