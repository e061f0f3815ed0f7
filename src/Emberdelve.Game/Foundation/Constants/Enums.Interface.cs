namespace Emberdelve.Game;

public static partial class Enums
{
    /// <summary>The middle of a box in canvas units.</summary>
    public static Vector2 RectTransformToScreenPos(Box targetRect) => targetRect.CanvasCenter;
}
