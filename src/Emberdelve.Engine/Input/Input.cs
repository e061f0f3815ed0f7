namespace Emberdelve.Engine;

/// <summary>What the player is doing in this frame.</summary>
public static class Input
{
    private static InputState State => Runtime.Current.Input;

    /// <summary>This frame's events, in order.</summary>
    public static ReadOnlySpan<InputEvent> Events => State.Events;

    /// <summary>True while events are waiting for a later frame.</summary>
    public static bool HasQueued => State.HasQueued;

    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel => State.Wheel;

    /// <summary>Called by the host. Nothing is lost: a frame takes one press, and later presses wait their turn.</summary>
    public static void Enqueue(InputEvent inputEvent) => State.Enqueue(inputEvent);

    public static bool IsHeld(Key key) => State.HeldKeys.Contains(key);

    public static bool IsHeld(PointerButton button) => State.HeldButtons.Contains(button);

    public static bool WasPressed(Key key) => State.Happened(InputEventKind.KeyDown, key: key);

    public static bool WasPressed(PointerButton button) => State.Happened(InputEventKind.PointerDown, button);

    public static bool WasReleased(PointerButton button) => State.Happened(InputEventKind.PointerUp, button);
}
