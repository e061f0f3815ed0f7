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

    internal void Write(int x, int y, Bitmap pixels) => patches.Enqueue((x, y, pixels));

    /// <summary>True while something written waits to be uploaded.</summary>
    public bool HasPatches => patches.Count > 0;

    public bool TryTakePatch(out (int X, int Y, Bitmap Pixels) patch) => patches.TryDequeue(out patch);
}
