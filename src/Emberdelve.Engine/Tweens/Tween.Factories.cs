namespace Emberdelve.Engine;

public abstract partial class Tween
{
    public static Tween To(Func<float> get, Action<float> set, float end, float seconds) =>
        new ValueTween<float>(get, set, end, seconds, static (a, b, t) => a * (1f - t) + b * t);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new ValueTween<Vector2>(get, set, end, seconds, static (a, b, t) => a * (1f - t) + b * t);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new ValueTween<Color>(get, set, end, seconds, static (a, b, t) => a * (1f - t) + b * t);

    public static Tween Float(float from, float to, float seconds, Action<float> set) =>
        To(() => from, set, to, seconds);

    /// <summary>Swings a value around its start and lets it settle there again.</summary>
    /// <param name="vibration">Swings a second.</param>
    /// <param name="elasticity">How far it swings back past the start, from 0 to 1.</param>
    public static Tween Punch(
        Func<Vector2> get,
        Action<Vector2> set,
        Vector2 punch,
        float seconds,
        int vibration = 10,
        float elasticity = 1f
    ) =>
        new SwingTween(
            get,
            set,
            seconds,
            vibration,
            (swing, left) => punch * left * (swing % 2 == 0 ? 1f : -elasticity)
        );

    /// <summary>Throws a value from side to side, and ends on its start.</summary>
    /// <param name="randomness">Degrees by which each throw may miss the side opposite the last.</param>
    public static Tween Shake(
        Func<Vector2> get,
        Action<Vector2> set,
        Vector2 strength,
        float seconds,
        int vibration = 10,
        float randomness = 90f,
        bool fadesOut = true
    )
    {
        var angle = strength.Y == 0f || randomness == 0f ? 0f : Chance.Range(0f, 360f);
        return new SwingTween(
            get,
            set,
            seconds,
            vibration,
            (_, left) =>
            {
                angle += 180f + Chance.Range(-randomness, randomness);
                var direction = strength.X == 0f ? Vector2.UnitY : Vector2.UnitX;
                return direction.Rotated(angle) * strength * (fadesOut ? left : 1f);
            }
        );
    }

    /// <summary>A delayed call that can be killed like any tween.</summary>
    public static Tween Delay(float seconds, Action call) => new Sequence().AppendInterval(seconds).OnComplete(call);

    /// <summary>Kills the tweens made <see cref="On"/> a target.</summary>
    public static void Kill(object target) => Runtime.System<Tweener>().Kill(target);

    public static bool IsTweening(object target) => Runtime.System<Tweener>().IsTweening(target);

    /// <summary>Kills every tween there is, paused and kept ones too.</summary>
    public static void KillAll() => Runtime.System<Tweener>().KillAll();
}
