namespace Emberdelve.Engine;

/// <summary>A touch area in which a stick appears under the pointer and follows its drag.</summary>
public sealed class Joystick : Box
{
    private readonly Box stick;
    private readonly Box knob;

    public Joystick(Box stick, Box knob)
    {
        (this.stick, this.knob, TakesPointer) = (stick, knob, true);
        AddChild(stick.At(Anchor.Center).With(knob.At(Anchor.Center)).Hidden());
    }

    /// <summary>The push, no longer than 1; zero at rest and inside the dead zone.</summary>
    public Vector2 Direction { get; private set; }

    /// <summary>The share of the stick's radius in which a push counts as none.</summary>
    public float DeadZone { get; set; } = 0.12f;

    public bool IsHeld => stick.Visible;

    internal override bool KeepsDrag => true;

    /// <summary>Lets the stick go. It reads zero until the pointer moves again.</summary>
    public void Release()
    {
        Direction = knob.AnchoredPosition = Vector2.Zero;
        stick.Hide();
    }

    internal override void OnPointerDown(PointerEvent pointer)
    {
        stick.AnchoredPosition = ToLocal(pointer.Position) - LocalRect.Center;
        stick.Show();
        base.OnPointerDown(pointer);
    }

    internal override void OnPointerDrag(PointerEvent pointer)
    {
        stick.Show();
        var radius = stick.Width / 2;
        var push = ((ToLocal(pointer.Position) - ToLocal(pointer.PressPosition)) / radius).ClampedTo(1);
        knob.AnchoredPosition = push * radius;
        Direction = push.Length() > DeadZone ? push : Vector2.Zero;
    }

    internal override void OnPointerUp(PointerEvent pointer, bool isClick)
    {
        Release();
        base.OnPointerUp(pointer, isClick);
    }
}
