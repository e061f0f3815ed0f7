namespace Emberdelve.Desktop;

/// <summary>How the game's screen lies in a window: as large as fits, in the middle.</summary>
/// <param name="Window">The window's size. Its points are counted from the top left, the screen's from the bottom left.</param>
public readonly record struct Letterbox(Vector2 Window, Vector2 Screen)
{
    public float Scale => MathF.Min(Window.X / Screen.X, Window.Y / Screen.Y);

    /// <summary>The whole pixels that show the screen.</summary>
    public Rect Area
    {
        get
        {
            var size = Vector2.Round(Screen * Scale);
            return new Rect(Vector2.Truncate((Window - size) / 2), size);
        }
    }

    public Vector2 ToScreen(Vector2 point) => (point with { Y = Window.Y - point.Y } - Area.Min) / Scale;

    public Vector2 ToWindow(Vector2 point)
    {
        var fromBottom = point * Scale + Area.Min;
        return fromBottom with { Y = Window.Y - fromBottom.Y };
    }
}
