namespace Emberdelve.Game.Screens;

/// <summary>One stretch of the loading scene's road, with what grows beside it.</summary>
public sealed class LoadingParallaxMap(int myIndex) : Component
{
    /// <summary>From one piece to the next. The scroll runs the other way.</summary>
    public static readonly Vector2 targetPos = new(20, 11);

    private const float spd = 125;
    private const int RoadSegments = 4;
    private const float RoadWidth = 3.6f;
    private const int GroundOrder = -30000;

    private static readonly Vector2 endPos = new(-40, -22);
    private static readonly Vector2 Velocity = -Vector2.Normalize(targetPos) * spd * Time.StepSeconds;

    /// <summary>Heights are above and below the middle of the road, in world units.</summary>
    private static readonly (string Sprite, int Count, float Nearest, float Farthest)[] Scenery =
    [
        ("trail/tuft", 70, 2.1f, 13),
        ("trail/flowers", 22, 2.3f, 12),
        ("trail/bush", 12, 3.2f, 12),
        ("trail/tree", 12, 5, 13),
        ("trail/pine", 10, 5.2f, 13),
        ("trail/crystal", 5, 2.3f, 3.4f),
        ("trail/stone", 7, 2.2f, 5),
    ];

    public void Slide(float seconds) => Node.LocalPosition += Velocity * seconds;

    /// <summary>Once out of sight, goes to the back of the ring.</summary>
    public void WrapBehind(LoadingParallaxMap previous)
    {
        if (Node.LocalPosition.X < endPos.X && Node.LocalPosition.Y < endPos.Y)
            Node.LocalPosition = previous.Node.LocalPosition + targetPos;
    }

    protected override void OnWake()
    {
        if (!Runtime.IsPresenting)
            return;
        LayRoad();
        Plant();
    }

    private void LayRoad()
    {
        var step = targetPos / RoadSegments;
        // A little longer than its share, so that no seam shows.
        var size = new Vector2(step.Length() * 1.01f, RoadWidth);
        for (var i = 0; i < RoadSegments; i++)
        {
            var segment = Node.AddChild("Road", step * i);
            segment.Rotation = float.RadiansToDegrees(MathF.Atan2(step.Y, step.X));
            segment.Add(new SpriteRenderer(Art.Get("trail/road"), GroundOrder) { Size = size });
        }
    }

    private void Plant()
    {
        // Multiples of these two fractions spread evenly over a square, and use up none of the game's chance.
        var stride = new Vector2(0.7548777f, 0.5698403f);
        var planted = myIndex * Scenery.Sum(kind => kind.Count);
        foreach (var (sprite, count, nearest, farthest) in Scenery)
        {
            for (var i = 0; i < count; i++)
            {
                var spot = stride * ++planted;
                var side = spot.Y % 1 * 2 - 1;
                var height = float.CopySign(Maths.Lerp(nearest, farthest, MathF.Abs(side)), side);
                var place = targetPos * (spot.X % 1) + new Vector2(0, height);
                Node.AddChild(sprite, place)
                    .Add(new SpriteRenderer(Art.Get(sprite), GameManager.GetSortingOrder(place.Y)));
            }
        }
    }
}
