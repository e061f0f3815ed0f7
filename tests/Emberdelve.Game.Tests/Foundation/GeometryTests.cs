/*
 * Pins the conventions that sprites, spawning and draw order share: angle 0 points up and grows to
 * the left, and lower objects get higher sorting orders. The three helpers are called directly
 * with plain values, so no engine or service is started.
 */
namespace Emberdelve.Game.Tests.Foundation;

public sealed class GeometryTests
{
    /// <summary>
    /// Left and right share an index: 90 and 270 both give 2 of eight, so the side must come from
    /// elsewhere. A zero vector counts as pointing right.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0, 0)]
    [InlineData(-1, 0, 90, 2, 1)]
    [InlineData(-1, -1, 135, 3, 1)]
    [InlineData(0, -1, 180, 4, 1)]
    [InlineData(1, 0, 270, 2, 1)]
    [InlineData(1, 1, 315, 1, 0)]
    [InlineData(0, 0, 270, 2, 1)]
    public void Angles_start_up_and_turn_counter_clockwise(float x, float y, float angle, int ofEight, int ofFour)
    {
        var direction = new Vector2(x, y);
        Assert.Equal(angle, IAngle.GetRotZ(direction), 0.001f);
        Assert.Equal((ofEight, ofFour), (IAngle.GetDirectionIndex8(direction), IAngle.GetDirectionIndex4(direction)));
    }

    /// <summary>
    /// Adding 360 to -1e-7 rounds to exactly 360 in single precision, which must still become 0.
    /// </summary>
    [Theory]
    [InlineData(-30, 330)]
    [InlineData(720, 0)]
    [InlineData(-1e-7, 0)]
    public void Angles_wrap_to_below_a_full_turn(float angle, float wrapped) =>
        Assert.Equal(wrapped, IAngle.Angle(angle));

    [Fact]
    public void Spawn_points_fill_ring_after_ring()
    {
        var points = Enums.GetRoundingSpawnPos(
            Vector2.Zero,
            startFromCenter: true,
            count: 10,
            offset: 2,
            circleInvide: 6
        );

        // One point in the centre, six at radius 2, and the remaining three at radius 4, 30
        // degrees apart.
        Assert.Equal([0, 2, 2, 2, 2, 2, 2, 4, 4, 4], points.Select(point => Maths.RoundToInt(point.Length())));
        Assert.Equal([0, 30, 60], points[7..].Select(point => Maths.RoundToInt(IAngle.GetRotZ(point))));
        Assert.Empty(Enums.GetRoundingSpawnPos(Vector2.Zero, true, 0, 1, 6));
    }

    /// <summary>
    /// Halves go to the even number: 1.25 gives 12.5 and then 12, while 1.35 gives 13.5 and then
    /// 14.
    /// </summary>
    [Theory]
    [InlineData(1.25, -12)]
    [InlineData(1.35, -14)]
    [InlineData(-0.35, 4)]
    public void What_stands_lower_is_drawn_in_front(float y, int order) =>
        Assert.Equal(order, GameManager.GetSortingOrder(y));
}
