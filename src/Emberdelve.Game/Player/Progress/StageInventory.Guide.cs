/*
 * Leads the player through guide quests, one at a time. PickNewTownQuest takes the next from
 * QuestDataBox by the two quest indexes and sets a goal from how often its kind was cleared;
 * DoQuest counts progress, and ClearTownQuest moves on. ClearTownQuest does not check the goal
 * itself, so it must be called only for a finished quest.
 */
using System.Diagnostics.CodeAnalysis;
using static Emberdelve.Game.Rules.TownQuestType;

namespace Emberdelve.Game.Rules;

// The guide: a fixed chain of tasks, then a chain that loops for ever.
public sealed partial class StageInventory
{
    /// <summary>
    /// Keeps the goal sums inside an int: the steepest step in GoalOf is 5 per clear, which comes
    /// to about 500 million at this level.
    /// </summary>
    private const int townQuestCountMax = 100_000_000;

    /// <summary>How often each kind has been cleared, which makes the next of its kind harder.</summary>
    private Dictionary<TownQuestType, int> townQuestLevels = Enum.GetValues<TownQuestType>()
        .ToDictionary(kind => kind, _ => 0);

    public TownQuest GetCurrentTownQuest() => currentTownQuest;

    /// <summary>How many guide quests have been cleared.</summary>
    public int GetTownQuestIndex() => GuideQuestIndex;

    public int GetTownQuestLength() => QuestDataBox.Inst.GetTownQuestLength();

    /// <summary>
    /// The constructor sets currentTownQuest only by calling this, and the attribute lets the
    /// compiler see that. Field initialisers have run by then, so the level table and stage
    /// progress can be read.
    /// </summary>
    [MemberNotNull(nameof(currentTownQuest))]
    public void PickNewTownQuest()
    {
        var quest = QuestDataBox.Inst.PickTownQuest(GuideQuestIndex, RefeatQuestIndex);
        quest.GuideIndex = GuideQuestIndex;
        quest.Goal = GoalOf(quest.questType, GetTownQuestLevel(quest.questType));
        // The target is the round the player is working on when the quest is picked; later
        // progress does not move it.
        if (quest.questType == CLEAR_DUNGEON_STAGE)
            quest.TargetStageIndex = GetBestFullIndex();
        currentTownQuest = quest;
    }

    public void ClearTownQuest()
    {
        // The index and the kind's level must both rise before the pick, which reads them;
        // otherwise the same quest could return with its old goal.
        GuideQuestIndex++;
        AddTownQuestLevel(currentTownQuest.questType);
        PickNewTownQuest();
    }

    /// <summary>
    /// Progress of any other kind is dropped, not saved up for a later quest.
    /// </summary>
    public void DoQuest(TownQuestType qt, int amount)
    {
        if (qt == currentTownQuest.questType)
            currentTownQuest.SetCount(true, amount);
    }

    public int GetTownQuestLevel(TownQuestType kind) => townQuestLevels.GetValueOrDefault(kind);

    public int PickTownQuestLevel(TownQuestType kind) => GetTownQuestLevel(kind);

    /// <summary>
    /// The limit applies before the one is added, so a level comes to rest at 100,000,001.
    /// </summary>
    public void AddTownQuestLevel(TownQuestType kind) =>
        townQuestLevels[kind] = Math.Min(GetTownQuestLevel(kind), townQuestCountMax) + 1;

    /// <summary>The position in the looping chain.</summary>
    public int GetRefeatQuestIndex() => RefeatQuestIndex;

    /// <summary>
    /// Moves only the position for later picks; the current quest stays until PickNewTownQuest
    /// runs.
    /// </summary>
    public void AddRefeatQuestIndex() => RefeatQuestIndex++;

    public void ResetRefeatQuestIndex() => RefeatQuestIndex = 0;

    public string ToJsonTownQuestLevels() => DictionaryJsonUtility.ToJson(townQuestLevels, SaveJson.Options);

    public void FromJsonTownQuestLevels(string text)
    {
        // The table is rebuilt from the enum, so a kind missing from the text starts at 0 and one
        // no longer in the enum is left out.
        var saved = DictionaryJsonUtility.FromJson<TownQuestType, int>(text, SaveJson.Options);
        townQuestLevels = Enum.GetValues<TownQuestType>()
            .ToDictionary(kind => kind, kind => saved.GetValueOrDefault(kind));
    }

    /// <summary>
    /// Most kinds grow by a fixed step up to a ceiling: KILL_MOB asks for 5, 10, 15 and so on, and
    /// stays at 30 from the fifth clear. CLEAR_TOWN_ROUND asks for 1 at first, through the last
    /// arm, then 3, then one more than the current round.
    /// </summary>
    private static int GoalOf(TownQuestType kind, int cleared) =>
        (kind, cleared) switch
        {
            (SMELTING_COUNT, _) => PickGoal(3, 1, cleared, 20),
            (DESTROY_ROCK, _) => PickGoal(10, 3, cleared, 120),
            (TRANING_COUNT, _) => PickGoal(3, 1, cleared, 10),
            (USE_POTION, _) => PickGoal(1, 2, cleared, 5),
            (KILL_MOB, _) => PickGoal(5, 5, cleared, 30),
            (BOX_OPEN, _) => PickGoal(3, 2, cleared, 10),
            (CLEAR_TOWN_ROUND, 1) => 3,
            (CLEAR_TOWN_ROUND, > 1) => DataManager.Inst.GetRoundIndex() + 1,
            (GUILD_LEVEL_UP, 0) => 2,
            (GUILD_LEVEL_UP, 1) => 5,
            (GUILD_LEVEL_UP, _) => DataManager.Inst.GetGuildLevel() + 1,
            _ => 1,
        };

    private static int PickGoal(int start, int added, int lev, int max) => Math.Min(start + added * lev, max);
}
