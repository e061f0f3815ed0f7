/*
 * Checks that adding a nine-part bar in one call leaves the same vertices, looks and batches as
 * adding its parts singly, and that a bar set up while hidden allocates nothing when first drawn.
 * For the first, Prepared sets up two lists alike for a named look; AddSliced fills one of them
 * and also the SlicedParts, from which the other is filled. The second goes through the scene,
 * with Draw and List from the base class.
 */
using System.Runtime.InteropServices;

namespace Emberdelve.Engine.Tests.Rendering;

public sealed class SlicedBarTests : DrawingTest
{
    private static readonly Sprite Bar = new("bar", new(100), () => new Bitmap(8, 8))
    {
        BorderBottomLeft = new(20, 30),
        BorderTopRight = new(25, 15),
    };

    private static readonly Texture[] Pages =
    [
        .. Enumerable.Range(0, DrawBatch.FewestTextures).Select(_ => new Texture(8)),
    ];

    /// <summary>
    /// Each name picks a case in Prepared, except "plain", which picks none. A misspelt name would
    /// also pick none and quietly test the plain look again.
    /// </summary>
    public static TheoryData<string> Looks =>
        ["plain", "tinted", "faded to nothing", "gradient", "turned", "glowing", "half clipped", "after full batch"];

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_sliced_bar_adds_what_its_nine_parts_add_as_pictures_one_by_one(string look)
    {
        var parts = new SlicedParts();
        var (area, color) = (new Rect(1.3f, 2.2f, 2.7f, 0.6f), Color.FromHex("#f0504f"));
        var (sliced, oneByOne) = (Prepared(look), Prepared(look));

        // This has to come before the loop, as it fills the parts that the loop reads.
        sliced.AddSliced(Bar, area, color, 0.01f, parts);
        for (var i = 0; i < SlicedParts.Count; i++)
            oneByOne.Add(parts.All[i].Picture, parts.All[i].Area, color);

        // The full batch begins with a quad for each of Pages, taken off here to leave the bar's
        // own. That works only while TexturesPerBatch equals the length of Pages.
        var (drawn, before) = (sliced.QuadCount, look == "after full batch" ? sliced.TexturesPerBatch : 0);
        // At scale 100 the bar spans 130 to 400 across, with side columns 20 and 25 wide. A clip
        // from 360 drops the left column, 130 to 150, and keeps two columns of three rows: 6.
        Assert.Equal(
            look switch
            {
                "faded to nothing" => 0,
                "half clipped" => 6,
                _ => SlicedParts.Count,
            },
            drawn - before
        );
        // Compared as bytes, floats must match to the bit: 0 and -0 would differ.
        Assert.Equal(Bytes(oneByOne.Vertices), Bytes(sliced.Vertices));
        Assert.Equal(Bytes(oneByOne.Looks), Bytes(sliced.Looks));
        Assert.Equal(BatchesOf(oneByOne), BatchesOf(sliced));
    }

    // A figure's bar is set up behind a loading cover and first drawn in the fight.
    [Fact]
    public void A_bar_makes_its_parts_as_it_is_set_up_and_nothing_when_it_is_first_drawn()
    {
        var root = Engine.Scenes.Root;
        var size = new Vector2(3, 0.5f);
        // Its picture is made by a bar that shows.
        root.AddChild("Shown", new(0, 2)).Add(new SpriteRenderer(Bar) { Size = size });
        var bar = root.AddChild(new Node("Bar") { Visible = false }).Add(new SpriteRenderer(Bar) { Size = size });
        Draw();
        Draw();

        bar.Node.Visible = true;
        // The count is for this thread alone, and only Draw may come between the two readings. The
        // second is read as an argument, before the assertion itself can allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Draw();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(2 * SlicedParts.Count, List.QuadCount);
    }

    /// <summary>
    /// Textures are joined into a string so that the tuples compare them by content and order.
    /// </summary>
    private static List<(int, int, bool, string)> BatchesOf(DrawList list) =>
        [
            .. list
                .Batches.ToArray()
                .Select(batch =>
                    (
                        batch.FirstQuad,
                        batch.QuadCount,
                        batch.HasEffects,
                        string.Join(' ', batch.Textures.Select(t => t.GetHashCode()))
                    )
                ),
        ];

    private static DrawList Prepared(string look)
    {
        var list = new DrawList { Transform = Matrix3x2.CreateScale(100), Clip = new Rect(0, 0, 2000, 2000) };
        switch (look)
        {
            case "tinted":
                list.Tint = Color.FromHex("#80c0ff");
                break;
            case "faded to nothing":
                list.Tint = Color.White.WithAlpha(0);
                break;
            case "gradient":
                list.SetMaterial(
                    new Material { GradientTop = Color.FromHex("#ffd24a"), GradientBottom = Color.FromHex("#1d1527") },
                    new Rect(1, 2, 4, 1)
                );
                break;
            case "turned":
                list.Transform = Matrix3x2.CreateRotation(0.4f) * list.Transform;
                break;
            case "glowing":
                list.SetMaterial(new Material { Glow = 0.5f }, new Rect(1, 2, 4, 1));
                break;
            case "half clipped":
                // The left column and most of the middle one lie outside.
                list.Clip = new Rect(360, 0, 2000, 2000);
                break;
            case "after full batch":
                // Each picture on a page of its own: the bar's page no longer fits in the batch.
                foreach (var page in Pages)
                    list.Add(new TextureRegion(page, Vector2.Zero, Vector2.One), new Rect(0, 0, 1, 1), Color.White);
                break;
        }
        return list;
    }

    private static byte[] Bytes<T>(ReadOnlySpan<T> items)
        where T : struct => MemoryMarshal.AsBytes(items).ToArray();
}
