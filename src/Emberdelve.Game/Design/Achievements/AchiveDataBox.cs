/*
 * Loads the achievements, checks them and serves their records, groups and rewards. OnWake sets
 * Inst and the data before it calls Check, because the group tracks compute their lengths back
 * through Inst. Each achievement belongs to one of two groups by its IsOutQuest flag, and a
 * group's track pays heroes' costumes or titles along the sum of its achievement levels.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The achievements, their two groups and what they pay.</summary>
public sealed class AchiveDataBox : Component
{
    private const string File = "data/achievements.json";

    /// <summary>
    /// Indexed by the number of the toggle, so the entries must stay in the order of
    /// AchiveToggleType.
    /// </summary>
    private readonly AchiveFullQuestInformation[] achiveFullQuestInformation =
    [
        new(AchiveToggleType.IN_QUEST),
        new(AchiveToggleType.OUT_QUEST),
    ];

    private Data data = null!;
    private Dictionary<AchivementQuestType, AchivementInformation> achiveDic = null!;

    public static AchiveDataBox Inst { get; private set; } = null!;

    protected override void OnWake()
    {
        Inst = this;
        data = Content.Read<Data>(File);
        // Throws on a missing or repeated quest type, so every defined type can be looked up.
        achiveDic = DesignCheck.Index(
            data.achivementInformation,
            info => info.questType,
            File,
            nameof(data.achivementInformation)
        );
        Check();
    }

    public AchivementInformation GetAchivementInformation(AchivementQuestType type) => achiveDic[type];

    public AchiveFullQuestInformation GetAchiveFullQuestInfo(AchiveToggleType toggle) =>
        achiveFullQuestInformation[(int)toggle];

    public int GetAchiveLength() => achiveDic.Count;

    public List<AchivementQuestType> GetQuestTypes(AchiveToggleType toggle) =>
        [.. GroupOf(toggle).Select(info => info.questType)];

    /// <summary>
    /// Each target counts as one level: achievements with 3 and 5 targets give 8.
    /// </summary>
    public int GetMaxLevelLength(AchiveToggleType toggle) => GroupOf(toggle).Sum(info => info.GetLength());

    /// <summary>The reward for one level of an achievement.</summary>
    public CostStruct PickReward(int lev) => new(CostType.DIA, Math.Min(2 * lev + 20, 50));

    /// <summary>The reward for one step of a group's track.</summary>
    public GachaRollPiece PickReward(AchiveToggleType toggle, int targetIndex) =>
        toggle == AchiveToggleType.IN_QUEST
            ? new GachaRollPiece().Initialize(data.rewardHeroType.Clamped(targetIndex))
            : new GachaRollPiece().Initialize(data.rewardTitleType.Clamped(targetIndex));

    /// <summary>
    /// Any toggle other than IN_QUEST selects the out group.
    /// </summary>
    private IEnumerable<AchivementInformation> GroupOf(AchiveToggleType toggle) =>
        data.achivementInformation.Where(info => info.IsOutQuest == (toggle != AchiveToggleType.IN_QUEST));

    private void Check()
    {
        // One entry for each member makes the reward list as long as the track's GetQuestMaxLevel.
        DesignCheck.Covers(data.rewardHeroType, File, nameof(data.rewardHeroType));
        DesignCheck.Covers(data.rewardTitleType, File, nameof(data.rewardTitleType));
        foreach (var info in data.achivementInformation)
            DesignCheck.Ascends(info.TargetCounts, File, $"{info.questType}.TargetCounts");
        // GetTargetCount divides levels by steps as integers: 60 levels over 12 steps is 5 a step,
        // but 10 over 12 would be 0 and make every target 0.
        foreach (var track in achiveFullQuestInformation)
            Content.Require(
                track.GetMaxLevel() >= track.GetQuestMaxLevel(),
                File,
                $"{track.toggleType}",
                $"at least {track.GetQuestMaxLevel()} levels in the group"
            );
    }

    private sealed record Data(
        AchivementInformation[] achivementInformation,
        HeroType[] rewardHeroType,
        HeroTitleType[] rewardTitleType
    );
}
