/*
 * Sets up players with a known gem stone balance, and opens the adventure and conquest screens by
 * tapping their buttons as a player would. OpenStage builds on OpenAdventure and OpenField on
 * OpenConquest, so each can start from the town or from a panel that is already open.
 */
namespace Emberdelve.Tools;

public sealed partial class GameDriver
{
    /// <summary>A player in town with every menu open and exactly so many gem stones.</summary>
    public static GameDriver WithGemStones(int gemStones, Action<DataManager>? prepare = null)
    {
        var game = InTown(prepare: player =>
        {
            foreach (var menu in Enum.GetValues<MenuRockType>())
                player.AddMenuAble(menu);
            // The balance already held is taken off before the wanted one is added, so 30 held and
            // 5 asked for leave 5, not 35.
            player.SetCost(CostType.GEM_STONE, false, player.GetCost(CostType.GEM_STONE));
            player.SetCost(CostType.GEM_STONE, true, gemStones);
            // Runs last, so the caller's changes have the final say over menus and stones.
            prepare?.Invoke(player);
        });
        game.ClosePopups();
        return game;
    }

    /// <summary>Such a player, gone into a fight of this kind and waiting until it has begun.</summary>
    public static GameDriver InFight(DungeonType kind, int gemStones)
    {
        var game = WithGemStones(gemStones);
        game.EnterFight(kind);
        return game;
    }

    /// <summary>Every knight slot filled, at the first level.</summary>
    public static void EnlistKnights(DataManager player)
    {
        // Enum.GetValues sorts by value, so the classes with the lowest values fill the slots.
        foreach (
            var knight in Enum.GetValues<ClassType>()
                .Take(Enums.KNIGHT_EQUIP_MAX)
                .Select(player.knightInventory.GetKnight)
        )
        {
            knight.level = 1;
            player.GetHeroCard().GetKnightInfo().OnLoadData(knight);
        }
    }

    public AdventurePanel OpenAdventure(AdventureType tab)
    {
        var panel = MainUIManager.Inst.GetPanel<AdventurePanel>();
        if (!panel.IsShown)
            TapAndWait(MainUIManager.Inst.buttonHead.GetMainButton(MainButtonType.STAGE).myButton);
        // The tab's enum value is its index in toggles, so the two orders must match. A tab
        // already chosen is not tapped again.
        if (panel.GetAdventureToggleType() != tab)
            TapAndWait(panel.toggles[(int)tab].myButton);
        return panel;
    }

    public StagePopupBox OpenStage(StageIndex stage)
    {
        var panel = OpenAdventure(AdventureType.STAGE);
        TapAndWait(panel.PickQuestArrowDungeonSelect(stage));
        return panel.stagePopupBox;
    }

    public ConquerPanel OpenConquest()
    {
        if (!MainUIManager.Inst.conquerPanel.IsShown)
            TapAndWait(MainUIManager.Inst.buttonHead.GetMainButton(MainButtonType.CONQURE).myButton);
        return MainUIManager.Inst.conquerPanel;
    }

    public ConqureSelectBox OpenField(ConqureFieldType field)
    {
        var panel = OpenConquest();
        TapAndWait(panel.GetConqureSelectColumn(field).myButton);
        return panel.selectBox;
    }

    /// <summary>Taps, and lets what that opens pop in.</summary>
    public void TapAndWait(Box target)
    {
        Tap(target);
        Play(0.6f);
    }
}
