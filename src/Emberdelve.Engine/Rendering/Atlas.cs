namespace Emberdelve.Engine;

/// <summary>
/// Packs sprites and glyphs into shared textures as they are first drawn: on shelves of similar heights, or along each
/// page's skyline.
/// </summary>
/// <param name="frame">
/// The number of the frame being made, by which pictures are retired once no frame shows them; null while no frames are
/// made.
/// </param>
/// <param name="pageBudget">
/// How many pages it opens before it gives a whole page that has not been drawn lately over to new pictures, rather
/// than opening another; null to keep every picture for good. Only pictures added with a way to learn that they were
/// given back may lie on such pages.
/// </param>
/// <param name="pageSize">The side of each page in pixels: a power of two.</param>
/// <param name="packing">How pictures are placed on a page.</param>
public sealed partial class Atlas(
    Func<long?>? frame = null,
    int? pageBudget = null,
    int pageSize = Atlas.PageSize,
    AtlasPacking packing = AtlasPacking.Shelves
)
{
    /// <summary>The side of a page of sprites, and of an atlas's pages unless it is given another.</summary>
    public const int PageSize = 2048;

    /// <summary>
    /// The side of a page of glyphs. A page of 2048 with its mipmaps holds 21 MB, and the town's glyphs fill a fifth of
    /// one; at this side a page holds a quarter of that, and another opens when it is full.
    /// </summary>
    public const int GlyphPageSize = 1024;

    // Half a pixel of the smallest mipmap: enough that filtering never reaches a neighbour.
    internal const int Margin = Texture.Alignment / 2;

    public const int LargestPicture = PageSize - 2 * Margin;

    /// <summary>
    /// Packed along their skylines, the town's sprites fill about one page and a fight's about two: three pages hold
    /// both, and each page more, with its mipmaps, holds 22 MB that a game kept for an hour otherwise keeps for the
    /// pictures of screens long gone. Past it, the page that has gone undrawn longest takes the sprites that are new,
    /// so that the memory stays as it was once the game has seen its screens.
    /// </summary>
    public const int SpritePageBudget = 3;

    // A frame may still be on its way to the screen while the next is made, so neither may lose its pictures.
    private const int FramesInFlight = 2;

    /// <summary>
    /// How many frames the atlas stays past its budget with every page drawn before a page is first cleared out: long
    /// enough for the pages of a screen that has given way to another to go undrawn and close, and few enough that the
    /// pages of screens long gone do not stay for minutes.
    /// </summary>
    internal const int FramesPastBudgetBeforeClearing = 300;

    /// <summary>
    /// The longest a screen that shows more than the budget holds waits between clearings, 160 seconds: it costs a
    /// page of pictures made again now and then, and a game whose screens have changed since its pages filled still
    /// gets back within the budget.
    /// </summary>
    internal const int LongestWaitBetweenClearings = 32 * FramesPastBudgetBeforeClearing;

    // The frame from which a page may be cleared, or the last clearing judged, while past the budget; null within it.
    private long? nextClearing;

    // How long it waits from one clearing to the next: doubled each time a clearing let no fewer pages stay, and back
    // to the shortest once the pages fit the budget. A clearing is judged once this long has passed.
    private int clearingWait = FramesPastBudgetBeforeClearing;

    private long lastClearing;

    // The last frame in which more pages stayed than the budget holds.
    private long lastPastBudget = long.MinValue / 2;

    // The first frame of a fight whose pages are all kept while it lasts; null when no fight holds them.
    private long? holdingSince;

    // The last two frames that were drawn (see EndFrame), the later first, while the atlas counts them; null until then.
    private (long Last, long? Before)? framesDrawn;

    /// <summary>
    /// True where a window draws the game at its own pace: one that falls behind runs several updates before it draws
    /// again, and a page that the last drawn frame showed is still on the screen however many updates have run since,
    /// so the frames that may be on their way are counted among those drawn. Elsewhere frames are drawn when asked
    /// for, and counted as the game updates.
    /// </summary>
    public bool CountsFramesDrawn
    {
        get => countsFramesDrawn;
        set
        {
            if (value != countsFramesDrawn)
                (countsFramesDrawn, framesDrawn) = (value, null);
        }
    }

    private bool countsFramesDrawn;

    // How many pages stayed just before the last clearing, until that clearing has been judged.
    private int? stayingBeforeClearing;

    /// <summary>
    /// How many owners of a cleared page's pictures are told each frame that theirs have gone. Each makes its picture
    /// again from the art cache when it is next drawn, about 0.4 ms of the heaviest fight's frame, and a cleared page
    /// may hold over a hundred pictures that are still shown: told at once, they made one frame 50 ms long.
    /// </summary>
    internal const int PicturesSentOnAFrame = 2;

    // Marks a picture that is being retired: it is given back with its page, and nobody is told.
    private static readonly Action Retiring = () => { };

    private readonly List<Page> pages = [];
    private readonly List<Shelf> shelves = [];
    private readonly Queue<(Cell Cell, long Frame)> retired = [];

    public static Atlas Shared { get; } = new(Frame, pageSize: GlyphPageSize);

    /// <summary>Where sprites' pictures lie: a few pages, on which the sprites drawn lately take the place of others.</summary>
    // Sprites come in every size, so shelves would leave much of a page empty between pictures of other heights.
    public static Atlas Sprites { get; } =
        new(Frame, SpritePageBudget, packing: AtlasPacking.Skyline) { SendsAsWritten = true };

    /// <summary>
    /// True if each picture goes to the graphics card as soon as it is written, where a window draws the game, rather
    /// than when its page is next drawn. The sprites that a fight makes under its cover, up to 15 MB, otherwise all
    /// waited for its first frame, when the new page they lie on was made on the card beside them. Glyphs, small and
    /// made in fights too, wait for the frame that draws them, which sends them together.
    /// </summary>
    public bool SendsAsWritten { get; init; }

    /// <summary>A plain white picture, for lines and filled shapes.</summary>
    public static TextureRegion White { get; } = Shared.Add(new Bitmap(1, 1, [255, 255, 255, 255]));

    /// <summary>How many textures it holds.</summary>
    public int Pages => pages.Count;

    /// <summary>How many times a whole page has been given over to new pictures.</summary>
    public int PagesGivenOver { get; private set; }

    /// <summary>How many pages opened past the budget have been closed again.</summary>
    public int PagesClosed { get; private set; }

    /// <summary>How many pages have sent their pictures elsewhere to bring the atlas back within its budget.</summary>
    public int PagesCleared { get; private set; }

    /// <summary>
    /// From this frame until <see cref="EndHolding"/>, every page that is drawn is kept, past the budget if need be:
    /// a fight shows more pictures than the budget holds, and clearing a page in it would make its pictures again while
    /// it is fought. Pages that have gone undrawn since are still given over to new pictures or closed, so a fight
    /// holds only the pages it shows. Called again for the next fight, it holds that one's pages instead.
    /// </summary>
    public void HoldWhatIsShown() => holdingSince = frame?.Invoke();

    /// <summary>
    /// Brings the budget back once the fight is over: pages past it close once they go undrawn, or are cleared as on
    /// any screen that shows more than it.
    /// </summary>
    public void EndHolding() => holdingSince = null;

    /// <summary>True between <see cref="HoldWhatIsShown"/> and <see cref="EndHolding"/>.</summary>
    public bool IsHolding => holdingSince != null;

    /// <summary>How many pages a frame that may still be on its way has drawn from.</summary>
    public int PagesDrawnLately
    {
        get
        {
            if (frame?.Invoke() is not { } now)
                return 0;
            var count = 0;
            foreach (var page in pages)
            {
                if (page.Texture.LastDrawn > now - FramesInFlight)
                    count++;
            }
            return count;
        }
    }

    public TextureRegion Add(Bitmap picture) => Add(picture, out _);

    /// <summary>Adds a picture whose space may later be given back with <see cref="Release"/>.</summary>
    public TextureRegion Add(Bitmap picture, out Cell cell) => Add(picture, null, out cell);

    /// <summary>
    /// Adds a picture that may lose its place along with its page, once no frame on its way shows the page: then
    /// <paramref name="givenOver"/> is called, and the picture must be added again before it is next drawn.
    /// </summary>
    public TextureRegion Add(Bitmap picture, Action? givenOver, out Cell cell) =>
        Add(picture.Width, picture.Height, picture.Pixels, givenOver, out cell);

    /// <summary>
    /// Adds a picture of that size, as <see cref="Add(Bitmap, Action?, out Cell)"/> does, from pixels that are copied at
    /// once and so may lie in memory that the caller uses again.
    /// </summary>
    public TextureRegion Add(
        int pictureWidth,
        int pictureHeight,
        ReadOnlySpan<byte> pixels,
        Action? givenOver,
        out Cell cell
    )
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Math.Max(pictureWidth, pictureHeight), pageSize - 2 * Margin);
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, pictureWidth * pictureHeight * Bitmap.BytesPerPixel);
        ReleaseRetired();
        var (width, height) = (CellSize(pictureWidth), CellSize(pictureHeight));
        var (page, left, top) =
            packing == AtlasPacking.Skyline
                ? PlaceOnSkyline(width, height, givenOver, out cell)
                : PlaceOnShelf(width, height, givenOver, out cell);
        if (givenOver == null)
            page.Kept++;
        page.LastAdded = frame?.Invoke() ?? long.MinValue;
        // Written straight into the page's upload, so that no copy of the picture is made for it.
        var patch = page.Texture.Write(left, top, width, height);
        Bitmap.Extrude(pixels, pictureWidth, pictureHeight, Margin, width, height, patch);
        if (SendsAsWritten && Runtime.IsRunning)
            Runtime.Current.SendToCard?.Invoke(page.Texture);
        // A picture just added is about to be drawn, and its page must not go before it is.
        page.Texture.NoteDrawn();
        CloseIdlePages();
        var topLeft = new Vector2(left + Margin, top + Margin);
        return new TextureRegion(
            page.Texture,
            (topLeft + new Vector2(0, pictureHeight)) / pageSize,
            (topLeft + new Vector2(pictureWidth, 0)) / pageSize
        );
    }

    private (Page Page, int Left, int Top) PlaceOnShelf(int width, int height, Action? givenOver, out Cell cell)
    {
        var left = -1;
        Shelf? shelf = null;
        foreach (var candidate in shelves)
        {
            if (!Fits(candidate, height))
                continue;
            var span = FirstWide(candidate.Free, width);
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
            shelf = ShelfWithRoom(width, height) ?? ReopenShelf(height) ?? OpenShelf(height);
            left = shelf.Used;
            shelf.Used += width;
        }

        shelf.Tenants[left] = givenOver;
        cell = new Cell(this, shelf, left, width);
        return (shelf.Page, left, shelf.Top);
    }

    // Loops, not searches with lambdas, which would make garbage for each of the glyphs that come and go on shelves
    // many times a second.
    private static int FirstWide(List<(int Left, int Width)> free, int width)
    {
        for (var i = 0; i < free.Count; i++)
        {
            if (free[i].Width >= width)
                return i;
        }
        return -1;
    }

    private Shelf? ShelfWithRoom(int width, int height)
    {
        foreach (var shelf in shelves)
        {
            if (shelf.Used + width <= pageSize && Fits(shelf, height))
                return shelf;
        }
        return null;
    }

    // The first page that has room, then one given over or opened.
    private (Page Page, int Left, int Top) PlaceOnSkyline(int width, int height, Action? givenOver, out Cell cell)
    {
        Page? page = null;
        Skyline.Area area = default;
        foreach (var candidate in pages)
        {
            if (!candidate.IsLeaving && candidate.Skyline!.TryPlace(width, height, out area))
            {
                page = candidate;
                break;
            }
        }
        if (page == null)
        {
            page = GiveOverIdlePage() ?? OpenPage();
            if (!page.Skyline!.TryPlace(width, height, out area))
                throw new InvalidOperationException("An empty page has no room for a picture that fits a page.");
        }
        var spot = new Spot(page, area, givenOver);
        page.Spots.Add(spot);
        cell = new Cell(this, spot, area.Left, area.Width);
        return (page, area.Left, area.Top);
    }

    /// <summary>Gives a picture's space back. Its region must no longer be drawn, not even in a frame still on its way.</summary>
    public void Release(Cell cell)
    {
        if (SpotOf(cell) is { } spot)
        {
            if (spot.IsGone)
                return;
            spot.IsGone = true;
            spot.Page.Spots.Remove(spot);
            if (spot.Tenant == null)
                spot.Page.Kept--;
            spot.Page.Skyline!.Free(spot.Area);
            return;
        }
        var shelf = ShelfOf(cell);
        // Its page went to other pictures, and this one with it.
        if (shelf.IsGone)
            return;
        if (shelf.Tenants.Remove(cell.Left, out var tenant) && tenant == null)
            shelf.Page.Kept--;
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
        // Its owner has let it go already, so it need not hear if the page goes first.
        if (SpotOf(cell) is { } spot)
        {
            if (spot.IsGone)
                return;
            if (spot.Tenant != null)
                spot.Tenant = Retiring;
        }
        else
        {
            var shelf = ShelfOf(cell);
            if (shelf.IsGone)
                return;
            if (shelf.Tenants.TryGetValue(cell.Left, out var tenant) && tenant != null)
                shelf.Tenants[cell.Left] = Retiring;
        }
        retired.Enqueue((cell, frame?.Invoke() ?? long.MinValue));
    }

    private Spot? SpotOf(Cell cell) => cell.Atlas == this ? cell.Place as Spot : null;

    private Shelf ShelfOf(Cell cell) =>
        cell.Atlas == this && cell.Place is Shelf shelf
            ? shelf
            : throw new ArgumentException("The cell is not from this atlas.", nameof(cell));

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
        {
            var rest = new Shelf(best.Page, best.Top + height, best.Height - height);
            shelves.Insert(shelves.IndexOf(best) + 1, rest);
            best.Page.Shelves.Add(rest);
        }
        best.Height = height;
        return best;
    }

    private Shelf OpenShelf(int height)
    {
        var page = pages.Find(p => !p.IsLeaving && p.Used + height <= pageSize) ?? GiveOverIdlePage() ?? OpenPage();
        var shelf = new Shelf(page, page.Used, height);
        page.Used += height;
        page.Shelves.Add(shelf);
        shelves.Add(shelf);
        return shelf;
    }

    private static long? Frame() => Runtime.IsRunning ? Time.FrameCount : null;

    private static int CellSize(int pixels) =>
        (pixels + 2 * Margin + Texture.Alignment - 1) / Texture.Alignment * Texture.Alignment;
}
