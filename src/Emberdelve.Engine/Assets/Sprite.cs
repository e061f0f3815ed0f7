namespace Emberdelve.Engine;

/// <summary>A named picture. Its measures are known at once; its pixels are fetched when it is first drawn.</summary>
public sealed class Sprite(string name, Vector2 size, Func<Bitmap> draw)
{
    public const float DefaultUnitsPerWorldUnit = 100;

    private static int picturesHeld;
    private static int picturesMade;
    private static int picturesFetchedAhead;

    [ThreadStatic]
    private static int picturesMadeHere;

    private TextureRegion? region;
    private TextureRegion? halfRegion;
    private Atlas.Cell halfCell;

    // Set once its full picture has been shown: one made ready ahead is not, until a draw asks for it.
    private bool hadFullPicture;

    // Since a picture of it last lost its place and until it is made again.
    private bool lostItsPlace;

    // Its pixels, fetched ahead off the game's thread, until a picture is made of them or they are let go. Only the
    // game's thread sets or reads it.
    private FetchedPixels? fetched;

    public string Name => name;

    /// <summary>How many sprite pictures, full or halved, lie in atlases now.</summary>
    public static int PicturesHeld => Volatile.Read(ref picturesHeld);

    /// <summary>How many sprite pictures have been put into atlases, those made again after losing their place too.</summary>
    public static int PicturesMade => Volatile.Read(ref picturesMade);

    /// <summary>
    /// How many of <see cref="PicturesMade"/> the calling thread made from pixels that it fetched or drew itself: on the
    /// main thread, each stalls a frame.
    /// </summary>
    public static int PicturesMadeOnThisThread => picturesMadeHere;

    /// <summary>
    /// How many of <see cref="PicturesMade"/> were placed from pixels fetched ahead off the game's thread
    /// (<see cref="PixelsAhead"/>): the game's thread only placed them and sent them on.
    /// </summary>
    public static int PicturesFetchedAhead => Volatile.Read(ref picturesFetchedAhead);

    /// <summary>In viewBox units, which are also its natural size on the canvas.</summary>
    public Vector2 Size => size;

    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The widths of the left and bottom borders that slicing keeps, in viewBox units.</summary>
    public Vector2 BorderBottomLeft { get; init; }

    /// <summary>The widths of the right and top borders that slicing keeps, in viewBox units.</summary>
    public Vector2 BorderTopRight { get; init; }

    public float UnitsPerWorldUnit { get; init; } = DefaultUnitsPerWorldUnit;

    /// <summary>Where its pictures are drawn from.</summary>
    internal Atlas Atlas { get; init; } = Atlas.Sprites;

    /// <summary>
    /// Where its pixels can be written into borrowed memory when it is put into the atlas, which copies them; null to
    /// draw a picture for that.
    /// </summary>
    internal IPixelSource? Pixels { get; init; }

    /// <summary>Pixels to a viewBox unit in its full picture, if that may be halved for drawing it small.</summary>
    internal float Density { get; init; }

    /// <summary>True for the marked stand-in that takes the place of a picture nobody has drawn.</summary>
    public bool IsMissing { get; init; }

    public bool IsSliced => BorderBottomLeft + BorderTopRight != Vector2.Zero;
    public Vector2 WorldSize => size / UnitsPerWorldUnit;

    /// <summary>The area it covers round its pivot, in world units.</summary>
    public Rect Bounds => Rect.FromCorners(-Pivot * WorldSize, (Vector2.One - Pivot) * WorldSize);

    /// <summary>Its place in the atlas. Only drawing code should ask: the first call loads the pixels.</summary>
    public TextureRegion Region => Drawn(Full());

    /// <summary>True once its full picture is in the atlas and shown, after which it is drawn from that while it stays there.</summary>
    internal bool HasFullPicture => region != null && hadFullPicture;

