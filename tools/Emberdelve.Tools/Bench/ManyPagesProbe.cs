using Emberdelve.Desktop;

namespace Emberdelve.Tools;

/// <summary>
/// One quad from each of as many pages as the renderer draws from in a batch, in a hidden window, with the page picked
/// by its slot and by trying each page in turn: every quad must show its own page's colour. Prints the pages a batch
/// takes, the batches of the list and how many quads showed another colour.
/// </summary>
public static class ManyPagesProbe
{
    public const string PagesPerBatch = "pages_per_batch";
    public const string Batches = "batches";
    public const string Wrong = "wrong_quads";

    private static readonly Vector2 WindowSize = new(540, 960);

    public static void Run()
    {
        using var window = new GameWindow(isHidden: true);
        var renderer = new QuadRenderer(window.Gl) { KeepsMap = false };
        using var target = new OffscreenTarget(window.Gl, (int)WindowSize.X, (int)WindowSize.Y);
        var area = new Letterbox(WindowSize, Screen.Size).Area;
        var pages = renderer.PagesPerBatch;
        var regions = Enumerable
            .Range(0, pages)
            .Select(page =>
                new Atlas(pageSize: 64).Add(
                    new Bitmap(4, 4, [.. Enumerable.Repeat(ColourOf(page), 16).SelectMany(c => c)])
                )
            )
            .ToArray();

        // In one row across the middle of the screen, which no flip of the rows moves.
        var list = new DrawList { TexturesPerBatch = pages };
        var width = Screen.Size.X / pages;
        var middle = Screen.Size.Y / 2;
        for (var page = 0; page < pages; page++)
        {
            var (left, right) = (width * page + 1, width * (page + 1) - 1);
            list.Add(
                regions[page],
                new Vector2(left, middle - 20),
                new Vector2(right, middle - 20),
                new Vector2(right, middle + 20),
                new Vector2(left, middle + 20),
                Color.White
            );
        }

        var wrong = 0;
        foreach (var byIndex in (bool[])[true, false])
        {
            renderer.IndexesPages = byIndex;
            renderer.Draw(list, area);
            var shown = target.Read(new Rect(Vector2.Zero, WindowSize));
            var scale = WindowSize.X / Screen.Size.X;
            for (var page = 0; page < pages; page++)
            {
                var (x, y) = ((int)((page + 0.5f) * width * scale), (int)(middle * WindowSize.Y / Screen.Size.Y));
                var at = (y * shown.Width + x) * Bitmap.BytesPerPixel;
                if (!shown.Pixels.AsSpan(at, Bitmap.BytesPerPixel).SequenceEqual(ColourOf(page)))
                    wrong++;
            }
        }
        Console.WriteLine($"{PagesPerBatch} {pages}");
        Console.WriteLine($"{Batches} {list.Batches.Length}");
        Console.WriteLine($"{Wrong} {wrong}");
    }

    private static byte[] ColourOf(int page) => [(byte)(8 * page + 4), (byte)(255 - 8 * page), (byte)(page * 37), 255];
}
