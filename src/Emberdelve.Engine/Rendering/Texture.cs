using System.Runtime.InteropServices;

namespace Emberdelve.Engine;

/// <summary>
/// A square page of pixels on the graphics card. The engine keeps no copy of it: what is written waits here until the
/// window uploads it.
/// </summary>
public sealed unsafe class Texture(int size)
{
    /// <summary>How many mipmap levels every texture has, the full size included.</summary>
    public const int Levels = 4;

    /// <summary>Patches start and end on multiples of this, so that they cover whole pixels on every level.</summary>
    public const int Alignment = 1 << (Levels - 1);

    private readonly Queue<Patch> patches = [];

    // The memory of the patch taken last, which the window may still be reading until it next calls.
    private byte* taken;

    public int Size => size;

    /// <summary>The number of the frame being made, if frames are made; a page of an atlas is told it.</summary>
    internal Func<long?>? Clock { get; init; }

    /// <summary>The last frame that drew anything from it, as far as its clock tells.</summary>
    internal long LastDrawn { get; private set; } = long.MinValue;

    /// <summary>How many times it has been given over to other pictures, after which what was drawn from it is wrong.</summary>
    public int Generation { get; private set; }

    /// <summary>How many patches have been written to it, so that a picture drawn from it can tell it is stale.</summary>
    public long Writes { get; private set; }

    /// <summary>Pixels written at a place, waiting to be uploaded, with their smaller mipmap levels.</summary>
    public readonly struct Patch
    {
        internal Patch(int x, int y, int width, int height, byte* memory)
        {
            (X, Y, Width, Height) = (x, y, width, height);
            Memory = memory;
            Halving = new(memory, width, height);
        }

        public int X { get; }
        public int Y { get; }
        public int Width { get; }
        public int Height { get; }

        /// <summary>Premultiplied RGBA, four bytes a pixel, top row first.</summary>
        public ReadOnlySpan<byte> Pixels => new(Memory, Width * Height * Bitmap.BytesPerPixel);

        /// <summary>
        /// A mipmap level of the pixels, each half the size of the one before, level 0 being the pixels; made on
        /// another thread once the patch was filled, or here if it was not, and waited for if not yet done.
        /// </summary>
        public ReadOnlySpan<byte> Level(int level)
        {
            Halving.Finish();
            return new(
                Memory + OffsetOf(level, Width, Height),
                (Width >> level) * (Height >> level) * Bitmap.BytesPerPixel
            );
        }

        internal byte* Memory { get; }

        internal PatchLevels Halving { get; }
    }

    // Where a level starts in a patch's memory: the levels lie one after another, the largest first.
    private static int OffsetOf(int level, int width, int height)
    {
        var offset = 0;
        for (var larger = 0; larger < level; larger++)
            offset += (width >> larger) * (height >> larger) * Bitmap.BytesPerPixel;
        return offset;
    }

    /// <summary>
    /// The halving of a patch into its smaller levels, off the main thread: a frame that shows a page of new pictures
    /// would otherwise spend milliseconds on them. The memory is never freed while it runs.
    /// </summary>
    internal sealed class PatchLevels(byte* memory, int width, int height) : IThreadPoolWorkItem
    {
        private const int Waiting = 0,
            Running = 1,
            Done = 2;
        private int state;

