namespace Emberdelve.Engine;

/// <summary>Where the pointer is, where it went down, and how far it has moved since the last event, on the screen.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);
