using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>
/// The game drawn three times each frame in a hidden window: as the window draws it, copying the map's kept picture
/// where it can and drawing only where the frame differs from the last; with every batch drawn; and with every batch drawn by shaders that try each page in turn rather than
/// picking a quad's page by its slot. It visits a popup over the town, the adventure panel, the town, the town in a
/// wider window and a fight. Prints how many frames came out different, and how the map was drawn.
/// </summary>
public static class KeptMapProbe
{
    public const string Frames = "frames";
    public const string Differing = "differing_frames";
    public const string Copies = "kept_map_copies";
    public const string Drawings = "kept_map_drawings";
    public const string PagesPicked = "pages_picked_by_slot";
    public const string ChangedAreaFrames = "frames_drawn_in_changed_areas";

    private const int FramesEachScreen = 100;

    // The camera follows the hero only now and then; it is also nudged by less than a pixel, often enough.
    private const int FramesBetweenNudges = 25;
    private static readonly Vector2 Nudge = new(0.004f, 0.003f);

    // The window's usual shape, and a wider one, with bars at its sides.
    private static readonly Vector2 Usual = new(540, 960);
    private static readonly Vector2 Wide = new(700, 900);

    public static void Run()
    {
        using var window = new GameWindow(isHidden: true);
        // A player whose menus are all open, as the screens' pictures show them.
        GameDriver.Defaults = (IsPresenting: true, null);
        using var game = GameDriver.WithGemStones(0);
        var painter = new FramePainter(window.Gl);
        var (frames, differing) = (0, 0);
        (Vector2 Size, Action Open)[] screens =
        [
            (Usual, () => game.OpenOptions()),
            (
                Usual,
                () =>
                {
                    MainUIManager.Inst.GetPanel<OptionPanel>().SetEnable(false);
                    game.OpenAdventure(AdventureType.STAGE);
                }
            ),
            (Usual, () => MainUIManager.Inst.GetPanel<AdventurePanel>().SetEnable(false)),
            (Wide, () => { }),
            (Usual, () => game.EnterFight(DungeonType.STAGE)),
        ];
        foreach (var (size, open) in screens)
        {
            open();
            using var target = new OffscreenTarget(window.Gl, (int)size.X, (int)size.Y);
            var pixels = new Letterbox(size, Screen.Size);
            var whole = new Rect(Vector2.Zero, size);
            for (var frame = 0; frame < FramesEachScreen; frame++, frames++)
            {
                game.Frame();
                if (frame % FramesBetweenNudges == FramesBetweenNudges - 1)
                    Scenes.FindAll<Camera>().First().Node.Position += Nudge;
                painter.Paint(pixels);
                var kept = target.Read(whole);
                var renderer = painter.Renderer;
                renderer.KeepsMap = false;
                renderer.Draw(painter.List, pixels.Area);
                var drawnWhole = target.Read(whole);
                var picks = renderer.IndexesPages;
                renderer.IndexesPages = false;
                renderer.Draw(painter.List, pixels.Area);
                (renderer.KeepsMap, renderer.IndexesPages) = (true, picks);
                if (
                    !kept.Pixels.AsSpan().SequenceEqual(drawnWhole.Pixels)
                    || !drawnWhole.Pixels.AsSpan().SequenceEqual(target.Read(whole).Pixels)
                )
                    differing++;
            }
        }
        Print(Frames, frames);
        Print(Differing, differing);
        Print(Copies, painter.Renderer.KeptMapCopies);
        Print(Drawings, painter.Renderer.KeptMapDrawings);
        Print(PagesPicked, painter.Renderer.IndexesPages ? 1 : 0);
        Print(ChangedAreaFrames, painter.Renderer.ChangedAreaFrames);
    }

    private static void Print(string name, long value) => Console.WriteLine($"{name} {value}");
}
