namespace Emberdelve.Game;

/// <summary>A component with a piece of interface of its own, from a row of a list to a whole screen.</summary>
public abstract class Widget : Component
{
    /// <summary>The widget's root. Asking a new widget for it builds the widget.</summary>
    public Box Box => (Box)(Node ?? new Box(GetType().Name).Add(this).Node);

    /// <summary>Shows or hides the whole widget.</summary>
    public bool Visible
    {
        get => Box.Visible;
        set => Box.Visible = value;
    }

    /// <summary>Lays the widget out. It runs at once, shown or not, and must not read the player's state.</summary>
    protected abstract void Build(Box root);

    protected override void OnAttach() => Build((Box)Node);
}
