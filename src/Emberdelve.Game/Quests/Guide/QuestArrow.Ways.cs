/*
 * Builds the table that the arrow looks up by quest kind; each entry pairs a function that picks
 * the next step with functions that find the control for each step. QuestCheck runs the step
 * function first and then only the control at that index, so the numbers returned must match
 * positions in the entry's list. Shared helpers put the opening steps in front and shift the rest
 * up: AtAnvil wraps InForge, which wraps OnTab, while InBag and ToDungeon wrap Behind. The step is
 * worked out afresh from what is open at each check, so a player who closes a panel is led back to
 * it.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;
using static Emberdelve.Game.Rules.TownQuestType;

namespace Emberdelve.Game.Screens;

// For each kind of guide quest: which step the player is at, and the control of every step.
public sealed partial class QuestArrow
{
    /// <summary>
    /// Joins the five lists and keys them by quest kind. A kind may stand in only one entry:
    /// ToDictionary throws on a repeated key, and the arrow could then not be constructed. A kind
    /// with no entry is allowed, as GetQuestGuideRect gives null for it and QuestCheck hides the
    /// arrow.
    /// </summary>
    private readonly Dictionary<TownQuestType, QuestGuideRect> questGuideRects = (
        (QuestGuideRect[])[.. ForgeWays(), .. PartyWays(), .. TreasureWays(), .. AdventureWays(), .. SideWays()]
    ).ToDictionary(way => way.targetQuestType);

    /// <summary>
    /// This and the shortcuts below read their manager or panel again at each use. The lists call
    /// them only inside functions, so building the table touches no manager, and a panel is asked
    /// for only when a check needs it.
    /// </summary>
    private static MainUIManager Main => MainUIManager.Inst;

    private static MainForceManager Forge => MainForceManager.Inst;

    private static MainUpgradeManager Upgrades => MainUpgradeManager.Inst;

    private static MainAccManager Treasures => MainAccManager.Inst;

    private static HammerPanel Hammer => Main.GetPanel<HammerPanel>();

    private static HyperForcePanel HyperForce => Main.GetPanel<HyperForcePanel>();

    private static TimeMarketPanel Market => Main.GetPanel<TimeMarketPanel>();
    private static AdventurePanel advPanel => Main.GetPanel<AdventurePanel>();

    private static InventoryPanel invenPanel => Main.GetPanel<InventoryPanel>();

    /// <summary>
    /// Asked separately from IsOpen because the item window shows over other screens. In InBag it
    /// is reached only while PopUpIndex still says INVENTORY; in ToTotem only while the ACC tab is
    /// current.
    /// </summary>
    private static bool ItemInfoIsOpen => Main.itemInfoPanel.GetPanelEnable();

    /// <summary>
    /// The quest's one TargetStageIndex is split in two: this gives the stage and TargetRound the
    /// round within it. Both follow the current quest, as Quest is read again at each call.
    /// </summary>
    private static StageIndex TargetStage => (StageIndex)QuestDataBox.Inst.PickStageIndex(Quest.TargetStageIndex);

    private static int TargetRound => QuestDataBox.Inst.PickStageTargetIndex(Quest.TargetStageIndex);

    /// <summary>
    /// Through InForge and AtAnvil the tab and the box toggle take steps 0 and 1, so an entry's own
    /// controls count from 2. SMELT_ALL gives 2 while its box is shut, 3 when it is open with
    /// nothing picked, and 4 once something is picked, which lands on SellButton, third in its
    /// list. REFINE_MINERAL runs the other way round: step 3 points at an ore while x1Button cannot
    /// be pressed, then step 2 at the button. FURNACE_PANEL_QUEST uses no helper, so its own list
    /// starts at step 0.
    /// </summary>
    private static QuestGuideRect[] ForgeWays() =>
        [
            AtAnvil(SMELTING_COUNT, () => Forge.changePanelPopup ? Hide : 2, () => Forge.smeltingBox.forceTrigger),
            InForge(
                REFINE_MINERAL,
                MineralToggleType.REFINE,
                () => Forge.refineBox.x1Button.Interactable ? 2 : 3,
                () => Forge.refineBox.x1Button,
                RefinableOre
            ),
            InForge(MIX_MINERAL, MineralToggleType.MIX, () => 2, () => Forge.mixBox.x1Button),
            InForge(
                SELL_MINERAL,
                MineralToggleType.SELL,
                () => Forge.sellBox.GetTempSellCount() > 0 ? 3 : 2,
                () => Forge.sellBox.Picker.AddButtons[0],
                () => Forge.sellBox.SellButton
            ),
            AtAnvil(
                SLOT_OPTION,
                () => Main.equipInfoPanel.GetPanelEnable() ? 3 : 2,
                () => Forge.smeltingBox.GetEquipmentButton(EquipmentType.WEAPON),
                () => Main.equipInfoPanel.OptionRollButton
            ),
            AtAnvil(
                HAMMER_PURCHASE,
                () => IsOpen(MainPanelType.HAMMER) ? 3 : 2,
                () => Forge.smeltingBox.hammerButton,
                () => Hammer.GetTrackButton(default)
            ),
            AtAnvil(
                SMELTING_FLAME_QUEST,
                () =>
                    !IsOpen(MainPanelType.HAMMER) ? 2
                    : Hammer.flameUpgradeBox.Visible ? 4
                    : 3,
                () => Forge.smeltingBox.hammerButton,
                () => Hammer.flameColumn.myButton,
                () => Hammer.flameUpgradeBox.UpgradeButton
            ),
            AtAnvil(
                SMELT_ALL,
                () =>
                    !Forge.SmeltingAllBoxEnabled() ? 2
                    : Forge.smeltingAllBox.Picker.Picked > 0 ? 4
                    : 3,
                () => Forge.smeltingBox.smeltAllBoxButton,
                () => Forge.smeltingAllBox.Picker.AddButtons[0],
                () => Forge.smeltingAllBox.SellButton
            ),
            AtAnvil(
                AUTO_SMELT_QUEST,
                () => Forge.autoSmeltSettingBox.GetEnable() ? 3 : 2,
                () => Forge.smeltingBox.autoSmeltButton,
                () => Forge.autoSmeltSettingBox.StartButton
            ),
            new(
                FURNACE_PANEL_QUEST,
                () =>
                    !Main.furnacePanel.GetPanelEnable() ? 0
                    : !Main.furnacePanel.selectBox.Visible ? 1
                    : Main.furnacePanel.selectBox.GetTempSellCount() > 0 ? 3
                    : 2,
                () => Main.furnaceButton.myButton,
                () => Main.furnacePanel.GetProductButton(ItemIndex.FORCEBOOK_WEAPON),
                () => Main.furnacePanel.selectBox.Picker.AddButtons[0],
                () => Main.furnacePanel.selectBox.BuildButton
            ),
        ];

    /// <summary>
    /// OnTab takes step 0, so the controls given to it start at 1. Hide covers moments with nothing
    /// to point at: TRANING_COUNT when the upgrade tab shows a toggle other than GOLD, and
    /// GUILD_LEVEL_UP until the guild can level up. GUILD_UPGRADE and SKILL_EQUIP search for the
    /// first row or column that fits and give null when there is none, which hides the arrow as
    /// well. KNIGHT_EQUIP treats any popup as its second screen, while SKILL_EQUIP asks for
    /// SKILL_INFO by name.
    /// </summary>
    private static QuestGuideRect[] PartyWays() =>
        [
            OnTab(
                TRANING_COUNT,
                DownButtonType.UPGRADE,
                () => Upgrades.lastestToggle == UpgradeToggleType.GOLD ? 1 : Hide,
                () => Upgrades.PickQuestArrowRect()
            ),
            InTalents(
                GUILD_UPGRADE,
                () => Array.Find(Upgrades.guildUpgradeColumns, row => row.IsUnLock() && !row.IsMax())?.x1Button
            ),
            InTalents(GUILD_UPGRADE_RESET, () => Upgrades.SPResetButton),
            new(
                GUILD_LEVEL_UP,
                () => DataManager.Inst.GetGuildLevelUpAble() ? 0 : Hide,
                () => Main.playerBox.LevelUpButton
            ),
            OnTab(SKILL_GACHA, DownButtonType.SKILL, () => 1, () => MainSkillManager.Inst.x1Button.myButton),
            OnTab(KNIGHT_GACHA, DownButtonType.KNIGHT, () => 1, () => MainKnightManager.Inst.purchaseButton.myButton),
            OnTab(
                SKILL_EQUIP,
                DownButtonType.SKILL,
                () => IsOpen(MainPanelType.SKILL_INFO) ? 2 : 1,
                () =>
                    MainSkillManager.Inst.Columns.FirstOrDefault(column => column.GetTargetSkill().HasThis())?.myButton,
                () => Main.GetPanel<ClassSkillInfoBox>().EquipButton
            ),
            OnTab(
                KNIGHT_EQUIP,
                DownButtonType.KNIGHT,
                () => Main.IsPopup() ? 2 : 1,
                () => MainKnightManager.Inst.GetQuestAllowRect(),
                () => Main.GetPanel<KnightPanel>().ClassEquipButton
            ),
            InSkillRow(USE_SKILL, () => Main.activeSkillColumns[0].myButton),
            InSkillRow(AUTO_SKILL, () => Main.autoSkillButton.myButton),
        ];

    /// <summary>
    /// The helpers supply the steps here, and each entry gives only the control that differs.
    /// BOX_OPEN and USE_POTION search for the first column whose HasThis is true and may find none.
    /// The scroll entries index itemColumns by the number of the ItemIndex, so that array has to
    /// keep the order of the enum.
    /// </summary>
    private static QuestGuideRect[] TreasureWays() =>
        [
            WithAccessory(ACC_EQUIP, () => Main.GetPanel<AccPanel>().EquipButton),
            WithAccessory(ACC_FORCE, () => Main.GetPanel<AccPanel>().ForceButton),
            ToTotem(TOTEM_PURCHASE_QUEST, () => Treasures.totemColumns[0].myButton),
            ToTotem(TOTEM_GOLD_PURCHASE_QUEST, () => Treasures.goldTotemColumns[0].myButton),
            ToTotem(TOTEM_PER_PURCHASE_QUEST, () => Treasures.perTotemColumns[0].myButton),
            InBag(BOX_OPEN, () => Array.Find(invenPanel.itemBoxColumns, column => column.HasThis())),
            InBag(USE_POTION, () => Array.Find(invenPanel.potionColumns, column => column.HasThis())),
            InBag(USE_MINERAL_SCROLL, () => invenPanel.itemColumns[(int)ItemIndex.MINERAL_SCROLL]),
            InBag(USE_ARTIFACT_SCROLL, () => invenPanel.itemColumns[(int)ItemIndex.ARTIFACT_SCROLL]),
            InBag(USE_TIMEMARKET_SCROLL, () => invenPanel.itemColumns[(int)ItemIndex.TIME_MARKET_SCROLL]),
        ];

    /// <summary>
    /// CLEAR_DUNGEON_STAGE tests from the outside in: the tab (2), the stage popup (3), its stage
    /// (4), its round (5), then the challenge button (6). With the popup open on another stage the
    /// step is 4, which points at its close button; once it is shut, the next check gives 3 and
    /// points at the wanted stage. KILL_MOB lists no controls of its own, so it has to give Hide
    /// when the stage panel is open, since a step of 2 would run past the end of its list.
    /// </summary>
    private static QuestGuideRect[] AdventureWays() =>
        [
            Behind(KILL_MOB, MainButtonType.STAGE, MainPanelType.STAGE_ADVENTURE, () => Hide),
            Behind(
                CLEAR_DUNGEON_STAGE,
                MainButtonType.STAGE,
                MainPanelType.STAGE_ADVENTURE,
                () =>
                    advPanel.GetAdventureToggleType() != AdventureType.STAGE ? 2
                    : !advPanel.GetStagePopupOn() ? 3
                    : advPanel.stagePopupBox.GetTempStageIndex() != TargetStage ? 4
                    : advPanel.stagePopupBox.GetTempStageRoundIndex() != TargetRound ? 5
                    : 6,
                () => advPanel.toggles[(int)AdventureType.STAGE].myButton,
                () => advPanel.PickQuestArrowDungeonSelect(TargetStage),
                () => advPanel.stagePopupBox.Frame?.CloseButton,
                () => advPanel.PickQuestArrowDungeonSelect(TargetRound),
                () => advPanel.stagePopupBox.ChallangeButton
            ),
            ToDungeon(CLEAR_DUNGEON_BOSS, AdventureType.BOSS_DUNGEON),
            ToDungeon(CLEAR_DUNGEON_TIME, AdventureType.TIME_DUNGEON),
            ToDungeon(CLEAR_DUNGEON_LIMIT, AdventureType.LIMIT_DUNGEON),
            new(
                CONQURE_MISSION_QUEST,
                () =>
                    !Main.conquerPanel.GetPanelEnable() ? 0
                    : Main.conquerPanel.selectBox.Visible ? 2
                    : 1,
                () => SideButton(MainButtonType.CONQURE),
                () => Main.conquerPanel.GetConqureSelectColumn(default).myButton,
                () => Main.conquerPanel.selectBox.myButton
            ),
        ];

    /// <summary>
    /// Stay makes QuestCheck skip the lookup and keep the control it already had, or hide the arrow
    /// if it had none. The entries that use it list nothing beyond the opening controls, so they
    /// have no later step to give. TIME_MARKET points at the first column that can be bought and
    /// falls back on RerollButton when none can, so step 2 has a control in either case; its
    /// purchase alert moves it on to step 3.
    /// </summary>
    private static QuestGuideRect[] SideWays() =>
        [
            Behind(INAPP_PANEL_BUTTON, MainButtonType.INAPP, MainPanelType.INAPP, () => Stay),
            Behind(QUEST_PANEL_QUEST, MainButtonType.QUEST, MainPanelType.QUEST, () => Stay),
            Behind(ACHIVEMENT_PANEL_QUEST, MainButtonType.ACHIVEMENT, MainPanelType.ACHIVEMENT, () => Stay),
            Behind(SEE_RANKING, MainButtonType.RANKING, MainPanelType.RANKING, () => Stay),
            Behind(SEE_MINERAL_INFO, MainButtonType.MINERAL, MainPanelType.MINERAL, () => Stay),
            Behind(
                TIME_MARKET,
                MainButtonType.TIME_MARKET,
                MainPanelType.TIME_MARKET,
                () => Market.purchaseAlertBox.Visible ? 3 : 2,
                () => Array.Find(Market.columns, column => column.PurchaseAble())?.myButton ?? (Box)Market.RerollButton,
                () => Market.purchaseAlertBox.PurchaseButton
            ),
            Behind(
                HYPER_FORCE_QUEST,
                MainButtonType.HYPER_FORCE,
                MainPanelType.HYPER_FORCE,
                () => HyperForce.GetForceTargetItemIndex() is null ? 2 : 3,
                () => HyperForce.GetItemSelect(ItemIndex.HYPER_FORCE_STONE_100).myButton,
                () => HyperForce.ForceButton
            ),
            new(SEE_SLEEP_MODE, () => Main.IsPopup() ? Stay : 0, () => SideButton(MainButtonType.SAVE_BATTERY)),
        ];

    /// <summary>
    /// Gives the button of the last ore, in the number order of MineralType, whose count reaches
    /// what one refining needs; an exact match is enough. If the ores numbered 1 and 3 both
    /// qualify, 3 is chosen. With none it gives null, and the arrow hides.
    /// </summary>
    private static Button? RefinableOre() =>
        Enum.GetValues<MineralType>()
            .Where(ore => DataManager.Inst.GetMineralCount(ore) >= MineralDataBox.Inst.GetRefineMineralCount(ore))
            .Select(Forge.GetMineralButton)
            .LastOrDefault();

    /// <summary>
    /// PopUpIndex holds one number, so opening another main panel makes this false for the one
    /// before it. Behind relies on that to tell its own panel from a foreign one.
    /// </summary>
    private static bool IsOpen(MainPanelType panel) => Main.PopUpIndex == (int)panel;

    private static Button SideButton(MainButtonType type) => Main.buttonHead.GetMainButton(type).myButton;

    /// <summary>Step 0 opens a bottom tab; the given controls follow from step 1.</summary>
    private static QuestGuideRect OnTab(
        TownQuestType kind,
        DownButtonType tab,
        Func<int> step,
        params Func<Box?>[] inside
    ) =>
        new(
            kind,
            () => Main.GetCurrentDownButtonType() == tab ? step() : 0,
            [() => Main.downButtonHead.GetButton(tab).myButton, .. inside]
        );

    /// <summary>Step 0 opens a full panel and step 1 closes any other; the given controls follow from step 2.</summary>
    private static QuestGuideRect Behind(
        TownQuestType kind,
        MainButtonType button,
        MainPanelType panel,
        Func<int> step,
        params Func<Box?>[] inside
    ) =>
        new(
            kind,
            () =>
                !Main.IsPopup() ? 0
                : IsOpen(panel) ? step()
                : 1,
            [
                () => SideButton(button),
                () => Main.GetMainPanel(Main.GetPopUpPanelType()).Frame?.CloseButton ?? Main.CloseButtonRect,
                .. inside,
            ]
        );

    /// <summary>Steps 0 and 1 open a box of the forge; the given controls follow from step 2.</summary>
    private static QuestGuideRect InForge(
        TownQuestType kind,
        MineralToggleType box,
        Func<int> step,
        params Func<Box?>[] inside
    ) =>
        OnTab(
            kind,
            DownButtonType.FORCE,
            () => Forge.lastestToggleType == box ? step() : 1,
            [() => Forge.GetToggleButton(box), .. inside]
        );

    /// <summary>
    /// The smelting box is the forge's starting point for several quests, so this only fixes the
    /// toggle; own steps still count from 2.
    /// </summary>
    private static QuestGuideRect AtAnvil(TownQuestType kind, Func<int> step, params Func<Box?>[] inside) =>
        InForge(kind, MineralToggleType.SMELTING, step, inside);

    /// <summary>
    /// The STAT toggle takes step 1 and the single control given is step 2. The control function
    /// may give null, as GUILD_UPGRADE does when no row can be raised.
    /// </summary>
    private static QuestGuideRect InTalents(TownQuestType kind, Func<Box?> control) =>
        OnTab(
            kind,
            DownButtonType.UPGRADE,
            () => Upgrades.lastestToggle == UpgradeToggleType.STAT ? 2 : 1,
            () => Upgrades.menuToggles[(int)UpgradeToggleType.STAT].myButton,
            control
        );

    // While a tab is open it hides the skill row, and the arrow with it: the arrow never leads away from a skill.
    private static QuestGuideRect InSkillRow(TownQuestType kind, Func<Box?> control) => new(kind, () => 0, control);

    /// <summary>
    /// The info panel is tested before the toggle, so once ACC_INFO is open the step is 3 whichever
    /// toggle lies behind it. Otherwise 1 leads to the HERO_ACC toggle and 2 to the accessory that
    /// the quest picks.
    /// </summary>
    private static QuestGuideRect WithAccessory(TownQuestType kind, Func<Box?> control) =>
        OnTab(
            kind,
            DownButtonType.ACC,
            () =>
                IsOpen(MainPanelType.ACC_INFO) ? 3
                : Treasures.GetAccToggleType() == AccToggleType.HERO_ACC ? 2
                : 1,
            () => Treasures.menuToggles[(int)AccToggleType.HERO_ACC].myButton,
            () => Treasures.GetQuestAllowRect(),
            control
        );

    /// <summary>
    /// Same shape as WithAccessory, but the last step is the buy button of the shared item window,
    /// so it tests ItemInfoIsOpen rather than a main panel.
    /// </summary>
    private static QuestGuideRect ToTotem(TownQuestType kind, Func<Box?> totem) =>
        OnTab(
            kind,
            DownButtonType.ACC,
            () =>
                ItemInfoIsOpen ? 3
                : Treasures.GetAccToggleType() == AccToggleType.TOTEM ? 2
                : 1,
            () => Treasures.menuToggles[(int)AccToggleType.TOTEM].myButton,
            totem,
            () => Main.itemInfoPanel.BuyButton
        );

    /// <summary>
    /// Takes a column rather than a control, so that callers can pass a search that finds nothing:
    /// the null passes through to the arrow, which hides. Step 2 is that column and step 3 the use
    /// button.
    /// </summary>
    private static QuestGuideRect InBag(TownQuestType kind, Func<InventoryColumn?> item) =>
        Behind(
            kind,
            MainButtonType.INVENTORY,
            MainPanelType.INVENTORY,
            () => ItemInfoIsOpen ? 3 : 2,
            () => item()?.myButton,
            () => Main.itemInfoPanel.UseButton
        );

    /// <summary>
    /// Step 2 turns to the wanted tab and step 3 points at the dungeon shown there. The tab is
    /// compared first, so ShownDungeon is read only when it belongs to this kind of dungeon; null
    /// hides the arrow.
    /// </summary>
    private static QuestGuideRect ToDungeon(TownQuestType kind, AdventureType tab) =>
        Behind(
            kind,
            MainButtonType.STAGE,
            MainPanelType.STAGE_ADVENTURE,
            () => advPanel.GetAdventureToggleType() == tab ? 3 : 2,
            () => advPanel.toggles[(int)tab].myButton,
            () => advPanel.ShownDungeon?.myButton
        );
}
