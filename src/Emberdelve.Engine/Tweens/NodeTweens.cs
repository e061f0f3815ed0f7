namespace Emberdelve.Engine;

/// <summary>Tweens of a node's transform. Each is made <see cref="Tween.On"/> the node.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector2 position, float seconds) =>
        Tween.To(() => node.Position, value => node.Position = value, position, seconds).On(node);

    public static Tween MoveLocalTo(this Node node, Vector2 position, float seconds) =>
        Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, position, seconds).On(node);

    public static Tween MoveLocalXTo(this Node node, float x, float seconds) =>
        Tween
            .To(
                () => node.LocalPosition.X,
                value => node.LocalPosition = node.LocalPosition with { X = value },
                x,
                seconds
            )
            .On(node);

    public static Tween MoveLocalYTo(this Node node, float y, float seconds) =>
        Tween
            .To(
                () => node.LocalPosition.Y,
                value => node.LocalPosition = node.LocalPosition with { Y = value },
                y,
                seconds
            )
            .On(node);

    /// <summary>Moves to a world position in arcs of a given height.</summary>
    public static Tween JumpTo(this Node node, Vector2 position, float height, float seconds, int jumps = 1)
    {
        var start = Vector2.Zero;
        return Tween.To(Begin, Place, 1f, seconds).Eased(Ease.Linear).On(node);

        float Begin()
        {
            start = node.Position;
            return 0f;
        }

        void Place(float progress)
        {
            var arc = progress * jumps % 1f;
            node.Position = Vector2.Lerp(start, position, progress) + Vector2.UnitY * (4f * height * arc * (1f - arc));
        }
    }

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        Tween.To(() => node.Scale, value => node.Scale = value, scale, seconds).On(node);

    public static Tween ScaleTo(this Node node, float scale, float seconds) =>
        node.ScaleTo(new Vector2(scale), seconds);

    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        Tween.To(() => node.Rotation, value => node.Rotation = value, degrees, seconds).On(node);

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
}
