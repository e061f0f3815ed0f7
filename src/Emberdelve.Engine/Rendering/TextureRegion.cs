namespace Emberdelve.Engine;

/// <summary>Where a picture lies in a texture.</summary>
public readonly record struct TextureRegion(Texture Texture, Vector2 BottomLeft, Vector2 TopRight)
{
    /// <summary>The texture coordinates of a point of the picture, from (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector2 At(Vector2 share) => BottomLeft + (TopRight - BottomLeft) * share;

    /// <summary>The part of the picture between two such points.</summary>
    public TextureRegion Part(Vector2 from, Vector2 to) => new(Texture, At(from), At(to));
}
