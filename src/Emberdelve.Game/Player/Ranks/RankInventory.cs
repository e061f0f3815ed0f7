namespace Emberdelve.Game.Rules;

/// <summary>The player's ladder tier and standing in the timer ladder.</summary>
public sealed class RankInventory
{
    /// <summary>The timer-ladder score of a player who has none.</summary>
    public const float RankScoreDefault = 10000;

    public LadderTier userLadderTier;
    public float timerDungeonScore = RankScoreDefault;
    public int myLastestRank = -1;

    private bool shouldRefresh = true;

    public void Reset() =>
        (userLadderTier, timerDungeonScore, myLastestRank, shouldRefresh) = (
            LadderTier.NONE,
            RankScoreDefault,
            -1,
            true
        );

    public LadderTier GetUserTier() => userLadderTier;

    /// <summary>The tier never falls.</summary>
    public void UpdateLadderTier(LadderTier targetTier)
    {
        if (targetTier > userLadderTier)
            userLadderTier = targetTier;
    }

    public float GetTimerScore() => timerDungeonScore;

    public void SetTimerScore(float score) => timerDungeonScore = score;

    public int GetLastestRank() => myLastestRank;

    public void SetLastestRank(int target) => myLastestRank = target;

    /// <summary>Whether the timer-ladder ranking must be fetched again.</summary>
    public bool GetShouldRefresh() => shouldRefresh;

    public void SetShouldRefresh(bool refresh) => shouldRefresh = refresh;
}
