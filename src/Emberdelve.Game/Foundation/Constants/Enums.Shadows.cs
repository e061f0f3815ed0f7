namespace Emberdelve.Game;

public static partial class Enums
{
    private static readonly Color ShadowColor = Color.Black.WithAlpha(SHADOW_ALPHA);

    /// <summary>A shadow of 0.6 by 0.35, foreshortened as if it lay at 45 degrees.</summary>
    private static readonly Vector2 ShadowScale = new(0.6f, 0.35f * Diagonal);

    /// <summary>Turns a sprite into the shadow under a unit.</summary>
    public static void SetShadow(SpriteRenderer sprite)
    {
        sprite.Node.LocalPosition = sprite.Node.LocalPosition with { X = 0 };
        sprite.Node.Scale = ShadowScale;
        SetShadowAlpha(sprite);
    }

    public static void SetShadowAlpha(SpriteRenderer sprite) => sprite.Color = ShadowColor;
}
