/*
 * Checks the order of the guide quests when the quest data is loaded, so that a bad file is caught
 * before play. Check first tests the fixed chain: its opening quest, a banned kind, and for each
 * row of Unlocks that the unlocking kind is present and comes before its dependents. It then tests
 * the loop that follows the chain, which may hold only kinds listed in AlwaysPossible. It keeps no
 * state between calls.
 */
using static Emberdelve.Game.Rules.TownQuestType;

namespace Emberdelve.Game.Rules;

/// <summary>What a guide chain must obey for no player ever to be stuck in it.</summary>
internal static class GuideChainRules
{
    /// <summary>The kinds that open a menu, each with the kinds that cannot be done without that menu.</summary>
    private static readonly Dictionary<TownQuestType, TownQuestType[]> Unlocks = new()
    {
        [TRANING_COUNT] = [TRANING_UPGRADE_COMPLETE, GUILD_UPGRADE],
        [SKILL_GACHA] = [SKILL_EQUIP],
        [SKILL_EQUIP] = [USE_SKILL, AUTO_SKILL],
        [AUTO_SKILL] = [],
        [SMELTING_COUNT] =
        [
            REFINE_MINERAL,
            MIX_MINERAL,
            SELL_MINERAL,
            SLOT_OPTION,
            HAMMER_PURCHASE,
            SMELT_ALL,
            AUTO_SMELT_QUEST,
        ],
        [REFINE_MINERAL] = [],
        [MIX_MINERAL] = [],
        [SELL_MINERAL] = [],
        [ACC_EQUIP] = [ACC_FORCE, TOTEM_PURCHASE_QUEST, TOTEM_GOLD_PURCHASE_QUEST, TOTEM_PER_PURCHASE_QUEST],
        [ACC_FORCE] = [],
        [GUILD_UPGRADE] = [GUILD_UPGRADE_RESET],
        [SMELT_ALL] = [],
        [KNIGHT_GACHA] = [KNIGHT_EQUIP],
        [CLEAR_DUNGEON_STAGE] = [KILL_MOB, CLEAR_DUNGEON_BOSS, CLEAR_DUNGEON_TIME, CLEAR_DUNGEON_LIMIT],
        [HAMMER_PURCHASE] = [SMELTING_FLAME_QUEST],
        [CLEAR_DUNGEON_BOSS] = [],
        [TIME_MARKET] = [],
        [CLEAR_DUNGEON_TIME] = [],
        [CLEAR_DUNGEON_LIMIT] = [],
        [QUEST_PANEL_QUEST] = [],
        [ACHIVEMENT_PANEL_QUEST] = [],
        [HYPER_FORCE_QUEST] = [],
        [AUTO_SMELT_QUEST] = [],
        [SEE_RANKING] = [],
        [SEE_MINERAL_INFO] = [],
        [SEE_SLEEP_MODE] = [],
        [SMELTING_FLAME_QUEST] = [],
        [CONQURE_MISSION_QUEST] = [],
        [FURNACE_PANEL_QUEST] = [],
    };

    /// <summary>The kinds that neither run into a level cap nor outgrow the hero.</summary>
    private static readonly TownQuestType[] AlwaysPossible =
    [
        SMELTING_COUNT,
        REFINE_MINERAL,
        SELL_MINERAL,
        SMELT_ALL,
        DESTROY_ROCK,
        KILL_MOB,
        USE_POTION,
        USE_SKILL,
        BOX_OPEN,
        GUILD_LEVEL_UP,
        TIME_MARKET,
        CLEAR_DUNGEON_TIME,
        CLEAR_DUNGEON_LIMIT,
    ];

    /// <summary>
    /// The file name serves only for messages. An empty chain fails the first test, as the pattern
    /// asks for at least one quest.
    /// </summary>
    public static void Check(TownQuestType[] townQuestArray, TownQuestType[] loopTownQuestArray, string file)
    {
        const string chain = nameof(townQuestArray);
        const string loop = nameof(loopTownQuestArray);

        // Nothing is unlocked for the first quest: unlocking happens when the one before is cleared.
        Content.Require(townQuestArray is [DESTROY_ROCK, ..], file, chain, $"{DESTROY_ROCK} first");
        Content.Require(!townQuestArray.Contains(BOX_GACHA), file, chain, $"no {BOX_GACHA}, which nothing counts");
        // Each row tests only direct dependents, but rows add up: SKILL_GACHA must precede
        // SKILL_EQUIP, and that must precede USE_SKILL, so the first also precedes the last.
        foreach (var (kind, dependents) in Unlocks)
        {
            // The first occurrence counts, the same place that QuestDataBox.FindIndex gives. Later
            // repeats of a kind are free to stand anywhere.
            var place = Array.IndexOf(townQuestArray, kind);
            // An empty list of dependents still has an effect, because the kind itself must be in
            // the chain. This also has to come before the slice below, which cannot take a length
            // of -1.
            Content.Require(place >= 0, file, chain, $"{kind}, which unlocks a menu");
            // Only the quests ahead of the unlocking one are searched. In DESTROY_ROCK,
            // SKILL_EQUIP, SKILL_GACHA the last has place 2, and the two before it include
            // SKILL_EQUIP, so the chain is refused. A dependent that never appears passes.
            foreach (var dependent in dependents)
                Content.Require(
                    !townQuestArray.AsSpan(0, place).Contains(dependent),
                    file,
                    chain,
                    $"{kind} before {dependent}"
                );
        }

        // Past the end of the chain PickTownQuest always draws from the loop, so it cannot be
        // empty.
        Content.Require(loopTownQuestArray.Length > 0, file, loop, "at least one quest");
        foreach (var kind in loopTownQuestArray)
            Content.Require(
                AlwaysPossible.Contains(kind),
                file,
                loop,
                $"only kinds that stay possible for ever, not {kind}"
            );
    }
}
