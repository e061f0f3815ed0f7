namespace Emberdelve.Engine.Tests.Rendering;

/// <summary>What a frame's drawing keeps from frame to frame: where it lies, and what a frame that fits in it costs.</summary>
public sealed class KeptRoomTests
{
    private static readonly (int, int, int, int) Pixels = (0, 0, 540, 960);

    [Fact]
    public void A_list_grown_for_a_busy_frame_keeps_its_corners_among_the_old_objects_at_once()
    {
        var list = new DrawList(quads: 1);
        // Few enough that the arrays are not large objects, which are old from the start.
        for (var i = 0; i < 500; i++)
            list.Add(Quad.Of(Atlas.White, new Rect(i % 100, i / 100 * 100, 10, 10), Color.White));

        // Every quad added before each growth is kept by it.
        Assert.Equal(500, list.QuadCount);
        foreach (var quad in new[] { 0, 255, 499 })
        {
            var corners = list.Vertices.Slice(quad * DrawList.CornersPerQuad, DrawList.CornersPerQuad).ToArray();
            Assert.Equal(
                new Vector2(quad % 100, quad / 100 * 100),
                new Vector2(corners.Min(c => c.Position.X), corners.Min(c => c.Position.Y))
            );
        }
        // Young, each grown array would be copied by the collections that come before the list stops growing.
        Assert.Equal(GC.MaxGeneration, GC.GetGeneration(list.TakeVertices()));
    }

    [Fact]
    public void A_list_grown_by_quads_kept_from_an_earlier_frame_keeps_its_corners_among_the_old_objects_at_once()
    {
        var source = new DrawList();
        var kept = new DrawList.KeptQuads();
        var from = source.KeepingFrom;
        for (var i = 0; i < 100; i++)
            source.Add(Quad.Of(Atlas.White, new Rect(i, 0, 10, 10), Color.White));
        source.Keep(kept, from);

        var list = new DrawList(quads: 1);
        for (var copy = 0; copy < 5; copy++)
            Assert.True(list.AddKept(kept));

        Assert.Equal(500, list.QuadCount);
        var last = list.Vertices.Slice(499 * DrawList.CornersPerQuad, DrawList.CornersPerQuad).ToArray();
        Assert.Equal(99, last.Min(c => c.Position.X));
        Assert.Equal(GC.MaxGeneration, GC.GetGeneration(list.TakeVertices()));
    }

    [Fact]
    public void Comparing_a_busy_frame_with_the_last_allocates_nothing_once_the_comparison_has_room_for_it()
    {
        var pages = Enumerable.Range(0, 8).Select(_ => new Texture(64)).ToArray();
        var areas = new ChangedAreas();
        var list = new DrawList();
        void Frame(int shift)
        {
            list.Clear();
            for (var i = 0; i < 3000; i++)
                list.Add(
                    Quad.Of(
                        new TextureRegion(pages[i % pages.Length], default, Vector2.One),
                        new Rect(i % 50 * 20 + (i == 0 ? shift : 0), i / 50 * 30, 10, 10),
                        Color.White
                    )
                );
        }
        for (var shift = 0; shift < 3; shift++)
        {
            Frame(shift);
            areas.Compare(list, 0, Pixels);
        }

        Frame(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var compared = areas.Compare(list, 0, Pixels);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(compared);
        Assert.NotEmpty(areas.Areas);
    }

    [Fact]
    public void A_kept_mesh_is_told_from_another_made_alike()
    {
        var page = new Texture(64);
        StaticMesh Map()
        {
            var builder = new StaticMeshBuilder(Vector2.One);
            builder.List.Add(Quad.Of(new TextureRegion(page, default, Vector2.One), new(0, 0, 100, 100), Color.Blue));
            builder.EndRun();
            return builder.Finish()!;
        }
        var (map, alike) = (Map(), Map());
        var areas = new ChangedAreas();
        var list = new DrawList();
        (bool, int) Shown(StaticMesh mesh)
        {
            list.Clear();
            list.Add(mesh, new Rect(0, 0, 100, 100));
            list.ResetState();
            list.Add(Quad.Of(Atlas.White, new Rect(900, 1700, 100, 100), Color.White));
            return (areas.Compare(list, 0, Pixels), areas.Areas.Count);
        }

        Shown(map);
        Assert.Equal((true, 0), Shown(map));
        // Drawn again, in areas or whole.
        Assert.NotEqual((true, 0), Shown(alike));
        Assert.Equal((true, 0), Shown(alike));
    }

    [Fact]
    public void Room_made_ahead_lets_a_first_heavy_frame_and_its_first_comparisons_allocate_nothing()
    {
        const int Quads = 3000;
        static void Fill(DrawList list)
        {
            list.Clear();
            for (var i = 0; i < Quads; i++)
                list.Add(Quad.Of(Atlas.White, new Rect(i % 50 * 10, i / 50 * 10, 10, 10), Color.White));
        }
        // The code's first run, on the side, as a cover's rehearsal does.
        var (rehearsal, side) = (new ChangedAreas(), new DrawList());
        Fill(side);
        rehearsal.Compare(side, 0, Pixels);
        rehearsal.Compare(side, 0, Pixels);

        // Each try is a first frame of lists of their own, so each allocates what the code does; the runtime may add
        // its own on this thread while it compiles the code again in the midst of one, so the least of three is read.
        var least = long.MaxValue;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var (list, changes) = (new DrawList(quads: 1), new ChangedAreas());
            list.MakeRoom(Quads);
            changes.MakeRoom(Quads);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Fill(list);
            changes.Compare(list, 0, Pixels);
            changes.Compare(list, 0, Pixels);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(Quads, list.QuadCount);
        }
        // Only the screen's cells and the batches' few runs, which a first comparison of any list makes; grown in the
        // frame, the corners and the two lists' parts would be 100 KB and more.
        Assert.InRange(least, 0, 4096);
    }
}
