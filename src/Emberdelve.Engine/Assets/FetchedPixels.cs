namespace Emberdelve.Engine;

/// <summary>
/// A sprite's pixels as a worker fetches them ahead of its first picture: from the art cache, measured for their solid
/// part and halved, in kept memory, for the picture or pictures that it is to be shown by. The worker fills it once;
/// then the game's thread either takes it, to place the pixels in the atlas and give the memory back, or lets it go, and
/// whichever comes last gives the memory back.
/// </summary>
/// <param name="keepsHalf">Whether the half picture is kept.</param>
/// <param name="keepsFull">Whether the full picture is kept, and not only read to be measured and halved.</param>
internal sealed class FetchedPixels(Sprite sprite, IPixelSource source, bool keepsHalf, bool keepsFull)
{
    private const int Waiting = 0;
    private const int Fetched = 1;
    private const int Taken = 2;
    private const int LetGo = 3;

    private int state;
    private byte[]? full;
    private byte[]? half;

    public int Width => source.Width;
    public int Height => source.Height;

    public bool KeepsHalf => keepsHalf;
    public bool KeepsFull => keepsFull;

    private int Bytes => Width * Height * Bitmap.BytesPerPixel;
    private int HalfBytes => Width / 2 * (Height / 2) * Bitmap.BytesPerPixel;

    /// <summary>True once the worker is done with it, and until it is taken or let go.</summary>
    public bool IsReady => Volatile.Read(ref state) == Fetched;

    /// <summary>The sprite's solid part, read off the pixels; ask only once <see cref="IsReady"/>.</summary>
    public Rect? Solid { get; private set; }

    public ReadOnlySpan<byte> Full => full.AsSpan(0, Bytes);
    public ReadOnlySpan<byte> Half => half.AsSpan(0, HalfBytes);

    /// <summary>On the worker: fetches, measures and halves, unless it has been let go meanwhile.</summary>
    public void Fetch()
    {
        if (Volatile.Read(ref state) != Waiting)
            return;
        var (width, height, bytes) = (Width, Height, Bytes);
        var read = PictureMemory.Shared.Rent(bytes);
        var pixels = read.AsSpan(0, bytes);
        source.WriteTo(pixels);
        Solid = sprite.SolidIn(pixels, width, height);
        if (keepsHalf)
        {
            half = PictureMemory.Shared.Rent(HalfBytes);
            Bitmap.Halve(pixels, width, height, half.AsSpan(0, HalfBytes));
        }
        // A figure shown small keeps only its half picture while it waits.
        if (keepsFull)
            full = read;
        else
            PictureMemory.Shared.Return(read);
        // Let go while it was fetched: nobody else will give the memory back.
        if (Interlocked.CompareExchange(ref state, Fetched, Waiting) != Waiting)
            GiveBack();
    }

    /// <summary>On the game's thread: true if the pixels are there, which are then its own until <see cref="Release"/>.</summary>
    public bool TryTake() => Interlocked.CompareExchange(ref state, Taken, Fetched) == Fetched;

    /// <summary>Gives back the memory of pixels taken.</summary>
    public void Release() => GiveBack();

    /// <summary>
    /// On the game's thread: the sprite no longer waits for these pixels. Fetched ones are given back now; ones still
    /// being fetched are given back by the worker once it is done, and never placed.
    /// </summary>
    public void Drop()
    {
        sprite.Forget(this);
        if (Interlocked.Exchange(ref state, LetGo) == Fetched)
            GiveBack();
    }

    private void GiveBack()
    {
        if (Interlocked.Exchange(ref full, null) is { } fullMemory)
            PictureMemory.Shared.Return(fullMemory);
        if (Interlocked.Exchange(ref half, null) is { } halfMemory)
            PictureMemory.Shared.Return(halfMemory);
    }
}
