/*
 * Empties SDL's event queue into the game's Input, translating positions and keys on the way.
 * GameLoop.Turn calls Pump before it runs updates, so they find the turn's input already queued.
 * Damage to the picture is gathered apart in isDamaged, which stays set over any number of pumps
 * until a turn that paints takes it.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Emberdelve.Desktop;

/// <summary>Hands the window's events to the game, every one and in order.</summary>
internal sealed unsafe class EventPump(GameWindow window)
{
    // Starts true: nothing has been drawn yet.
    private bool isDamaged = true;

    /// <summary>True once if the window may have lost its picture since the last call, and must be drawn again.</summary>
    public bool TakeDamage()
    {
        var was = isDamaged;
        isDamaged = false;
        return was;
    }

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            // This does not end the event's handling: it goes on to Translate, which gives null
            // for these window events.
            if (
                next.Type
                is SDL_EVENT_WINDOW_EXPOSED
                    or SDL_EVENT_WINDOW_SHOWN
                    or SDL_EVENT_WINDOW_RESTORED
                    or SDL_EVENT_WINDOW_RESIZED
                    or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
            )
                isDamaged = true;
            // Quitting does not stop the pump; the events behind it are still handled, and
            // DesktopGame's loop tests HasQuit after the turn.
            if (next.Type is SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                Runtime.Current.Quit();
            else if (Translate(next) is { } inputEvent)
                Input.Enqueue(inputEvent);
        }
    }

    /// <summary>
    /// Null drops the event. Text is turned into strings here because SDL keeps its memory for an
    /// event only for a short time.
    /// </summary>
    private InputEvent? Translate(SDL_Event e) =>
        e.Type switch
        {
            SDL_EVENT_MOUSE_MOTION => new(InputEventKind.PointerMove, At(e.motion.x, e.motion.y)),
            SDL_EVENT_MOUSE_BUTTON_DOWN => Button(InputEventKind.PointerDown, e.button),
            SDL_EVENT_MOUSE_BUTTON_UP => Button(InputEventKind.PointerUp, e.button),
            SDL_EVENT_MOUSE_WHEEL => new(InputEventKind.Wheel, At(e.wheel.mouse_x, e.wheel.mouse_y), Wheel: e.wheel.y),
            SDL_EVENT_KEY_DOWN => Keystroke(e.key.repeat ? InputEventKind.KeyRepeat : InputEventKind.KeyDown, e.key),
            SDL_EVENT_KEY_UP => Keystroke(InputEventKind.KeyUp, e.key),
            SDL_EVENT_TEXT_INPUT => new(InputEventKind.Text, Text: e.text.GetText() ?? ""),
            SDL_EVENT_TEXT_EDITING => new(InputEventKind.Composition, Text: e.edit.GetText() ?? ""),
            _ => null,
        };

    private Vector2 At(float x, float y) => window.Points.ToScreen(new(x, y));

    /// <summary>
    /// Other buttons give null for press and release alike, so neither arrives without its partner.
    /// </summary>
    private InputEvent? Button(InputEventKind kind, SDL_MouseButtonEvent e) =>
        e.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => new(kind, At(e.x, e.y), PointerButton.Left),
            SDLButton.SDL_BUTTON_RIGHT => new(kind, At(e.x, e.y), PointerButton.Right),
            SDLButton.SDL_BUTTON_MIDDLE => new(kind, At(e.x, e.y), PointerButton.Middle),
            _ => null,
        };

    /// <summary>
    /// A key that KeyMap does not know is dropped here, but the text it types still comes as a text
    /// event.
    /// </summary>
    private static InputEvent? Keystroke(InputEventKind kind, SDL_KeyboardEvent e) =>
        KeyMap.Translate(e.key) is var key and not Key.None ? new(kind, Key: key) : null;
}
