/*
 * Adds one score per leaderboard to the shared profile, indexed by RankingType. Reading tolerates
 * a short array, while writing completes it first.
 */
namespace Emberdelve.Game.Rules;

/// <summary>A player's entry in the rankings.</summary>
public sealed class RankingData : RankedPlayer
{
    public long[] Points = NoPoints();

    /// <summary>Always 0: the power travels in <see cref="Points"/>.</summary>
    public long PlayerPower;

    public long GetScore(RankingType rankingType) => Points.ElementAtOrDefault((int)rankingType);

    public void SetScore(RankingType rankType, long value)
    {
        // An entry saved with fewer leaderboards would be too short for the index below.
        Points = Points.CompletedFrom(NoPoints());
        Points[(int)rankType] = value;
    }

    /// <summary>
    /// A missing array becomes zeros, surplus scores are cut off, and negative ones become 0.
    /// </summary>
    protected override void MakeScoresSafe() =>
        Points = [
            .. (Points ?? []).CompletedFrom(NoPoints()).Take(NoPoints().Length).Select(point => Math.Max(0, point)),
        ];

    private static long[] NoPoints() => SavedArrays.OnePer((RankingType _) => 0L);
}
