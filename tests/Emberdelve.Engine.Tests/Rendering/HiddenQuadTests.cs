/*
 * DropHidden takes out of a DrawList the quads that a later opaque fill covers, and these tests
 * pin down when it may. Each builds a list by hand, with no scene or running game, adds a quad or
 * kept mesh and then a panel, calls DropHidden once and reads what is left from the batches. Draw
 * order is the order of adding. Clip, transform and blending belong to the list and apply to what
 * is added next, so they are set just before the quad they concern and ResetState clears them
 * before the next one.
 */
namespace Emberdelve.Engine.Tests.Rendering;

public sealed class HiddenQuadTests
{
    private static readonly Rect Panel = new(0, 0, 600, 800);
    private static readonly Rect Picture = new(100, 100, 50, 50);
    /// <summary>
    /// Two separate textures, so that finding Page in a batch can only mean the covered picture
    /// survived; covers and bystanders use OtherPage or the white atlas.
    /// </summary>
    private static readonly Texture Page = new(8);
    private static readonly Texture OtherPage = new(8);

    private static void AddPanel(DrawList list, Color color) => list.Add(Quad.Of(Atlas.White, Panel, color));

    private static void AddPicture(DrawList list, Texture page, Rect area) =>
        list.Add(Quad.Of(new TextureRegion(page, default, Vector2.One), area, Color.White));

