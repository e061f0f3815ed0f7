namespace Emberdelve.Game;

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

    // The fight takes the best score modulo one less than the number of rounds.
    public void Check() => Check(File, leastRounds: 2);
}
