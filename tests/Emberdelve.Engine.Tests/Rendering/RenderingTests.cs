namespace Emberdelve.Engine.Tests.Rendering;

public sealed class RenderingTests : DrawingTest
{
    [Fact]
    public void Order_then_the_tree_decide_and_a_group_sorts_as_one()
    {
        var group = Engine.Scenes.Root.AddOnChild(new SortingGroup { Order = 5 }).Node;
        Put(x: 3, order: 100, group);
        Put(x: 2, order: -100, group);
        Put(x: 5, order: 6);
        Put(x: 4, order: 5);
        Put(x: 1, order: 0);
        Assert.Equal([1, 2, 3, 4, 5], DrawnPlaces().Select(place => place.X));
    }

    [Fact]
    public void Equal_orders_keep_the_tree_order_whatever_bytes_the_orders_differ_in()
    {
        // Close enough for all to be in view. Orders differ in their low, middle and high bytes and in sign, and most
        // are shared by several renderers.
        const float Step = 0.4f;
        int[] orders = [0x1_0000, -1, 3, 0x100, int.MinValue, 3, 0x1_0000, -0x100, int.MaxValue, -1, 0x100, 3];
        for (var i = 0; i < orders.Length; i++)
            Put(x: i * Step, orders[i]);
        var expected = Enumerable.Range(0, orders.Length).OrderBy(i => orders[i]);
        Assert.Equal(expected, DrawnPlaces().Select(place => (int)MathF.Round(place.X / Step)));
    }

    private static readonly (Rect View, int[] Shown)[] Views =
    [
        (new(0, -30, 40, 80), [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20]),
        (new(0, 1, 40, 6), [0, 1, 2, 9, 10, 11, 18, 19, 20]),
        (new(12, -9, 5, 2), [16]),
        (new(21, 31, 3, 50), [14]),
        (new(0, 100, 5, 5), []),
    ];

    public static TheoryData<int> MeshViews => [.. Enumerable.Range(0, Views.Length)];

    [Theory]
    [MemberData(nameof(MeshViews))]
    public void A_kept_mesh_draws_the_quads_in_view_whatever_order_its_runs_go_up_the_map_in(int view) =>
        Assert.Equal(Views[view].Shown, Culled(RowsOutOfOrder(), Views[view].View));

    [Fact]
    public void A_kept_mesh_seen_by_turns_through_several_views_gives_each_its_own_quads()
    {
        // Two cameras, or one that moves, ask in turn: no view may be answered with another's quads.
        var mesh = RowsOutOfOrder();
        foreach (var (first, second) in Views.Zip(Views.Skip(1).Append(Views[0])))
            for (var turn = 0; turn < 3; turn++)
            {
                Assert.Equal(first.Shown, Culled(mesh, first.View));
                Assert.Equal(second.Shown, Culled(mesh, second.View));
            }
    }

    // Rows of three quads, each a run, at heights out of order.
    private static StaticMesh RowsOutOfOrder()
    {
        var builder = new StaticMeshBuilder(Vector2.One);
        foreach (var row in (float[])[5, -20, 12, 0, 30, -8, 3])
        {
            for (var column = 0; column < 3; column++)
                builder.List.Add(Quad.Of(Atlas.White, new Rect(column * 10, row, 8, 4), Color.White));
            builder.EndRun();
        }
        return builder.Finish()!;
    }

    private static int[] Culled(StaticMesh mesh, Rect view)
    {
        var ranges = new List<(int First, int Count)>();
        var count = mesh.Cull(view, ranges);
        var drawn = ranges.SelectMany(range => Enumerable.Range(range.First, range.Count)).ToArray();
        Assert.Equal(drawn.Length, count);
        return drawn;
    }

    [Fact]
    public void A_sliced_bar_follows_its_size_and_its_place_from_frame_to_frame()
    {
        var bar = new Sprite("bar", new(100), () => new Bitmap(8, 8))
        {
            BorderBottomLeft = new(20),
            BorderTopRight = new(20),
        };
        var renderer = Engine.Scenes.Root.AddChild("Bar").Add(new SpriteRenderer(bar) { Size = new(2, 1) });

        Assert.Equal((-1, 1, 9), Span());
        renderer.Size = new(4, 1);
        Assert.Equal((-2, 2, 9), Span());
        renderer.Node.LocalPosition = new(3, 0);
        Assert.Equal((1, 5, 9), Span());

        (float Left, float Right, int Quads) Span()
        {
            Draw();
            var xs = List.AllVertices().Select(corner => Camera.ScreenToWorld(corner.Position).X).ToList();
            return (xs.Min(), xs.Max(), xs.Count / DrawList.CornersPerQuad);
        }
    }

