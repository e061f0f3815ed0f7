namespace Emberdelve.Engine.Tests.Rendering;

/// <summary>Each picture here fills a page of its own, so that which page goes is plain to see.</summary>
public sealed class AtlasPageTests : DrawingTest
{
    private const int Side = 1500;

    private readonly Dictionary<string, int> made = [];
    private long? frame = 10;

    [Theory]
    [MemberData(nameof(Packings))]
    public void Past_its_budget_the_atlas_gives_the_page_drawn_least_lately_to_new_pictures_but_never_one_on_its_way(
        AtlasPacking packing
    )
    {
        var (atlas, a, b, c) = BudgetOfTwoAndThreeFillings(packing);
        Show(a, b);
        var pageOfA = a.Region.Texture;
        frame++;
        Show(b);
        frame++;
        Show(b, c);

        Assert.Equal((2, 1), (atlas.Pages, atlas.PagesGivenOver));
        Assert.Same(pageOfA, c.Region.Texture);
        Assert.False(a.HasFullPicture);
        // What a waited to upload went with it: the page holds only c, where c's region says.
        Assert.True(pageOfA.TryTakePatch(out var patch));
        Assert.False(pageOfA.HasPatches);
        Assert.Equal(30, ShadeAt(patch, c.Region));

        // b and c were drawn in the last frame, which may still be on its way to the screen: a opens a third page.
        frame++;
        Show(a, b, c);
        Assert.Equal((3, 1), (atlas.Pages, atlas.PagesGivenOver));
        Assert.Equal(
            new Dictionary<string, int>
            {
                ["a"] = 2,
                ["b"] = 1,
                ["c"] = 1,
            },
            made
        );
        Assert.True(a.Region.Texture.TryTakePatch(out patch));
        Assert.Equal(10, ShadeAt(patch, a.Region));

        // Once the screen has settled on c and d, one idle page takes d and the other is closed: two again.
        var d = Filling(atlas, "d", 40);
        var (pageOfB, pageOfANow) = (b.Region.Texture, a.Region.Texture);
        frame += 3;
        Show(c, d);
        Assert.Equal((2, 2, 1), (atlas.Pages, atlas.PagesGivenOver, atlas.PagesClosed));
        Assert.Equal((false, false), (a.HasFullPicture, b.HasFullPicture));
        Assert.Single(new[] { pageOfB, pageOfANow }, page => page.IsClosed);
        Assert.Contains(d.Region.Texture, new[] { pageOfB, pageOfANow });
    }

    [Theory]
    [MemberData(nameof(Packings))]
    public void Past_its_budget_with_every_page_drawn_the_page_filled_longest_ago_sends_its_pictures_elsewhere(
        AtlasPacking packing
    )
    {
        var (atlas, a, b, c) = BudgetOfTwoAndThreeFillings(packing);
        var (x, y) = (Small("x", 40), Small("y", 50));
        var (pageOfA, pageOfB) = ClearPageOfA(atlas, a, b, c, [x, y]);
        // a's page was filled first, and sends them on, two owners a frame (a's and x's first); it keeps its pixels
        // for the frames on their way, and for y until y hears.
        Assert.Equal((false, true), (x.HasFullPicture, y.HasFullPicture));
        Assert.Same(pageOfA, y.Region.Texture);
        Assert.True(pageOfA.HasPatches);

        for (var i = 0; i < 3; i++)
        {
            frame++;
            Frame(atlas, b, c, x, y);
        }
        Assert.Equal((2, 1, 1), (atlas.Pages, atlas.PagesCleared, atlas.PagesClosed));
        Assert.True(pageOfA.IsClosed);
        // There was room for them beside b.
        Assert.Equal([pageOfB, pageOfB], new[] { x, y }.Select(sprite => sprite.Region.Texture));
        Assert.Equal((2, 2, 1, 1), (made["x"], made["y"], made["b"], made["c"]));

        Sprite Small(string name, byte shade) => Filling(atlas, name, shade, side: 400);
    }

