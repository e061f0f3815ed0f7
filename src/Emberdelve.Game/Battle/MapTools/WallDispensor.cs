/*
 * Hangs four renderers of one sprite under its node when attached, and places and stretches them
 * whenever SetEnable is given a map's size. Places are local to the node, with the map's lower
 * left corner at its origin.
 */
namespace Emberdelve.Game.World;

/// <summary>Fits four stretched strips of wall round a map of a given size.</summary>
public sealed class WallDispensor(Sprite wall) : Component
{
    private const float DefaultStretch = 1;
    private const float gridSize = 1;

    public SpriteRenderer TopRenderer { get; } = new(wall);
    public SpriteRenderer BottomRenderer { get; } = new(wall);
    public SpriteRenderer LeftRenderer { get; } = new(wall);
    public SpriteRenderer RightRenderer { get; } = new(wall);

    public void SetEnable(Vector2 mapSize)
    {
        var lying = new Vector2(mapSize.X, DefaultStretch);
        // For a map of 20 by 10, the standing strips are 1 by 12, centred on (1, 5) and (19, 5),
        // and the lying ones 20 by 1, centred on (10, 9) and (10, 1).
        var standing = new Vector2(DefaultStretch, 2 * gridSize + mapSize.Y);
        Fit(LeftRenderer, new(gridSize, mapSize.Y / 2), standing);
        Fit(RightRenderer, new(mapSize.X - gridSize, mapSize.Y / 2), standing);
        Fit(TopRenderer, new(mapSize.X / 2, mapSize.Y - gridSize), lying);
        Fit(BottomRenderer, new(mapSize.X / 2, gridSize), lying);
    }

    protected override void OnAttach()
    {
        foreach (var strip in (SpriteRenderer[])[TopRenderer, BottomRenderer, LeftRenderer, RightRenderer])
            Node.AddOnChild(strip);
    }

    private static void Fit(SpriteRenderer strip, Vector2 place, Vector2 size) =>
        (strip.Node.LocalPosition, strip.Size) = (place, size);
}
