namespace Emberdelve.Tools;

/// <summary>
/// One picture drawn in a hidden window at many sizes, turns and fractions of a pixel, once from near the corner of its
/// page and once from far within another: a picture's pixels on the screen must not depend on where it lies on its page,
/// or every change to what the atlas holds or in which order would change the screens. Prints how many pixels showed the
/// picture and how many came out different.
/// </summary>
public static class PlacedPictureProbe
{
    public const string Shown = "shown_pixels";
    public const string Differing = "differing_pixels";

    private const int Side = 8;
    private const byte BackgroundLevel = 0x20;
    private static readonly Color Background = Color.FromHex("#202020");

    public static void Run()
    {
        using var window = new ProbeWindow();
        var picture = Speckled(61, 47);

        var near = new Atlas(packing: AtlasPacking.Skyline).Add(picture);
        // Two others first, so that the picture lies below and right of them, by no power of two.
        var far = new Atlas(packing: AtlasPacking.Skyline);
        far.Add(new Bitmap(1000, 1300));
        far.Add(new Bitmap(1036, 700));
        var moved = far.Add(picture);
        if (near.BottomLeft == moved.BottomLeft)
            throw new InvalidOperationException("The picture lies at the same place on both pages.");

        var list = new DrawList();
        Bitmap Drawn(TextureRegion region)
        {
            list.Clear();
            list.Background = Background;
            AddAll(list, region);
            return window.Show(list);
        }
        var (first, second) = (Drawn(near), Drawn(moved));

        var shown = 0;
        ReadOnlySpan<byte> bare = [BackgroundLevel, BackgroundLevel, BackgroundLevel];
        for (var i = 0; i < first.Pixels.Length; i += Bitmap.BytesPerPixel)
        {
            if (!first.Pixels.AsSpan(i, bare.Length).SequenceEqual(bare))
                shown++;
        }
        Console.WriteLine($"{Shown} {shown}");
        Console.WriteLine($"{Differing} {ProbePictures.PixelsApart(first, second)}");
    }

    /// <summary>
    /// The picture in a grid of cells, each at another size and fraction of a pixel, a third of them turned, a few
    /// shrunk far enough to be drawn from the smaller mipmaps.
    /// </summary>
    private static void AddAll(DrawList list, TextureRegion region)
    {
        var cell = Screen.Size / Side;
        for (var row = 0; row < Side; row++)
        {
            for (var column = 0; column < Side; column++)
            {
                var index = row * Side + column;
                var scale = 0.15f + 0.37f * (index % 7);
                var size = new Vector2(61, 47) * scale;
                var centre = cell * new Vector2(column + 0.5f, row + 0.5f) + new Vector2(0.137f, 0.071f) * index;
                var turn = index % 3 == 0 ? 0.05f * index : 0;
                var (across, up) = (
                    new Vector2(MathF.Cos(turn), MathF.Sin(turn)),
                    new Vector2(-MathF.Sin(turn), MathF.Cos(turn))
                );
                var (x, y) = (across * size.X / 2, up * size.Y / 2);
                list.Add(region, centre - x - y, centre + x - y, centre + x + y, centre - x + y, Color.White);
            }
        }
    }

    /// <summary>An opaque picture whose every pixel differs from its neighbours, so that any change of weights shows.</summary>
    private static Bitmap Speckled(int width, int height)
    {
        var pixels = new byte[width * height * Bitmap.BytesPerPixel];
        var state = 0x2545f491u;
        for (var i = 0; i < pixels.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            pixels[i] = i % Bitmap.BytesPerPixel == 3 ? (byte)255 : (byte)state;
        }
        return new Bitmap(width, height, pixels);
    }
}