    [Fact]
    public void What_cannot_be_seen_makes_no_quad()
    {
        Put(x: 1).Node.Hide();
        Put(x: 2).Enabled = false;
        Put(x: 3).Material.Alpha = 0;
        Put(x: 4).Layer = RenderLayers.Minimap;
        Put(x: 5).Mask = new Rect(0, 0, 1, 1);
        Put(x: 7);
        Assert.Empty(DrawnPlaces());
    }

    [Fact]
    public void A_second_camera_shows_its_layer_in_its_viewport()
    {
        var viewport = new Rect(900, 1700, 200, 200);
        var minimap = Engine
            .Scenes.Root.AddChild("Minimap", new(30, 0))
            .Add(
                new Camera
                {
                    Viewport = viewport,
                    Sees = RenderLayers.Minimap,
                    Order = 1,
                }
            );
        Put(x: 32).Layer = RenderLayers.Minimap;
        Draw();

        Assert.Equal(new Vector2(1030, 1790), List.Vertices[^4].Position);
        Assert.Equal(new Vector4(900, 1700, 1100, 1900), List.Looks[List.Vertices[^4].Look].Clip);
        Assert.Equal(new Vector2(35, 5), minimap.ViewportToWorld(Vector2.One));
    }

    [Fact]
    public void A_camera_that_does_not_see_details_leaves_out_texts_and_particles()
    {
        var viewport = new Rect(900, 1700, 200, 200);
        Engine
            .Scenes.Root.AddChild("Minimap", new(2, 0))
            .Add(
                new Camera
                {
                    Viewport = viewport,
                    Sees = RenderLayers.World | RenderLayers.Minimap,
                    Order = 1,
                }
            );
        Put(x: 2);
        Engine.Scenes.Root.AddChild("Number", new(3, 0)).Add(new WorldText { Text = "7", FontSize = 50 });
        Draw();

        var clip = new Vector4(viewport.Left, viewport.Bottom, viewport.Right, viewport.Top);
        var quads = List.AllVertices().Chunk(DrawList.CornersPerQuad).ToList();
        // Its background and the sprite; the main view still draws the number and its outline beside the sprite.
        Assert.Equal(2, quads.Count(q => List.Looks[q[0].Look].Clip == clip));
        Assert.Equal(3, quads.Count(q => List.Looks[q[0].Look].Clip != clip));
    }

    [Fact]
    public void A_text_written_from_reused_letters_shows_as_the_same_string_would_and_makes_no_string()
    {
        var number = Engine
            .Scenes.Root.AddChild("Number", new(3, 0))
            .Add(new WorldText { Text = "1,234", FontSize = 50 });
        Draw();
        var asString = List.AllVertices();

        var letters = new char[8];
        WriteThenReuse("98,765");
        Draw();
        Assert.Equal("98,765", number.Text);
        Assert.NotEqual(asString.Count, List.AllVertices().Count);
        WriteThenReuse("1,234");
        Draw();
        Assert.Equal(asString, List.AllVertices());
        Assert.Equal("1,234", number.Text);

        // Once its glyphs are drawn, another number of as many letters costs nothing to show.
        WriteThenReuse("98,765");
        Draw();
        var before = GC.GetAllocatedBytesForCurrentThread();
        WriteThenReuse("1,234");
        Draw();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        // The caller's letters are theirs again as soon as the text has them.
        void WriteThenReuse(string shown)
        {
            shown.CopyTo(letters);
            number.Write(letters.AsSpan(0, shown.Length));
            Array.Fill(letters, '0');
        }
    }

