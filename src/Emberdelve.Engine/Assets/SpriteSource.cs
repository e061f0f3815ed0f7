namespace Emberdelve.Engine;

/// <summary>One symbol of an art file as a sprite, with the way to its pixels: the cache, or else the rasteriser.</summary>
internal sealed class SpriteSource : IPixelSource
{
    // Raise this when the same file would be drawn differently, so that cached pixels are not used.
    private const int PipelineVersion = 2;
    private const float DefaultPixelsPerUnit = 1.5f;

    private readonly ParsedArt file;
    private readonly string id;
    private readonly int index;
    private readonly ArtCache cache;
    private readonly ArtStartOrder order;
    private readonly int width;
    private readonly int height;
    private readonly Lock gate = new();

    /// <param name="parsed">Read for the measures and then let go, since most starts never need the drawing itself.</param>
    /// <param name="file">The same file again, for when they do.</param>
    /// <param name="order">Told of each sprite whose pixels are fetched.</param>
    public SpriteSource(
        string family,
        string id,
        int index,
        ArtFile parsed,
        ParsedArt file,
        ArtCache cache,
        ArtStartOrder order
    )
    {
        (this.id, this.index, this.file, this.cache, this.order) = (id, index, file, cache, order);
        Version = VersionOf(parsed.Hash);

        var (origin, size) = parsed.ViewBox(id);
        var pivot = parsed.Numbers(id, "data-pivot", 2) is [var x, var y]
            ? (new Vector2(x, y) - origin) / size
            : new(0.5f);
        var slice = parsed.Numbers(id, "data-slice", 4) ?? [0, 0, 0, 0];
        var largestDensity = Atlas.LargestPicture / MathF.Max(size.X, size.Y);
        var density = MathF.Min(Positive(parsed, "data-scale", DefaultPixelsPerUnit), largestDensity);
        (width, height) = (Even(size.X * density), Even(size.Y * density));
        Sprite = new Sprite($"{family}/{id}", size, Load)
        {
            Density = density,
            Pivot = pivot with { Y = 1 - pivot.Y },
            BorderBottomLeft = new(slice[0], slice[3]),
            BorderTopRight = new(slice[2], slice[1]),
            UnitsPerWorldUnit = Positive(parsed, "data-unit", Sprite.DefaultUnitsPerWorldUnit),
            Pixels = this,
        };
    }

    public Sprite Sprite { get; }

    public int Width => width;
    public int Height => height;

    /// <summary>The drawing of its file.</summary>
    public ParsedArt File => file;

    /// <summary>Names the content of the file that the sprite comes from.</summary>
    public string Version { get; }

    public bool IsCached => cache.Has(Version, index);

    /// <summary>The <see cref="Version"/> of the sprites of a file with that <see cref="ArtFile.Hash"/>.</summary>
    public static string VersionOf(byte[] fileHash) => $"{PipelineVersion}-{Convert.ToHexStringLower(fileHash, 0, 12)}";

    /// <summary>
    /// Draws the sprite into the cache unless it is there already, in <paramref name="buffer"/>, which grows as needed
    /// and may be passed on to the next sprite: the start draws thousands, and new pictures for each would keep the
    /// collector busy while the game plays.
    /// </summary>
    public void Prepare(ref byte[]? buffer)
    {
        lock (gate)
        {
            if (IsCached)
                return;
            var bytes = width * height * Bitmap.BytesPerPixel;
            if (buffer == null || buffer.Length < bytes)
                buffer = new byte[bytes];
            var pixels = buffer.AsSpan(0, bytes);
            SvgRasteriser.Draw(SvgComposer.Compose(file.Value, id), Sprite.Size, width, height, pixels);
            cache.Write(Version, index, pixels);
        }
    }

    private Bitmap Load()
    {
        var bitmap = new Bitmap(width, height);
        WriteTo(bitmap.Pixels);
        return bitmap;
    }

    // While one thread draws the sprite, another that wants it waits for that drawing instead of making its own.
    public void WriteTo(Span<byte> pixels)
    {
        order.Note(Sprite.Name);
        lock (gate)
        {
            if (cache.Read(Version, index, pixels[..(width * height * Bitmap.BytesPerPixel)]))
                return;
            SvgRasteriser.Draw(SvgComposer.Compose(file.Value, id), Sprite.Size, width, height, pixels);
            cache.Write(Version, index, pixels[..(width * height * Bitmap.BytesPerPixel)]);
        }
    }

    // An even size can be halved without losing its last row.
    private static int Even(float pixels) => 2 * Math.Max(1, Maths.RoundToInt(pixels / 2));

    private float Positive(ArtFile parsed, string attribute, float fallback) =>
        (parsed.Numbers(id, attribute, 1)?[0] ?? fallback) is > 0 and var number
            ? number
            : throw new ContentException(parsed.Name, id, $"a number above 0 in {attribute}");
}
