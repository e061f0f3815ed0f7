namespace Emberdelve.Engine;

/// <summary>Passes through a row of offsets from the start value, the last of which is zero.</summary>
internal sealed class SwingTween : Tween
{
    private readonly Func<Vector2> get;
    private readonly Action<Vector2> set;
    private readonly Vector2[] offsets;
    private Vector2 start;

    /// <param name="offsetOf">The offset of a swing, from its number and the share of the swings still to come.</param>
    public SwingTween(
        Func<Vector2> get,
        Action<Vector2> set,
        float duration,
        int vibration,
        Func<int, float, Vector2> offsetOf
    )
        : base(duration)
    {
        (this.get, this.set) = (get, set);
        var swings = Math.Max(2, (int)(vibration * duration));
        offsets = new Vector2[swings + 1];
        for (var i = 0; i < swings - 1; i++)
            offsets[i + 1] = offsetOf(i, 1f - (float)i / swings);
    }

    private protected override void Capture() => start = get();

    private protected override void Apply(float seconds, int pass)
    {
        var place = (Duration > 0f ? Maths.Clamp01(seconds / Duration) : 1f) * (offsets.Length - 1);
        var swing = Math.Min((int)place, offsets.Length - 2);
        set(start + Vector2.Lerp(offsets[swing], offsets[swing + 1], Ease.At(place - swing)));
    }
}
