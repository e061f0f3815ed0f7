/*
 * Gives typed access to the time dungeon's round list, which the base class parses from Text on
 * each call, and derives level and power from the round number.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The time dungeon: as many rings of minions as the time allows.</summary>
public sealed class TimeDungeonInformationSO : RoundListAsset<TimeDungeonInfo>, IDungeonAsset
{
    public static string File => "data/dungeons/time.json";

    /// <summary>The minions of each round.</summary>
    public required int SpawnCount { get; init; }

    public void SaveTimeDungeonInfo(string text) => Text = text;

    public List<TimeDungeonInfo> GetTimeDungeonInfos() => ReadOrDefault();

    /// <summary>
    /// The index is not wrapped here, so one outside the list throws.
    /// </summary>
    public TimeDungeonInfo GetTimeDungeonInfo(int roundIndex) => Read()[roundIndex];

    public int GetTimeDungeonLength() => Read().Count;

    /// <summary>
    /// Round 0 gives 1 and round 10 gives 31, where GetPow gives 1.2.
    /// </summary>
    public int GetLastLevel(int roundIndex) => 3 * roundIndex + 1;

    public float GetPow(int roundIndex) => 1 + 0.02f * roundIndex;

    public void Check()
    {
        // The shared checks cover the time, the rounds and the reward pack; only the spawn count
        // is particular to this dungeon.
        Check(File, leastRounds: 1);
        Content.Require(SpawnCount > 0, File, nameof(SpawnCount), "at least 1");
    }
}
