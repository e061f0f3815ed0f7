/*
 * Runs a spark round the edge of a box without end, one tween for each side. `StartPath` moves the
 * spark under the box, works out its four corners and calls `RunFrom`, which calls itself again
 * whenever a side is done. `StopPath` breaks this chain.
 */
namespace Emberdelve.Game.Screens;

/// <summary>A spark that runs round the edge of a box.</summary>
public sealed class UILineFollowParticle(LineFollowerParticleType myType) : Widget
{
    /// <summary>
    /// The same for long and short sides, so the spark moves faster along the longer ones.
    /// </summary>
    private const float SecondsPerSide = 0.5f;

    private static readonly Vector2[] CounterClockwise = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];

    private Vector2[] path = [];
    private int currentPointIndex;

    public LineFollowerParticleType myType { get; } = myType;

    public void Initialize() => Visible = false;

    /// <summary>
    /// `startIndex` must be 0 to 3. The corners are worked out once, so a parent that changes size
    /// needs a new call.
    /// </summary>
    public void StartPath(Box parent, int startIndex, bool clockwise)
    {
        StopPath();
        parent.AddChild(Box).Show();
        // A negative y mirrors the corners, which turns the direction round. For a parent of 200
        // by 100, index 0 is (-100, -50) counterclockwise but (-100, 50) clockwise.
        var half = parent.Size / 2 * new Vector2(1, clockwise ? -1 : 1);
        path = [.. CounterClockwise.Select(corner => corner * half)];
        Box.AnchoredPosition = path[startIndex];
        RunFrom(startIndex);
    }

    /// <summary>
    /// Ends the movement only; the spark stays visible where it is.
    /// </summary>
    public void StopPath() => Tween.Kill(Box);

    public bool GetEnable() => Visible;

    protected override void Build(Box root) =>
        UIParticleManager.AddEffect(root.Sized(0).At(Anchor.Center).Hidden(), $"edge-spark-{myType}");

    private void RunFrom(int index)
    {
        currentPointIndex = (index + 1) % path.Length;
        Box.AnchorTo(path[currentPointIndex], SecondsPerSide)
            .Eased(Ease.Linear)
            .OnComplete(() => RunFrom(currentPointIndex));
    }
}