        /// <summary>Starts the halving on the pool, once the pixels are in.</summary>
        public void Begin()
        {
            if (Interlocked.CompareExchange(ref state, Running, Waiting) == Waiting)
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        void IThreadPoolWorkItem.Execute() => Halve();

        /// <summary>Returns once the levels are made, making them here if nothing has begun to.</summary>
        public void Finish()
        {
            if (Interlocked.CompareExchange(ref state, Running, Waiting) == Waiting)
            {
                Halve();
                return;
            }
            var spin = new SpinWait();
            while (Volatile.Read(ref state) != Done)
                spin.SpinOnce();
        }

        /// <summary>Waits for a halving that has begun, so that the memory can go.</summary>
        public void Settle()
        {
            if (Interlocked.CompareExchange(ref state, Done, Waiting) == Waiting)
                return;
            var spin = new SpinWait();
            while (Volatile.Read(ref state) != Done)
                spin.SpinOnce();
        }

        private void Halve()
        {
            for (var level = 1; level < Levels; level++)
            {
                var (larger, smaller) = (OffsetOf(level - 1, width, height), OffsetOf(level, width, height));
                var (w, h) = (width >> (level - 1), height >> (level - 1));
                Bitmap.Halve(
                    new ReadOnlySpan<byte>(memory + larger, w * h * Bitmap.BytesPerPixel),
                    w,
                    h,
                    new Span<byte>(memory + smaller, w / 2 * (h / 2) * Bitmap.BytesPerPixel)
                );
            }
            Volatile.Write(ref state, Done);
        }
    }

    internal void Write(int x, int y, Bitmap pixels)
    {
        pixels.Pixels.CopyTo(Write(x, y, pixels.Width, pixels.Height));
        Filled();
    }

    /// <summary>
    /// Room for a patch of that size at (x, y), to be filled now; <see cref="Filled"/> then starts its smaller levels.
    /// Its memory is the C heap's, not the collector's: when a page is given over, hundreds of pictures wait at once
    /// for their upload, and held across collections in the collector's heap they would be promoted and then die old,
    /// leaving the heap larger for good. Freed, a large patch's memory goes straight back to the system.
    /// </summary>
    internal Span<byte> Write(int x, int y, int width, int height)
    {
        var bytes = width * height * Bitmap.BytesPerPixel;
        var memory = (byte*)NativeMemory.Alloc((nuint)OffsetOf(Levels, width, height));
        var patch = new Patch(x, y, width, height, memory);
        patches.Enqueue(patch);
        (lastWritten, Writes) = (patch.Halving, Writes + 1);
        return new(memory, bytes);
    }

    private PatchLevels? lastWritten;

    /// <summary>Tells that the patch written last is filled, so that its smaller levels are made while it waits.</summary>
    internal void Filled()
    {
        lastWritten?.Begin();
        lastWritten = null;
    }

    /// <summary>True while something written waits to be uploaded.</summary>
    public bool HasPatches => patches.Count > 0;

    /// <summary>
    /// Takes the next patch to upload. Its pixels are lent: they hold until the texture is next asked for a patch or
    /// given over, when their memory is given back.
    /// </summary>
    public bool TryTakePatch(out Patch patch)
    {
        GiveBackTaken();
        if (!patches.TryDequeue(out patch))
            return false;
        taken = patch.Memory;
        takenLevels = patch.Halving;
        if (lastWritten == patch.Halving)
            lastWritten = null;
        return true;
    }

    private PatchLevels? takenLevels;

    private void GiveBackTaken()
    {
        takenLevels?.Settle();
        NativeMemory.Free(taken);
        taken = null;
        takenLevels = null;
    }

    /// <summary>Counts it as drawn in the frame being made.</summary>
    internal void NoteDrawn()
    {
        if (Clock?.Invoke() is { } now)
            LastDrawn = now;
    }

    /// <summary>True once nothing will be drawn from it again, so that the window may let its copy go.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>Forgets all its pictures, those still waiting to be uploaded too: others are written in their place.</summary>
    internal void GiveOver()
    {
        FreePatches();
        Generation++;
    }

    private void FreePatches()
    {
        GiveBackTaken();
        lastWritten = null;
        while (patches.TryDequeue(out var patch))
        {
            patch.Halving.Settle();
            NativeMemory.Free(patch.Memory);
        }
    }

    // A page that nobody draws any more may still hold pictures that were never uploaded.
    ~Texture() => FreePatches();

    /// <summary>
    /// Counts as changed, so that what was built from its pictures is built again, while the pixels stay for the
    /// frames on their way: its pictures have been sent to other pages.
    /// </summary>
    internal void NoteMoved() => Generation++;

    internal void Close()
    {
        GiveOver();
        IsClosed = true;
    }
}
