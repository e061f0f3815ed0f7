namespace Emberdelve.Game.Rules;

/// <summary>The track that pays a costume or a title for the achievement levels of one group.</summary>
public sealed class AchiveFullQuestInformation(AchiveToggleType toggleType)
{
    public AchiveToggleType toggleType { get; } = toggleType;

    public string[] Names => Texts.All(NameKey);

    private string NameKey => $"achievementGroup.{toggleType}.name";

    public string GetNameString() => Texts.Get(NameKey);

    /// <summary>The achievement levels that the group has in all.</summary>
    public int GetMaxLevel() => AchiveDataBox.Inst.GetMaxLevelLength(toggleType);

    /// <summary>The number of reward steps.</summary>
    public int GetQuestMaxLevel() =>
        toggleType == AchiveToggleType.IN_QUEST
            ? EnumExtensions.Length<HeroType>()
            : EnumExtensions.Length<HeroTitleType>();

    public int GetTargetCount(int lev) => GetMaxLevel() / GetQuestMaxLevel() * (lev + 1);
}
