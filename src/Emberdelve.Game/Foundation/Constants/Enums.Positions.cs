namespace Emberdelve.Game;

public static partial class Enums
{
    private const int PointsAddedPerRing = 6;

    /// <summary>The full turn in equal steps, starting straight up.</summary>
    public static float[] GetAngle360(int divisions) =>
        [.. Enumerable.Range(0, divisions).Select(i => 360f / divisions * i)];

    public static Vector2[] GetCirclePos(Vector2 standardPos, int count, float offset) =>
        Array.ConvertAll(GetAngle360(count), angle => standardPos + IAngle.FloatToVector2Direction(angle) * offset);

    /// <summary>Points in rings <paramref name="offset"/> apart; the first holds <paramref name="circleInvide"/>.</summary>
    public static Vector2[] GetRoundingSpawnPos(
        Vector2 standardPos,
        bool startFromCenter,
        int count,
        float offset,
        int circleInvide
    )
    {
        List<Vector2> points = startFromCenter ? [standardPos] : [];
        for (var ring = 0; points.Count < count; ring++)
            points.AddRange(GetCirclePos(standardPos, circleInvide + ring * PointsAddedPerRing, (ring + 1) * offset));
        return [.. points.Take(count)];
    }

    /// <summary>A point in a random direction, between <paramref name="min"/> and <paramref name="max"/> away.</summary>
    public static Vector2 GetRandomRoundingPos(Vector2 standardPos, float min, float max) =>
        standardPos + IAngle.FloatToVector2Direction(Chance.Range(0f, 360f)) * Chance.Range(min, max);

    public static Vector2 GetTileWorldPos(Cell targetGrid) => GridScale * new Vector2(targetGrid.X, targetGrid.Y);

    public static List<Vector2> Vec2IntToVec2(IEnumerable<Cell> vectors) => [.. vectors.Select(GetTileWorldPos)];
}
