namespace Emberdelve.Game.Shell;

/// <summary>Helps to make the four-cornered gradients of texts.</summary>
public static class ColorSetDrawer
{
    /// <summary>Reads four web colours between slashes. What cannot be read stays clear.</summary>
    public static ColorGradient DoGenerate(string targetStr) =>
        targetStr.Split('/') is [var topLeft, var topRight, var bottomLeft, var bottomRight]
            ? new(Read(topLeft), Read(topRight), Read(bottomLeft), Read(bottomRight))
            : default;

    /// <summary>The four corner colours of a text's gradient; clear when it has none.</summary>
    public static ColorGradient DoPicking(Label text) => text.Gradient ?? default;

    /// <summary>The gradient turned by half a turn.</summary>
    public static ColorGradient DoColorChange(ColorGradient target) =>
        new(target.BottomRight, target.BottomLeft, target.TopRight, target.TopLeft);

    private static Color Read(string text) => Color.TryParse(text, out var color) ? color : default;
}
