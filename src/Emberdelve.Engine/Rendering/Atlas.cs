namespace Emberdelve.Engine;

/// <summary>Packs sprites and glyphs into shared textures as they are first drawn, on shelves of similar heights.</summary>
public sealed class Atlas
{
    public const int PageSize = 2048;

    // Half a pixel of the smallest mipmap: enough that filtering never reaches a neighbour.
    private const int Margin = Texture.Alignment / 2;

    public const int LargestPicture = PageSize - 2 * Margin;

    private readonly List<Shelf> shelves = [];
    private Texture? page;
    private int pageUsed;

    private sealed record Shelf(Texture Page, int Top, int Height)
    {
        public int Used { get; set; }
    }

    public static Atlas Shared { get; } = new();

    /// <summary>A plain white picture, for lines and filled shapes.</summary>
    public static TextureRegion White { get; } = Shared.Add(new Bitmap(1, 1, [255, 255, 255, 255]));

    public TextureRegion Add(Bitmap picture)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Math.Max(picture.Width, picture.Height), LargestPicture);
        var (width, height) = (CellSize(picture.Width), CellSize(picture.Height));
        var shelf =
            shelves.Find(s => s.Used + width <= PageSize && s.Height >= height && s.Height <= height * 5 / 4)
            ?? OpenShelf(height);

        shelf.Page.Write(shelf.Used, shelf.Top, picture.Extruded(Margin, width, height));
        var topLeft = new Vector2(shelf.Used + Margin, shelf.Top + Margin);
        shelf.Used += width;
        return new TextureRegion(
            shelf.Page,
            (topLeft + new Vector2(0, picture.Height)) / PageSize,
            (topLeft + new Vector2(picture.Width, 0)) / PageSize
        );
    }

    private Shelf OpenShelf(int height)
    {
        if (page == null || pageUsed + height > PageSize)
            (page, pageUsed) = (new Texture(PageSize), 0);
        shelves.Add(new Shelf(page, pageUsed, height));
        pageUsed += height;
        return shelves[^1];
    }

    private static int CellSize(int pixels) =>
        (pixels + 2 * Margin + Texture.Alignment - 1) / Texture.Alignment * Texture.Alignment;
}
