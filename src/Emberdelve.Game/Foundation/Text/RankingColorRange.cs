namespace Emberdelve.Game;

/// <summary>How the rows of a range of ranks are coloured; they pulse from one gradient to the other.</summary>
public sealed class RankingColorRange
{
    public required int minRank { get; init; }

    /// <summary>-1 for no upper end.</summary>
    public required int maxRank { get; init; }

    public required ColorSet startColor { get; init; }
    public required ColorSet endColor { get; init; }
    public bool doBounceAni { get; init; }

    /// <summary>Seconds.</summary>
    public float Duration { get; init; }

    public bool IsInRange(int rank) => minRank <= rank && (rank <= maxRank || maxRank == -1);
}
