using System.Runtime.InteropServices;

namespace Emberdelve.Engine.Tests.Rendering;

public sealed class SlicedBarTests : DrawingTest
{
    private static readonly Sprite Bar = new("bar", new(100), () => new Bitmap(8, 8))
    {
        BorderBottomLeft = new(20, 30),
        BorderTopRight = new(25, 15),
    };

    public static TheoryData<string> Looks => ["plain", "tinted", "faded to nothing", "gradient", "turned"];

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_sliced_bar_adds_what_its_nine_parts_add_as_pictures_one_by_one(string look)
    {
        var parts = new SlicedParts();
        var (area, color) = (new Rect(1.3f, 2.2f, 2.7f, 0.6f), Color.FromHex("#f0504f"));
        var (sliced, oneByOne) = (Prepared(look), Prepared(look));

        sliced.AddSliced(Bar, area, color, 0.01f, parts);
        for (var i = 0; i < SlicedParts.Count; i++)
            oneByOne.Add(parts.Pictures[i], parts.Areas[i], color);

        Assert.Equal(look == "faded to nothing" ? 0 : SlicedParts.Count, sliced.QuadCount);
        Assert.Equal(Bytes(oneByOne.Vertices), Bytes(sliced.Vertices));
        Assert.Equal(Bytes(oneByOne.Looks), Bytes(sliced.Looks));
    }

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
        }
        return list;
    }

    private static byte[] Bytes<T>(ReadOnlySpan<T> items)
        where T : struct => MemoryMarshal.AsBytes(items).ToArray();
}
