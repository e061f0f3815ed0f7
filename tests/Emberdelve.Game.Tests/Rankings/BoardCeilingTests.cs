using System.Text.Json;
using Emberdelve.Cloud;

namespace Emberdelve.Game.Tests.Rankings;

/// <summary>
/// The server refuses a score past the highest that the game can reach, and keeps those highest scores as a file of
/// its own. They are worked out here from the game's tables and rules, and must agree with that file.
/// </summary>
public sealed class BoardCeilingTests : IDisposable
{
    private readonly GameDriver game = GameDriver.InTown();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_servers_highest_scores_are_those_that_the_game_can_reach()
    {
        var reached = Reachable();
        Assert.True(
            reached.OrderBy(pair => pair.Key).SequenceEqual(BoardEntries.Ceilings.OrderBy(pair => pair.Key)),
            "The highest scores that the server keeps differ from the game's; they should read:\n"
                + JsonSerializer.Serialize(reached, new JsonSerializerOptions { WriteIndented = true })
        );
    }

    [Fact]
    public void The_game_at_its_highest_uploads_and_one_more_is_refused()
    {
        var player = DataManager.Inst;
        var stats = player.GetUserStats();
        Array.Fill(stats.MineScores, int.MaxValue);
        stats.GuildLevel = UserStats.MaxGuildLevel;
        var entry = player.GetRankingData();
        foreach (var kind in new[] { RankingType.TOWN, RankingType.HERO_LEVEL })
            Assert.Equal(BoardEntries.Ceilings[CloudManager.GetRankTargetString(kind)], entry.GetScore(kind));
        Assert.True(Uploads(entry));

        entry.SetScore(RankingType.TOWN, entry.GetScore(RankingType.TOWN) + 1);
        game.FailsOnError = false;
        Assert.False(Uploads(entry));
        Assert.Contains("_town_score", Assert.Single(game.Logged.TakeErrors()));
    }

    private bool Uploads(RankingData entry)
    {
        List<bool> outcomes = [];
        CloudManager.Inst.UpdateRanking(entry, () => outcomes.Add(true), () => outcomes.Add(false));
        game.PlayUntil(() => outcomes.Count > 0);
        return Assert.Single(outcomes);
    }

    /// <summary>The highest score of each board field, from the tables and the rules that make it.</summary>
    private static Dictionary<string, long> Reachable()
    {
        // Mine rounds and dungeon rounds go on past their tables' last row, which they wrap around; the game keeps
        // them as whole numbers of 32 bits, and the town's score weighs the three mines' rounds.
        long rounds = int.MaxValue;
        long town = Enum.GetValues<MineType>().Sum(mine => TownWeight(mine) * rounds);
        var stones = Enum.GetValues<ItemIndex>().Where(item => item.ToString().StartsWith("HYPER_FORCE_STONE_"));
        var bestStone = stones.Max(MineralDataBox.Inst.GetHyperForcePoint);
        // The timer ladder keeps the seconds of the fight, or its mark of no time at all, whichever is longer.
        var ladderSeconds = Math.Max(StageDataBox.Inst.timerLadderInformation.PlayTime, RankInventory.RankScoreDefault);
        var ceilings = new Dictionary<string, long>
        {
            [CloudManager.GetTimerLadderDataTargetString(CloudTimerLadderDataType.LADDER_SCORE)] = Enums.ToCloudLong(
                ladderSeconds
            ),
        };
        foreach (var kind in Enum.GetValues<RankingType>())
            ceilings[CloudManager.GetRankTargetString(kind)] = kind switch
            {
                RankingType.TOWN => town,
                RankingType.BOSS or RankingType.LIMIT or RankingType.TIME => rounds,
                RankingType.HYPER_FORCE => (long)Enums.HYPER_FORCE_SOCKET_LENGTH * bestStone,
                RankingType.HERO_LEVEL => UserStats.MaxGuildLevel,
                // The power of the hero and of each piece, which the formula caps.
                _ => PowerHelper.PowerMax,
            };
        return ceilings;
    }

    /// <summary>What one round of a mine adds to the town's score, as the game counts it.</summary>
    private static long TownWeight(MineType mine)
    {
        var stats = DataManager.Inst.GetUserStats();
        var before = stats.MineScores.ToArray();
        Array.Fill(stats.MineScores, 0);
        stats.MineScores[(int)mine] = 1;
        var weight = DataManager.Inst.GetTownPoint();
        before.CopyTo(stats.MineScores, 0);
        return weight;
    }
}
