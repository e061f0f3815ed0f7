/*
 * Covers the number helpers at their edges: weighted draws, bounded long draws, conversions and
 * the power formula. Expected values are exact, so a change in rounding, capping or precision
 * shows up here.
 */
namespace Emberdelve.Game.Tests.Foundation;

public sealed class NumberTests
{
    /// <summary>
    /// Weights 2, 3, 5 total 10: a draw of 0.14 rounds to 1 and falls within the first 2, while
    /// 0.16 rounds to 2 and moves on. A draw of 1 wraps to 0, which skips a leading zero weight.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 3, 5 }, 0.14, 0)]
    [InlineData(new[] { 2, 3, 5 }, 0.16, 1)]
    [InlineData(new[] { 2, 3, 5 }, 0.9, 2)]
    [InlineData(new[] { 0, 5, 5 }, 1, 1)]
    [InlineData(new[] { 0, 0 }, 0.5, 0)]
    [InlineData(new int[0], 0.5, 0)]
    public void A_weighted_draw_is_rounded_and_wraps_to_the_first_weight(int[] weights, float draw, int index) =>
        Assert.Equal(index, Enums.RandomCost(weights, draw));

    [Fact]
    public void Long_draws_keep_to_their_bounds()
    {
        // A fixed seed keeps the run repeatable.
        var random = new Random(1);
        long[] Draws(bool inclusive) =>
            [.. Enumerable.Range(0, 200).Select(_ => random.NextLong(-2, 1, inclusive)).Distinct().Order()];

        Assert.Equal([-2, -1, 0], Draws(inclusive: false));
        Assert.Equal([-2, -1, 0, 1], Draws(inclusive: true));
        Assert.Equal(7, Enums.LongRandom(7, 7));
        Assert.Throws<ArgumentOutOfRangeException>("max", () => random.NextLong(5, 5));
    }

    [Fact]
    public void Conversions_truncate_and_survive_a_zero_total()
    {
        Assert.Equal((1234, -1), (Enums.ToCloudLong(1.2345f), Enums.ToCloudLong(-0.0019f)));
        Assert.Equal(0, Enums.GetLongPercentage(0, 0));
        // Division truncates towards zero, so -99 by 50 is -1 and not -2.
        Assert.Equal(-1, GameManager.GetInvideIndex(-99, 50));
    }

    /// <summary>
    /// The third row equals the first, so out-of-range multipliers are capped.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1.5, 3577)]
    [InlineData(-1, -1, 2981)]
    [InlineData(1.7, -4, 3577)]
    public void Power_is_a_weighted_sum_raised_by_capped_multipliers(float critPer, float critDmg, long power) =>
        Assert.Equal(power, PowerHelper.GetPower(1000, 10000, 100, 500, 300, 3, critPer, critDmg));

    /// <summary>
    /// The expected value is the float nearest to 100 billion.
    /// </summary>
    [Fact]
    public void Power_is_capped_in_single_precision() =>
        Assert.Equal(99_999_997_952, PowerHelper.GetPower(1L << 50, 0, 0, 0, 0, 0));
}