    [Theory]
    [MemberData(nameof(Packings))]
    public void A_cleared_page_sends_its_pictures_on_a_few_a_frame_and_lends_its_pixels_to_the_others_meanwhile(
        AtlasPacking packing
    )
    {
        var (atlas, a, b, c) = BudgetOfTwoAndThreeFillings(packing);
        // The frames of a figure beside a, of which one is shown at a time once the clearing is under way.
        var clip = Enumerable.Range(1, 6).Select(i => Filling(atlas, $"s{i}", (byte)(40 + i), side: 300)).ToArray();
        foreach (var sprite in clip)
            sprite.Kin = clip;
        var (pageOfA, pageOfB) = ClearPageOfA(atlas, a, b, c, clip);

        // Two owners a frame hear that their pictures have gone, a's first. The last frame of the clip is drawn from
        // a's page until it hears, and is then made again alone, not with the frames that heard before it.
        var last = clip[^1];
        List<(int, bool, int)> seen = [];
        for (var i = 0; i < 6; i++)
        {
            seen.Add(
                (
                    clip.Count(sprite => !sprite.HasFullPicture),
                    last.HasFullPicture && last.Region.Texture == pageOfA,
                    clip.Sum(sprite => made[sprite.Name]) - clip.Length
                )
            );
            frame++;
            Frame(atlas, b, c, last);
        }
        Assert.Equal([(1, true, 0), (3, true, 0), (5, true, 0), (6, false, 0), (5, false, 1), (5, false, 1)], seen);
        Assert.Equal((2, 1, 1), (atlas.Pages, atlas.PagesCleared, atlas.PagesClosed));
        Assert.True(pageOfA.IsClosed);
        Assert.Same(pageOfB, last.Region.Texture);
    }

    [Theory]
    [MemberData(nameof(Packings))]
    public void A_screen_that_shows_more_than_the_budget_holds_has_a_page_cleared_again_only_after_twice_as_long(
        AtlasPacking packing
    )
    {
        var (atlas, a, b, c) = BudgetOfTwoAndThreeFillings(packing);
        var start = frame!.Value;
        List<long> clearings = [];
        while (frame - start < 90_000)
        {
            Frame(atlas, a, b, c);
            if (atlas.PagesCleared > clearings.Count)
                clearings.Add(frame.Value - start);
            frame++;
        }

        // Each clearing could only move a picture to a page of its own, so the wait doubles, up to 160 seconds.
        Assert.Equal([300, 900, 2100, 4500, 9300, 18900, 28500, 38100, 47700, 57300, 66900, 76500, 86100], clearings);
        Assert.Equal(3, atlas.Pages);

        // Once a screen has fitted the budget a while, a later one past it may be cleared again.
        for (var i = 0; i < Atlas.FramesPastBudgetBeforeClearing + 3; i++)
        {
            Frame(atlas, b, c);
            frame++;
        }
        Assert.Equal(2, atlas.Pages);
        for (var i = 0; i < Atlas.FramesPastBudgetBeforeClearing + 1; i++)
        {
            Frame(atlas, a, b, c);
            frame++;
        }
        Assert.Equal(14, atlas.PagesCleared);
    }

    [Theory]
    [MemberData(nameof(Packings))]
    public void A_kept_map_whose_page_was_given_over_is_built_again_with_its_sprites_new_places(AtlasPacking packing)
    {
        var atlas = new Atlas(() => frame, pageBudget: 1, packing: packing);
        var (tree, other) = (Filling(atlas, "tree", 10), Filling(atlas, "other", 20));
        var map = new Tilemap();
        Engine.Scenes.Root.AddOnChild(map);
        map[new(0, 0)] = new Tile(tree);
        Draw();
        var first = Assert.Single(List.Batches.ToArray()).Mesh!;
        Assert.True(first.IsCurrent);

        frame += 3;
        _ = other.Region;
        Assert.False(first.IsCurrent);

        Draw();
        var second = Assert.Single(List.Batches.ToArray()).Mesh!;
        Assert.NotSame(first, second);
        Assert.Equal(2, made["tree"]);
        var uvs = second.Vertices.ToArray().Select(corner => corner.Uv).ToArray();
        Assert.Contains(tree.Region.BottomLeft, uvs);
        Assert.Contains(tree.Region.TopRight, uvs);
        Assert.NotSame(other.Region.Texture, tree.Region.Texture);
    }

    [Theory]
    [MemberData(nameof(Packings))]
    public void A_sprite_once_shown_in_full_is_made_again_in_full_however_small_it_is_shown(AtlasPacking packing)
    {
        var atlas = new Atlas(() => frame, pageBudget: 1, packing: packing);
        var (sprite, other) = (Filling(atlas, "sprite", 10, density: 1), Filling(atlas, "other", 20));
        Assert.Equal(Side / 2, Width(sprite.RegionAt(0.1f)));
        Assert.Equal(Side, Width(sprite.RegionAt(0.8f)));

        frame += 3;
        _ = other.Region;
        Assert.False(sprite.HasFullPicture);
        Assert.Equal(Side, Width(sprite.RegionAt(0.1f)));

        static float Width(TextureRegion region) => (region.TopRight.X - region.BottomLeft.X) * Atlas.PageSize;
    }

