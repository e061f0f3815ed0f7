namespace Emberdelve.Engine.Tests.Assets;

public sealed class PixelsAheadTests
{
    private const int Side = 16;
    private readonly long? frame = 1;

    // A figure and the next frame of its clip, from a source of the test's own that marks each thread it writes on.
    private (Sprite First, Sprite Second, Pattern Source) Figure(Atlas atlas)
    {
        var source = new Pattern();
        var first = Picture("first", source, atlas);
        var second = Picture("second", source, atlas);
        first.Kin = second.Kin = [first, second];
        return (first, second, source);
    }

    private static Sprite Picture(string name, Pattern source, Atlas atlas) =>
        new(name, new(100), () => throw new InvalidOperationException("drawn, not fetched"))
        {
            Density = 1,
            Pixels = source,
            Atlas = atlas,
        };

    private Atlas NewAtlas() => new(() => frame, pageBudget: 4, packing: AtlasPacking.Skyline);

    // 0.3 shows the half picture and 0.8 the full one. A picture placed from fetched pixels lies where, and is what, the
    // one that the game's thread makes itself would be: the same place on the same page, the same pixels sent to the
    // card, the same solid part; only the fetching, measuring and halving ran elsewhere.
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.8f)]
    public void Pixels_fetched_ahead_are_placed_as_the_game_s_thread_would_make_them_and_nothing_is_made_there(
        float detail
    )
    {
        var (madeHere, made) = (NewAtlas(), NewAtlas());
        var own = Figure(made);
        var fetched = Figure(madeHere);
        List<Action> aside = [];
        var ahead = PixelsAhead.Fetch([(fetched.First, detail, detail), (fetched.Second, detail, detail)], aside.Add);
        Assert.Equal(2, ahead.Count);
        Assert.Equal(0, fetched.Source.Writes);
        Elsewhere(Assert.Single(aside)).Join();

        var (before, handed) = (Sprite.PicturesMadeOnThisThread, Sprite.PicturesFetchedAhead);
        var drawn = (fetched.First.RegionAt(detail), fetched.Second.RegionAt(detail));
        Assert.Equal(before, Sprite.PicturesMadeOnThisThread);
        Assert.Equal(handed + 2, Sprite.PicturesFetchedAhead);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, fetched.Source.Threads);

        var expected = (own.First.RegionAt(detail), own.Second.RegionAt(detail));
        Assert.Equal(before + 2, Sprite.PicturesMadeOnThisThread);
        Assert.Equal(Places(expected), Places(drawn));
        Assert.Equal(Sent(expected.Item1.Texture), Sent(drawn.Item1.Texture));
        Assert.NotNull(own.First.SolidBounds);
        Assert.Equal(
            (own.First.SolidBounds, own.Second.SolidBounds),
            (fetched.First.SolidBounds, fetched.Second.SolidBounds)
        );
    }

    // Fetched for a figure shown small, only the half picture waits; shown large after all, it is made where it is
    // drawn, and counted so.
    [Fact]
    public void A_picture_at_a_detail_that_was_not_fetched_is_made_on_the_game_s_thread()
    {
        var source = new Pattern();
        var sprite = Picture("small", source, NewAtlas());
        PixelsAhead.Fetch([(sprite, 0.3f, 0.3f)], work => work());
        var (before, handed) = (Sprite.PicturesMadeOnThisThread, Sprite.PicturesFetchedAhead);

        sprite.RegionAt(0.8f);
        Assert.Equal((before + 1, handed), (Sprite.PicturesMadeOnThisThread, Sprite.PicturesFetchedAhead));
    }

    // Measured for its solid part before it is drawn, as a figure that shows before its picture is made, it reads the
    // fetched pixels' measure rather than fetching them again.
    [Fact]
    public void A_sprite_measured_before_it_is_drawn_reads_the_measure_of_its_fetched_pixels()
    {
        var fetched = Figure(NewAtlas());
        PixelsAhead.Fetch([(fetched.First, 0.3f, 0.3f)], work => work());
        var writes = fetched.Source.Writes;

        Assert.NotNull(fetched.First.MeasureSolid());
        Assert.Equal(writes, fetched.Source.Writes);
    }

    // The worker is held inside its first fetch: the game's thread then either needs the picture (late) or lets the
    // fetch go (left), and in both makes the picture itself when it is drawn, counted as made there. The worker's
    // pixels go back to kept memory once it is done, and are never placed.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_the_worker_has_not_fetched_in_time_is_made_on_the_game_s_thread_and_the_worker_s_is_let_go(
        bool isLetGoFirst
    )
    {
        var source = new Pattern();
        var sprite = Picture("alone", source, NewAtlas());
        List<Action> aside = [];
        var ahead = PixelsAhead.Fetch([(sprite, 0.8f, 0.8f)], aside.Add);
        source.HoldOthers = new ManualResetEventSlim();
        var worker = Elsewhere(Assert.Single(aside));
        Assert.True(SpinWait.SpinUntil(() => source.IsHolding, TimeSpan.FromSeconds(10)));
        PictureMemory.Shared.LetGo();

        if (isLetGoFirst)
            ahead.Drop();
        var (before, handed, placed) = (
            Sprite.PicturesMadeOnThisThread,
            Sprite.PicturesFetchedAhead,
            Sprite.PicturesMade
        );
        var region = sprite.RegionAt(0.8f);
        Assert.Equal(before + 1, Sprite.PicturesMadeOnThisThread);
        var kept = PictureMemory.Shared.Kept;
        var writes = region.Texture.Writes;

        source.HoldOthers.Set();
        worker.Join();
        Assert.Equal(handed, Sprite.PicturesFetchedAhead);
        Assert.Equal(placed + 1, Sprite.PicturesMade);
        Assert.Equal(writes, region.Texture.Writes);
        // The worker's memory, for the full picture alone, came back beside the game's thread's own, once.
        Assert.Equal(2 * kept, PictureMemory.Shared.Kept);
        ahead.Drop();
        Assert.Equal(2 * kept, PictureMemory.Shared.Kept);
    }

    private static Thread Elsewhere(Action work)
    {
        var thread = new Thread(() => work());
        thread.Start();
        return thread;
    }

    private static (Vector2, Vector2, Vector2, Vector2) Places((TextureRegion, TextureRegion) regions) =>
        (regions.Item1.BottomLeft, regions.Item1.TopRight, regions.Item2.BottomLeft, regions.Item2.TopRight);

    private static List<(int, int, int, int, string)> Sent(Texture page)
    {
        List<(int, int, int, int, string)> patches = [];
        while (page.TryTakePatch(out var patch))
            patches.Add((patch.X, patch.Y, patch.Width, patch.Height, Convert.ToHexString(patch.Pixels)));
        return patches;
    }

    // A disc whose edge fades out, so that its solid part is smaller than the picture.
    private sealed class Pattern : IPixelSource
    {
        private int writes;

        public int Width => Side;
        public int Height => Side;

        public int Writes => Volatile.Read(ref writes);
        public HashSet<int> Threads { get; } = [];

        /// <summary>Set to hold every thread but the test's own inside its write until it is set.</summary>
        public ManualResetEventSlim? HoldOthers { get; set; }

        public bool IsHolding { get; private set; }

        private readonly int testThread = Environment.CurrentManagedThreadId;

        public void WriteTo(Span<byte> pixels)
        {
            Interlocked.Increment(ref writes);
            lock (Threads)
                Threads.Add(Environment.CurrentManagedThreadId);
            if (HoldOthers is { } hold && Environment.CurrentManagedThreadId != testThread)
            {
                IsHolding = true;
                hold.Wait();
            }
            for (var y = 0; y < Side; y++)
            for (var x = 0; x < Side; x++)
            {
                var distance = MathF.Sqrt((x - 7.5f) * (x - 7.5f) + (y - 5.5f) * (y - 5.5f));
                var alpha = (byte)Math.Clamp(255 - distance * 40, 0, 255);
                pixels.Slice((y * Side + x) * Bitmap.BytesPerPixel, Bitmap.BytesPerPixel).Fill(alpha);
            }
        }
    }
}
