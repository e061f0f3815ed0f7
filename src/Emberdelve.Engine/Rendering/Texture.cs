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

    /// <summary>Pixels written at a place, waiting to be uploaded.</summary>
    public readonly struct Patch
    {
        internal Patch(int x, int y, int width, int height, byte* memory)
        {
            (X, Y, Width, Height) = (x, y, width, height);
            Memory = memory;
        }

        public int X { get; }
        public int Y { get; }
        public int Width { get; }
        public int Height { get; }

        /// <summary>Premultiplied RGBA, four bytes a pixel, top row first.</summary>
        public ReadOnlySpan<byte> Pixels => new(Memory, Width * Height * Bitmap.BytesPerPixel);

        internal byte* Memory { get; }
    }

    internal void Write(int x, int y, Bitmap pixels) => pixels.Pixels.CopyTo(Write(x, y, pixels.Width, pixels.Height));

    /// <summary>
    /// Room for a patch of that size at (x, y), to be filled now. Its memory is the C heap's, not the collector's: when
    /// a page is given over, hundreds of pictures wait at once for their upload, and held across collections in the
    /// collector's heap they would be promoted and then die old, leaving the heap larger for good. Freed, a large
    /// patch's memory goes straight back to the system.
    /// </summary>
    internal Span<byte> Write(int x, int y, int width, int height)
    {
        var bytes = width * height * Bitmap.BytesPerPixel;
        var memory = (byte*)NativeMemory.Alloc((nuint)bytes);
        patches.Enqueue(new(x, y, width, height, memory));
        Writes++;
        return new(memory, bytes);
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
        return true;
    }

    private void GiveBackTaken()
    {
        NativeMemory.Free(taken);
        taken = null;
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
        while (patches.TryDequeue(out var patch))
            NativeMemory.Free(patch.Memory);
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
