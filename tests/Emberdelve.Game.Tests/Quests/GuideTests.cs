/*
 * Plays the town's guide quests through the interface and checks where the quest arrow leads, what
 * the quests pay and which menus they open. A test starts the game at a quest through GameDriver,
 * in some cases with a callback that prepares the player first. It then follows the arrow or taps,
 * lets the game run for a while, and reads the outcome from the DataManager and MainUIManager
 * singletons. FollowArrow returns whether to go on, which is what ends the loops.
 */
using static Emberdelve.Game.Rules.TownQuestType;

namespace Emberdelve.Game.Tests.Quests;

public sealed class GuideTests
{
    /// <summary>
    /// Keeps an arrow that goes round in circles from hanging the test; the assertion after the
    /// loop then names the target it ended on.
    /// </summary>
    private const int MostPresses = 12;

    /// <summary>
    /// Looked up again at each use, as is Main, so that code after a Restart reads the instance
    /// that is current by then.
    /// </summary>
    private static DataManager Player => DataManager.Inst;

    private static MainUIManager Main => MainUIManager.Inst;

    [Theory]
    [InlineData(TRANING_COUNT)]
    [InlineData(GUILD_UPGRADE)]
    [InlineData(GUILD_LEVEL_UP)]
    [InlineData(REFINE_MINERAL)]
    [InlineData(MIX_MINERAL)]
    [InlineData(SELL_MINERAL)]
    [InlineData(SMELT_ALL)]
    [InlineData(AUTO_SMELT_QUEST)]
    [InlineData(SLOT_OPTION)]
    [InlineData(HAMMER_PURCHASE)]
    [InlineData(SMELTING_FLAME_QUEST)]
    [InlineData(FURNACE_PANEL_QUEST)]
    [InlineData(HYPER_FORCE_QUEST)]
    [InlineData(SKILL_EQUIP)]
    [InlineData(KNIGHT_EQUIP)]
    [InlineData(ACC_EQUIP)]
    [InlineData(ACC_FORCE)]
    [InlineData(TOTEM_PURCHASE_QUEST)]
    [InlineData(TOTEM_GOLD_PURCHASE_QUEST)]
    [InlineData(TOTEM_PER_PURCHASE_QUEST)]
    [InlineData(USE_POTION)]
    [InlineData(USE_MINERAL_SCROLL)]
    [InlineData(USE_TIMEMARKET_SCROLL)]
    [InlineData(SKILL_GACHA)]
    [InlineData(KNIGHT_GACHA)]
    [InlineData(USE_ARTIFACT_SCROLL)]
    [InlineData(QUEST_PANEL_QUEST)]
    [InlineData(ACHIVEMENT_PANEL_QUEST)]
    [InlineData(SEE_RANKING)]
    [InlineData(SEE_MINERAL_INFO)]
    [InlineData(SEE_SLEEP_MODE)]
    public void Following_the_arrow_finishes_the_quest(TownQuestType kind)
    {
        // Earn has cases for just some of these quests; for the others it does nothing and the
        // quest has to be finished with what the player already has.
        using var game = GameDriver.AtGuideQuest(kind, player => Earn(player, kind));

        for (var press = 0; press < MostPresses && game.FollowArrow(); press++)
            game.Play(3);

        Assert.True(Player.GetCurrentTownQuest().IsClear(), $"The arrow ended on {Main.questArrow.currentTargetRect}.");
        // Clearing the quest is not enough: the arrow must also have switched itself off.
        Assert.False(Main.questArrow.isEnable);
    }

    [Fact]
    public void A_finished_quest_pays_once_and_opens_the_forge_for_good()
    {
        using var game = GameDriver.AtGuideQuest(TRANING_COUNT);
        var gold = Player.GetCost(CostType.GOLD);
        Player.DoQuest(TRANING_COUNT, Player.GetCurrentTownQuest().Goal);
        Assert.True(Main.miniQuestPanel.isBright);

        game.Tap(Main.miniQuestPanel.myButton);
        // The second tap must pay nothing, as the gold checked below allows for a single payment
        // of 500.
        game.Tap(Main.miniQuestPanel.myButton);

        Assert.Equal(gold + 500, Player.GetCost(CostType.GOLD));
        Assert.Equal(DownButtonType.FORCE, Main.GetCurrentDownButtonType());
        Assert.Same(MainForceManager.Inst.smeltingBox.forceTrigger, Main.questArrow.currentTargetRect);
        // The menu and the ingots are read after a restart, so they must have been saved and not
        // just held in memory.
        game.Restart();
        Assert.True(Player.MenuAble(MenuRockType.FORCE));
        Assert.Equal(3, Player.GetIngotCount(MineralType.STONE));
    }

