/*
 * Opens menus and hands out supplies as the guide quests advance. ClearEvent calls Introduce with
 * the quest that has just become current, which grants its supplies and opens its menu.
 * BeforeMenuAbleCheck goes through the same table when the panel starts, and opens what is missing
 * without granting anything. Both paths unlock through DoMenuAble, so the stored locks and the
 * controls stay in step.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.World;
using static Emberdelve.Game.Rules.TownQuestType;

namespace Emberdelve.Game.Screens;

// What reaching a quest brings: the menu in which it is done, and the things that it uses up.
public sealed partial class MiniQuestPanel
{
    private const int StarterIngots = 3;
    /// <summary>
    /// Smelting quests get their ingots while fewer than this many of them have been cleared.
    /// </summary>
    private const int SuppliedSmeltingQuests = 10;
    private const int StarterSoulStones = 20;
    private const int StarterStageRuns = 10;

    /// <summary>
    /// Read both when a quest is reached and when a loaded player is checked, so one entry serves
    /// the two. A quest kind that is not listed opens no menu.
    /// </summary>
    private static readonly Dictionary<TownQuestType, MenuRockType> rockCheckDic = new()
    {
        [TRANING_COUNT] = MenuRockType.UPGRADE,
        [SKILL_GACHA] = MenuRockType.SKILL,
        [SKILL_EQUIP] = MenuRockType.SKILL_BUTTON,
        [AUTO_SKILL] = MenuRockType.AUTO_SKILL_BUTTON,
        [SMELTING_COUNT] = MenuRockType.FORCE,
        [REFINE_MINERAL] = MenuRockType.MINERAL_REFINE,
        [MIX_MINERAL] = MenuRockType.MINERAL_MIX,
        [SELL_MINERAL] = MenuRockType.MINERAL_SELL,
        [ACC_EQUIP] = MenuRockType.ACC,
        [ACC_FORCE] = MenuRockType.ACC_SELL,
        [GUILD_UPGRADE] = MenuRockType.GUILD_UPGRADE,
        [SMELT_ALL] = MenuRockType.SMELT_ALL_BUTTON,
        [KNIGHT_GACHA] = MenuRockType.KNIGHT,
        [CLEAR_DUNGEON_STAGE] = MenuRockType.ADVENTRUE_BUTTON,
        [HAMMER_PURCHASE] = MenuRockType.HAMMER_BUTTON,
        [CLEAR_DUNGEON_BOSS] = MenuRockType.ADVENTURE_BOSS_DUNGEON,
        [TIME_MARKET] = MenuRockType.TIME_MARKET,
        [CLEAR_DUNGEON_TIME] = MenuRockType.ADVENTURE_TIME_DUNGEON,
        [CLEAR_DUNGEON_LIMIT] = MenuRockType.ADVENTURE_LIMIT_DUNGEON,
        [QUEST_PANEL_QUEST] = MenuRockType.QUEST,
        [ACHIVEMENT_PANEL_QUEST] = MenuRockType.ACHIVEMENT,
        [HYPER_FORCE_QUEST] = MenuRockType.HYPER_FORCE,
        [AUTO_SMELT_QUEST] = MenuRockType.AUTO_SMELT,
        [SEE_RANKING] = MenuRockType.RANKING_BUTTON,
        [SEE_MINERAL_INFO] = MenuRockType.MINERAL_INFO_BUTTON,
        [SEE_SLEEP_MODE] = MenuRockType.SLEEP_BUTTON,
        [SMELTING_FLAME_QUEST] = MenuRockType.HAMMER_FLAME,
        [CONQURE_MISSION_QUEST] = MenuRockType.CONQURE,
        [FURNACE_PANEL_QUEST] = MenuRockType.FURNACE,
    };

    /// <summary>Unlocks a menu, and refreshes the controls that show locks.</summary>
    public void DoMenuAble(MenuRockType menu)
    {
        // Stored before the calls below, which redraw the controls from the stored locks.
        Player.AddMenuAble(menu);
        if (menu == MenuRockType.FURNACE)
            Player.AddMenuAble(MenuRockType.SLOT_FORCE_LOCK);
        Main.UpdateMenuLock();
        Main.buttonHead.UpdateLocked();
        MainUpgradeManager.Inst.UpdateLocked();
        MainForceManager.Inst.UpdateLocked();
        MainPlayerController.Inst.UpdateSkillButton();
        MainPlayerController.Inst.UpdateAutoSkillButton();
    }

    /// <summary>Opens the menus that a loaded player has reached but lacks. Nothing is granted again.</summary>
    public void BeforeMenuAbleCheck(int newRoundIndex)
    {
        foreach (var (kind, menu) in rockCheckDic)
        {
            // The index is that of the current quest, and a menu opens when its quest becomes
            // current, so an equal index counts as reached. For a quest at index 12, a player at
            // 11 is skipped and one at 12 gets the menu.
            if (newRoundIndex < QuestDataBox.Inst.FindIndex(kind))
                continue;
            // The furnace's guide step opens the slot force too, which is stored first.
            if (menu == MenuRockType.FURNACE)
                Player.AddMenuAble(MenuRockType.SLOT_FORCE_LOCK);
            // DoMenuAble refreshes controls all over the screen, so it runs only for a menu that
            // is still locked.
            if (!Player.MenuAble(menu))
                DoMenuAble(menu);
        }
    }

    /// <summary>
    /// Takes the quest that is now current, so the cleared count holds only earlier quests of its
    /// kind and is 0 at the first meeting.
    /// </summary>
    private void Introduce(TownQuest quest)
    {
        var (kind, cleared) = (quest.questType, Player.GetStageInventory().PickTownQuestLevel(quest.questType));
        // The order of the branches matters. Boxes are handed out at each such quest, as many as
        // its goal. Other kinds get a starter grant the first time only. Smelting gets 3 ingots at
        // first whatever the goal; with 4 cleared and a goal of 10 it gets 10, and with 10 cleared
        // it gets none.
        if (kind is BOX_OPEN or BOX_GACHA)
            Player.SetItemBoxCount(ItemBoxType.TYPE_1, add: true, quest.Goal);
        else if (cleared == 0)
            StarterGrant(kind)?.Invoke();
        else if (kind == SMELTING_COUNT && cleared < SuppliedSmeltingQuests)
            Player.SetIngot(MineralType.STONE, add: true, quest.Goal);

        // Stands apart from the chain above, because a kind can have both a grant and a menu. A
        // later quest of the same kind finds its menu open already.
        if (cleared == 0 && rockCheckDic.TryGetValue(kind, out var menu))
            DoMenuAble(menu);
    }

    /// <summary>
    /// Returns the grant without running it, or null for a kind that needs nothing. Costs are
    /// looked up when the kind is matched, and the player's state changes only on Invoke.
    /// </summary>
    private static Action? StarterGrant(TownQuestType kind) =>
        kind switch
        {
            SMELTING_COUNT or SMELT_ALL => () => Player.SetIngot(MineralType.STONE, add: true, StarterIngots),
            REFINE_MINERAL => () =>
                Player.SetMineral(
                    MineralType.STONE,
                    add: true,
                    MineralDataBox.Inst.GetRefineMineralCount(MineralType.STONE)
                ),
            SLOT_OPTION => Money(CostType.DIA, SlotOptionDataBox.rollCost),
            HAMMER_PURCHASE => Money(CostType.SOUL_STONE, HammerDataBox.Inst.GetUpgradeCost(0)),
            ACC_EQUIP => () => Player.AddAccCard(new AccCard(AccIndex.DAMAGE_PER_LOW)),
            ACC_FORCE => Money(CostType.SOUL_STONE, StarterSoulStones),
            CLEAR_DUNGEON_STAGE => Fee(DungeonType.STAGE, StarterStageRuns),
            CLEAR_DUNGEON_BOSS => Fee(DungeonType.BOSS_DUNGEON),
            CLEAR_DUNGEON_TIME => Fee(DungeonType.TIME_DUNGEON),
            CLEAR_DUNGEON_LIMIT => Fee(DungeonType.LIMIT_DUNGEON),
            USE_POTION => () => Player.SetPotionCount(PotionType.VITALITY_1, add: true, 1),
            USE_MINERAL_SCROLL => Item(ItemIndex.MINERAL_SCROLL),
            USE_ARTIFACT_SCROLL => Item(ItemIndex.ARTIFACT_SCROLL),
            USE_TIMEMARKET_SCROLL => Item(ItemIndex.TIME_MARKET_SCROLL),
            HYPER_FORCE_QUEST => Item(ItemIndex.HYPER_FORCE_STONE_100),
            TOTEM_PURCHASE_QUEST => Item(ItemIndex.ORE_POWDER, TotemDataBox.Inst.GetTotemCost(TotemType.TYPE_1)),
            TOTEM_GOLD_PURCHASE_QUEST => Money(CostType.GOLD, TotemDataBox.Inst.GetGoldTotemCost(GoldTotemType.TYPE_1)),
            TOTEM_PER_PURCHASE_QUEST => Item(
                ItemIndex.ORE_POWDER,
                TotemDataBox.Inst.GetPerTotemCost(PerTotemType.TYPE_1)
            ),
            FURNACE_PANEL_QUEST => FirstMaterialOf(ItemIndex.FORCEBOOK_WEAPON),
            // The first roll is free while its quest is the current one.
            KNIGHT_GACHA => MainKnightManager.Inst.UpdatePurchaseButton,
            SKILL_GACHA => MainSkillManager.Inst.UpdatePurchaseButton,
            _ => null,
        };

    // What a quest hands out to spend is shown as any other reward is, or the purse would rise with no cause.
    private static Action Money(CostType currency, int amount) =>
        () =>
        {
            Player.SetCost(currency, add: true, amount, CostBoxAnimationLevel.UPPER);
            Main.CenterPopUp(new CostStruct(currency, amount));
        };

    /// <summary>
    /// Gives the entry cost for a number of runs: 10 runs at a cost of 5 make 50 GEM_STONE. Without
    /// a count it covers one run.
    /// </summary>
    private static Action Fee(DungeonType dungeon, int runs = 1) =>
        Money(CostType.GEM_STONE, runs * StageDataBox.Inst.GetAdventureCost(dungeon));

    private static Action Item(ItemIndex item, int amount = 1) => () => Player.SetItemCount(add: true, item, amount);

    private static Action FirstMaterialOf(ItemIndex product)
    {
        // Only the first material is supplied, in the amount that the recipe asks for. A recipe
        // with no materials would throw here.
        var material = ItemDataBox.Inst.GetFurnaseInformation(product).materialItems[0];
        return Item(material.matItem, material.Count);
    }
}
