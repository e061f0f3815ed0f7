namespace Emberdelve.Engine;

/// <summary>One thing that the player did. Positions are screen units from the lower left corner.</summary>
public readonly record struct InputEvent(
    InputEventKind Kind,
    Vector2 Position = default,
    PointerButton Button = PointerButton.Left,
    float Wheel = 0f,
    Key Key = Key.None,
    string Text = ""
)
{
    public bool HasPosition => Kind <= InputEventKind.Wheel;
}