    [Fact]
    public void A_loaded_player_gets_the_menus_behind_them_but_not_the_grants()
    {
        using var game = GameDriver.InTown(prepare: player =>
        {
            // Passes the quests one by one before the game is entered, so the town meets a player
            // who is already well along. The loop ends only because the furnace quest lies ahead.
            while (player.GetCurrentTownQuest().questType != FURNACE_PANEL_QUEST)
                player.GetStageInventory().ClearTownQuest();
        });

        Assert.True(Player.MenuAble(MenuRockType.KNIGHT) && Player.MenuAble(MenuRockType.SLOT_FORCE_LOCK));
        Assert.False(Player.MenuAble(MenuRockType.CONQURE));
        var stored = Player.achivementInventory.menuAble;
        // The furnace must come directly after the slot force menu in the stored list. Were it
        // missing, its index of -1 would make the left side -2 and fail.
        Assert.Equal(stored.IndexOf(MenuRockType.FURNACE) - 1, stored.IndexOf(MenuRockType.SLOT_FORCE_LOCK));
        // Quests passed this way open their menus, but the accessory cards they would grant are
        // not handed out on loading.
        Assert.Empty(Player.GetFullAccCards());
    }

    [Theory]
    [InlineData(CLEAR_DUNGEON_STAGE, CostType.GEM_STONE, 50)]
    [InlineData(CLEAR_DUNGEON_BOSS, CostType.GEM_STONE, 10)]
    [InlineData(SLOT_OPTION, CostType.DIA, 100)]
    [InlineData(ACC_FORCE, CostType.SOUL_STONE, 20)]
    public void What_a_quest_hands_out_to_spend_is_shown_as_received(TownQuestType kind, CostType currency, int amount)
    {
        var before = 0;
        // The balance is taken inside the callback because the quest's grant has already been paid
        // by the time AtGuideQuest returns.
        using var game = GameDriver.AtGuideQuest(kind, player => before = player.GetCost(currency));

        var toast = Main.centerPopup;
        Assert.True(toast.GetEnable());
        Assert.Contains(
            $"x{amount}",
            toast.Box.Descendants().OfType<Label>().Where(l => l.IsShown).Select(l => l.Text)
        );
        Assert.Equal(SpriteBox.Inst.GetCostIcon(currency), Assert.Single(toast.Icons).IconImage.Sprite);
        // Only a lower bound; the exact amount is checked in the text of the popup.
        Assert.True(Player.GetCost(currency) >= before + amount);
    }

    /// <summary>
    /// With nine quests behind the player the current one is the tenth and still brings 12 stone
    /// ingots; with ten behind, it is the eleventh and brings none.
    /// </summary>
    [Theory]
    [InlineData(9, 12)]
    [InlineData(10, 0)]
    public void Only_the_first_ten_forging_quests_bring_their_ingots(int cleared, int ingots)
    {
        using var game = GameDriver.AtGuideQuest(
            SMELTING_COUNT,
            player =>
            {
                for (var i = 0; i < cleared; i++)
                    player.GetStageInventory().AddTownQuestLevel(SMELTING_COUNT);
            }
        );

        Assert.Equal(ingots, Player.GetIngotCount(MineralType.STONE));
    }

    [Fact]
    public void The_arrow_leads_out_of_a_wrong_panel_and_on_to_the_stage()
    {
        using var game = GameDriver.AtGuideQuest(CLEAR_DUNGEON_STAGE);
        // Opens a panel that is not on the way to the stage, so the arrow must first lead out of
        // it.
        Main.SetPanel(MainPanelType.INVENTORY);
        game.Play(0.6f);

        for (var press = 0; press < 3; press++)
            game.FollowArrow();

        Assert.Same(Main.GetPanel<AdventurePanel>().stagePopupBox.ChallangeButton, Main.questArrow.currentTargetRect);
    }

    [Fact]
    public void In_a_sold_out_market_the_arrow_points_at_the_reroll()
    {
        using var game = GameDriver.AtGuideQuest(TIME_MARKET);
        // Follows the arrow until it has nowhere left to lead, which leaves the market bought out.
        while (game.FollowArrow()) { }

        // Makes the quest unfinished again while the market stays sold out, then has the arrow
        // choose its target anew.
        Player.GetCurrentTownQuest().CurrentCount = 0;
        Main.QuestArrowCheck();

        Assert.Same(Main.GetPanel<TimeMarketPanel>().RerollButton, Main.questArrow.currentTargetRect);
    }