    /// <summary>
    /// A row holds a label, what is drawn before the picture, what after it, and whether the
    /// picture must go. Each row expecting false departs from the first in one respect only: order,
    /// opacity, blending, texture, size, clip or turn.
    /// </summary>
    public static TheoryData<string, Action<DrawList>, Action<DrawList>, bool> Cases =>
        new()
        {
            { "an opaque panel drawn after it", _ => { }, list => AddPanel(list, Color.Black), true },
            { "the panel drawn before it", list => AddPanel(list, Color.Black), _ => { }, false },
            { "a panel not quite opaque", _ => { }, list => AddPanel(list, Color.Black with { A = 0.99f }), false },
            {
                "a panel that adds its light",
                _ => { },
                list =>
                {
                    list.Additive = true;
                    AddPanel(list, Color.Black);
                },
                false
            },
            {
                "a picture, not a plain fill, over it",
                _ => { },
                list => list.Add(Quad.Of(new TextureRegion(OtherPage, default, Vector2.One), Panel, Color.Black)),
                false
            },
            {
                "a panel that stops a pixel short of its edge",
                _ => { },
                list => list.Add(Quad.Of(Atlas.White, Panel with { Width = Picture.Right - 1 }, Color.Black)),
                false
            },
            {
                "a panel clipped short of it",
                _ => { },
                list =>
                {
                    list.ClipTo(Panel with { Height = Picture.Top - 1 });
                    AddPanel(list, Color.Black);
                },
                false
            },
            {
                // Its upright bounds hold the picture, but its turned corners do not.
                "a panel turned a little",
                _ => { },
                list =>
                {
                    // Turned by 0.1 radians about (300, 400), the panel still reaches over the
                    // picture: the corner at (100, 100) lies about 229 and 279 from the middle
                    // along the panel's own sides, within its 300 and 400. The row expects the
                    // picture kept, so a turned fill does not count as cover.
                    list.Transform = Matrix3x2.CreateRotation(0.1f, Panel.Center);
                    AddPanel(list, Color.Black);
                },
                false
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_quad_is_left_out_only_where_an_opaque_fill_drawn_after_it_wholly_covers_it(
        string cover,
        Action<DrawList> before,
        Action<DrawList> after,
        bool isHidden
    )
    {
        var list = new DrawList();
        before(list);
        list.ResetState();
        AddPicture(list, Page, Picture);
        list.ResetState();
        after(list);
        list.DropHidden();
        var pages = list.Batches.ToArray().SelectMany(batch => batch.Textures);
        // Hidden and still present must be opposites, so one check serves both kinds of row.
        Assert.True(isHidden != pages.Contains(Page), cover);
    }

    /// <summary>
    /// Only the part that shows has to be covered. The first area runs from -40 to 40 across and
    /// counts from 0; the second, 780 to 840 high, is cut by its clip to 800, the panel's edge. The
    /// last runs from 550 to 650 with no clip, so 600 to 650 stays in view.
    /// </summary>
    public static TheoryData<string, Rect, Rect?, bool> ClippedCases =>
        new()
        {
            { "beyond the screen's edge, and within the panel where it shows", new(-40, 100, 80, 50), null, true },
            { "clipped to the panel from beyond its top", new(100, 780, 50, 60), Panel, true },
            { "clipped to the panel from beyond its corner", new(-30, 770, 60, 60), Panel, true },
            { "its first corner in the panel and its last beyond", new(550, 100, 100, 50), null, false },
        };

    [Theory]
    [MemberData(nameof(ClippedCases))]
    public void A_quad_is_hidden_by_what_shows_of_it_within_its_clip(string place, Rect area, Rect? clip, bool isHidden)
    {
        var list = new DrawList();
        if (clip is { } within)
            list.ClipTo(within);
        AddPicture(list, Page, area);
        list.ResetState();
        AddPanel(list, Color.Black);
        list.DropHidden();
        var pages = list.Batches.ToArray().SelectMany(batch => batch.Textures);
        Assert.True(isHidden != pages.Contains(Page), place);
    }

    [Fact]
    public void A_still_backdrop_makes_the_same_list_while_something_moves_beneath_it()
    {
        var (last, now) = (new DrawList(), new DrawList());
        foreach (var (list, hiddenX) in new[] { (last, 100f), (now, 140f) })
        {
            // Shown beside the panel, on the page of the hidden picture, in looks of their own on both sides of it.
            AddPicture(list, OtherPage, new Rect(700, 100, 50, 50));
            list.ClipTo(new Rect(0, 0, 300, 300));
            AddPicture(list, Page, Picture with { X = hiddenX });
            list.ResetState();
            AddPicture(list, OtherPage, new Rect(700, 200, 50, 50));
            AddPanel(list, Color.Black);
        }
        // The lists must differ before dropping, or their being the same afterwards would prove
        // nothing.
        Assert.False(now.ShowsTheSameAs(last));

        last.DropHidden();
        now.DropHidden();
        // As the window does when it shows a frame.
        foreach (var texture in now.Batches.ToArray().SelectMany(batch => batch.Textures))
        {
            while (texture.TryTakePatch(out _)) { }
        }
        Assert.True(now.ShowsTheSameAs(last));
        var batch = Assert.Single(now.Batches.ToArray());
        Assert.Equal([OtherPage, Atlas.White.Texture], batch.Textures);
        Assert.Equal(3, now.QuadCount);
        // A slot is an index into the batch's textures. With Page gone two remain, so a corner
        // keeping its slot from before the removal could point past the end or at the wrong page.
        Assert.All(now.Vertices.ToArray(), corner => Assert.True(corner.Slot < batch.Textures.Count));
        Assert.Equal(OtherPage, batch.Textures[now.Vertices[0].Slot]);
        Assert.Equal(2, now.Looks.Length);

        // A quad added afterwards still names its own page, wherever the pages have moved.
        now.Add(Quad.Of(Atlas.White, new Rect(700, 300, 50, 50), Color.White));
        Assert.Equal(Atlas.White.Texture, now.Batches[^1].Textures[now.Vertices[^1].Slot]);
    }

    [Fact]
    public void A_kept_mesh_under_a_backdrop_that_covers_its_clip_is_left_out()
    {
        var builder = new StaticMeshBuilder(Vector2.One);
        AddPicture(builder.List, Page, Picture);
        var mesh = builder.Finish()!;
        // The clip is 400 wide: the full panel covers it and only the panel's batch is left, while
        // one 300 wide leaves 300 to 400 open and the mesh keeps its batch too.
        foreach (var (panel, batches) in new[] { (Panel, 1), (Panel with { Width = 300 }, 2) })
        {
            var list = new DrawList();
            list.ClipTo(new Rect(0, 0, 400, 400));
            list.Add(mesh, new Rect(0, 0, 400, 400));
            list.ResetState();
            list.Add(Quad.Of(Atlas.White, panel, Color.Black));
            list.DropHidden();
            Assert.Equal(batches, list.Batches.Length);
        }
    }
}
