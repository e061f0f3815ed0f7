namespace Emberdelve.Game.Tests.Combat;

public sealed class RoundWayTests
{
    private static readonly Rect Self = new(0, 0, 1, 1.5f);

    [Theory]
    // A figure a little below the straight way is gone round over its top, one a little above it under its foot.
    [InlineData(-0.3f, true)]
    [InlineData(0.3f, false)]
    public void A_step_through_a_figure_goes_round_its_nearer_side_touching_it_at_most_and_comes_to_its_aim(
        float lower,
        bool over
    )
    {
        Rect[] others = [new(2, lower, 1, 1.5f)];
        var way = new Vector2(5, 0);
        Span<Vector2> points = stackalloc Vector2[RoundWay.MostPoints];
        var count = RoundWay.Plan(Self, way, others, points);

        Assert.Equal(3, count);
        Assert.Equal(way, points[count - 1]);
        Assert.True(RoundWay.Length(points[..count]) > way.Length());
        // Walked a frame's step at a time, as a step into a blow goes: never into the figure, and there at last.
        var (at, highest, lowest) = (Vector2.Zero, 0f, 0f);
        Span<Vector2> rest = stackalloc Vector2[RoundWay.MostPoints];
        for (var frame = 0; frame < 20 && at != way; frame++)
        {
            var from = new Rect(Self.Min + at, Self.Size);
            var left = RoundWay.Plan(from, way - at, others, rest);
            at += RoundWay.Along(from, rest[..left], 0.75f, others);
            var box = new Rect(Self.Min + at, Self.Size).Intersect(others[0]);
            Assert.False(box is { Width: > 1e-4f, Height: > 1e-4f }, $"in the figure at {at}");
            (highest, lowest) = (Math.Max(highest, at.Y), Math.Min(lowest, at.Y));
        }
        Assert.Equal(way, at);
        Assert.Equal(over, highest > 0.5f);
        Assert.Equal(!over, lowest < -0.5f);
    }

    [Fact]
    public void A_figure_beside_the_way_on_the_aim_or_one_already_stood_in_is_left_to_the_parting()
    {
        Span<Vector2> points = stackalloc Vector2[RoundWay.MostPoints];
        var way = new Vector2(5, 0);

        Assert.Equal(1, RoundWay.Plan(Self, way, [new(2, 1.6f, 1, 1.5f)], points));
        Assert.Equal(1, RoundWay.Plan(Self, way, [new(5.5f, 0.5f, 1, 1.5f)], points));
        Assert.Equal(1, RoundWay.Plan(Self, way, [new(0.5f, 0.5f, 1, 1.5f)], points));

        // Where a second figure stands on the way round the first, over its top, the step stops beside it.
        Rect[] two = [new(2, -0.3f, 1, 1.5f), new(3.5f, 1.8f, 1, 1.5f)];
        var count = RoundWay.Plan(Self, way, two, points);
        var move = RoundWay.Along(Self, points[..count], 4, two);
        Assert.Equal(new Vector2(2.5f, 1.2f), move, Close);
    }

    private static readonly IEqualityComparer<Vector2> Close = EqualityComparer<Vector2>.Create(
        (a, b) => Vector2.Distance(a, b) < 1e-3f,
        vector => vector.GetHashCode()
    );
}