    /// <summary>
    /// Sprites that are shown one after another, as the frames of a figure's clips are. When one of them is first
    /// fetched at a detail, the others are fetched at the same detail with it, so that a figure's first steps do not
    /// each stall a frame; one made again after losing its place is made alone.
    /// </summary>
    public IReadOnlyList<Sprite>? Kin { get; set; }

    /// <summary>
    /// The box round the pixels of the picture that are at least <see cref="SolidAlpha"/> opaque, in world units round
    /// its pivot as <see cref="Bounds"/>: read off the pixels as they first pass into the atlas, so known once the
    /// sprite has been drawn or <see cref="MeasureSolid()"/> asked, and null before or if nothing in it is solid.
    /// </summary>
    public Rect? SolidBounds { get; private set; }

    // Whether the pixels have been read for it: a picture with nothing solid in it has no bounds, and is not read again.
    private bool solidMeasured;

    /// <summary>
    /// <see cref="SolidBounds"/>, measured now if the picture has not yet been made: its pixels are fetched into kept
    /// memory, as for a picture, and let go.
    /// </summary>
    public Rect? MeasureSolid()
    {
        if (solidMeasured)
            return SolidBounds;
        if (fetched is { IsReady: true } ahead)
        {
            (SolidBounds, solidMeasured) = (ahead.Solid, true);
            return SolidBounds;
        }
        if (Pixels is not { } source)
        {
            var picture = draw();
            MeasureSolid(picture.Pixels, picture.Width, picture.Height);
            return SolidBounds;
        }
        var bytes = source.Width * source.Height * Bitmap.BytesPerPixel;
        var memory = PictureMemory.Shared.Rent(bytes);
        try
        {
            var pixels = memory.AsSpan(0, bytes);
            source.WriteTo(pixels);
            MeasureSolid(pixels, source.Width, source.Height);
        }
        finally
        {
            PictureMemory.Shared.Return(memory);
        }
        return SolidBounds;
    }

    /// <summary>Alpha, of 255, from which a pixel belongs to the picture's solid part rather than to its soft edge.</summary>
    public const byte SolidAlpha = 96;

    /// <summary>In a small window most sprites never need their full picture, and take a quarter of the memory.</summary>
    internal TextureRegion RegionAt(float shownDensity)
    {
        // A full picture made ready ahead is shown here for the first time, and brings its kin in full as one made
        // now would.
        if (IsHeldAt(shownDensity) && !IsFullMadeAheadAt(shownDensity))
            return Drawn(Fetch(shownDensity));
        // One that lost its place is made again alone, as it is next shown: a cleared page's pictures so come back a
        // few a frame, not each with all of its kin. Shown in full for the first time, it still brings its kin in full,
        // as it would had its page never been cleared: what a screen shows does not depend on what the atlas let go.
        var isMadeAgain = lostItsPlace && (hadFullPicture || IsHalvedAt(shownDensity));
        var fetched = Drawn(Fetch(shownDensity));
        if (isMadeAgain)
            return fetched;
        foreach (var kin in Kin ?? [])
            kin.Fetch(shownDensity);
        return fetched;
    }

    /// <summary>
    /// Puts its pictures, and its kin's, into the atlas for every detail at which it may be shown between these two
    /// (see <see cref="DrawList.DetailOf"/>), so that the frame that first shows it makes nothing. Unlike drawing it,
    /// this chooses no detail: a full picture made ready is drawn only once a draw asks for the full detail, and until
    /// then the half one is drawn where it is detail enough, so the frames are the same as if nothing had been made
    /// ahead.
    /// </summary>
    public void MakeReady(float leastShownDensity, float mostShownDensity)
    {
        // Kin too, even if it is itself held already, as when one picture was shown alone somewhere else. Each counts
        // as drawn, so that making the next cannot give its page away.
        MakeReadyAlone(leastShownDensity, mostShownDensity);
        foreach (var kin in Kin ?? [])
            kin.MakeReadyAlone(leastShownDensity, mostShownDensity);
    }

