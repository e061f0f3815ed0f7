using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>
/// The town drawn twice each frame in a hidden window: as the window draws it, copying the map's kept picture where it
/// can, and with every batch drawn. Prints how many frames came out different, and how the map was drawn.
/// </summary>
public static class KeptMapProbe
{
    public const string Frames = "frames";
    public const string Differing = "differing_frames";
    public const string Copies = "kept_map_copies";
    public const string Drawings = "kept_map_drawings";

    private const int FramesEachSize = 150;

    // The camera follows the hero only now and then; it is also nudged by less than a pixel, often enough.
    private const int FramesBetweenNudges = 25;
    private static readonly Vector2 Nudge = new(0.004f, 0.003f);

    // The window's usual shape, and then a wider one, with bars at its sides.
    private static readonly Vector2[] Sizes = [new(540, 960), new(700, 900)];

    public static void Run()
    {
        using var window = new GameWindow(isHidden: true);
        using var game = BenchScenes.Usual();
        var painter = new FramePainter(window.Gl);
        var (frames, differing) = (0, 0);
        foreach (var size in Sizes)
        {
            using var target = new OffscreenTarget(window.Gl, (int)size.X, (int)size.Y);
            var pixels = new Letterbox(size, Screen.Size);
            var whole = new Rect(Vector2.Zero, size);
            for (var frame = 0; frame < FramesEachSize; frame++, frames++)
            {
                game.Frame();
                if (frame % FramesBetweenNudges == FramesBetweenNudges - 1)
                    Scenes.FindAll<Camera>().First().Node.Position += Nudge;
                painter.Paint(pixels);
                var kept = target.Read(whole);
                painter.Renderer.KeepsMap = false;
                painter.Renderer.Draw(painter.List, pixels.Area);
                painter.Renderer.KeepsMap = true;
                if (!kept.Pixels.AsSpan().SequenceEqual(target.Read(whole).Pixels))
                    differing++;
            }
        }
        Print(Frames, frames);
        Print(Differing, differing);
        Print(Copies, painter.Renderer.KeptMapCopies);
        Print(Drawings, painter.Renderer.KeptMapDrawings);
    }

    private static void Print(string name, long value) => Console.WriteLine($"{name} {value}");
}
