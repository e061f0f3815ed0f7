namespace Emberdelve.Engine;

/// <summary>Packs sprites and glyphs into shared textures as they are first drawn, on shelves of similar heights.</summary>
/// <param name="frame">
/// The number of the frame being made, by which pictures are retired once no frame shows them; null while no frames are
/// made.
/// </param>
public sealed class Atlas(Func<long?>? frame = null)
{
    public const int PageSize = 2048;

    // Half a pixel of the smallest mipmap: enough that filtering never reaches a neighbour.
    internal const int Margin = Texture.Alignment / 2;

    public const int LargestPicture = PageSize - 2 * Margin;

    // A frame may still be on its way to the screen while the next is made, so neither may lose its pictures.
    private const int FramesInFlight = 2;

    private readonly List<Shelf> shelves = [];
    private readonly Queue<(Cell Cell, long Frame)> retired = [];
    private Texture? page;
    private int pageUsed;

    private sealed class Shelf(Texture page, int top, int height)
    {
        public Texture Page => page;
        public int Top => top;

        /// <summary>Set anew when the shelf is taken again after it has been emptied.</summary>
        public int Height { get; set; } = height;

        public int Used { get; set; }

        /// <summary>Spans given back, as their left edge and width, to be filled again before the shelf grows.</summary>
        public List<(int Left, int Width)> Free { get; } = [];

        public bool IsEmpty => Used == 0;
    }

    /// <summary>Where a picture lies, so that its space can be given back.</summary>
    public readonly struct Cell
    {
        internal Cell(Atlas atlas, object shelf, int left, int width) =>
            (Atlas, Shelf, Left, Width) = (atlas, shelf, left, width);

        internal Atlas Atlas { get; }
        internal object Shelf { get; }
        internal int Left { get; }
        internal int Width { get; }
    }

    public static Atlas Shared { get; } = new(() => Runtime.IsRunning ? Time.FrameCount : null);

    /// <summary>A plain white picture, for lines and filled shapes.</summary>
    public static TextureRegion White { get; } = Shared.Add(new Bitmap(1, 1, [255, 255, 255, 255]));

    /// <summary>How many textures have been opened.</summary>
    public int Pages { get; private set; }

    public TextureRegion Add(Bitmap picture) => Add(picture, out _);

    /// <summary>Adds a picture whose space may later be given back with <see cref="Release"/>.</summary>
    public TextureRegion Add(Bitmap picture, out Cell cell)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Math.Max(picture.Width, picture.Height), LargestPicture);
        ReleaseRetired();
        var (width, height) = (CellSize(picture.Width), CellSize(picture.Height));
        var left = -1;
        Shelf? shelf = null;
        foreach (var candidate in shelves)
        {
            if (!Fits(candidate, height))
                continue;
            var span = candidate.Free.FindIndex(s => s.Width >= width);
            if (span < 0)
                continue;
            (shelf, left) = (candidate, candidate.Free[span].Left);
            var rest = candidate.Free[span].Width - width;
            if (rest > 0)
                candidate.Free[span] = (left + width, rest);
            else
                candidate.Free.RemoveAt(span);
            break;
        }
        if (shelf == null)
        {
            shelf =
                shelves.Find(s => s.Used + width <= PageSize && Fits(s, height))
                ?? ReopenShelf(height)
                ?? OpenShelf(height);
            left = shelf.Used;
            shelf.Used += width;
        }

        shelf.Page.Write(left, shelf.Top, picture.Extruded(Margin, width, height));
        cell = new Cell(this, shelf, left, width);
        var topLeft = new Vector2(left + Margin, shelf.Top + Margin);
        return new TextureRegion(
            shelf.Page,
            (topLeft + new Vector2(0, picture.Height)) / PageSize,
            (topLeft + new Vector2(picture.Width, 0)) / PageSize
        );
    }

    /// <summary>Gives a picture's space back. Its region must no longer be drawn, not even in a frame still on its way.</summary>
    public void Release(Cell cell)
    {
        if (cell.Atlas != this || cell.Shelf is not Shelf shelf)
            throw new ArgumentException("The cell is not from this atlas.", nameof(cell));
        var (left, right) = (cell.Left, cell.Left + cell.Width);
        // Neighbouring spans are joined, so that wide pictures still find room among narrow ones.
        for (var i = shelf.Free.Count - 1; i >= 0; i--)
        {
            var span = shelf.Free[i];
            if (span.Left + span.Width == left || span.Left == right)
            {
                (left, right) = (Math.Min(left, span.Left), Math.Max(right, span.Left + span.Width));
                shelf.Free.RemoveAt(i);
            }
        }
        if (right == shelf.Used)
            shelf.Used = left;
        else
            shelf.Free.Add((left, right - left));
    }

    /// <summary>
    /// Gives a picture's space back once the frames that may still show it have reached the screen: for a picture
    /// that another has taken the place of while it was being drawn.
    /// </summary>
    public void Retire(Cell cell)
    {
        if (cell.Atlas != this)
            throw new ArgumentException("The cell is not from this atlas.", nameof(cell));
        retired.Enqueue((cell, frame?.Invoke() ?? long.MinValue));
    }

    private void ReleaseRetired()
    {
        // Where no frames are made, none is on its way to a screen.
        var shownLast = frame?.Invoke() is { } now ? now - FramesInFlight : long.MaxValue;
        while (retired.TryPeek(out var next) && next.Frame <= shownLast)
            Release(retired.Dequeue().Cell);
    }

    private static bool Fits(Shelf shelf, int height) => shelf.Height >= height && shelf.Height <= height * 5 / 4;

    /// <summary>
    /// An emptied shelf that is at least as high, taken for pictures of this height; what it has left over becomes an
    /// empty shelf of its own. Space given back is so used again by pictures of any height.
    /// </summary>
    private Shelf? ReopenShelf(int height)
    {
        Shelf? best = null;
        foreach (var shelf in shelves)
        {
            if (shelf.IsEmpty && shelf.Height >= height && (best == null || shelf.Height < best.Height))
                best = shelf;
        }
        if (best == null)
            return null;
        if (best.Height > height)
            shelves.Insert(shelves.IndexOf(best) + 1, new Shelf(best.Page, best.Top + height, best.Height - height));
        best.Height = height;
        return best;
    }

    private Shelf OpenShelf(int height)
    {
        if (page == null || pageUsed + height > PageSize)
        {
            (page, pageUsed) = (new Texture(PageSize), 0);
            Pages++;
        }
        shelves.Add(new Shelf(page, pageUsed, height));
        pageUsed += height;
        return shelves[^1];
    }

    private static int CellSize(int pixels) =>
        (pixels + 2 * Margin + Texture.Alignment - 1) / Texture.Alignment * Texture.Alignment;
}
