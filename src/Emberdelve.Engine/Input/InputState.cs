/*
 * Holds the host's events in a queue and lets them out frame by frame. BeginFrame moves what one
 * frame may take into the event list, and Apply folds each event into the held sets, pointer
 * position and wheel. Those last two sets carry over between frames, while the list and wheel
 * start afresh.
 */
using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

internal sealed class InputState
{
    private readonly Queue<InputEvent> queued = [];
    private readonly List<InputEvent> events = [];

    /// <summary>
    /// A view of the list's own storage, so use it before the next BeginFrame.
    /// </summary>
    public ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(events);
    public bool HasQueued => queued.Count > 0;
    public HashSet<Key> HeldKeys { get; } = [];
    public HashSet<PointerButton> HeldButtons { get; } = [];
    public Vector2 PointerPosition { get; private set; }
    public float Wheel { get; private set; }

    public void Enqueue(InputEvent inputEvent) => queued.Enqueue(inputEvent);

    // One press to a frame: each press then meets the screen as the one before left it.
    public void BeginFrame()
    {
        events.Clear();
        Wheel = 0f;
        var hasPress = false;
        while (queued.TryPeek(out var next))
        {
            var isPress = next.Kind is InputEventKind.PointerDown or InputEventKind.KeyDown;
            // Control down, C down, Control up takes two frames: the second stops before Control's
            // release, so C still finds Control held.
            if (
                hasPress
                && (isPress || next is { Kind: InputEventKind.KeyUp, Key: Key.Shift or Key.Control or Key.Alt })
            )
                break;
            hasPress |= isPress;
            Apply(queued.Dequeue());
        }
    }

    /// <summary>
    /// Key events match because they carry the default Left button.
    /// </summary>
    public bool Happened(InputEventKind kind, PointerButton button = PointerButton.Left, Key key = Key.None)
    {
        foreach (var inputEvent in Events)
        {
            if (inputEvent.Kind == kind && inputEvent.Button == button && inputEvent.Key == key)
                return true;
        }
        return false;
    }

    private void Apply(InputEvent inputEvent)
    {
        events.Add(inputEvent);
        Wheel += inputEvent.Wheel;
        // Key and text events would otherwise send the pointer to their default zero position.
        if (inputEvent.HasPosition)
            PointerPosition = inputEvent.Position;
        _ = inputEvent.Kind switch
        {
            InputEventKind.PointerDown => HeldButtons.Add(inputEvent.Button),
            InputEventKind.PointerUp => HeldButtons.Remove(inputEvent.Button),
            InputEventKind.KeyDown => HeldKeys.Add(inputEvent.Key),
            InputEventKind.KeyUp => HeldKeys.Remove(inputEvent.Key),
            _ => false,
        };
    }
}
