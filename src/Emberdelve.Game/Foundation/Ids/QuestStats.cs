namespace Emberdelve.Game;

/// <summary>How far a quest has come: under way, rewarded, or done and waiting to be claimed.</summary>
public enum QuestStats
{
    PROCESSING,
    CLEAR,
    CLEAR_NON_REWARD,
}
