/*
 * Checks where boxes end up, when they are laid out again, what they add to the draw list and
 * which faults LayoutAudit reports. The geometry tests read ScreenRect or Height straight after a
 * change, so the layout has to bring itself up to date when asked. The drawing tests run a
 * RenderQueue into a DrawList and compare its vertices or their order. Rectangles are measured
 * from the bottom left with y pointing up, on a screen of 1125 by 2000.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Emberdelve.Engine.Tests.Interface;

public sealed class LayoutTests : InterfaceTest
{
    /// <summary>
    /// Docked 20 from the top, the bar is 1125 - 40 = 1085 wide and starts at 2000 - 20 - 100 =
    /// 1880. The corner's right edge is 5 inside the bar's at 1105, which puts its left edge at
    /// 1050.
    /// </summary>
    [Fact]
    public void Anchors_follow_the_parent_and_the_canvas_scale()
    {
        Canvas.With(new Box().As(out var bar).Dock(Anchor.Top, 20).High(100));
        bar.With(new Box().As(out var corner).Sized(50).At(Anchor.BottomRight, -5, 5));
        Assert.Equal(new Rect(20, 1880, 1085, 100), bar.ScreenRect);
        Assert.Equal(new Rect(1050, 1885, 50, 50), corner.ScreenRect);

        // Halving the scale halves margins and sizes on screen, while the canvas becomes 2250 by
        // 4000 of its own units. The corner then spans 2175 to 2225 across, which gives the centre
        // 2200.
        Canvas.ScaleFactor = 0.5f;
        Assert.Equal(new Rect(10, 1940, 1105, 50), bar.ScreenRect);
        Assert.Equal(new Vector2(2200, 3910), corner.CanvasCenter);
    }

    [Fact]
    public void A_row_shares_its_spare_width_and_closes_up_over_hidden_children()
    {
        // The fixed 100 and two gaps of 10 leave 400 of the 520, shared one to three as 100 and
        // 300.
        Box[] items = [new Box().Wide(100), new Box().Grow(), new Box().Grow(3)];
        Canvas.With(Row(items).Sized(520, 40).At(Anchor.BottomLeft));
        Assert.Equal(
            [new(0, 0, 100, 40), new(110, 0, 100, 40), new Rect(220, 0, 300, 40)],
            items.Select(i => i.ScreenRect)
        );

        // A hidden child gives up its gap as well as its width: 520 - 100 - 10 = 410.
        items[1].Hide();
        Assert.Equal(new Rect(110, 0, 410, 40), items[2].ScreenRect);
    }

    [Fact]
    public void A_row_by_content_gives_a_long_child_the_room_that_an_even_share_would_not()
    {
        // Two tabs whose contents want 300 and 100 of a row of 420: an even share cuts the first to 205.
        Box[] items = [new Box().Grow().With(new Box().Wide(300)), new Box().Grow().With(new Box().Wide(100))];
        Canvas.With(Row(items).As(out var row).Sized(420, 40).At(Anchor.BottomLeft));
        Assert.Equal([205f, 205f], items.Select(i => i.ScreenRect.Width));

        // The 410 left after the gap is now shared in proportion to the contents: 300 of 400 gives
        // 307.5 and 100 of 400 gives 102.5.
        row.ByContent();
        Assert.Equal([new(0, 0, 307.5f, 40), new Rect(317.5f, 0, 102.5f, 40)], items.Select(i => i.ScreenRect));
    }

    [Fact]
    public void A_column_is_as_high_as_its_wrapped_text_and_its_grid()
    {
        // Two columns put 50 and 70 in the first row and 30 in the second. A row is as high as its
        // highest cell, so the grid comes to 70 + 10 + 30 = 110.
        var grid = new Box { Layout = new GridLayout(2) { Gap = 10 } };
        grid.With(new Box().High(50), new Box().High(70), new Box().High(30));
        Canvas.With(Column(new Label("one").As(out var label), grid).As(out var column).Wide(200).Padded(5));
        Assert.Equal(5 + 40 + 10 + 110 + 5, column.Height);

        // The longer text wraps to two lines of 40 within the 190 left by the padding, and the
        // column must grow without being told to.
        label.Text = "one two three four";
        Assert.Equal(5 + 80 + 10 + 110 + 5, column.Height);
    }

    [Fact]
    public void Letters_written_into_a_label_lay_it_out_as_its_text_set_to_them_would()
    {
        Canvas.With(Column(new Label("one").As(out var label)).As(out var column).Wide(200).Padded(5));
        // Write must wrap and resize just as setting Text does. Going back to "one" checks that
        // the second line's height is given up too.
        label.Write("one two three four");
        Assert.Equal("one two three four", label.Text);
        Assert.Equal(5 + 80 + 5, column.Height);

        label.Write("one");
        Assert.Equal("one", label.Text);
        Assert.Equal(5 + 40 + 5, column.Height);
    }

    [Fact]
    public void A_box_that_is_not_laid_out_again_keeps_no_hold_on_the_children_it_has_lost()
    {
        Canvas.With(Column().As(out var column).Wide(200));
        var lost = AddAndDestroy(column);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The column's height is not read between the child's destruction and this check, so a
        // reference left over from the last layout would keep the child alive and fail here.
        Assert.False(lost.TryGetTarget(out _));

        column.With(new Box().High(30));
        Assert.Equal(30, column.Height);

        // The child is laid out once, then destroyed while nothing asks the column for its size again.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference<Box> AddAndDestroy(Box column)
        {
            // Kept in a method of its own that is not inlined, so that no local of the test still
            // refers to the child when the collector runs.
            var child = new Box().High(50);
            column.With(child);
            Assert.Equal(50, column.Height);
            child.Destroy();
            return new(child);
        }
    }

    [Fact]
    public void An_unchanged_interface_is_drawn_without_layout_or_allocation()
    {
        var list = new ScrollView(Column(new Label("text").As(out var label), new Image { IsPlain = true }.High(900)));
        Canvas.With(Column(list.High(300)).As(out var column).Wide(400));
        var (queue, quads) = (new RenderQueue(), new DrawList());
        // The first frame rasterises the glyphs, and the second is the first to find them in the cache.
        queue.DrawFrame(quads);
        queue.DrawFrame(quads);
        // The byte count is read last, so that nothing done to gather the layout counts falls
        // within the measured stretch.
        var (layouts, bytes) = (column.LayoutCount + list.Content.LayoutCount, GC.GetAllocatedBytesForCurrentThread());

        // Setting the same text again must not count as a change.
        label.Text = "text";
        queue.DrawFrame(quads);

        // Bytes are compared before layouts because the assertion may itself allocate.
        Assert.Equal(bytes, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(layouts, column.LayoutCount + list.Content.LayoutCount);
    }

    // A sliced picture drawn as in the last frame copies its quads as the list added them then. Each frame must come
    // out as an image drawn for the first time, which slices its picture anew, makes it.
    [Fact]
    public void A_sliced_image_drawn_again_alike_adds_what_it_adds_when_first_drawn()
    {
        var bar = new Sprite("bar", new(100), () => new Bitmap(8, 8))
        {
            BorderBottomLeft = new(20, 30),
            BorderTopRight = new(25, 15),
        };
        (string Change, Action<Image> Make)[] steps =
        [
            ("drawn once", _ => { }),
            ("drawn again alike", _ => { }),
            ("moved", image => image.AnchoredPosition += new Vector2(5.5f, -0.25f)),
            ("moved, and drawn again alike", _ => { }),
            ("coloured", image => image.Color = Color.FromHex("#f0504f")),
            ("coloured, and drawn again alike", _ => { }),
            ("flashed", image => image.Material.HitEffectBlend = 0.5f),
            ("flashed, and drawn again alike", _ => { }),
            ("filled in part", image => (image.FillMode, image.FillAmount) = (ImageFill.Horizontal, 0.6f)),
            ("filled in part, and drawn again alike", _ => { }),
            ("faded", image => image.Opacity = 0.4f),
            ("faded, and drawn again alike", _ => { }),
        ];
        var (queue, quads) = (new RenderQueue(), new DrawList());
        var copied = Image();
        Canvas.With(copied);
        for (var step = 0; step < steps.Length; step++)
        {
            steps[step].Make(copied);
            var got = Drawn();
            // One image is shown at a time, so each result holds the quads of that image alone.
            copied.Visible = false;
            var fresh = Image();
            // The fresh image is given this step's change and all those before it, which brings it
            // to the state the copied one has reached.
            foreach (var (_, make) in steps[..(step + 1)])
                make(fresh);
            Canvas.With(fresh);
            var expected = Drawn();
            fresh.Destroy();
            copied.Visible = true;
            // Two empty drawings would also be equal, so the expected one must hold something.
            Assert.True(expected.Corners.Length > 0, steps[step].Change);
            Assert.True(expected.Corners.SequenceEqual(got.Corners), $"{steps[step].Change}: the corners");
            Assert.True(expected.Looks.SequenceEqual(got.Looks), $"{steps[step].Change}: the looks");
            Assert.Equal(expected.Batches, got.Batches);
        }

        Image Image() =>
            new Image(bar) { BorderScale = 0.7f }
                .Sized(300, 60)
                .At(Anchor.Center, 10.3f, 20.6f);

        (byte[] Corners, byte[] Looks, string Batches) Drawn()
        {
            queue.DrawFrame(quads);
            var batches = quads
                .Batches.ToArray()
                .Select(batch => $"{batch.FirstQuad}+{batch.QuadCount} {batch.HasEffects}");
            // Copies are taken because the next frame fills the same list again.
            return (
                MemoryMarshal.AsBytes(quads.Vertices).ToArray(),
                MemoryMarshal.AsBytes(quads.Looks).ToArray(),
                string.Join("; ", batches)
            );
        }
    }

    /// <summary>
    /// The mark reaches 60 past the list's right edge and 40 below its row. With a gap of 10
    /// between the rows, it overlaps the second by 30.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mark_that_rises_over_a_list_is_drawn_whole_after_the_rows_beside_it(bool rises)
    {
        // The mark hangs from the first row, out past the list's right edge and down over the second row.
        var mark = new Image { IsPlain = true, Color = Color.Red }
            .Sized(80)
            .At(Anchor.BottomRight, 60, -40);
        mark.RisesOverList = rises;
        var first = new Image { IsPlain = true, Color = Color.Green }
            .High(100)
            .With(mark);
        var second = new Image { IsPlain = true, Color = Color.Blue }.High(100);
        Canvas.With(new ScrollView(Column(first, second)).Sized(300).At(Anchor.Center));
        var (queue, quads) = (new RenderQueue(), new DrawList());

        queue.DrawFrame(quads);

        // Vertices come in the order of drawing, so the place of a tint in this list tells what
        // lies over what.
        var tints = quads.AllVertices().Select(corner => corner.Tint).ToList();
        var (red, blue) = (Tint(Color.Red), Tint(Color.Blue));
        if (rises)
        {
            Assert.True(tints.IndexOf(red) > tints.LastIndexOf(blue));
            var corners = quads.AllVertices().Where(corner => corner.Tint == red).Select(corner => corner.Position);
            // The full width of 80 shows that the list's clipping did not cut the part past its
            // edge.
            Assert.Equal(80, corners.Max(at => at.X) - corners.Min(at => at.X), 0.01f);
        }
        else
        {
            // Without the flag the mark is drawn with its own row, before the next one.
            Assert.True(tints.LastIndexOf(red) < tints.IndexOf(blue));
        }

        // Packs a colour as the vertices hold it, so that the two can be compared.
        static uint Tint(Color color) => MaterialValues.Pack(MaterialValues.AsVector(color));
    }

    [Fact]
    public void A_mark_that_rises_over_its_screen_is_drawn_over_the_controls_after_it_and_under_a_window_over_them()
    {
        // The mark hangs from a control inside a clipping row of a screen, over the control beside it; a window is
        // opened over the screen after it.
        var mark = new Image { IsPlain = true, Color = Color.Red }
            .Sized(80)
            .At(Anchor.BottomRight, 60, 0)
            .Set(box => box.RisesOverScreen = true);
        var control = new Image { IsPlain = true, Color = Color.Green }
            .Sized(100)
            .With(mark);
        var beside = new Image { IsPlain = true, Color = Color.Blue }.Sized(100);
        var screen = new Box { IsScreen = true }
            .Fill()
            .With(Row(control, beside).Set(row => row.Clips = true).Sized(200, 100));
        var window = new Box { IsScreen = true }
            .Fill()
            .With(
                new Image { IsPlain = true, Color = Color.White }
                    .Sized(50)
                    .At(Anchor.TopLeft)
            );
        Canvas.With(screen, window);
        var (queue, quads) = (new RenderQueue(), new DrawList());

        queue.DrawFrame(quads);

        var tints = quads.AllVertices().Select(corner => corner.Tint).ToList();
        var (red, blue, white) = (Tint(Color.Red), Tint(Color.Blue), Tint(Color.White));
        Assert.True(tints.IndexOf(red) > tints.LastIndexOf(blue));
        // The rise ends at the mark's own screen: it goes after the controls there, yet before the
        // window, which is a later screen.
        Assert.True(tints.LastIndexOf(red) < tints.IndexOf(white));
        // Uncut by the row that clips the control.
        var corners = quads.AllVertices().Where(corner => corner.Tint == red).Select(corner => corner.Position);
        Assert.Equal(80, corners.Max(at => at.Y) - corners.Min(at => at.Y), 0.01f);

        static uint Tint(Color color) => MaterialValues.Pack(MaterialValues.AsVector(color));
    }

    /// <summary>
    /// The first set holds look-alikes that must pass: a label hidden beneath a full cover shares
    /// its place with the one above, and a button lies out of view in a list that can scroll to it.
    /// </summary>
    [Fact]
    public void The_audit_finds_each_kind_of_fault_but_not_what_a_list_or_a_cover_explains()
    {
        Canvas.With(
            new Label("under a cover").At(Anchor.Top),
            new Image { IsPlain = true }.Fill(),
            new Label("over the cover").At(Anchor.Top),
            new ScrollView(Column(new Box().High(3000), new Button().High(90))).Sized(300).At(Anchor.Bottom)
        );
        Assert.Empty(LayoutAudit.Run());

        // These join the boxes added before, so "in the way" collides with "over the cover". The
        // faults are expected in the order in which the boxes were added.
        Canvas.With(
            new Button().Sized(90).At(Anchor.Left, -40),
            new Image(Art.Get("nothing/here")).Sized(10).At(Anchor.TopLeft),
            new Label("\U0010FFFD").At(Anchor.Right),
            new Label("far too long for its box").Sized(60, 30),
            new Label("in the way").At(Anchor.Top)
        );
        Assert.Equal(
            [
                LayoutFault.ControlOffScreen,
                LayoutFault.MissingPicture,
                LayoutFault.MissingGlyph,
                LayoutFault.ClippedText,
                LayoutFault.TextOverText,
            ],
            LayoutAudit.Run().Select(fault => fault.Kind)
        );
    }

    [Fact]
    public void The_audit_finds_small_text_a_label_past_its_button_and_text_run_onto_a_picture()
    {
        Canvas.With(
            new Label("tiny") { FontSize = 14 }.At(Anchor.Center),
            new Button().Sized(80, 60).At(Anchor.Left, 200).With(new Label("wider than its button").At(Anchor.Center)),
            new Label("partly covered").At(Anchor.Top),
            new Image { IsPlain = true }
                .Sized(40)
                .At(Anchor.Top)
        );
        Assert.Equal(
            [LayoutFault.ShrunkText, LayoutFault.LabelWiderThanControl, LayoutFault.TextOverImage],
            LayoutAudit.Run().Select(fault => fault.Kind).Where(kind => kind != LayoutFault.ClippedText)
        );
    }

    /// <summary>
    /// The last case gathers what must pass: grouped digits, digits after a decimal point, a minus
    /// sign before a number, and counters below or exactly at their cap. "EXP 1,436 / 320" needs
    /// the grouping comma and the spaces read through to see that 1436 is past 320.
    /// </summary>
    [Theory]
    [InlineData("Gold 12345", LayoutFault.UngroupedNumber)]
    [InlineData("x124291", LayoutFault.UngroupedNumber)]
    [InlineData("2.----", LayoutFault.Placeholder)]
    [InlineData("????", LayoutFault.Placeholder)]
    [InlineData("-", LayoutFault.Placeholder)]
    [InlineData("18/5", LayoutFault.CounterPastCap)]
    [InlineData("EXP 1,436 / 320", LayoutFault.CounterPastCap)]
    [InlineData("12,345 and 0.12345 and -150 and 5/18 and 320/320", null)]
    public void The_audit_reads_numbers_marks_and_counters(string text, string? kind)
    {
        Canvas.With(new Label(text).At(Anchor.Center));
        Assert.Equal(kind is null ? [] : [kind], LayoutAudit.Run().Select(fault => fault.Kind));
    }
}
