/*
 * Represents one guide task, taking its progress either from the counter in CountedQuest or
 * straight from the player's state. GetCurrentCount makes that choice by questType, and the
 * inherited LevelClear and GetPercentage build on it, so both follow the live state. The reward
 * comes from GuideIndex alone, while the task line is formatted by the information type from
 * QuestDataBox.
 */
using System.Text.Json.Serialization;
using static Emberdelve.Game.Rules.TownQuestType;

namespace Emberdelve.Game.Rules;

/// <summary>One task of the guide.</summary>
public sealed class TownQuest(TownQuestType questType, bool isLoopingQuest) : CountedQuest<TownQuestType>
{
    private const int QuestsPerRewardStep = 10;
    private const int QuestsPerDiamondReward = 3;

    public TownQuestType questType = questType;

    /// <summary>The quest's place in the guide.</summary>
    public int GuideIndex;

    /// <summary>The round to clear, counted through all stages.</summary>
    [JsonPropertyOrder(2)]
    public int TargetStageIndex;

    [JsonPropertyOrder(2)]
    public bool isLoopingQuest = isLoopingQuest;

    private static DataManager Player => DataManager.Inst;
    /// <summary>
    /// Splits the zero-based round counted through all stages. If a stage had 10 rounds, index 23
    /// would give stage 2, round 3, which the task line shows as 3 and 4.
    /// </summary>
    private (int Stage, int Round) Target => Math.DivRem(TargetStageIndex, Enums.STAGE_ROUND_COUNT);

    /// <summary>Most kinds count events; some read the player's state, so that what is done already counts.</summary>
    public override int GetCurrentCount() =>
        questType switch
        {
            CLEAR_TOWN_ROUND => Player.GetRoundIndex(),
            TRANING_UPGRADE_COMPLETE => Player.GetUserStats().GetGoldUpgradeLevel((GoldUpgradeType)AllowIndex),
            GUILD_LEVEL_UP => Player.GetGuildLevel(),
            TOTEM_PURCHASE_QUEST => Player.GetUserStats().GetTotemCount(),
            TOTEM_GOLD_PURCHASE_QUEST => Player.GetUserStats().GetGoldTotemCount(),
            TOTEM_PER_PURCHASE_QUEST => Player.GetUserStats().GetPerTotemCount(),
            _ when CurrentCount == 0 && IsAlreadyDone() => 1,
            _ => CurrentCount,
        };

    /// <summary>
    /// No reward flag is kept here, so a quest reads as clear from the moment its goal is met.
    /// </summary>
    public bool IsClear() => LevelClear();

    public int GetTargetStage() => TargetStageIndex;

    public bool GetLoopingQuest() => isLoopingQuest;

    public QuestClearReward GetQuestClearReward()
    {
        // Integer division: guide indexes 0 to 9 give step 0, and 10 to 19 give step 1.
        var step = GuideIndex / QuestsPerRewardStep;
        // Index 9 is a multiple of 3 and pays 10 diamonds; index 20 is not, and pays 550 gold for
        // step 2. Index 0 would pass the remainder test too, so it is excluded and pays gold.
        return GuideIndex > 0 && GuideIndex % QuestsPerDiamondReward == 0
            ? new(QuestClearItemType.DIA, GetLastDia(step))
            : new(QuestClearItemType.GOLD, GetLastGold(step));
    }

    /// <summary>The task line under the quest's name.</summary>
    public string GetLastQuestString() =>
        GetTownStringInfoType() switch
        {
            QuestInfoType.COUNTING => string.Format(GetInfoString(), GetCurrentCount(), Goal),
            QuestInfoType.TARGET_LEVEL => string.Format(
                GetInfoString(),
                string.Format(TextHelper.Inst.GetLevelString(true), Goal)
            ),
            QuestInfoType.TARGET_STAGE => string.Format(GetInfoString(), Target.Stage + 1, Target.Round + 1),
            QuestInfoType.TARGET_ROUND or QuestInfoType.TARGET_CLEAR_BOSS_DUNGEON => string.Format(
                GetInfoString(),
                Goal
            ),
            QuestInfoType.TARGET_CLEAR_DUNGEON => GetInfoString(),
            _ => "",
        };

    protected override QuestInformation<TownQuestType> Info() => QuestDataBox.Inst.GetQuestInformation(questType);

    /// <summary>
    /// Asked only while CurrentCount is 0. A true answer counts as 1 without being stored, so
    /// progress falls back to 0 if the state is undone before an event is counted.
    /// </summary>
    private bool IsAlreadyDone() =>
        questType switch
        {
            AUTO_SKILL => ScreenFeedback.IsAutoSkilling,
            SKILL_EQUIP => Player.GetHeroCard().IsSkillEquiped(),
            KNIGHT_EQUIP => Player.GetHeroCard().IsKnightEquiped(),
            CLEAR_DUNGEON_STAGE => Player.GetStageInventory().IsStageRoundClear((StageIndex)Target.Stage, Target.Round),
            _ => false,
        };

    /// <summary>
    /// Reaches its cap of 5000 at step 180, which is guide index 1800.
    /// </summary>
    private static int GetLastGold(int questLev) => Math.Min(25 * questLev + 500, 5000);

    /// <summary>
    /// Reaches its cap of 60 at step 50, which is guide index 500.
    /// </summary>
    private static int GetLastDia(int questLev) => Math.Min(questLev + 10, 60);
}