    // A pooled number made behind a loading cover waits unshown for much longer than the sweep of undrawn texts
    // allows: it keeps the room made for it, so that its first showing in a fight makes nothing, and lets it go once
    // it is destroyed.
    [Fact]
    public void A_number_with_room_kept_shows_first_long_after_it_is_made_without_allocating_and_lets_go_once_destroyed()
    {
        var root = Engine.Scenes.Root;
        var shown = root.AddChild("Shown", new(3, 0)).Add(new WorldText { Text = "-98,765,432", FontSize = 50 });
        var kept = root.AddChild(new Node("Kept") { Visible = false, LocalPosition = new(3, 0) })
            .Add(new WorldText { FontSize = 50 });
        var plain = root.AddChild(new Node("Plain") { Visible = false, LocalPosition = new(3, 0) })
            .Add(new WorldText { FontSize = 50 });
        kept.KeepRoomFor(11);
        plain.KeepRoomFor(11);
        // Without the keeping, the sweep lets the room go that was made for it.
        plain.Block.KeepsLayout = false;
        // The letters' pictures are made by the number shown, where the others will show.
        for (var frame = 0; frame <= 2 * TextBlock.FramesKeptUndrawn; frame += 60)
        {
            Game.Frames(60);
            Draw();
        }
        shown.Node.Visible = false;

        var letters = "-5,678".ToCharArray();
        Assert.Equal(0, ShowingCosts(kept));
        Assert.Equal("-5,678", kept.Text);
        var drawn = List.AllVertices();
        kept.Node.Visible = false;
        Assert.NotEqual(0, ShowingCosts(plain));
        Assert.Equal(drawn, List.AllVertices());

        kept.Node.Destroy();
        Game.Frames(2 * TextBlock.FramesKeptUndrawn + 1);
        Draw();
        Assert.False(kept.Block.IsLaidOut);

        long ShowingCosts(WorldText number)
        {
            // Known to the queue before, as a pooled number is once the loading cover has drawn it hidden.
            number.Node.Visible = true;
            Draw();
            number.Node.Visible = false;
            Draw();
            var before = GC.GetAllocatedBytesForCurrentThread();
            number.Write(letters);
            number.Node.Visible = true;
            Draw();
            var cost = GC.GetAllocatedBytesForCurrentThread() - before;
            // Each letter and its outline.
            Assert.Equal(2 * letters.Length, List.AllVertices().Count / DrawList.CornersPerQuad);
            return cost;
        }
    }

    // A pool gives back numbers made ahead that a fight never showed: they let their room go too.
    [Fact]
    public void A_number_with_room_kept_that_is_destroyed_before_it_ever_shows_lets_its_room_go()
    {
        // Earlier texts of this thread that are not drawn let their room go first.
        Game.Frames(2 * TextBlock.FramesKeptUndrawn + 1);
        Draw();
        var before = TextBlock.KeptLayouts;
        var never = Engine
            .Scenes.Root.AddChild(new Node("Never") { Visible = false })
            .Add(new WorldText { FontSize = 50 });
        never.KeepRoomFor(11);
        Assert.Equal(before + 1, TextBlock.KeptLayouts);

        never.Node.Destroy();
        Game.Frames(2 * TextBlock.FramesKeptUndrawn + 1);
        Draw();
        Assert.Equal(before, TextBlock.KeptLayouts);
    }

    // A pooled figure waits hidden behind a loading cover; the room that its subtree keeps once it holds still in a
    // fight is made there, and a subtree already kept goes on drawing what it kept.
    [Fact]
    public void A_hidden_figure_given_room_ahead_keeps_its_first_steady_walk_without_allocating()
    {
        var root = Engine.Scenes.Root;
        Node Figure(string name)
        {
            var figure = root.AddChild(new Node(name) { Visible = false });
            for (var i = 0; i < 3; i++)
                figure.AddChild("Part", new(i, 0)).Add(new SpriteRenderer(Square));
            return figure;
        }
        var (ahead, steady) = (Figure("Ahead"), Figure("Steady"));
        // Kept with two of its three parts shown, so that the room made ahead is larger than what it keeps.
        (steady.Visible, steady.Children[2].Visible) = (true, false);
        Draw();
        Draw();
        var places = DrawnPlaces();

        RenderQueue.MakeRoomAhead(root);
        var plain = Figure("Plain");
        Draw();
        Assert.Equal(places, DrawnPlaces());
        steady.Visible = false;

        Assert.Equal(0, KeepingCosts(ahead));
        Assert.NotEqual(0, KeepingCosts(plain));

        long KeepingCosts(Node figure)
        {
            figure.Visible = true;
            // The walk that first finds it; the next finds it as it left it, and keeps it.
            Draw();
            var before = GC.GetAllocatedBytesForCurrentThread();
            Draw();
            var cost = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(3, List.QuadCount);
            figure.Visible = false;
            Draw();
            return cost;
        }
    }

    [Fact]
    public void Materials_share_a_batch_and_a_steady_frame_allocates_nothing()
    {
        Put(x: 0).Material.Additive = true;
        Put(x: 1).Material.HitEffectBlend = 0.5f;
        Put(x: 2).Material.ShineLocation = 0.5f;
        Draw();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Draw();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal((3, 1), (List.QuadCount, List.Batches.Length));
    }

