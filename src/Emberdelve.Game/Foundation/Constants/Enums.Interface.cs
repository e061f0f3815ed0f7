using Emberdelve.Game.Screens;

namespace Emberdelve.Game;

public static partial class Enums
{
    /// <summary>The height of the row of tabs at the foot of the main screen, which the field's camera looks past.</summary>
    public const float DownBarHeight = 180;

    /// <summary>The middle of a box in canvas units.</summary>
    public static Vector2 RectTransformToScreenPos(Box targetRect) => targetRect.CanvasCenter;

    /// <summary>The canvas position over a point of the field.</summary>
    public static Vector2 GetTargetHoldPos(Vector2 spawnPos) => MyCanvas.Inst.WorldToCanvas(spawnPos);

    /// <summary>Puts a box on its anchor under a new parent, at its natural size.</summary>
    public static void InitializeOnStart(Box target, Box parent)
    {
        target.SetParent(parent);
        target.AnchoredPosition = Vector2.Zero;
        target.Scale = Vector2.One;
    }

    /// <summary>Turns an image into the shadow under a figure.</summary>
    public static void SetShadow(Image image) => (image.Color, image.Scale) = (ShadowColor, ShadowScale);

    /// <summary>Lights the first stars of a row.</summary>
    public static void SetStarLevel(IReadOnlyList<Image> images, int currentStar)
    {
        for (var i = 0; i < images.Count; i++)
            images[i].Sprite = i < currentStar ? SpriteBox.Inst.StarImage : SpriteBox.Inst.StarDisableImage;
    }
}
