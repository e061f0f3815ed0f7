/*
 * Moves a struct value from what the getter returns at capture to a fixed end. Incremental loops
 * add the pass number, so pass 2 at half way blends at 2.5.
 */
namespace Emberdelve.Engine;

internal sealed class ValueTween<T>(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend)
    : Tween(duration)
    where T : struct
{
    private T start;

    private protected override void Capture() => start = get();

    private protected override void Apply(float seconds, int pass)
    {
        // A zero duration counts as finished, which avoids a division by zero.
        var progress = Ease.At(Duration > 0f ? seconds / Duration : 1f);
        set(blend(start, end, LoopKind == LoopKind.Incremental ? pass + progress : progress));
    }

    private protected override void Undo() => set(start);
}