    [Fact]
    public void A_batch_has_effects_only_if_a_quad_of_it_lays_adds_or_takes_light()
    {
        var page = new Texture(8);
        var quad = Quad.Of(new TextureRegion(page, default, Vector2.One), new Rect(0, 0, 9, 9), Color.White);
        var tinted = Quad.Of(
            new TextureRegion(page, default, Vector2.One),
            new Rect(0, 0, 9, 9),
            Color.FromHex("#80ff0080")
        );
        var (plain, glow, overlay, shine) = (new Material(), new Material(), new Material(), new Material());
        (glow.Glow, glow.GlowColor) = (1, Color.White);
        overlay.HitEffectBlend = 0.5f;
        (shine.ShineLocation, shine.ShineWidth, shine.ShineGlow) = (0.5f, 0.2f, 1);
        // A tint, a clip and a plain material leave the picture's own colours.
        (Material? Material, bool Additive, bool Expected)[] cases =
        [
            (null, false, false),
            (plain, false, false),
            (glow, false, true),
            (overlay, false, true),
            (shine, false, true),
            (null, true, true),
            (null, false, false),
        ];
        var list = new DrawList();
        foreach (var (material, additive, expected) in cases)
        {
            list.Clear();
            list.SetMaterial(material, new Rect(0, 0, 9, 9));
            list.Additive = additive;
            list.Clip = new Rect(1, 1, 5, 5);
            list.Add(tinted);
            list.ResetState();
            list.Add(quad);
            Assert.Equal((1, expected), (list.Batches.Length, list.Batches[0].HasEffects));
        }

        // The batch that a texture beyond the slots opens starts plain.
        var next = new DrawList();
        next.SetMaterial(glow, new Rect(0, 0, 9, 9));
        next.Add(quad);
        next.ResetState();
        foreach (var texture in Enumerable.Range(0, next.TexturesPerBatch).Select(_ => new Texture(8)))
            next.Add(Quad.Of(new TextureRegion(texture, default, Vector2.One), new Rect(0, 0, 9, 9), Color.White));
        Assert.Equal([true, false], next.Batches.ToArray().Select(batch => batch.HasEffects));
    }

    [Fact]
    public void A_frame_is_the_same_as_the_last_only_if_nothing_in_it_moved_or_was_written()
    {
        var sprite = Put(x: 1);
        var (last, queue) = (new DrawList(), new RenderQueue());
        queue.DrawFrame(last);
        Draw();

        // As the window does when it shows a frame.
        foreach (var texture in List.Batches.ToArray().SelectMany(batch => batch.Textures))
        {
            while (texture.TryTakePatch(out _)) { }
        }
        Assert.True(List.ShowsTheSameAs(last));

        sprite.Node.Position += new Vector2(0.01f, 0);
        Draw();
        Assert.False(List.ShowsTheSameAs(last));
        queue.DrawFrame(last);
        Assert.True(List.ShowsTheSameAs(last));

        var page = new Texture(8);
        foreach (var list in (DrawList[])[List, last])
            list.Add(Quad.Of(new TextureRegion(page, default, Vector2.One), new Rect(0, 0, 9, 9), Color.White));
        Assert.True(List.ShowsTheSameAs(last));
        page.Write(0, 0, new Bitmap(1, 1));
        Assert.False(List.ShowsTheSameAs(last));
    }

    [Fact]
    public void A_quad_takes_the_clip_and_light_set_when_it_is_added_and_looks_are_shared_while_they_last()
    {
        var list = new DrawList();
        var quad = Quad.Of(new TextureRegion(new Texture(8), default, Vector2.One), new Rect(0, 0, 9, 9), Color.White);
        var screen = new Vector4(0, 0, Screen.Width, Screen.Height);
        List<(Vector4 Clip, bool Additive)> seen = [];
        for (var frame = 0; frame < 2; frame++)
        {
            list.Clear();
            list.Add(quad);
            list.Clip = list.Clip;
            list.Add(quad);
            list.Clip = new Rect(1, 2, 3, 4);
            list.Additive = true;
            list.Add(quad);
            list.Additive = true;
            list.ResetState();
            list.Add(quad);
            seen.AddRange(Enumerable.Range(0, list.QuadCount).Select(LookOf));
            Assert.Equal(4, list.Looks.Length);
        }

        (Vector4, bool)[] expected = [(screen, false), (screen, false), (new(1, 2, 4, 6), true), (screen, false)];
        Assert.Equal([.. expected, .. expected], seen);

        (Vector4, bool) LookOf(int quad)
        {
            var look = list.Looks[list.Vertices[quad * DrawList.CornersPerQuad].Look];
            return (look.Clip, look.Shine >> 24 != 0);
        }
    }

