using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>
/// A hidden window of the game's usual shape whose frames are drawn into a picture off the screen, for the probes that
/// draw lists of their own and read back what the window showed.
/// </summary>
internal sealed class ProbeWindow : IDisposable
{
    public static readonly Vector2 Size = new(540, 960);

    private readonly GameWindow window = new(isHidden: true);
    private readonly OffscreenTarget target;

    public ProbeWindow()
    {
        Renderer = new QuadRenderer(window.Gl) { KeepsMap = false };
        target = new OffscreenTarget(window.Gl, (int)Size.X, (int)Size.Y);
    }

    public QuadRenderer Renderer { get; }

    /// <summary>Where the screen lies in the window.</summary>
    public Rect Area { get; } = new Letterbox(Size, Screen.Size).Area;

    public void Draw(DrawList list) => Renderer.Draw(list, Area);

    /// <summary>Draws the list and reads the whole window back.</summary>
    public Bitmap Show(DrawList list)
    {
        Draw(list);
        return target.Read(new Rect(Vector2.Zero, Size));
    }

    public void Dispose()
    {
        target.Dispose();
        window.Dispose();
    }
}
