/*
 * Checks which parts of a window have to be drawn again when one frame's draw list is compared
 * with the one before. A ChangedAreas remembers the last list it was given, so the tests first
 * compare a starting frame, then build a second one and read the result: false means draw the
 * whole window, true means draw only the boxes in Areas, which may be none. Figures builds the
 * usual frame of three figures, and ToPixels turns their places into the pixel boxes that the
 * areas are held against. The joining of marked cells into boxes is checked against a plain, slow
 * version in JoinedByEveryPair.
 */
namespace Emberdelve.Engine.Tests.Rendering;

public sealed class ChangedAreasTests
{
    /// <summary>
    /// X, Y, width and height of the window in pixels; 1125 by 2000 screen units at 0.48 fill it
    /// exactly.
    /// </summary>
    private static readonly (int, int, int, int) Pixels = (0, 0, 540, 960);

    // Three figures far apart, in screen units: the window shows 0.48 pixels to a unit.
    private static readonly Rect Left = new(100, 300, 100, 100);
    private static readonly Rect Middle = new(500, 1000, 100, 100);
    private static readonly Rect Right = new(900, 1700, 100, 100);

    /// <summary>
    /// Each case has a name, a way to build the second frame, and the figures that must then lie
    /// wholly inside an area. Figures not listed must stay untouched by the areas, so a case also
    /// fails when too much is drawn again.
    /// </summary>
    public static TheoryData<string, Action<DrawList, Texture>, Rect[]> Cases =>
        new()
        {
            { "nothing", (list, page) => Figures(list, page), [] },
            {
                "the middle figure moved",
                (list, page) => Figures(list, page, middle: Middle with { X = 560 }),
                [Middle]
            },
            { "the middle figure tinted", (list, page) => Figures(list, page, tint: Color.Red), [Middle] },
            {
                "a figure added between the others",
                (list, page) => Figures(list, page, between: () => list.Add(Quad.Of(Atlas.White, Middle, Color.White))),
                [Middle]
            },
            {
                "the middle and right figures clipped",
                (list, page) => Figures(list, page, between: () => list.Clip = new Rect(0, 0, 550, 2000)),
                [Middle, Right]
            },
            {
                "the page of the right figure written to",
                (list, page) =>
                {
                    // The quads stay the same here and only the page's pixels change, so the
                    // comparison has to notice the write itself. Only the right figure takes its
                    // picture from this page.
                    page.Write(0, 0, new Bitmap(1, 1));
                    Figures(list, page);
                },
                [Right]
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_the_pixels_of_quads_that_changed_are_drawn_again(
        string change,
        Action<DrawList, Texture> make,
        Rect[] changed
    )
    {
        var page = new Texture(64);
        var areas = new ChangedAreas();
        var list = new DrawList();
        Figures(list, page);
        // There is no earlier frame to compare with yet, so the first one is drawn whole.
        Assert.False(areas.Compare(list, 0, Pixels));

        list.Clear();
        make(list, page);
        Assert.True(areas.Compare(list, 0, Pixels), change);
        foreach (var figure in new[] { Left, Middle, Right })
        {
            var box = ToPixels(figure);
            var isRedrawn = areas.Areas.Any(area => area.Overlaps(box));
            var isWhole = areas.Areas.Any(area => Contains(area, box));
            // A changed figure has to fit in a single area, while an unchanged one may not even be
            // overlapped by one.
            Assert.True(changed.Contains(figure) ? isWhole : !isRedrawn, $"{change}: the figure at {figure}");
        }
        Assert.InRange(areas.Areas.Count, changed.Length == 0 ? 0 : 1, ChangedAreas.MostAreas);
    }

    /// <summary>
    /// The last value is the window given to the second comparison, which differs from the first
    /// only in the resize case. The large quad covers 1500 of 2000 units in height at full width,
    /// three quarters of the window.
    /// </summary>
    public static TheoryData<string, Action<DrawList>, (int, int, int, int)> WholeCases =>
        new()
        {
            { "another background", list => list.Background = Color.Red, Pixels },
            { "the window resized", _ => { }, (0, 0, 540, 959) },
            {
                "most of the screen changed",
                list => list.Add(Quad.Of(Atlas.White, new Rect(0, 0, 1125, 1500), Color.White)),
                Pixels
            },
        };

    [Theory]
    [MemberData(nameof(WholeCases))]
    public void A_frame_is_drawn_whole_when_the_areas_would_not_save_anything(
        string change,
        Action<DrawList> make,
        (int, int, int, int) pixels
    )
    {
        var page = new Texture(64);
        var areas = new ChangedAreas();
        var list = new DrawList();
        Figures(list, page);
        areas.Compare(list, 0, Pixels);

        list.Clear();
        Figures(list, page);
        make(list);
        Assert.False(areas.Compare(list, 0, pixels), change);
        // What was compared is noted all the same, so the next frame compares with it.
        Assert.True(areas.Compare(list, 0, pixels), change);
        // The same list was compared twice in a row, so nothing differs and no area is left over
        // from the frame drawn whole.
        Assert.Empty(areas.Areas);
    }

    [Fact]
    public void Only_the_batches_after_the_kept_map_are_compared_and_a_forgotten_frame_is_drawn_whole()
    {
        var page = new Texture(64);
        var builder = new StaticMeshBuilder(Vector2.One);
        // The map's quad fills the whole window, so if its move were compared the areas could not
        // stay empty.
        builder.List.Add(Quad.Of(new TextureRegion(page, default, Vector2.One), new(0, 0, 1125, 2000), Color.Blue));
        builder.EndRun();
        var map = builder.Finish()!;
        var areas = new ChangedAreas();
        var list = new DrawList();
        list.Add(map, new Rect(0, 0, 1125, 2000));
        Figures(list, page);
        // The 1 leaves out the first batch, which is the map, and starts comparing at the figures.
        areas.Compare(list, 1, Pixels);

        // The map is the kept picture's business: moved, it leaves the figures over it as they were.
        list.Clear();
        list.Transform = Matrix3x2.CreateTranslation(10, 0);
        list.Add(map, new Rect(0, 0, 1125, 2000));
        // Without this the figures would be moved by the map's 10 units too, and would count as
        // changed.
        list.ResetState();
        Figures(list, page);
        Assert.True(areas.Compare(list, 1, Pixels));
        Assert.Empty(areas.Areas);

        // The list is the same as in the last comparison, so only the forgetting can make the next
        // one answer false.
        areas.Forget();
        Assert.False(areas.Compare(list, 1, Pixels));
    }

    // Frames that show a run of three quads, as a text shows its letters: kept while it is shown at the same place
    // under the same state, and shown again from what was kept.
    private static readonly Rect Cover = new(450, 950, 130, 1100);

    /// <summary>
    /// Each case is a row of frames, and each frame gets a show action that puts the run of three
    /// quads at a place, plus the list for anything drawn around it. The frames build on one
    /// another, since what one keeps the next may show again.
    /// </summary>
    public static TheoryData<string, Action<Action<Rect>, DrawList>[]> KeptCases =>
        new()
        {
            { "shown again alike", [(show, _) => show(Left), (show, _) => show(Left), (show, _) => show(Left)] },
            {
                "kept anew elsewhere after it was shown in the same frame",
                [
                    (show, _) => show(Left),
                    (show, _) =>
                    {
                        show(Left);
                        // The run kept for the left place has just been shown in this frame, and
                        // the same KeptQuads is now filled anew for the middle. What was already
                        // shown must not change with it.
                        show(Middle);
                    },
                    (show, _) => show(Middle),
                    (show, _) => show(Middle),
                ]
            },
            {
                "a quad before it left out under a cover",
                [
                    (show, _) => show(Middle),
                    (show, list) =>
                    {
                        // This quad, at 100 to 200 by 300 to 400, lies wholly under the 400 by 800
                        // cover added last. Once it is dropped, the kept run sits one place
                        // earlier in the list than where it was added.
                        list.Add(Quad.Of(Atlas.White, Left, Color.White));
                        show(Middle);
                        list.Add(Quad.Of(Atlas.White, new Rect(0, 0, 400, 800), Color.White));
                    },
                    (show, list) =>
                    {
                        list.Add(Quad.Of(Atlas.White, Left, Color.White));
                        show(Middle);
                        list.Add(Quad.Of(Atlas.White, new Rect(0, 0, 400, 800), Color.White));
                    },
                    (show, _) => show(Middle),
                ]
            },
            {
                "a quad of it left out under a cover",
                [
                    (show, _) => show(Middle),
                    (show, _) => show(Middle),
                    (show, list) =>
                    {
                        show(Middle);
                        // The cover ends at x = 580. It hides the run's quads at 500 to 525 and
                        // 530 to 555 whole, but leaves 5 units of the one at 560 to 585, so the
                        // run is only partly dropped.
                        list.Add(Quad.Of(Atlas.White, Cover, Color.White));
                    },
                    (show, _) => show(Middle),
                ]
            },
            {
                "tinted, then as it was",
                [
                    (show, _) => show(Middle),
                    (show, _) => show(Middle),
                    (show, list) =>
                    {
                        // The place is the same as before, so it is left to AddKept to tell that
                        // quads kept without the tint no longer fit.
                        list.Tint = Color.Red;
                        show(Middle);
                    },
                    (show, _) => show(Middle),
                ]
            },
        };

    [Theory]
    [MemberData(nameof(KeptCases))]
    public void Quads_shown_again_as_kept_change_the_areas_as_the_same_quads_added_one_by_one_do(
        string steps,
        Action<Action<Rect>, DrawList>[] frames
    )
    {
        // Both sides go through the same frames in step, one reusing kept quads and one adding
        // them afresh. Each has its own list and its own memory of the last frame, so any
        // difference in the results comes from the keeping.
        var (asKept, oneByOne) = (new ChangedAreas(), new ChangedAreas());
        var (keptList, plainList) = (new DrawList(), new DrawList());
        var kept = new DrawList.KeptQuads();
        Rect? keptAt = null;
        for (var frame = 0; frame < frames.Length; frame++)
        {
            keptList.Clear();
            frames[frame](at => Show(keptList, at, keeps: true), keptList);
            // Hidden quads are dropped before the comparison, on both sides, so that kept quads
            // are also tried after some of them have gone.
            keptList.DropHidden();
            var inAreas = asKept.Compare(keptList, 0, Pixels);

            plainList.Clear();
            frames[frame](at => Show(plainList, at, keeps: false), plainList);
            plainList.DropHidden();
            Assert.True(inAreas == oneByOne.Compare(plainList, 0, Pixels), $"{steps}: frame {frame}");
            Assert.Equal(oneByOne.Areas, asKept.Areas);
        }

        // As a text does: the quads are kept for one place, and shown from there while the list's state is the same.
        void Show(DrawList list, Rect at, bool keeps)
        {
            // When AddKept answers false, the quads are added one by one below and kept anew.
            if (keeps && keptAt == at && list.AddKept(kept))
                return;
            // Has to be read before the quads are added, as it marks where the run to be kept
            // begins.
            var from = list.KeepingFrom;
            for (var i = 0; i < 3; i++)
                list.Add(Quad.Of(Atlas.White, at with { X = at.X + 30 * i, Width = 25 }, Color.White));
            if (!keeps)
                return;
            list.Keep(kept, from);
            keptAt = at;
        }
    }

    [Fact]
    public void Each_area_draws_again_only_the_run_of_quads_that_reach_into_it()
    {
        var page = new Texture(64);
        var areas = new ChangedAreas();
        var list = new DrawList();
        Figures(list, page);
        areas.Compare(list, 0, Pixels);

        // The left figure and the right one change; the middle one, between them in the batch, is left as it was.
        list.Clear();
        list.Add(Quad.Of(Atlas.White, Left with { X = 140 }, Color.White));
        list.Add(Quad.Of(Atlas.White, Middle, Color.White));
        list.Add(Quad.Of(new TextureRegion(page, default, Vector2.One), Right with { X = 940 }, Color.White));
        Assert.True(areas.Compare(list, 0, Pixels));

        // Sorted because the order of the areas does not matter here. A run is the index of its
        // first quad and a count, so (2, 1) is the right figure alone, although it uses another
        // page than the two before it.
        var runs = areas.Areas.Select(area => areas.QuadsIn(area, 0)).Order().ToList();
        Assert.Equal([(0, 1), (2, 1)], runs);
        // A box that is not one of the areas is looked for all the same.
        Assert.Equal((0, 3), areas.QuadsIn(new(0, 0, 540, 960), 0));
        // No quad reaches this small box at the window's left edge, which gives an empty run.
        Assert.Equal((0, 0), areas.QuadsIn(new(0, 900, 10, 910), 0));
    }

    [Fact]
    public void Marked_cells_are_joined_into_the_boxes_that_joining_every_pair_by_its_waste_gives()
    {
        // Blobs, lone cells and lattices, on a window whose last row and column are cut short.
        var pixels = (7, 3, 540 - 9, 960 - 5);
        // Rounded up, so that a cell only partly inside the window still counts as a column or
        // row.
        var (columns, rows) = (
            (pixels.Item3 + ChangedAreas.Cell - 1) / ChangedAreas.Cell,
            (pixels.Item4 + ChangedAreas.Cell - 1) / ChangedAreas.Cell
        );
        // The fixed seed gives the same rounds in each run, so a failure can be repeated.
        var random = new Random(46);
        var areas = new ChangedAreas();
        for (var round = 0; round < 400; round++)
        {
            var marked = new bool[columns * rows];
            for (var blob = random.Next(1, 12); blob > 0; blob--)
            {
                var (left, bottom) = (random.Next(columns), random.Next(rows));
                var (right, top) = (
                    Math.Min(columns, left + random.Next(1, 8)),
                    Math.Min(rows, bottom + random.Next(1, 10))
                );
                for (var row = bottom; row < top; row++)
                    marked.AsSpan(row * columns + left, right - left).Fill(true);
            }
            // Every fourth round scatters up to 39 lone cells, the others at most 3, so that both
            // crowded and sparse windows are tried.
            for (var lone = random.Next(round % 4 == 0 ? 40 : 4); lone > 0; lone--)
                marked[random.Next(marked.Length)] = true;
            // Cells evenly apart, whose joins waste alike, so that the order among equals decides.
            var (step, across) = (random.Next(2, 6), random.Next(2, 6));
            for (var row = random.Next(rows); round % 3 == 0 && row < rows; row += step)
            for (var column = random.Next(columns / 2); column < columns; column += across)
                marked[row * columns + column] = true;

            var expected = JoinedByEveryPair(marked, columns, rows, pixels);
            // The boxes must match in order as well as in size, so Join has to settle equal wastes
            // the same way as the slow version.
            Assert.Equal(expected, areas.Join(marked, pixels));
        }
    }

    /// <summary>Boxes of each row's runs, stacked where they share columns, then the pair wasting least joined again and again.</summary>
    private static List<ChangedAreas.Box> JoinedByEveryPair(
        bool[] marked,
        int columns,
        int rows,
        (int X, int Y, int Width, int Height) pixels
    )
    {
        // The order of this list matters: boxes enter it row by row and left to right, and that
        // order later decides between pairs that waste alike.
        var found = new List<ChangedAreas.Box>();
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                if (!marked[row * columns + column])
                    continue;
                var end = column;
                while (end < columns && marked[row * columns + end])
                    end++;
                // The far edges are cut to the window: with X 7 and width 531 no box goes past
                // 538.
                found.Add(
                    new(
                        pixels.X + column * ChangedAreas.Cell,
                        pixels.Y + row * ChangedAreas.Cell,
                        Math.Min(pixels.X + pixels.Width, pixels.X + end * ChangedAreas.Cell),
                        Math.Min(pixels.Y + pixels.Height, pixels.Y + (row + 1) * ChangedAreas.Cell)
                    )
                );
                // The cell at end is unmarked or past the row, so the loop's own step may skip it.
                column = end;
            }
        }
        for (var a = 0; a < found.Count; a++)
        {
            for (var b = a + 1; b < found.Count; b++)
            {
                var (x, y) = (found[a], found[b]);
                if (x.Left == y.Left && x.Right == y.Right && (x.Top == y.Bottom || y.Top == x.Bottom))
                {
                    found[a] = x.Union(y);
                    found.RemoveAt(b);
                    // The grown box may now touch one that was passed over before, so the search
                    // starts again just after a.
                    b = a;
                }
            }
        }
        while (found.Count > ChangedAreas.MostAreas)
        {
            var (best, bestA, bestB) = (long.MaxValue, 0, 1);
            for (var a = 0; a < found.Count; a++)
            for (var b = a + 1; b < found.Count; b++)
            {
                // The pixels that the joined box would draw beyond the two themselves. Two boxes
                // of 10 by 10 with a gap of 10 between them join to 30 by 10, a waste of 300 - 100
                // - 100 = 100.
                var waste = found[a].Union(found[b]).Size - found[a].Size - found[b].Size;
                if (waste < best)
                    (best, bestA, bestB) = (waste, a, b);
            }
            // The joined box takes the earlier one's place and the later one goes. As bestB is
            // always above bestA, the removal does not shift it, and the rest keep their order for
            // the next round.
            found[bestA] = found[bestA].Union(found[bestB]);
            found.RemoveAt(bestB);
        }
        return found;
    }