    /// <summary>
    /// The number is how many places the arrow stops at, the first included; an arrow that gives up
    /// earlier fails the count at the end.
    /// </summary>
    [Theory]
    [InlineData(TRANING_COUNT, 4)]
    [InlineData(CLEAR_DUNGEON_STAGE, 3)]
    [InlineData(BOX_OPEN, 3)]
    public void At_every_step_the_arrow_and_its_title_cover_no_words(TownQuestType kind, int steps)
    {
        using var game = GameDriver.AtGuideQuest(kind);
        game.Play(0.6f);
        var looked = 0;
        do
        {
            game.Play(0.1f);
            var arrow = Main.questArrow.Box;
            Assert.True(Main.questArrow.isEnable);
            // The pointer at the top of its pulse, and the title plate while it is shown.
            var pointer = arrow.Children.OfType<Box>().First();
            // Plates are shrunk by 2 so that a mere touch at the edge does not count. The
            // pointer's size is divided by its present scale and multiplied by its largest: 50
            // wide at scale 1.25 becomes 40, then 54.
            var drawn = arrow
                .Children.OfType<Box>()
                .Skip(1)
                .Where(box => box.Opacity > 0)
                .Select(box => box.ScreenRect.Grown(-2))
                .Append(Rect.FromCenter(pointer.ScreenCenter, pointer.ScreenRect.Size / pointer.Scale.X * 1.35f))
                .ToList();
            // Climbs to the top of the tree so that labels of the whole screen are examined, not
            // just those near the arrow.
            Node root = arrow;
            while (root.Parent is { } parent)
                root = parent;

            // A label counts when its ink overlaps the arrow and it is not itself buried. If the
            // hit test at its centre finds a node that does not contain the label, something else
            // already lies over the words, and the arrow is not to blame.
            var covered = root.Descendants()
                .OfType<Label>()
                .Where(label => label.IsShown && label.Text != "" && !arrow.Descendants().Contains(label))
                .Where(label => drawn.Any(rect => rect.Overlaps(LayoutAudit.Ink(label))))
                .Where(label =>
                    UserInterface.HitTest(LayoutAudit.Ink(label).Center) is not { } hit
                    || hit.Descendants().Contains(label)
                )
                .Select(label =>
                    $"{label.Text} {LayoutAudit.Ink(label)} under {string.Join(",", drawn)} on {Main.questArrow.currentTargetRect!.Path}"
                );

            Assert.True(!covered.Any(), string.Join("; ", covered));
            looked++;
        } while (looked < steps && game.FollowArrow());
        Assert.Equal(steps, looked);
    }

    [Fact]
    public void A_skill_quest_waits_for_the_skill_row_instead_of_pointing_at_a_close_button()
    {
        using var game = GameDriver.AtGuideQuest(USE_SKILL);
        Main.SetDownToggle(DownButtonType.SKILL);
        game.Play(0.6f);

        Assert.Same(Main.activeSkillColumns[0].myButton, Main.questArrow.currentTargetRect);
        // The arrow already has its target but is not drawn, which is how it waits.
        Assert.False(Main.questArrow.Box.IsShown);
    }

    /// <summary>Gives what a player has gathered by then, for the quests that come without a grant.</summary>
    private static void Earn(DataManager player, TownQuestType kind)
    {
        // Runs before the quest begins. Quests without a case get nothing here.
        switch (kind)
        {
            case GUILD_LEVEL_UP:
                player.AddGuildEXP((int)player.GetGuildTargetEXP());
                break;
            case GUILD_UPGRADE:
                // The level is raised first, so that the reset of the points meets the new level.
                player.GetUserStats().GuildLevel = 2;
                player.GetUserStats().ResetGuildSP();
                break;
            case ACC_FORCE:
                player.AddAccCard(new AccCard(AccIndex.DAMAGE_PER_LOW));
                player.SetCost(CostType.SOUL_STONE, add: true, 55);
                player.SetCost(CostType.GOLD, add: true, 50_000);
                break;
            case SKILL_EQUIP:
                player.SetSkillCount(SkillIndex._1_POWER_STRIKE, add: true, 1);
                break;
            case KNIGHT_EQUIP:
                player.SetKnightCount(ClassType.SPEAR_MAN, add: true, 1);
                break;
            case MIX_MINERAL or SELL_MINERAL or AUTO_SMELT_QUEST or SMELTING_FLAME_QUEST:
                player.SetMineral(MineralType.STONE, add: true, 200);
                player.SetIngot(MineralType.STONE, add: true, 20);
                player.SetCost(CostType.GOLD, add: true, 50_000);
                player.SetCost(CostType.SOUL_STONE, add: true, 100);
                break;
        }
    }
}
