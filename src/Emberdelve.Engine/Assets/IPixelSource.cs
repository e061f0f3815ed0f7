namespace Emberdelve.Engine;

/// <summary>
/// A picture's pixels, written on demand into memory that the caller lends: a picture that is only copied on, as into
/// an atlas, then needs no memory of its own.
/// </summary>
internal interface IPixelSource
{
    int Width { get; }
    int Height { get; }

    /// <summary>Fills <paramref name="pixels"/>, of the picture's size: premultiplied RGBA, top row first.</summary>
    void WriteTo(Span<byte> pixels);
}
