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
public sealed class Atlas(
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

    private sealed class Page(Texture texture, Skyline? skyline)
    {
        public Texture Texture => texture;

        /// <summary>Where pictures go on a page packed along its skyline; null on a page of shelves.</summary>
        public Skyline? Skyline => skyline;

        /// <summary>The pictures on a page packed along its skyline.</summary>
        public List<Spot> Spots { get; } = [];

        /// <summary>How far down the page shelves reach.</summary>
        public int Used { get; set; }

        public List<Shelf> Shelves { get; } = [];

        /// <summary>Pictures that nobody could be told of if they were given back, which keep the page as it is.</summary>
        public int Kept { get; set; }

        /// <summary>
        /// True once its pictures have been sent elsewhere while frames on their way still showed them: it keeps its
        /// pixels for those frames and takes no new pictures, and closes once it goes undrawn.
        /// </summary>
        public bool IsLeaving { get; set; }

        /// <summary>The frame in which it last took a picture.</summary>
        public long LastAdded { get; set; } = long.MinValue;

        /// <summary>
        /// Owners of the pictures it held when it was cleared who have not yet been told: until they are, they draw
        /// from its pixels.
        /// </summary>
        public Queue<Action> Moving { get; } = [];
    }

    private sealed class Shelf(Page page, int top, int height)
    {
        public Page Page => page;
        public int Top => top;

        /// <summary>Set anew when the shelf is taken again after it has been emptied.</summary>
        public int Height { get; set; } = height;

        public int Used { get; set; }

        /// <summary>Spans given back, as their left edge and width, to be filled again before the shelf grows.</summary>
        public List<(int Left, int Width)> Free { get; } = [];

        /// <summary>Whom to tell, by the left edge of their picture, when their page is given over; null for kept ones.</summary>
        public Dictionary<int, Action?> Tenants { get; } = [];

        /// <summary>True once its page has been given over to other pictures, after which its cells mean nothing.</summary>
        public bool IsGone { get; set; }

        public bool IsEmpty => Used == 0;
    }

    /// <summary>A picture's place on a page packed along its skyline.</summary>
    private sealed class Spot(Page page, Skyline.Area area, Action? tenant)
    {
        public Page Page => page;
        public Skyline.Area Area => area;

        /// <summary>Whom to tell when the page is given over; null for a kept picture.</summary>
        public Action? Tenant { get; set; } = tenant;

        /// <summary>True once it has been given back, or its page given over, after which it means nothing.</summary>
        public bool IsGone { get; set; }
    }

    /// <summary>Where a picture lies, so that its space can be given back.</summary>
    public readonly struct Cell
    {
        internal Cell(Atlas atlas, object place, int left, int width) =>
            (Atlas, Place, Left, Width) = (atlas, place, left, width);

        internal Atlas Atlas { get; }

        /// <summary>The shelf or the spot it lies in.</summary>
        internal object Place { get; }
        internal int Left { get; }
        internal int Width { get; }
    }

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

    private Page OpenPage()
    {
        var clock = frame;
        var skyline = packing == AtlasPacking.Skyline ? new Skyline(pageSize) : null;
        pages.Add(new Page(new Texture(pageSize) { Clock = () => clock?.Invoke() }, skyline));
        return pages[^1];
    }

    /// <summary>
    /// Past the budget, the page drawn least recently, if no frame on its way shows it, emptied of all its pictures;
    /// their owners hear of it and add them again when they are next drawn.
    /// </summary>
    private Page? GiveOverIdlePage()
    {
        if (pageBudget is not { } budget || pages.Count < budget || IdlestPage() is not { } idlest)
            return null;
        Empty(idlest);
        idlest.Texture.GiveOver();
        idlest.IsLeaving = false;
        PagesGivenOver++;
        return idlest;
    }

    /// <summary>
    /// Brings the pages back within the budget once a frame has been drawn. Pages opened past it close once they go
    /// undrawn, even on a screen that adds nothing new. While every page is still drawn, as when a few pictures that
    /// every screen shows lie on each page, the page that took its last picture longest ago sends its pictures
    /// elsewhere: those still shown are made again where there is room when they are next drawn, and the page closes
    /// once no frame on its way shows it.
    /// </summary>
    public void EndFrame()
    {
        if (countsFramesDrawn && frame?.Invoke() is { } drawn && framesDrawn?.Last != drawn)
            framesDrawn = (drawn, framesDrawn?.Last);
        SendOn(PicturesSentOnAFrame);
        CloseIdlePages();
        if (pageBudget is not { } budget || frame?.Invoke() is not { } now)
            return;
        var staying = Staying();
        if (holdingSince != null)
        {
            // No clearing while a fight holds its pages; the wait starts afresh once it is over.
            (nextClearing, stayingBeforeClearing, clearingWait) = (null, null, FramesPastBudgetBeforeClearing);
            return;
        }
        if (staying <= budget)
        {
            // A page opened past the budget for a picture that fits none of the others closes as soon as that picture
            // goes undrawn, and opens again when it is next shown: the screen still shows more than the budget holds,
            // and its wait goes on. It starts afresh only once the pages have stayed within the budget a while.
            if (now - lastPastBudget >= FramesPastBudgetBeforeClearing)
                (nextClearing, stayingBeforeClearing, clearingWait) = (null, null, FramesPastBudgetBeforeClearing);
            return;
        }
        lastPastBudget = now;
        nextClearing ??= now + clearingWait;
        if (now < nextClearing)
            return;
        // The last clearing's pictures only opened another page: this screen shows more than the budget holds.
        // Clearing again soon would make a page of its pictures again every few seconds for nothing, and never
        // clearing again would keep the pages of the screens before it for as long as the game runs.
        if (staying >= stayingBeforeClearing)
        {
            clearingWait = Math.Min(2 * clearingWait, LongestWaitBetweenClearings);
            (nextClearing, stayingBeforeClearing) = (lastClearing + clearingWait, null);
            if (now < nextClearing)
                return;
        }
        // The page filled longest ago mostly holds what earlier screens showed.
        Page? oldest = null;
        foreach (var page in pages)
        {
            if (page.Kept == 0 && !page.IsLeaving && (oldest == null || page.LastAdded < oldest.LastAdded))
                oldest = page;
        }
        if (oldest == null)
            return;
        (nextClearing, stayingBeforeClearing, lastClearing) = (now + clearingWait, staying, now);
        Empty(oldest, later: true);
        oldest.IsLeaving = true;
        PagesCleared++;
        SendOn(PicturesSentOnAFrame);
    }

    /// <summary>
    /// Pages opened past the budget while every page was still being drawn, as when one screen gives way to another,
    /// are closed again once they have gone undrawn, so that the budget holds once the new screen has settled.
    /// </summary>
    private void CloseIdlePages()
    {
        while (pageBudget is { } budget && pages.Count > budget && IdlestPage() is { } idlest)
        {
            Empty(idlest);
            pages.Remove(idlest);
            idlest.Texture.Close();
            PagesClosed++;
        }
    }

    private int Staying()
    {
        var count = 0;
        foreach (var page in pages)
        {
            if (!page.IsLeaving)
                count++;
        }
        return count;
    }

    private Page? IdlestPage()
    {
        if (frame?.Invoke() is not { } now)
            return null;
        var onItsWay = OldestFrameOnItsWay(now);
        Page? idlest = null;
        foreach (var page in pages)
        {
            if (
                page.Kept == 0
                && page.Texture.LastDrawn <= now - FramesInFlight
                && (onItsWay is not { } shown || page.Texture.LastDrawn < shown)
                && (holdingSince is not { } since || page.Texture.LastDrawn < since)
            )
            {
                if (idlest == null || page.Texture.LastDrawn < idlest.Texture.LastDrawn)
                    idlest = page;
            }
        }
        return idlest;
    }

    /// <summary>
    /// The earlier of the two frames that may be on their way to the screen, counted in frames drawn: the last one drawn
    /// before this one, or, once this one has been drawn, the one before it; null where no frame has been drawn or the
    /// atlas does not count them. Where every update is drawn, a page drawn before it is one undrawn in the last two
    /// frames.
    /// </summary>
    private long? OldestFrameOnItsWay(long now) =>
        framesDrawn is not var (last, before) ? null
        : last == now ? before
        : last;

    /// <summary>
    /// Tells a few more owners of cleared pages' pictures that theirs have gone. Once a page's last owner has heard,
    /// whatever was built from its pictures is built again from their new places.
    /// </summary>
    private void SendOn(int most)
    {
        for (var i = 0; i < pages.Count && most > 0; i++)
        {
            var page = pages[i];
            while (most > 0 && page.Moving.TryDequeue(out var owner))
            {
                owner();
                most--;
                if (page.Moving.Count == 0)
                    page.Texture.NoteMoved();
            }
        }
    }

    /// <summary>Takes every picture off the page; their owners hear of it at once, or a few a frame if later.</summary>
    private void Empty(Page page, bool later = false)
    {
        // A cleared page that goes undrawn or is given over first tells the owners still waiting.
        if (page.Moving.Count > 0)
        {
            while (page.Moving.TryDequeue(out var waiting))
                waiting();
            page.Texture.NoteMoved();
        }
        var owners = later ? page.Moving : new Queue<Action>();
        foreach (var spot in page.Spots)
        {
            spot.IsGone = true;
            owners.Enqueue(spot.Tenant!);
        }
        page.Spots.Clear();
        page.Skyline?.Clear();
        foreach (var shelf in page.Shelves)
        {
            shelf.IsGone = true;
            shelves.Remove(shelf);
            foreach (var tenant in shelf.Tenants.Values)
                owners.Enqueue(tenant!);
        }
        page.Shelves.Clear();
        page.Used = 0;
        if (later)
        {
            if (owners.Count == 0)
                page.Texture.NoteMoved();
            return;
        }
        foreach (var owner in owners)
            owner();
    }

    private static long? Frame() => Runtime.IsRunning ? Time.FrameCount : null;

    private static int CellSize(int pixels) =>
        (pixels + 2 * Margin + Texture.Alignment - 1) / Texture.Alignment * Texture.Alignment;
}
