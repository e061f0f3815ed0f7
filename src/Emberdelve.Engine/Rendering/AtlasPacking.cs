namespace Emberdelve.Engine;

/// <summary>How an atlas places pictures on its pages.</summary>
public enum AtlasPacking
{
    /// <summary>
    /// In rows of pictures of about one height, whose space given back joins its neighbours: for pictures of a few
    /// heights that come and go all the time, as glyphs do.
    /// </summary>
    Shelves,

    /// <summary>
    /// Each as high on the page as it goes, along the lowest edge of what lies above: for pictures of every size that
    /// mostly leave together with their page, as sprites do.
    /// </summary>
    Skyline,
}