    /// <summary>As <see cref="MakeReady(float, float)"/> for one detail.</summary>
    public void MakeReady(float shownDensity) => MakeReady(shownDensity, shownDensity);

    private void MakeReadyAlone(float least, float most)
    {
        if (IsHalvedAt(least))
            Drawn(halfRegion ??= LoadHalfPicture());
        if (!IsHalvedAt(most))
            Drawn(region ??= LoadFullPicture());
    }

    // Counted as drawn as soon as it is fetched, so that fetching the next picture cannot give its page away first.
    private static TextureRegion Drawn(TextureRegion region)
    {
        region.Texture.NoteDrawn();
        return region;
    }

    // Once it has been shown in full it stays so, even when it is made again after losing its place.
    private bool IsHalvedAt(float shownDensity) => !hadFullPicture && shownDensity < Density / 2;

    private bool IsHeldAt(float shownDensity) => IsHalvedAt(shownDensity) ? halfRegion != null : region != null;

    private bool IsFullMadeAheadAt(float shownDensity) =>
        !hadFullPicture && !IsHalvedAt(shownDensity) && region != null;

    private TextureRegion Fetch(float shownDensity) =>
        IsHalvedAt(shownDensity) ? halfRegion ??= LoadHalfPicture() : Full();

    // The half picture is never drawn again once the full one is, so its place goes to others.
    private TextureRegion Full()
    {
        var full = region ??= LoadFullPicture();
        if (hadFullPicture)
            return full;
        hadFullPicture = true;
        if (halfRegion != null)
        {
            Atlas.Retire(halfCell);
            halfRegion = null;
            Interlocked.Decrement(ref picturesHeld);
        }
        return full;
    }

    private TextureRegion LoadHalfPicture()
    {
        var half = AddPicture(halved: true, HalfGivenOver, out halfCell);
        lostItsPlace = false;
        Interlocked.Increment(ref picturesHeld);
        Interlocked.Increment(ref picturesMade);
        return half;
    }

    private TextureRegion LoadFullPicture()
    {
        var full = AddPicture(halved: false, FullGivenOver, out _);
        lostItsPlace = false;
        Interlocked.Increment(ref picturesHeld);
        Interlocked.Increment(ref picturesMade);
        return full;
    }

    /// <summary>
    /// Has its pixels fetched ahead for the pictures that <see cref="MakeReady(float, float)"/> would make for these
    /// details, unless it holds a picture already, has no art to fetch them from or is being fetched: what the worker
    /// is to fill, or null.
    /// </summary>
    internal FetchedPixels? FetchAhead(float leastShownDensity, float mostShownDensity)
    {
        if (Pixels is not { } source || region != null || halfRegion != null || fetched != null)
            return null;
        var (half, full) = (IsHalvedAt(leastShownDensity), !IsHalvedAt(mostShownDensity));
        return fetched = new FetchedPixels(this, source, half, full);
    }

    /// <summary>Forgets pixels fetched ahead that are let go unused.</summary>
    internal void Forget(FetchedPixels ahead)
    {
        if (fetched == ahead)
            fetched = null;
    }

    // The pixels fetched ahead for it, if the worker is done with them; pixels it is still fetching are left to it, and
    // the picture is made here as if none had been asked for.
    private FetchedPixels? TakeFetched(bool halved)
    {
        if (fetched is not { } ahead)
            return null;
        fetched = null;
        if (!(halved ? ahead.KeepsHalf : ahead.KeepsFull) || !ahead.TryTake())
        {
            ahead.Drop();
            return null;
        }
        return ahead;
    }

