namespace Emberdelve.Tools;

/// <summary>A sheet for each family of sprites.</summary>
public sealed class SpriteSheets : ISheetSource
{
    /// <summary>Families whose sprites are frames of one figure, to be compared at one scale.</summary>
    private static readonly string[] Animated = ["minions"];

    public IEnumerable<Sheet> Sheets =>
        Art.Library.Families.Select(family => new Sheet(family, () => CellsOf(family))
        {
            OneScale = Animated.Contains(family),
        });

    private static IEnumerable<(string, Bitmap)> CellsOf(string family) =>
        Art
            .Library.SpritesOf(family)
            .AsParallel()
            .AsOrdered()
            .Select(sprite => (sprite.Name[(family.Length + 1)..], sprite.LoadPixels()));
}