    [Theory]
    [InlineData(0, DrawBatch.FewestTextures)]
    [InlineData(DrawBatch.FewestTextures, DrawBatch.FewestTextures)]
    [InlineData(DrawBatch.MostTextures, DrawBatch.MostTextures)]
    [InlineData(99, DrawBatch.MostTextures)]
    public void A_batch_ends_only_when_its_texture_slots_are_full(int asked, int slots)
    {
        List.TexturesPerBatch = asked;
        var textures = Enumerable.Range(0, slots + 1).Select(_ => new Texture(8)).ToArray();
        foreach (var texture in textures[..^1].Concat(textures))
            List.Add(Quad.Of(new TextureRegion(texture, default, Vector2.One), new Rect(0, 0, 9, 9), Color.White));
        var full = 2 * slots;
        Assert.Equal(
            [(0, full), (full, 1)],
            List.Batches.ToArray().Select(batch => (batch.FirstQuad, batch.QuadCount))
        );
    }

    [Theory]
    [InlineData(Atlas.PageSize, AtlasPacking.Shelves, 3)]
    [InlineData(Atlas.GlyphPageSize, AtlasPacking.Shelves, 8)]
    [InlineData(Atlas.PageSize, AtlasPacking.Skyline, 2)]
    [InlineData(Atlas.GlyphPageSize, AtlasPacking.Skyline, 7)]
    public void The_atlas_never_overlaps_pictures_and_repeats_their_edges(int side, AtlasPacking packing, int pageCount)
    {
        var (atlas, random) = (new Atlas(pageSize: side, packing: packing), new Random(1));
        var regions = Enumerable
            .Range(0, 150)
            .Select(_ => atlas.Add(Filled(random.Next(1, 400), random.Next(1, 400))))
            .ToList();
        var pages = regions.Select(region => region.Texture).Distinct().ToList();
        Assert.Equal(pageCount, pages.Count);
        Assert.All(pages, page => Assert.Equal(side, page.Size));
        Dictionary<(Texture, int, int), Rect> patches = [];
        foreach (var page in pages)
        {
            List<Rect> taken = [];
            while (page.TryTakePatch(out var patch))
            {
                var area = new Rect(patch.X, patch.Y, patch.Width, patch.Height);
                Assert.True(new Rect(0, 0, page.Size, page.Size).Contains(area));
                Assert.DoesNotContain(taken, area.Overlaps);
                Assert.False(patch.Pixels.ContainsAnyExcept(byte.MaxValue));
                taken.Add(area);
                patches[(page, patch.X, patch.Y)] = area;
            }
        }
        // Each region points, in the page's own pixels, at the inside of its patch.
        foreach (var region in regions)
        {
            var (left, top) = (region.BottomLeft.X * side - Atlas.Margin, region.TopRight.Y * side - Atlas.Margin);
            Assert.True(patches.ContainsKey((region.Texture, (int)left, (int)top)), $"{left}, {top}");
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => atlas.Add(Filled(side, 1)));

        static Bitmap Filled(int width, int height) =>
            new(width, height, [.. Enumerable.Repeat(byte.MaxValue, width * height * Bitmap.BytesPerPixel)]);
    }

    [Fact]
    public void Pictures_waiting_for_their_upload_take_no_memory_from_the_collector()
    {
        // As when a page is given over: many pictures wait at once, and a collection may come before the upload.
        var texture = new Texture(Atlas.PageSize);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 16; i++)
            texture.Write(0, 0, 512, 512).Fill((byte)i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 16 MB of pixels, of which the collector holds none: only the queue of patches grows.
        Assert.InRange(allocated, 0, 4096);
        for (var i = 0; i < 16; i++)
        {
            Assert.True(texture.TryTakePatch(out var patch));
            Assert.False(patch.Pixels.ContainsAnyExcept((byte)i));
        }
        Assert.False(texture.TryTakePatch(out _));
    }

