using System.Runtime.CompilerServices;

namespace Emberdelve.Game;

/// <summary>
/// A label or an image is one tween target for both its colour and its shape. A recipe replaces whatever else runs
/// on its target, but must spare the recipe on the other channel: a bounce must not leave a flash stuck halfway.
/// </summary>
internal sealed class TweenChannels
{
    private readonly ConditionalWeakTable<object, Tween> colors = [];
    private readonly ConditionalWeakTable<object, Tween> shapes = [];

    public Tween Color(object target, Func<Tween> start) => Replace(target, colors, shapes, start);

    public Tween Shape(Node target, Func<Tween> start) => Replace(target, shapes, colors, start);

    public void CompleteShape(Node target)
    {
        if (shapes.TryGetValue(target, out var running))
            running.Complete();
    }

    private Tween Replace(
        object target,
        ConditionalWeakTable<object, Tween> own,
        ConditionalWeakTable<object, Tween> other,
        Func<Tween> start
    )
    {
        var spared = other.TryGetValue(target, out var running) && running.IsAlive ? running.On(this) : null;
        Tween.Kill(target);
        spared?.On(target);

        var tween = start().On(target);
        own.AddOrUpdate(target, tween);
        return tween;
    }
}
