using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Shell;

/// <summary>Puts names in every language into the minion records of the data box beside it.</summary>
public sealed class StringArrayHolder : Component
{
    public Dictionary<MinionIndex, string[]> stringDic { get; } = [];

    /// <summary>Keeps the names, and writes each minion's into its record; without a minion data box it only logs why.</summary>
    public void PrintInfo(IReadOnlyDictionary<MinionIndex, string[]> map)
    {
        stringDic.Clear();
        foreach (var (minion, names) in map)
            stringDic[minion] = names;
        if (Node.Get<MinionDataBox>() is not { } minions)
        {
            Log.Error("MinionDataBox 컴포넌트를 찾을 수 없습니다.");
            return;
        }
        foreach (var (minion, names) in stringDic)
        {
            var record = minions.GetMinionInformation(minion).Name;
            Array.Copy(names, record, Math.Min(names.Length, record.Length));
        }
    }
}
