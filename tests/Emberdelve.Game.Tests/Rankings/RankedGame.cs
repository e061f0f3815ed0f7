namespace Emberdelve.Game.Tests.Rankings;

/// <summary>The game that the ranking screens are tried in: gems to spend, and a best score on the boss dungeon's board.</summary>
internal static class RankedGame
{
    public const int BossBestScore = 7;

    public static GameDriver Start() =>
        GameDriver.WithGemStones(50, player => player.SetBestScore(DungeonType.BOSS_DUNGEON, BossBestScore));
}
