namespace Emberdelve.Tools;

/// <summary>
/// One quad from each of as many pages as the renderer draws from in a batch, in a hidden window, with the page picked
/// by its slot and by trying each page in turn, and then batches of every smaller number of pages picked by slot: every
/// quad must show its own page's colour. Prints the pages a batch takes, the batches of the list, how many quads showed
/// another colour and how many programs the smaller batches linked.
/// </summary>
public static class ManyPagesProbe
{
    public const string PagesPerBatch = "pages_per_batch";
    public const string Batches = "batches";
    public const string Wrong = "wrong_quads";
    public const string ProgramsForFewerPages = "programs_for_fewer_pages";

    public static void Run()
    {
        using var window = new ProbeWindow();
        var renderer = window.Renderer;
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
        int Wrongly(int count)
        {
            list.Clear();
            for (var page = 0; page < count; page++)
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
            // Drawn whole, not only where it differs from the list before.
            renderer.ForgetWindow();
            var shown = window.Show(list);
            var scale = ProbeWindow.Size.X / Screen.Size.X;
            var differing = 0;
            for (var page = 0; page < count; page++)
            {
                var (x, y) = ((int)((page + 0.5f) * width * scale), (int)(middle * ProbeWindow.Size.Y / Screen.Size.Y));
                var at = (y * shown.Width + x) * Bitmap.BytesPerPixel;
                if (!shown.Pixels.AsSpan(at, Bitmap.BytesPerPixel).SequenceEqual(ColourOf(page)))
                    differing++;
            }
            return differing;
        }

        var wrong = 0;
        foreach (var byIndex in (bool[])[true, false])
        {
            renderer.IndexesPages = byIndex;
            wrong += Wrongly(pages);
        }
        var batches = list.Batches.Length;
        renderer.IndexesPages = true;
        var linked = renderer.ProgramsLinked;
        for (var count = pages - 1; count >= 1; count--)
            wrong += Wrongly(count);
        Console.WriteLine($"{PagesPerBatch} {pages}");
        Console.WriteLine($"{Batches} {batches}");
        Console.WriteLine($"{Wrong} {wrong}");
        Console.WriteLine($"{ProgramsForFewerPages} {renderer.ProgramsLinked - linked}");
    }

    private static byte[] ColourOf(int page) => [(byte)(8 * page + 4), (byte)(255 - 8 * page), (byte)(page * 37), 255];
}
