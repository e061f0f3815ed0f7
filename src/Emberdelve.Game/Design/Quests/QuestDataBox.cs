/*
 * Loads the quest design from one JSON file when the component wakes, and answers questions about
 * it through Inst. OnWake gives the records their texts, indexes them by type, notes where each
 * kind first stands in the guide chain, and checks the whole last. The other part of the class
 * creates quests from these dictionaries. SkillDataBox must be ready before this wakes, because
 * the checks read its odds.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The guide chain, the daily and repeat quests and the goal tracks.</summary>
public sealed partial class QuestDataBox : Component
{
    private const string File = "data/quests.json";

    /// <summary>
    /// Maps each kind in the guide chain to its first place there.
    /// </summary>
    private readonly Dictionary<TownQuestType, int> questCheckDic = [];
    /// <summary>
    /// Kept after loading because the two public quest lists read straight from it.
    /// </summary>
    private Data data = null!;
    private Dictionary<TownQuestType, TownQuestInformation> townQuestInfos = null!;
    private Dictionary<DailyQuestType, DailyQuestInformation> dailyQuestInfos = null!;
    private Dictionary<RefeatQuestType, RefeatQuestInformation> refeatQuestInfos = null!;
    private Dictionary<GoalQuestTypes, GoalQuest> goalQuests = null!;

    public static QuestDataBox Inst { get; private set; } = null!;

    /// <summary>The guide quests in the order the player meets them.</summary>
    public IReadOnlyList<TownQuestType> townQuestArray => data.townQuestArray;

    /// <summary>The guide quests that repeat once the fixed order is done.</summary>
    public IReadOnlyList<TownQuestType> loopTownQuestArray => data.loopTownQuestArray;

    protected override void OnWake()
    {
        Inst = this;
        data = Content.Read<Data>(File);
        // The field's name doubles as the list's name in messages.
        townQuestInfos = FixAndIndex<TownQuestType, TownQuestInformation>(data.townQuestInfos, nameof(townQuestInfos));
        dailyQuestInfos = FixAndIndex<DailyQuestType, DailyQuestInformation>(
            data.dailyQuestInfos,
            nameof(dailyQuestInfos)
        );
        refeatQuestInfos = FixAndIndex<RefeatQuestType, RefeatQuestInformation>(
            data.refeatQuestInfos,
            nameof(refeatQuestInfos)
        );
        goalQuests = DesignCheck.Index(data.goalQuests, track => track.goalQuestTypes, File, nameof(goalQuests));
        // TryAdd keeps the first place when a kind comes back: with DESTROY_ROCK at 0 and again at
        // 7, it stays 0. A plain Add would throw on the repeat.
        foreach (var (place, kind) in townQuestArray.Index())
            questCheckDic.TryAdd(kind, place);
        // Has to come last, since it reads the finished goalQuests dictionary.
        Check();
    }

    /// <summary>
    /// Only the upper end is tested, so the index must not be negative. With 40 quests, 39 is the
    /// last in the chain and 40 sends PickTownQuest to the loop.
    /// </summary>
    public bool HasTownQuest(int targetIndex) => targetIndex < townQuestArray.Count;

    public int GetTownQuestLength() => townQuestArray.Count;

    /// <summary>
    /// Counts the guide quests of the loop, not the records in refeatQuestInfos.
    /// </summary>
    public int GetRefeatQuestLength() => loopTownQuestArray.Count;

    /// <summary>The first place of a kind in the guide chain: where its menu unlocks.</summary>
    public int FindIndex(TownQuestType type) => questCheckDic[type];

    public TownQuestInformation GetQuestInformation(TownQuestType type) => townQuestInfos[type];

    public DailyQuestInformation GetQuestInformation(DailyQuestType type) => dailyQuestInfos[type];

    public RefeatQuestInformation GetQuestInformation(RefeatQuestType type) => refeatQuestInfos[type];

    public GoalQuest GetGoalQuest(GoalQuestTypes target) => goalQuests[target];

    public string GetTownQuestName(TownStringType target) => new QuestNamePack(target).GetName();

    public string GetTownQuestInfo(QuestInfoType target) => new QuestInfoPack(target).GetInfo();

    /// <summary>Fills a name's placeholder with a coloured word.</summary>
    public string ReplaceName(string startName, string addingStr, TextColorType colorType) =>
        string.Format(TextHelper.Inst.StringFormatColorReplace(0, startName, colorType), addingStr);

    /// <summary>
    /// The amounts are fixed here and not in the data file. Every kind other than DAILY gets the
    /// gold.
    /// </summary>
    public QuestClearReward GetQuestClearReward(QuestKindType kindType) =>
        kindType == QuestKindType.DAILY ? new(QuestClearItemType.DIA, 25) : new(QuestClearItemType.GOLD, 10_000);

    /// <summary>
    /// Together with PickStageTargetIndex this splits a round counted from 0 into a stage and a
    /// place within it. If a stage had 10 rounds, round 23 would give stage 2 and place 3.
    /// </summary>
    public int PickStageIndex(int currentRound) => currentRound / Enums.STAGE_ROUND_COUNT;

    public int PickStageTargetIndex(int currentRound) => currentRound % Enums.STAGE_ROUND_COUNT;

    /// <summary>
    /// Shared by the three record lists, which differ only in their enum. The constraint on TInfo
    /// is what makes stringType, infoType and questType available here.
    /// </summary>
    private Dictionary<TType, TInfo> FixAndIndex<TType, TInfo>(TInfo[] records, string list)
        where TType : struct, Enum
        where TInfo : QuestInformation<TType>
    {
        // The texts are handed over before indexing, so no record can be looked up without them.
        foreach (var record in records)
            record.DoFix(GetTownQuestName(record.stringType), GetTownQuestInfo(record.infoType));
        return DesignCheck.Index(records, record => record.questType, File, list);
    }

    private void Check()
    {
        GuideChainRules.Check(data.townQuestArray, data.loopTownQuestArray, File);
        DesignCheck.Positive(data.dailyQuestInfos.Select(info => info.Goal), File, "dailyQuestInfos.Goal");
        DesignCheck.Positive(data.refeatQuestInfos.Select(info => info.Goal), File, "refeatQuestInfos.Goal");
        // The summon level picks a row of the odds, so a track with more levels than rows would
        // run past their end.
        Content.Require(
            goalQuests[GoalQuestTypes.SKILL].Goals.Length <= SkillDataBox.Inst.SkillProbs.Count,
            File,
            $"{GoalQuestTypes.SKILL}.Goals",
            "no more summon levels than the skill odds have rows"
        );
        foreach (var (type, track) in goalQuests)
        {
            DesignCheck.Positive(track.Goals, File, $"{type}.Goals");
            // The last level is never left and needs no reward: 4 goals make levels 0 to 3 and ask
            // for 3 rewards. The minimum of 1 covers a track with a single goal, where
            // GetLastReward still needs an entry to return.
            Content.Require(
                track.rewards.Length >= Math.Max(track.GetMaxGoal(), 1),
                File,
                $"{type}.rewards",
                "one for each level but the last"
            );
            // Walks all rewards, including any beyond the required number, since GetLastReward
            // returns the final one whatever its place.
            foreach (var reward in track.rewards)
                DesignCheck.Grant(reward.costType, reward.Count, File, $"{type}.rewards");
        }
    }

    private sealed record Data(
        TownQuestType[] townQuestArray,
        TownQuestType[] loopTownQuestArray,
        TownQuestInformation[] townQuestInfos,
        DailyQuestInformation[] dailyQuestInfos,
        RefeatQuestInformation[] refeatQuestInfos,
        GoalQuest[] goalQuests
    );
}
