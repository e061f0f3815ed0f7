namespace Emberdelve.Engine.Tests.Rendering;

public sealed class ArtAheadTests : DrawingTest
{
    private long? frame = 1;

    private Sprite Picture(string name, Atlas? atlas = null) =>
        new(name, new(100), () => new Bitmap(16, 16)) { Density = 1, Atlas = atlas ?? new Atlas(() => frame) };

    // The camera shows a world unit as 100 screen units, so a sprite of 100 viewBox units at a node's scale is shown at
    // that scale in pixels to a viewBox unit: a half picture below 0.5, a full one from there.
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.49f)]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void A_sprite_made_ready_through_the_camera_is_drawn_without_making_a_picture_at_the_detail_drawing_chooses(
        float scale
    )
    {
        var (ahead, drawnOnly) = (Picture("ahead"), Picture("drawn"));
        var placed = Put(ahead, -2, scale);
        Put(drawnOnly, 2, scale);
        SpriteRenderer.MakeReady(ahead, placed.Node.WorldMatrix, Camera);
        var made = Sprite.PicturesMadeOnThisThread;

        Draw();

        // Only the one that was not made ready is made, and both are drawn at one detail.
        Assert.Equal(made + 1, Sprite.PicturesMadeOnThisThread);
        Assert.Equal(SizeOf(drawnOnly.RegionAt(scale)), SizeOf(ahead.RegionAt(scale)));
    }

    [Fact]
    public void A_full_picture_made_ready_is_shown_only_once_a_draw_asks_for_it_and_then_brings_its_kin_in_full()
    {
        var (first, second) = (Picture("first"), Picture("second"));
        first.Kin = second.Kin = [first, second];
        first.MakeReady(0.3f, 0.8f);
        var made = Sprite.PicturesMadeOnThisThread;

        Assert.Equal(8, SizeOf(first.RegionAt(0.3f)));
        Assert.Equal(8, SizeOf(second.RegionAt(0.3f)));
        Assert.Equal(16, SizeOf(first.RegionAt(0.8f)));
        // Shown in full once, a figure stays so however small it is drawn, its kin with it.
        Assert.Equal(16, SizeOf(first.RegionAt(0.3f)));
        Assert.Equal(16, SizeOf(second.RegionAt(0.3f)));
        Assert.Equal(made, Sprite.PicturesMadeOnThisThread);
    }

    [Fact]
    public void A_sprite_first_shown_in_full_after_it_lost_its_place_brings_its_kin_in_full()
    {
        var atlas = new Atlas(() => frame, pageBudget: 1, pageSize: 64, packing: AtlasPacking.Skyline);
        var (first, second) = (Picture("first", atlas), Picture("second", atlas));
        first.Kin = second.Kin = [first, second];
        Assert.Equal(8, SideOf(first.RegionAt(0.3f)));

        // A picture that takes a whole page, once theirs has gone undrawn, takes it from them.
        frame += 5;
        atlas.Add(new Bitmap(56, 56), () => { }, out _);
        Assert.Equal(1, atlas.PagesGivenOver);

        Assert.Equal(16, SideOf(first.RegionAt(0.8f)));
        Assert.Equal(16, SideOf(second.RegionAt(0.3f)));
    }

    [Fact]
    public void A_sprite_made_ready_at_one_detail_makes_the_other_when_it_is_drawn_so()
    {
        var sprite = Picture("full only");
        sprite.MakeReady(0.8f);
        var made = Sprite.PicturesMadeOnThisThread;

        Assert.Equal(8, SizeOf(sprite.RegionAt(0.3f)));
        Assert.Equal(made + 1, Sprite.PicturesMadeOnThisThread);
    }

    private static int SizeOf(TextureRegion region) =>
        (int)MathF.Round((region.TopRight.X - region.BottomLeft.X) * Atlas.PageSize);

    private static int SideOf(TextureRegion region) =>
        (int)MathF.Round((region.TopRight.X - region.BottomLeft.X) * region.Texture.Size);

    private static SpriteRenderer Put(Sprite sprite, float x, float scale)
    {
        var node = Engine.Scenes.Root.AddChild("Figure", new(x, 0));
        node.Scale = new(scale);
        return node.Add(new SpriteRenderer(sprite));
    }
}
