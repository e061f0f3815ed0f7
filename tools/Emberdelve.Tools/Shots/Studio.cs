using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>Photographs the running game through the real renderer, in a hidden window that is opened on first use.</summary>
public static class Studio
{
    private static readonly Lazy<(GameWindow Window, FramePainter Painter)> Opened = new(() =>
    {
        var window = new GameWindow(isHidden: true);
        return (window, new FramePainter(window.Gl));
    });

    public static GameWindow Window => Opened.Value.Window;
    public static FramePainter Painter => Opened.Value.Painter;

    /// <param name="scale">Pixels to a screen unit.</param>
    public static Bitmap Capture(float scale) => Capture(new Rect(Vector2.Zero, Screen.Size), scale);

    /// <param name="area">The part of the screen to keep, in screen units.</param>
    /// <param name="scale">Pixels to a screen unit.</param>
    public static Bitmap Capture(Rect area, float scale)
    {
        var size = Vector2.Round(Screen.Size * scale);
        using var target = new OffscreenTarget(Window.Gl, (int)size.X, (int)size.Y);
        Painter.Paint(new Letterbox(size, Screen.Size));
        return target.Read(new Rect(Vector2.Round(area.Min * scale), Vector2.Round(area.Size * scale)));
    }
}
