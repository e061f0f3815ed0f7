namespace Emberdelve.Engine;

/// <summary>
/// A square page of pixels on the graphics card. The engine keeps no copy of it: what is written waits here until the
/// window uploads it.
/// </summary>
public sealed class Texture(int size)
{
    /// <summary>How many mipmap levels every texture has, the full size included.</summary>
    public const int Levels = 4;

    /// <summary>Patches start and end on multiples of this, so that they cover whole pixels on every level.</summary>
    public const int Alignment = 1 << (Levels - 1);

    private readonly Queue<(int X, int Y, Bitmap Pixels)> patches = [];

    public int Size => size;

    /// <summary>The number of the frame being made, if frames are made; a page of an atlas is told it.</summary>
    internal Func<long?>? Clock { get; init; }

    /// <summary>The last frame that drew anything from it, as far as its clock tells.</summary>
    internal long LastDrawn { get; private set; } = long.MinValue;

    /// <summary>How many times it has been given over to other pictures, after which what was drawn from it is wrong.</summary>
    public int Generation { get; private set; }

    /// <summary>How many patches have been written to it, so that a picture drawn from it can tell it is stale.</summary>
    public long Writes { get; private set; }

    internal void Write(int x, int y, Bitmap pixels)
    {
        patches.Enqueue((x, y, pixels));
        Writes++;
    }

    /// <summary>True while something written waits to be uploaded.</summary>
    public bool HasPatches => patches.Count > 0;

    public bool TryTakePatch(out (int X, int Y, Bitmap Pixels) patch) => patches.TryDequeue(out patch);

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
        patches.Clear();
        Generation++;
    }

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