    // The left and middle figures on the shared page, the right one on a page of its own.
    private static void Figures(
        DrawList list,
        Texture page,
        Rect? middle = null,
        Color? tint = null,
        Action? between = null
    )
    {
        list.Add(Quad.Of(Atlas.White, Left, Color.White));
        // Runs after the left figure is added, so a clip set here applies to the middle and right
        // figures only.
        between?.Invoke();
        list.Add(Quad.Of(Atlas.White, middle ?? Middle, tint ?? Color.White));
        list.Add(Quad.Of(new TextureRegion(page, default, Vector2.One), Right, Color.White));
    }

    /// <summary>
    /// Rounds outwards, so that a pixel touched only in part belongs to the figure. The middle
    /// figure's 500 to 600 becomes 240 to 288.
    /// </summary>
    private static ChangedAreas.Box ToPixels(Rect rect) =>
        new(
            (int)MathF.Floor(rect.X * 0.48f),
            (int)MathF.Floor(rect.Y * 0.48f),
            (int)MathF.Ceiling(rect.Right * 0.48f),
            (int)MathF.Ceiling(rect.Top * 0.48f)
        );

    /// <summary>
    /// Shared edges count as inside, since an area may fit its figure exactly.
    /// </summary>
    private static bool Contains(ChangedAreas.Box outer, ChangedAreas.Box inner) =>
        outer.Left <= inner.Left
        && outer.Bottom <= inner.Bottom
        && inner.Right <= outer.Right
        && inner.Top <= outer.Top;
}
