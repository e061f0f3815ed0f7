namespace Emberdelve.Cloud;

/// <summary>
/// Groups the scores of a board into ranges, each of which keeps a count of its entries, so that a place among a
/// million players is the sum of a few thousand counts and a short walk in the index rather than a walk past every
/// better player. Below <see cref="ExactBelow"/> a range is one score; above it a range is a 256th of its power of two.
/// </summary>
public static class ScoreBuckets
{
    /// <summary>The significant bits that a range keeps: 256 ranges in each power of two.</summary>
    private const int KeptBits = 9;

    public const long ExactBelow = 1L << KeptBits;

    /// <summary>The lowest score of the range that holds <paramref name="score"/>. Ranges keep the order of scores.</summary>
    public static long Of(long score) => score >= 0 ? score & ~Spread(score) : ~(~score | Spread(~score));

    /// <summary>The low bits that vary within the range of a score that is not negative.</summary>
    private static long Spread(long score)
    {
        var dropped = Math.Max(0, 64 - (int)long.LeadingZeroCount(score) - KeptBits);
        return (1L << dropped) - 1;
    }
}