    [Fact]
    public void A_patch_in_memory_that_an_earlier_one_used_holds_only_its_picture_with_its_edges_repeated()
    {
        var (atlas, random) = (new Atlas(), new Random(2));
        var page = atlas.Add(Noise(37, 21)).Texture;
        // Taking past the last patch gives its memory back, dirty, for the next picture to be written over.
        while (page.TryTakePatch(out _)) { }
        var picture = Noise(37, 21);
        atlas.Add(picture);

        Assert.True(page.TryTakePatch(out var patch));
        var expected = new byte[patch.Width * patch.Height * Bitmap.BytesPerPixel];
        for (var y = 0; y < patch.Height; y++)
        for (var x = 0; x < patch.Width; x++)
        {
            var column = Math.Clamp(x - Atlas.Margin, 0, picture.Width - 1);
            var row = Math.Clamp(y - Atlas.Margin, 0, picture.Height - 1);
            picture
                .Pixels.AsSpan((row * picture.Width + column) * Bitmap.BytesPerPixel, Bitmap.BytesPerPixel)
                .CopyTo(expected.AsSpan((y * patch.Width + x) * Bitmap.BytesPerPixel));
        }
        Assert.Equal(expected, patch.Pixels.ToArray());
        Assert.False(page.TryTakePatch(out _));

        Bitmap Noise(int width, int height)
        {
            var noise = new Bitmap(width, height);
            random.NextBytes(noise.Pixels);
            return noise;
        }
    }

    [Fact]
    public void Space_given_back_is_joined_with_its_neighbours_and_filled_before_the_shelf_grows()
    {
        var atlas = new Atlas();
        var cells = new Atlas.Cell[4];
        for (var i = 0; i < cells.Length; i++)
            atlas.Add(new Bitmap(32, 32, new byte[32 * 32 * Bitmap.BytesPerPixel]), out cells[i]);
        atlas.Release(cells[2]);
        atlas.Release(cells[0]);
        atlas.Release(cells[1]);
        var wide = atlas.Add(new Bitmap(104, 32, new byte[104 * 32 * Bitmap.BytesPerPixel]));
        atlas.Release(cells[3]);
        var next = atlas.Add(new Bitmap(32, 32, new byte[32 * 32 * Bitmap.BytesPerPixel]));

        // Cells are 40 pixels wide: the first three joined hold the wide one of 112, and what is left of them joins
        // the last one's space at the shelf's end, so the next picture starts right after the wide one.
        var page = wide.Texture;
        Assert.Equal([0, 40, 80, 120, 0, 112], Lefts(page));
        Assert.Equal(page, next.Texture);
        Assert.Equal(1, atlas.Pages);

        static List<int> Lefts(Texture page)
        {
            List<int> lefts = [];
            while (page.TryTakePatch(out var patch))
                lefts.Add(patch.X);
            return lefts;
        }
    }

    [Fact]
    public void An_emptied_shelf_is_taken_again_at_another_height()
    {
        var atlas = new Atlas();
        atlas.Add(Blank(32, 100), out var tall);
        atlas.Release(tall);
        // Cells are 8 pixels more than the picture, in steps of 8: the shelf of 112 is cut to 40, and what is left
        // over takes the next picture, which is lower still.
        var first = atlas.Add(Blank(32, 30));
        var second = atlas.Add(Blank(32, 60));
        var third = atlas.Add(Blank(32, 100));
        Assert.Equal([0, 40, 112], new[] { first, second, third }.Select(Top));
        Assert.Equal(1, atlas.Pages);

        static int Top(TextureRegion region) => (int)(region.TopRight.Y * Atlas.PageSize) - Atlas.Margin;
    }

    [Theory]
    [MemberData(nameof(Packings))]
    public void A_half_picture_gives_its_place_back_once_the_full_one_is_in_and_no_frame_on_its_way_shows_it(
        AtlasPacking packing
    )
    {
        long? frame = 10;
        var atlas = new Atlas(() => frame, packing: packing);
        var sprite = new Sprite("a", new(8), () => Blank(8, 8)) { Density = 1, Atlas = atlas };
        var half = sprite.RegionAt(0.3f);
        Assert.NotEqual(half, sprite.RegionAt(0.8f));

        frame++;
        var whileShown = atlas.Add(Blank(4, 4));
        frame++;
        var afterwards = atlas.Add(Blank(4, 4));
        Assert.NotEqual(half, whileShown);
        Assert.Equal(half, afterwards);
        Assert.Equal(sprite.Region, sprite.RegionAt(0.3f));
    }

    private static Bitmap Blank(int width, int height) =>
        new(width, height, new byte[width * height * Bitmap.BytesPerPixel]);

    private static SpriteRenderer Put(float x, int order = 0, Node? parent = null) =>
        (parent ?? Engine.Scenes.Root).AddChild("Sprite", new(x, 0)).Add(new SpriteRenderer(Square, order));
}
