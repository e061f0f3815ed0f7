namespace Emberdelve.Engine;

/// <summary>How an image shows its <see cref="Image.FillAmount"/>.</summary>
public enum ImageFill
{
    /// <summary>From the left. A sliced picture keeps its right end.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,

    /// <summary>Counter-clockwise from the top, so that a falling amount clears like a clock.</summary>
    RadialBack,
}