    [Theory]
    [MemberData(nameof(Packings))]
    public void A_page_that_keeps_opening_and_closing_past_the_budget_does_not_put_the_clearing_off(
        AtlasPacking packing
    )
    {
        var (atlas, a, b, c) = BudgetOfTwoAndThreeFillings(packing);
        var x = Filling(atlas, "x", 40, side: 400);
        // a's page holds x beside it; the screen then shows b and x, and c now and then, which fits neither page.
        Frame(atlas, a, x);
        frame++;
        Frame(atlas, a, b, x);
        frame++;
        List<(int Closed, int Cleared, int Pages)> stretches = [];
        for (var i = 1; i <= 4 * Atlas.FramesPastBudgetBeforeClearing; i++)
        {
            Frame(atlas, i % 4 == 0 ? [b, x, c] : [b, x]);
            frame++;
            if (i % Atlas.FramesPastBudgetBeforeClearing == 0)
                stretches.Add((atlas.PagesClosed, atlas.PagesCleared, atlas.Pages));
        }

        // c's page closes each time c goes undrawn, and each time the pages are back within the budget for a frame or
        // two: that does not start the wait again. a's page, filled first, is cleared once the wait is over, x finds
        // room beside b, and c keeps the page it has from then on.
        Assert.Equal((1, 2), (stretches[^1].Cleared, stretches[^1].Pages));
        Assert.Equal(stretches[^3].Closed, stretches[^1].Closed);
        Assert.Equal((1, 2), (made["a"], made["x"]));
        Assert.InRange(made["c"], 2, Atlas.FramesPastBudgetBeforeClearing / 4 + 2);
    }

    [Theory]
    [MemberData(nameof(Packings))]
    public void A_held_fight_keeps_every_page_it_shows_past_the_budget_and_gives_them_back_once_over(
        AtlasPacking packing
    )
    {
        var (atlas, a, b, c) = BudgetOfTwoAndThreeFillings(packing);
        var d = Filling(atlas, "d", 40);
        // The screen before the fight, gone undrawn by the time the fight is drawn.
        Frame(atlas, a);
        frame += 3;
        atlas.HoldWhatIsShown();
        for (var i = 0; i < 2 * Atlas.FramesPastBudgetBeforeClearing + 1; i++)
        {
            Frame(atlas, b, c, d);
            frame++;
        }
        // The earlier screen's page took one of the fight's pictures; the others opened pages past the budget, and
        // none of the fight's was cleared or made again.
        Assert.Equal((3, 1, 0, 0), (atlas.Pages, atlas.PagesGivenOver, atlas.PagesCleared, atlas.PagesClosed));
        Assert.Equal(EachOnce("a", "b", "c", "d"), made);

        atlas.EndHolding();
        for (var i = 0; i < 3; i++)
        {
            Frame(atlas, b);
            frame++;
        }
        Assert.Equal((2, 1), (atlas.Pages, atlas.PagesClosed));
    }

    // A window that falls behind runs several updates before it draws again. Pages that the last drawn frame showed
    // are still on the screen: counted in updates, they looked undrawn, and a dungeon's round that came on then, held
    // anew, closed the pages of the party drawn in every frame, whose twenty pictures were made again at once.
    [Theory]
    [MemberData(nameof(Packings))]
    public void Pages_that_the_last_drawn_frame_showed_stay_however_many_updates_run_before_the_next(
        AtlasPacking packing
    )
    {
        var (atlas, a, b, c) = BudgetOfTwoAndThreeFillings(packing);
        atlas.CountsFramesDrawn = true;
        var d = Filling(atlas, "d", 40);
        Frame(atlas, a, b);
        frame++;
        Frame(atlas, a, b);
        frame += 3;
        // The new picture comes first in the list, before those drawn every frame have been noted for this one.
        Frame(atlas, c, a, b);
        Assert.Equal((3, 0), (atlas.Pages, atlas.PagesGivenOver));

        frame++;
        atlas.HoldWhatIsShown();
        frame += 2;
        Frame(atlas, d, a, b);
        Assert.Equal((4, 0, 0), (atlas.Pages, atlas.PagesGivenOver, atlas.PagesClosed));
        Assert.Equal(EachOnce("a", "b", "c", "d"), made);

        // A page that drawn frames no longer show still goes, past the budget and held from before it was last drawn.
        frame++;
        Frame(atlas, d, a, b);
        Assert.Equal((3, 1), (atlas.Pages, atlas.PagesClosed));
        _ = c.Region;
        Assert.Equal(2, made["c"]);
    }

