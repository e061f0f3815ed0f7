using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Emberdelve.Engine;

/// <summary>The game's sprites by name, such as <c>minerals/STONE</c>. Asking for one never rasterises it.</summary>
public static class Art
{
    private const int StandInSize = 96;
    private const int StandInCheck = 24;

    private static readonly ConcurrentDictionary<string, Sprite> StandIns = [];

    public static ArtLibrary Library { get; } = new(Content.PathOf("art"), Path.Combine(Content.CacheFolder, "art"));

    /// <summary>Every name that was asked for with <see cref="Get"/> and that no art file has.</summary>
    public static IEnumerable<string> Missing => StandIns.Keys;

    /// <summary>The sprite of that name, or a marked stand-in for it.</summary>
    public static Sprite Get(string name) => Library.Find(name) ?? StandIns.GetOrAdd(name, StandInFor);

    public static bool TryGet(string name, [NotNullWhen(true)] out Sprite? sprite) =>
        (sprite = Library.Find(name)) != null;

    public static bool Has(string name) => Library.Find(name) != null;

    private static Sprite StandInFor(string name) =>
        new(name, new Vector2(StandInSize), DrawStandIn) { IsMissing = true };

    private static Bitmap DrawStandIn()
    {
        var bitmap = new Bitmap(StandInSize, StandInSize);
        for (var y = 0; y < StandInSize; y++)
        for (var x = 0; x < StandInSize; x++)
        {
            ReadOnlySpan<byte> pixel =
                (x / StandInCheck + y / StandInCheck) % 2 == 0 ? [200, 0, 200, 200] : [20, 0, 20, 200];
            pixel.CopyTo(bitmap.Pixels.AsSpan((y * StandInSize + x) * Bitmap.BytesPerPixel));
        }
        return bitmap;
    }
}
