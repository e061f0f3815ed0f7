namespace Emberdelve.Engine;

/// <summary>The virtual screen the game is laid out on. The window scales it and adds bars.</summary>
public static class Screen
{
    public static readonly Vector2 Portrait = new(1125, 2000);

    public static Vector2 Size { get; set; } = Portrait;
    public static float Width => Size.X;
    public static float Height => Size.Y;

    /// <summary>Window pixels to a screen unit, as the window last drew: what the detail of a picture is chosen by.</summary>
    public static float PixelsPerUnit { get; set; } = 1;
}
