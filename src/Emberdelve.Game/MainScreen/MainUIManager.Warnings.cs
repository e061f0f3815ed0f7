/*
 * Turns a locked menu or tab into a warning on the banner. Each lock is reduced to one number, a
 * hero level or a quest index, and no banner appears when there is none.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

public sealed partial class MainUIManager
{
    /// <summary>
    /// Doubles as the result of a failed quest lookup, so both cases end without a warning.
    /// </summary>
    private const int NoQuest = -1;

    /// <summary>The kind of guide quest that opens each bottom tab.</summary>
    private static readonly Dictionary<DownButtonType, TownQuestType> TabQuests = new()
    {
        [DownButtonType.UPGRADE] = TownQuestType.TRANING_COUNT,
        [DownButtonType.SKILL] = TownQuestType.SKILL_GACHA,
        [DownButtonType.FORCE] = TownQuestType.SMELTING_COUNT,
        [DownButtonType.KNIGHT] = TownQuestType.KNIGHT_GACHA,
        [DownButtonType.ACC] = TownQuestType.ACC_EQUIP,
    };

    public WarningBanner warningBanner { get; } = new();

    public void DoWarningText(WarningTextLockType targetLockType, int targetIndex) =>
        warningBanner.Show(targetLockType, targetIndex);

    public void DoMenuRockTrigger(MenuToggleType menuToggleType, int subIndex, WarningTextLockType targetLockType)
    {
        // A hero level wins when a lock has both: level 20 gives 20, whatever the quest.
        var number = MenuLocks.Of(menuToggleType, subIndex) switch
        {
            { HeroLevel: { } level } => level,
            { Quest: { } quest } => QuestDataBox.Inst.FindIndex(quest),
            _ => NoQuest,
        };
        if (number != NoQuest)
            DoWarningText(targetLockType, number);
    }

    public void DoMenuRockTrigger(DownButtonType tab)
    {
        // Tabs absent from TabQuests are passed over silently.
        if (
            TabQuests.TryGetValue(tab, out var quest) && QuestDataBox.Inst.FindIndex(quest) is var index and not NoQuest
        )
            DoWarningText(WarningTextLockType.GUIDE_QUEST, index);
    }
}
