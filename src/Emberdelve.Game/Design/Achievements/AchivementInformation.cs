namespace Emberdelve.Game.Rules;

/// <summary>A lifetime count with a reward at each of its targets.</summary>
public sealed class AchivementInformation
{
    public required AchivementQuestType questType { get; init; }
    public required bool IsOutQuest { get; init; }
    public required int[] TargetCounts { get; init; }
    public string FixedInfo { get; private set; } = "";

    public string[] Names => Texts.All(NameKey);

    private string NameKey => $"achievement.{questType}.name";

    public string GetNameString() => Texts.Get(NameKey);

    /// <summary>The last target repeats for every further level.</summary>
    public int GetTargetCount(int lev) => TargetCounts.Clamped(lev);

    public int GetLength() => TargetCounts.Length;

    public int[] GetTargetCountsArray() => TargetCounts;

    public bool GetOutQuest() => IsOutQuest;

    public void SetFixName(string info) => FixedInfo = info;

    public string GetInfoString() => FixedInfo;
}
