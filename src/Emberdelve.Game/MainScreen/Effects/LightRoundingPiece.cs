/*
 * Moves a light at constant speed through a closed loop of points. `SetEnable` stores the loop and
 * puts the light on its first point, and `OnUpdate` then steps towards the current target and
 * picks the next one on arrival.
 */
namespace Emberdelve.Game.Screens;

/// <summary>A light that visits some points in turn and leaves a trail.</summary>
public sealed class LightRoundingPiece : Widget
{
    private const float UnitsPerSecond = 88;
    private const float Near = 0.01f;

    private ParticleEffect myTrail = null!;
    private Vector2[] positions = [];
    private int currentIndex;

    /// <summary>
    /// `points` needs at least one entry, as the first is read at once. The array is kept, not
    /// copied, so the caller must not change it while the light runs.
    /// </summary>
    public void SetEnable(Vector2[] points)
    {
        (positions, currentIndex, Box.AnchoredPosition, Visible) = (points, 0, points[0], true);
        myTrail.Play();
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root) =>
        myTrail = UIParticleManager.AddEffect(root.Sized(0).At(Anchor.Center).Hidden(), "light-trail");

    protected override void OnUpdate()
    {
        var target = positions[currentIndex];
        Box.AnchoredPosition = Maths.MoveTowards(Box.AnchoredPosition, target, UnitsPerSecond * Time.Delta);
        if (Vector2.Distance(Box.AnchoredPosition, target) <= Near)
            currentIndex = (currentIndex + 1) % positions.Length;
    }
}