    // Sprites that lose their place are read again from the art cache all through play, and a picture of their own for
    // each read would bring collections: most are large. So their pixels pass through kept memory instead.
    private TextureRegion AddPicture(bool halved, Action givenOver, out Atlas.Cell cell)
    {
        if (TakeFetched(halved) is { } ahead)
        {
            try
            {
                if (!solidMeasured)
                    (SolidBounds, solidMeasured) = (ahead.Solid, true);
                Interlocked.Increment(ref picturesFetchedAhead);
                return halved
                    ? Atlas.Add(ahead.Width / 2, ahead.Height / 2, ahead.Half, givenOver, out cell)
                    : Atlas.Add(ahead.Width, ahead.Height, ahead.Full, givenOver, out cell);
            }
            finally
            {
                ahead.Release();
            }
        }
        picturesMadeHere++;
        if (Pixels is not { } source)
        {
            var picture = draw();
            MeasureSolid(picture.Pixels, picture.Width, picture.Height);
            return Atlas.Add(halved ? picture.Halved() : picture, givenOver, out cell);
        }
        var (width, height) = (source.Width, source.Height);
        var bytes = width * height * Bitmap.BytesPerPixel;
        var halfBytes = width / 2 * (height / 2) * Bitmap.BytesPerPixel;
        var memory = PictureMemory.Shared.Rent(bytes + (halved ? halfBytes : 0));
        try
        {
            var pixels = memory.AsSpan(0, bytes);
            source.WriteTo(pixels);
            MeasureSolid(pixels, width, height);
            if (!halved)
                return Atlas.Add(width, height, pixels, givenOver, out cell);
            var half = memory.AsSpan(bytes, halfBytes);
            Bitmap.Halve(pixels, width, height, half);
            return Atlas.Add(width / 2, height / 2, half, givenOver, out cell);
        }
        finally
        {
            PictureMemory.Shared.Return(memory);
        }
    }

    // Its page went to pictures drawn more lately: it is made again, from the art cache, when it is next drawn. A
    // cleared page tells its owners a few a frame, and the half picture may have been let go before its owner heard.
    private void HalfGivenOver()
    {
        if (halfRegion == null)
            return;
        (halfRegion, lostItsPlace) = (null, true);
        Interlocked.Decrement(ref picturesHeld);
    }

    private void FullGivenOver()
    {
        (region, lostItsPlace) = (null, true);
        Interlocked.Decrement(ref picturesHeld);
    }

    public Bitmap LoadPixels() => draw();

    private void MeasureSolid(ReadOnlySpan<byte> pixels, int width, int height)
    {
        if (solidMeasured)
            return;
        solidMeasured = true;
        SolidBounds = SolidIn(pixels, width, height);
    }

    /// <summary>
    /// The box round the solid pixels of a picture of it, as <see cref="SolidBounds"/>. It reads only what the sprite
    /// was made with, so any thread may ask.
    /// </summary>
    // Premultiplied, no colour byte of a pixel exceeds its alpha: a row's solid part runs from the first byte at or over
    // the alpha to the last, which lets a wide picture be read a row at a time.
    internal Rect? SolidIn(ReadOnlySpan<byte> pixels, int width, int height)
    {
        if (width == 0 || height == 0)
            return null;
        var (left, right, top, bottom) = (width, -1, height, -1);
        var stride = width * Bitmap.BytesPerPixel;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * stride, stride);
            var first = row.IndexOfAnyInRange(SolidAlpha, byte.MaxValue);
            if (first < 0)
                continue;
            var last = row.LastIndexOfAnyInRange(SolidAlpha, byte.MaxValue);
            (left, right) = (
                Math.Min(left, first / Bitmap.BytesPerPixel),
                Math.Max(right, last / Bitmap.BytesPerPixel)
            );
            (top, bottom) = (Math.Min(top, y), y);
        }
        if (right < 0)
            return null;
        var (bounds, perPixel) = (Bounds, WorldSize / new Vector2(width, height));
        return new Rect(
            bounds.Left + left * perPixel.X,
            bounds.Bottom + (height - 1 - bottom) * perPixel.Y,
            (right + 1 - left) * perPixel.X,
            (bottom + 1 - top) * perPixel.Y
        );
    }

    public override string ToString() => name;
}