    private static Dictionary<string, int> EachOnce(params string[] names) => names.ToDictionary(name => name, _ => 1);

    // Three pictures that each fill a page, in an atlas whose budget is two pages.
    private (Atlas Atlas, Sprite A, Sprite B, Sprite C) BudgetOfTwoAndThreeFillings(AtlasPacking packing)
    {
        var atlas = new Atlas(() => frame, pageBudget: 2, packing: packing);
        return (atlas, Filling(atlas, "a", 10), Filling(atlas, "b", 20), Filling(atlas, "c", 30));
    }

    [Fact]
    public void Where_a_window_draws_the_game_each_sprite_goes_to_the_card_as_it_is_written_and_glyphs_wait_to_be_drawn()
    {
        List<(Texture Page, int Pictures)> sent = [];
        Runtime.Current.SendToCard = page =>
        {
            var pictures = 0;
            while (page.TryTakePatch(out _))
                pictures++;
            sent.Add((page, pictures));
        };
        var sprites = new Atlas(() => frame, packing: AtlasPacking.Skyline) { SendsAsWritten = true };
        var glyphs = new Atlas(() => frame);
        var first = sprites.Add(new Bitmap(8, 8));
        var glyph = glyphs.Add(new Bitmap(8, 8));
        var second = sprites.Add(new Bitmap(16, 16));

        Assert.True(Atlas.Sprites.SendsAsWritten);
        Assert.Equal([(first.Texture, 1), (second.Texture, 1)], sent);
        Assert.False(first.Texture.HasPatches);
        Assert.True(glyph.Texture.HasPatches);
    }

    /// <summary>
    /// a's page takes a and the pictures beside it, b's page b; the next screen shows b, c and the pictures from
    /// beside a, which opens a third page with every page drawn, until a's page, filled first, is cleared.
    /// </summary>
    private (Texture PageOfA, Texture PageOfB) ClearPageOfA(Atlas atlas, Sprite a, Sprite b, Sprite c, Sprite[] beside)
    {
        Frame(atlas, [a, .. beside]);
        frame++;
        Frame(atlas, [a, b, .. beside]);
        var pages = (a.Region.Texture, b.Region.Texture);
        frame++;
        Frame(atlas, [b, c, .. beside]);
        frame += Atlas.FramesPastBudgetBeforeClearing - 1;
        Frame(atlas, [b, c, .. beside]);
        Assert.Equal((3, 0), (atlas.Pages, atlas.PagesCleared));
        frame++;
        Frame(atlas, [b, c, .. beside]);
        Assert.Equal((3, 1), (atlas.Pages, atlas.PagesCleared));
        return pages;
    }

    private void Frame(Atlas atlas, params Sprite[] sprites)
    {
        Show(sprites);
        atlas.EndFrame();
    }

    private Sprite Filling(Atlas atlas, string name, byte shade, float density = 0, int side = Side) =>
        new(
            name,
            new(100),
            () =>
            {
                made[name] = made.GetValueOrDefault(name) + 1;
                return new Bitmap(side, side, [.. Enumerable.Repeat(shade, side * side * Bitmap.BytesPerPixel)]);
            }
        )
        {
            Atlas = atlas,
            Density = density,
        };

    private void Show(params Sprite[] sprites)
    {
        List.Clear();
        foreach (var sprite in sprites)
            List.Add(sprite, new Rect(0, 0, 100, 100), Color.White);
    }

    private static byte ShadeAt(Texture.Patch patch, TextureRegion region)
    {
        var (x, y) = ((int)(region.BottomLeft.X * Atlas.PageSize) + 1, (int)(region.TopRight.Y * Atlas.PageSize) + 1);
        var (column, row) = (x - patch.X, y - patch.Y);
        Assert.InRange(column, 0, patch.Width - 1);
        Assert.InRange(row, 0, patch.Height - 1);
        return patch.Pixels[(row * patch.Width + column) * Bitmap.BytesPerPixel];
    }
}
