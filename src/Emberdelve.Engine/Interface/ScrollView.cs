namespace Emberdelve.Engine;

/// <summary>A clipped window onto a longer <see cref="Content"/>, moved by dragging and by the wheel.</summary>
public sealed class ScrollView : Box
{
    internal const float WheelStep = 220;
    private const float FlyingSpeed = 400;
    private const float RestingSpeed = 10;

    private const float MarkSize = 36;
    private const float ThumbWidth = 8;
    private const float ShortestThumb = 60;
    private static readonly Color ThumbColor = Color.White.WithAlpha(0.3f);

    // Shares per frame.
    private const float SpeedKept = 0.94f;
    private const float WheelEasing = 0.3f;

    private float offset;
    private float speed;
    private float pulled;
    private float wheelLeft;
    private bool isHeld;

    public ScrollView(Box content, bool horizontal = false)
    {
        (IsHorizontal, Clips, TakesPointer) = (horizontal, true, true);
        Content = AddChild(content.Dock(horizontal ? Anchor.Left : Anchor.Top));
        content.Floats = false;
    }

    public Box Content { get; }
    public bool IsHorizontal { get; }

    /// <summary>The picture of the mark beside the view that shows how far the view is scrolled; none without it.</summary>
    public Sprite? Thumb { get; set; }

    /// <summary>The picture under the view that says that there is more below; none without it.</summary>
    public Sprite? MoreMark { get; set; }

    /// <summary>How far the view is scrolled from the top, or from the left.</summary>
    public float Offset
    {
        get => Math.Clamp(offset, 0, MaxOffset);
        set
        {
            (offset, speed, wheelLeft) = (value, 0, 0);
            InvalidateContent();
        }
    }

    public float MaxOffset => Math.Max(0, Along(Content.Size - Size));

    internal bool IsFlying => Math.Abs(speed) > FlyingSpeed;
    internal bool IsMoving => speed != 0 || wheelLeft != 0;

    /// <summary>The way the content moves as the offset grows.</summary>
    private Vector2 Forward => IsHorizontal ? -Vector2.UnitX : Vector2.UnitY;

    public void ScrollToStart() => Offset = 0;

    /// <summary>Centres a box of the content, as far as the ends allow.</summary>
    public void ScrollTo(Box item) =>
        Offset = Offset + Vector2.Dot(LocalRect.Center - ToLocal(item.ScreenCenter), Forward);

    internal void Grab()
    {
        (isHeld, speed, wheelLeft) = (true, 0, 0);
        UserInterface.Current.KeepMoving(this);
    }

    internal void Pull(Vector2 screenDelta)
    {
        var distance = Vector2.Dot(ToLocal(screenDelta) - ToLocal(Vector2.Zero), Forward);
        pulled += distance;
        Shift(distance);
    }

    internal void LetGo() => isHeld = false;

    internal void Turn(float notches)
    {
        (speed, wheelLeft) = (0, wheelLeft - notches * WheelStep);
        UserInterface.Current.KeepMoving(this);
    }

    /// <summary>Advances by a frame, and tells whether the view is still held or moving.</summary>
    internal bool Move()
    {
        if (isHeld)
        {
            (speed, pulled) = ((speed + pulled / Time.FrameSeconds) / 2, 0);
            return true;
        }
        var turned = Math.Abs(wheelLeft) < 1 ? wheelLeft : wheelLeft * WheelEasing;
        wheelLeft -= turned;
        speed = Math.Abs(speed) < RestingSpeed ? 0 : speed * SpeedKept;
        if (!IsShown || !Shift(turned + speed * Time.FrameSeconds))
            (speed, wheelLeft) = (0, 0);
        return IsMoving;
    }

    private protected override void OnArranged() => Shift(0);

    private protected override void DrawOver(DrawList list)
    {
        var view = PlacedRect;
        if (IsHorizontal || MaxOffset <= 0 || view.IsEmpty)
            return;
        if (MoreMark is not null && offset < MaxOffset)
            list.Add(
                MoreMark,
                Rect.FromCenter(new(view.Center.X, view.Bottom - MarkSize / 3), new(MarkSize)),
                Color.White
            );
        if (Thumb is null)
            return;
        var length = Math.Max(ShortestThumb, view.Height * view.Height / Content.Height);
        var top = view.Top - (view.Height - length) * offset / MaxOffset;
        list.AddSliced(Thumb, new Rect(view.Right + ThumbWidth / 2, top - length, ThumbWidth, length), ThumbColor);
    }

    private bool Shift(float distance)
    {
        var before = offset;
        offset = Math.Clamp(offset + distance, 0, MaxOffset);
        Content.AnchoredPosition = Forward * offset;
        return offset != before;
    }

    private float Along(Vector2 size) => IsHorizontal ? size.X : size.Y;
}
