namespace Emberdelve.Engine;

/// <summary>A picture that sinks while it is held and fires when the pointer is let go over it.</summary>
public class Button : Image
{
    private const float SunkScale = 0.94f;
    private const float RiseSeconds = 0.12f;

    private Action? handler;
    private bool isHeld;
    private double releasedAt = double.NegativeInfinity;

    public Button(Sprite? sprite = null)
        : base(sprite) => TakesPointer = true;

    /// <summary>While it is off the button still takes the pointer, but never fires.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Drawn in place of the sprite while the button is not <see cref="Interactable"/>.</summary>
    public Sprite? DisabledSprite { get; set; }

    /// <summary>The text on the button, for buttons that were made with one.</summary>
    public Label Caption { get; set; } = null!;

    /// <summary>The small picture on the button, for buttons that were made with one.</summary>
    public Image Icon { get; set; } = null!;

    /// <summary>Switch it off for a button that should not move, such as a large touch area.</summary>
    public bool Sinks { get; set; } = true;

    internal override float DrawnScale =>
        !Sinks ? 1
        : isHeld ? SunkScale
        : Maths.Lerp(SunkScale, 1, (float)(Time.RealNow - releasedAt) / RiseSeconds);

    internal override Sprite? DrawnSprite => Interactable ? Sprite : DisabledSprite ?? Sprite;

    /// <summary>Replaces the handler.</summary>
    public Button OnClick(Action? onClick)
    {
        handler = onClick;
        return this;
    }

    internal override void OnPointerDown(PointerEvent pointer)
    {
        isHeld = Interactable;
        base.OnPointerDown(pointer);
    }

    internal override void OnPointerUp(PointerEvent pointer, bool isClick)
    {
        if (isHeld)
            (isHeld, releasedAt) = (false, Time.RealNow);
        base.OnPointerUp(pointer, isClick);
        if (isClick && Interactable)
            Fire();
    }

    private protected virtual void Fire() => handler?.Invoke();
}
