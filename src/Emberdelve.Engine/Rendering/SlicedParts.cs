namespace Emberdelve.Engine;

/// <summary>
/// The nine parts of a sliced sprite stretched over an area, kept while neither changes: most bars keep their size
/// from frame to frame, and only move.
/// </summary>
public sealed class SlicedParts
{
    internal const int Count = 9;

    internal TextureRegion[] Pictures { get; } = new TextureRegion[Count];
    internal Rect[] Areas { get; } = new Rect[Count];

    /// <summary>The texture coordinates of each picture's bottom left and top right, in a corner's steps.</summary>
    internal ((ushort U, ushort V) Low, (ushort U, ushort V) High)[] Steps { get; } =
        new ((ushort, ushort), (ushort, ushort))[Count];

    /// <summary>What the parts were made for.</summary>
    internal (Sprite? Sprite, TextureRegion Region, Rect Area, float BorderScale) MadeFor { get; set; }
}
