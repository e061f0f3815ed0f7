/*
 * Draws circles and box casts as temporary lines in the world. Both public methods work out corner
 * points and pass them to DrawLine, which gives every line a node of its own under the scene root
 * and destroys it after the given seconds.
 */
using Emberdelve.Game.World;

namespace Emberdelve.Game.Shell;

/// <summary>Lines that are drawn over the world while a fault is hunted.</summary>
public static class IDebug
{
    private const float rayDuration = 1;

    /// <summary>How many of the main view's half widths stand for an endless cast.</summary>
    private const float EndlessViews = 10;

    public static void DrawCircle(Vector2 centre, float radius, int segments, Color color)
    {
        // One point more than there are segments closes the ring: 4 segments give 0, 90, 180, 270
        // and 360 degrees. Without a positive radius and count nothing is drawn.
        if (radius > 0 && segments > 0)
            DrawLine(
                Enumerable
                    .Range(0, segments + 1)
                    .Select(i => centre + radius * Vector2.UnitX.Rotated(360f * i / segments)),
                color,
                0
            );
    }

    public static void DrawBoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance)
    {
        // A direction of nearly zero length gives no shift, as normalizing it would yield NaN. An
        // endless cast is cut to a drawable length.
        var shift =
            direction.Length() < 1e-5f
                ? Vector2.Zero
                : Vector2.Normalize(direction)
                    * (float.IsInfinity(distance) ? EndlessViews * MainCamera.Inst.ScreenX() / 2 : distance);
        // The first corner comes again at the end to close the outline, which is why Skip(1) below
        // leaves four connecting edges and not five.
        Vector2[] signs = [new(-1, 1), new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)];
        var corners = signs.Select(sign => origin + (sign * size / 2).Rotated(angle)).ToArray();
        DrawLine(corners, Color.Green, rayDuration);
        DrawLine(corners.Select(corner => corner + shift), Color.Green, rayDuration);
        foreach (var corner in corners.Skip(1))
            DrawLine([corner, corner + shift], Color.Grey, rayDuration);
    }

    private static void DrawLine(IEnumerable<Vector2> points, Color color, float seconds)
    {
        var line = Scenes.Root.AddOnChild(
            new LineRenderer(FieldOrder.Air)
            {
                Width = 0.04f,
                Color = color,
                InWorldSpace = true,
            }
        );
        line.Points.AddRange(points);
        line.After(seconds, line.Node.Destroy);
    }
}
