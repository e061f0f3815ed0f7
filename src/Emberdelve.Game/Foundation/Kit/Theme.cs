/*
 * Keeps the interface's named colours and turns a Hue into either a gradient or a sprite.
 * Gradients mostly start from a named colour, so changing Gold, for example, also changes the gold
 * gradient. SpriteOf puts the enum member's lower-case name into the sprite path, so a renamed Hue
 * asks for another picture.
 */
namespace Emberdelve.Game;

/// <summary>The colours of the interface.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.FromHex("#1d1527");
    public static readonly Color Night = Color.FromHex("#171122");
    public static readonly Color Muted = Color.FromHex("#cfc6e6");
    public static readonly Color Faint = Color.FromHex("#8b849b");
    public static readonly Color Gold = Color.FromHex("#ffd95a");
    public static readonly Color Good = Color.FromHex("#8fe05a");
    public static readonly Color Bad = Color.FromHex("#ff6b6b");
    public static readonly Color Sky = Color.FromHex("#6cc8ff");
    public static readonly Color Teal = Color.FromHex("#6ff0d4");
    public static readonly Color Violet = Color.FromHex("#c792ff");

    /// <summary>What lies between a popup and the screen behind it.</summary>
    public static readonly Color Dim = Color.Black.WithAlpha(0.825f);

    /// <summary>
    /// Red has two shades of its own, so changing Bad leaves it alone. Grey, like a hue without an
    /// arm here, gets the Faint gradient.
    /// </summary>
    public static ColorGradient GradientOf(Hue hue) =>
        hue switch
        {
            Hue.Gold => new(Gold, Color.FromHex("#ffa826")),
            Hue.Green => new(Good, Color.FromHex("#46b843")),
            Hue.Blue => new(Sky, Color.FromHex("#348df9")),
            Hue.Red => new(Color.FromHex("#ff7a66"), Color.FromHex("#ee3c46")),
            Hue.Violet => new(Violet, Color.FromHex("#8b4dee")),
            _ => new(Faint, Color.FromHex("#5d566e")),
        };

    /// <summary>The kit's picture of a family in a hue, such as <c>ui/button-green</c>.</summary>
    public static Sprite SpriteOf(string family, Hue hue) =>
        Art.Get($"ui/{family}-{hue.ToString().ToLowerInvariant()}");
}
