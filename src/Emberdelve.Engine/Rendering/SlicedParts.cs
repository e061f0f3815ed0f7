namespace Emberdelve.Engine;

/// <summary>
/// The nine parts of a sliced sprite stretched over an area, kept while neither changes: most bars keep their size
/// from frame to frame, and only move.
/// </summary>
public sealed class SlicedParts
{
    internal const int Count = 9;

    /// <summary>
    /// One part: its picture, the area it is stretched over, and the texture coordinates of its bottom left and top
    /// right in a corner's steps. They lie together, so that drawing a bar reads one run of memory.
    /// </summary>
    internal readonly record struct Part(
        TextureRegion Picture,
        Rect Area,
        (ushort U, ushort V) Low,
        (ushort U, ushort V) High
    );

    /// <summary>The parts, within the object itself.</summary>
    internal Nine All;

    [System.Runtime.CompilerServices.InlineArray(Count)]
    internal struct Nine
    {
        private Part first;
    }

    /// <summary>What the parts were made for.</summary>
    internal (Sprite? Sprite, TextureRegion Region, Rect Area, float BorderScale) MadeFor { get; set; }
}
