namespace Emberdelve.Game.Rules;

/// <summary>The boss dungeon: one boss a fight, stronger with every win.</summary>
public sealed class BossDungeonInformationSO : RoundListAsset<BossDungeonInfo>, IDungeonAsset
{
    public static string File => "data/dungeons/boss.json";

    public void SaveBossDungeonInfo(string text) => Text = text;

    public List<BossDungeonInfo> GetBossDungeonInfos() => ReadOrDefault();

    public BossDungeonInfo GetBossDungeonInfo(int roundIndex) => Read()[roundIndex];

    public int GetBossDungeonLength() => Read().Count;

    public int GetLastLevel(int bdroundIndex) => 5 * bdroundIndex + 1;

    public float GetBossPow(int currentScore) => 0.5f * currentScore + 3;

    /// <summary>
    /// The fight takes the best score modulo one less than the number of rounds, so the last round is never fought:
    /// it must repeat an earlier one, or its boss would be left out.
    /// </summary>
    public void Check()
    {
        Check(File, leastRounds: 2);
        var minions = rounds;
        Content.Require(
            minions[..^1].Contains(minions[^1]),
            File,
            $"{nameof(rounds)}/{minions.Length - 1}",
            "a boss that repeats an earlier round, as the last round is never fought"
        );
    }
}
