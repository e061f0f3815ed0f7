namespace Emberdelve.Game.Rules;

/// <summary>A dungeon that cycles through a list of rounds. The list is held as text, so every read gives new records.</summary>
public abstract class RoundListAsset<TRound>
    where TRound : DungeonRoundInfo, new()
{
    /// <summary>Seconds.</summary>
    public float dungeonTime { get; init; } = 30;

    public required DungeonAutoRewardPack dungeonAutoRewardPack { get; init; }

    /// <summary>The list as its file holds it: the minion of each round.</summary>
    public required MinionIndex[] rounds
    {
        get => [.. ReadOrDefault().Select(round => round.minionIndex)];
        init => Text = RecordJson.ToJson(new DungeonInfoWrapper<TRound> { objects = RoundsOf(value) });
    }

    private protected string? Text { get; set; }

    public float GetDungeonTime() => dungeonTime;

    private protected List<TRound> Read() => RecordJson.FromJson<DungeonInfoWrapper<TRound>>(Text ?? "").objects;

    /// <summary>Without a text, there is one round for every kind of minion.</summary>
    private protected List<TRound> ReadOrDefault() =>
        string.IsNullOrEmpty(Text) ? RoundsOf(Enum.GetValues<MinionIndex>()) : Read();

    private protected void Check(string file, int leastRounds)
    {
        Content.Require(dungeonTime > 0, file, nameof(dungeonTime), "a positive time");
        Content.Require(rounds.Length >= leastRounds, file, nameof(rounds), $"at least {leastRounds}");
        dungeonAutoRewardPack.Check(file);
    }

    private static List<TRound> RoundsOf(MinionIndex[] minions) =>
        [.. minions.Select(kind => new TRound { minionIndex = kind })];
}
