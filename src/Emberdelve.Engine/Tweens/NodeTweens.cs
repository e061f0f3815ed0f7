/*
 * Builds tweens that read a transform value when they begin and write it back as they play. Plain
 * moves, scales and turns go through Of, which pairs accessors with a blend; jumps, punches and
 * shakes use closures with the general factories. Starting one does not kill an earlier tween of
 * the same node, so two on one value both write it and the later write stands.
 */
namespace Emberdelve.Engine;

/// <summary>Tweens of a node's transform. Each is made <see cref="Tween.On"/> the node.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector2 position, float seconds) =>
        Of(node, static n => n.Position, static (n, value) => n.Position = value, position, seconds);

    public static Tween MoveLocalTo(this Node node, Vector2 position, float seconds) =>
        Of(node, static n => n.LocalPosition, static (n, value) => n.LocalPosition = value, position, seconds);

    /// <summary>
    /// Writes X into the position as it is at that moment, so a tween of Y can run beside it.
    /// </summary>
    public static Tween MoveLocalXTo(this Node node, float x, float seconds) =>
        Of(
            node,
            static n => n.LocalPosition.X,
            static (n, value) => n.LocalPosition = n.LocalPosition with { X = value },
            x,
            seconds
        );

    public static Tween MoveLocalYTo(this Node node, float y, float seconds) =>
        Of(
            node,
            static n => n.LocalPosition.Y,
            static (n, value) => n.LocalPosition = n.LocalPosition with { Y = value },
            y,
            seconds
        );

    /// <summary>Moves to a world position in arcs of a given height.</summary>
    public static Tween JumpTo(this Node node, Vector2 position, float height, float seconds, int jumps = 1)
    {
        // Filled in by Begin and shared with Place, as the tween itself animates only progress
        // from 0 to 1.
        var start = Vector2.Zero;
        // Linear, since easing the progress would bend the path along the ground and the arcs
        // alike.
        return Tween.To(Begin, Place, 1f, seconds).Eased(Ease.Linear).On(node);

        // Runs once, when the tween captures its start after any delay, so the jump leaves from
        // where the node is then. A replay uses the same start.
        float Begin()
        {
            start = node.Position;
            return 0f;
        }

        void Place(float progress)
        {
            // The share of the present jump that is done. With 2 jumps, progress 0.25 gives 0.5,
            // where the factor 4 * 0.5 * 0.5 lifts the node by the full height. At progress 1 the
            // remainder is 0, so the node lands on the target.
            var arc = progress * jumps % 1f;
            node.Position = Vector2.Lerp(start, position, progress) + Vector2.UnitY * (4f * height * arc * (1f - arc));
        }
    }

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        Of(node, static n => n.Scale, static (n, value) => n.Scale = value, scale, seconds);

    public static Tween ScaleTo(this Node node, float scale, float seconds) =>
        node.ScaleTo(new Vector2(scale), seconds);

    /// <summary>
    /// Blends the angle as a plain number and does not look for the shorter way: from a rotation of
    /// 350 to 10 it sweeps back through 340 degrees.
    /// </summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        Of(node, static n => n.Rotation, static (n, value) => n.Rotation = value, degrees, seconds);

    /// <summary>
    /// Half a second at vibration 10 makes five swings: to the full punch, to -0.8, 0.6 and -0.4 of
    /// it, and then back to the start. Elasticity scales the negative ones, and there are at least
    /// two swings however short the time.
    /// </summary>
    public static Tween PunchScale(
        this Node node,
        Vector2 punch,
        float seconds,
        int vibration = 10,
        float elasticity = 1f
    ) => Tween.Punch(() => node.Scale, value => node.Scale = value, punch, seconds, vibration, elasticity).On(node);

    public static Tween PunchPosition(
        this Node node,
        Vector2 punch,
        float seconds,
        int vibration = 10,
        float elasticity = 1f
    ) =>
        Tween
            .Punch(() => node.LocalPosition, value => node.LocalPosition = value, punch, seconds, vibration, elasticity)
            .On(node);

    /// <summary>
    /// The throws are drawn when the tween is made, so a restart repeats the same shake. A strength
    /// of zero on one axis keeps the shake on the other.
    /// </summary>
    public static Tween ShakePosition(
        this Node node,
        Vector2 strength,
        float seconds,
        int vibration = 10,
        float randomness = 90f,
        bool fadesOut = true
    ) =>
        Tween
            .Shake(
                () => node.LocalPosition,
                value => node.LocalPosition = value,
                strength,
                seconds,
                vibration,
                randomness,
                fadesOut
            )
            .On(node);

    // The same blends as Tween.To's, with the node handed to static accessors in place of closures round it.
    private static Tween Of(Node node, Func<Node, float> get, Action<Node, float> set, float end, float seconds) =>
        new NodeValueTween<float>(node, get, set, end, seconds, static (a, b, t) => a * (1f - t) + b * t).On(node);

    /// <summary>
    /// This weighting lands on the end value at t = 1. Incremental loops pass t above 1: from 0 to
    /// 10, a t of 2.5 gives 25.
    /// </summary>
    private static Tween Of(
        Node node,
        Func<Node, Vector2> get,
        Action<Node, Vector2> set,
        Vector2 end,
        float seconds
    ) => new NodeValueTween<Vector2>(node, get, set, end, seconds, static (a, b, t) => a * (1f - t) + b * t).On(node);
}
