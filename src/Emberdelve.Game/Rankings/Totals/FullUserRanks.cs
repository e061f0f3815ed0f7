using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>What is known of one ranking since its last refresh. It is never saved.</summary>
public sealed class FullUserRanks(RankingType kind)
{
    public const int NoRank = -1;

    public RankingType rankingType => kind;

    /// <summary>0 is first place.</summary>
    public int playerRank { get; set; } = NoRank;

    /// <summary>Seconds until it may be refreshed again.</summary>
    public float tickTime { get; set; }

    /// <summary>The player's score has changed since the last refresh.</summary>
    public bool isNew { get; set; }

    public IReadOnlyList<RankingData> topPlayer { get; set; } = [];

    /// <summary>The player's own entry, as it was last sent.</summary>
    public RankingData? rankingData { get; set; }

    public bool TickAble => tickTime <= 0;
    public bool HasUserRank => rankingData is not null;
    public bool IsRanked => HasUserRank && playerRank != NoRank;

    public void TickTickTime(float seconds) => tickTime = Math.Max(0, tickTime - seconds);
}
