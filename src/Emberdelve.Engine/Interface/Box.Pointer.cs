namespace Emberdelve.Engine;

public partial class Box
{
    /// <summary>The box is a touch target: the topmost one takes the pointer, transparent or not.</summary>
    public bool TakesPointer { get; set; }

    /// <summary>How far beyond its edges the box can still be pressed.</summary>
    public float TouchMargin { get; set; }

    public Action<PointerEvent>? Pressed { get; set; }

    /// <summary>Runs when the pointer moves while it is held. Such a box keeps drags from a list around it.</summary>
    public Action<PointerEvent>? Dragged { get; set; }

    /// <summary>Runs when a press ends in any way.</summary>
    public Action<PointerEvent>? Released { get; set; }

    internal virtual bool KeepsDrag => Dragged is not null;

    internal virtual void OnPointerDown(PointerEvent pointer) => Pressed?.Invoke(pointer);

    internal virtual void OnPointerDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    /// <param name="isClick">The pointer was let go over the box, and no list took it over.</param>
    internal virtual void OnPointerUp(PointerEvent pointer, bool isClick) => Released?.Invoke(pointer);

    internal Box? HitTest(Vector2 screenPoint)
    {
        if (Clips && !Covers(screenPoint, 0))
            return null;
        for (var i = Children.Count - 1; i >= 0; i--)
        {
            if (Children[i] is Box { Visible: true } child && child.HitTest(screenPoint) is { } hit)
                return hit;
        }
        return TakesPointer && Covers(screenPoint, TouchMargin) ? this : null;
    }

    private bool Covers(Vector2 screenPoint, float margin) =>
        Matrix3x2.Invert(WorldMatrix, out var toLocal)
        && LocalRect.Grown(margin).Contains(Vector2.Transform(screenPoint, toLocal));
}
