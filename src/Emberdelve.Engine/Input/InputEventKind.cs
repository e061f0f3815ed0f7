namespace Emberdelve.Engine;

public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    KeyDown,

    /// <summary>A held key repeating, which only text fields care about.</summary>
    KeyRepeat,
    KeyUp,

    /// <summary>Finished text from the keyboard or an input method.</summary>
    Text,

    /// <summary>Text that an input method is still composing; it replaces the previous composition.</summary>
    Composition,
}
