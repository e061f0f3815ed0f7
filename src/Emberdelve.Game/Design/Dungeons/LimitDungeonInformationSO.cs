/*
 * Gives typed access to the limit dungeon's round list, which the base class parses from Text on
 * each call, and derives level and power from the round number.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The limit dungeon: as many standing bosses as the time allows.</summary>
public sealed class LimitDungeonInformationSO : RoundListAsset<LimitDungeonInfo>, IDungeonAsset
{
    public static string File => "data/dungeons/limit.json";

    public void SaveLimitDungeonInfo(string text) => Text = text;

    public List<LimitDungeonInfo> GetLimitDungeonInfos() => ReadOrDefault();

    /// <summary>
    /// The index is not wrapped here, so one outside the list throws.
    /// </summary>
    public LimitDungeonInfo GetLimitDungeonInfo(int roundIndex) => Read()[roundIndex];

    public int GetLimitDungeonLength() => Read().Count;

    /// <summary>
    /// Round 0 gives 1 and round 10 gives 41.
    /// </summary>
    public int GetLastLevel(int roundIndex) => 4 * roundIndex + 1;

    public float GetPow(int roundIndex) => 1 + 0.0125f * roundIndex;

    public void Check() => Check(File, leastRounds: 1);
}
