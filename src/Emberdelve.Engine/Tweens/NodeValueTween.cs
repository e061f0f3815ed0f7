namespace Emberdelve.Engine;

/// <summary>
/// A <see cref="ValueTween{T}"/> of one of a node's own values, read and written by static accessors: the tween is
/// the only thing made for it, where closures round the node would be three more on every glide.
/// </summary>
internal sealed class NodeValueTween<T>(
    Node node,
    Func<Node, T> get,
    Action<Node, T> set,
    T end,
    float duration,
    Func<T, T, float, T> blend
) : Tween(duration)
    where T : struct
{
    private T start;

    private protected override void Capture() => start = get(node);

    private protected override void Apply(float seconds, int pass)
    {
        var progress = Ease.At(Duration > 0f ? seconds / Duration : 1f);
        set(node, blend(start, end, LoopKind == LoopKind.Incremental ? pass + progress : progress));
    }

    private protected override void Undo() => set(node, start);
}
