/*
 * Plays the town's mining rounds in a driven game and checks their size, clock, pay, bonus gauge
 * and drops. Apart from the test of the map texts, which needs only the game's services, each test
 * starts in the town, plays some seconds or taps buttons, and then reads the outcome from the
 * player's data and the managers. The seconds played between an action and its check give the game
 * time to react, so shortening them can fail a test whose rule still holds.
 */
namespace Emberdelve.Game.Tests.Battle;

public sealed class TownTests
{
    /// <summary>An account that the bot played for twelve hours.</summary>
    private const string TwelveHours = "Play/twelve-hours.json";

    /// <summary>
    /// Looked up at each use, so that a test that restarts the game reads the instance that is
    /// current afterwards.
    /// </summary>
    private static DataManager Player => DataManager.Inst;
    private static TownFightManager Town => TownFightManager.Inst;
    /// <summary>
    /// Counts the cells of the map that is current at the moment of the call, not of the one a test
    /// began with.
    /// </summary>
    private static int Cells => FightStageManager.Inst.GetTownObject()!.GetCurrentMap().GetMineralSpawnInfo().Count;

    [Fact]
    public void A_new_hero_mines_round_after_round_unaided()
    {
        using var game = GameDriver.InTown();
        var (round, level) = (Player.GetRoundIndex(), Player.GetMineralLevel(MineType.LEVEL_1));
        Assert.InRange(Town.roundTimeCurrent, 135, 139);
        // A normal round fills four fifths of the cells, rounded to a whole number: 23 cells give
        // 18.4, so 18 rocks.
        Assert.Equal(MathF.Round(0.8f * Cells), Town.LeftCountStart);
        // Kept before the mining, since the manager's count may belong to the next round by the
        // time the sums are checked.
        var rocks = Town.LeftCountStart;

        // The limit is the upper bound of the clock checked above, so the hero must clear the
        // round within its own time.
        game.PlayUntil(() => Town.LeftCount == 0, 139);
        game.Play(1);
        Assert.Equal(rocks * StageDataBox.DEFAULT_GOLD, Player.GetCost(CostType.GOLD));
        Assert.Equal(rocks, Player.GetUserStats().GetTownBonusCount());
        // Summed over all types, a rock gives one or two minerals: 18 rocks must leave 18 to 36.
        Assert.InRange(Enum.GetValues<MineralType>().Sum(Player.GetMineralCount), rocks, 2 * rocks);
        Assert.Equal(
            (round + 1, level + MineralDataBox.TownRoundClearMineralLEVEL),
            (Player.GetRoundIndex(), Player.GetMineralLevel(MineType.LEVEL_1))
        );

        game.PlayUntil(() => Player.GetRoundIndex() == round + 2, 145);
    }

    [Fact]
    public void A_round_reads_the_spawn_cells_that_its_map_s_text_holds_each_time_the_map_is_drawn()
    {
        using var game = GameDriver.WithServices();
        // Functions rather than maps, so that each can be drawn twice: two by level type, two by
        // concept.
        Func<TownObjectMap>[] draws =
        [
            () => StageDataBox.Inst.GetTownObjectMapTp(TownMapLevelType.VERY_SMALL, 1),
            () => StageDataBox.Inst.GetTownObjectMapTp(TownMapLevelType.SMALL, 7),
            () => StageDataBox.Inst.GetTownObjectMapTp(TownConcept.TYPE_1, 3),
            () => StageDataBox.Inst.GetTownObjectMapTp(TownConcept.TYPE_5, 8),
        ];
        foreach (var draw in draws)
        {
            var (first, again) = (draw(), draw());
            var cells = first.GetMineralSpawnInfo();
            // Without this, two empty lists would be equal and the comparisons below would prove
            // nothing.
            Assert.True(cells.Count > 1);
            Assert.Equal(MineralInfoWrapper.FromJson(first.MineralSpawnInfoString).objects, cells);
            Assert.Equal(cells, again.GetMineralSpawnInfo());
            Assert.Equal(first.MineralSpawnInfoString, again.MineralSpawnInfoString);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gold_per_minute_is_what_mining_pays_for_a_new_hero_and_a_grown_one(bool grown)
    {
        using var game = GameDriver.InTown(
            prepare: grown
                ? player =>
                    player.LoadPlayer(Playthrough.ReadAccount(Path.Combine(AppContext.BaseDirectory, TwelveHours)))
                : null
        );
        if (!grown)
            Assert.Equal(164, TownFightManager.GoldPerMinute());
        // The measuring starts only once the player's stats hold a figure for the rocks mined in a
        // round.
        game.PlayUntil(() => Player.userStats.MinedRocksPerRound > 0, 139);

        var gold = Player.GetCost(CostType.GOLD);
        game.Play(180);
        // 180 seconds are three minutes: 540 gold gained makes 180 a minute, and a rate from 144
        // to 216 passes.
        var mined = (Player.GetCost(CostType.GOLD) - gold) / 3f;

        var rate = TownFightManager.GoldPerMinute();
        Assert.InRange(rate / mined, 0.8f, 1.2f);
        // The measured rate comes back with the player, and shows before a round has been timed again.
        game.Restart();
        var caption = MainUIManager
            .Inst.Box.Descendants()
            .OfType<Label>()
            .Single(label => label.IsShown && label.Text == ExtraTextType.GOLD_PER_MINUTE.Text());
        // The caption's parent must hold just two labels, the caption first and then the rate in
        // whole gold with grouped digits.
        Assert.Equal(
            [caption.Text, $"{rate:N0}"],
            caption.Parent!.Descendants().OfType<Label>().Select(label => label.Text)
        );
    }

    [Fact]
    public void A_round_that_runs_out_of_time_is_played_again()
    {
        using var game = GameDriver.InTown();
        var round = Player.GetRoundIndex();
        // One rock at least must be gone first, or the full count at the end would not show that
        // the round was set up again.
        game.PlayUntil(() => Town.LeftCount < Town.LeftCountStart);
        Town.SetRoundTime(0.1f);
        // The clock runs out in the first tenth of a second, and the rest is for the round to
        // start over.
        game.Play(3.2f);

        Assert.Equal((round, Town.LeftCountStart), (Player.GetRoundIndex(), Town.LeftCount));
        Assert.True(FightManager.Inst.ActionCheckAble());
    }

    [Fact]
    public void A_full_gauge_starts_a_bonus_round_that_fills_every_cell_and_not_the_gauge()
    {
        using var game = GameDriver.InTown(prepare: player =>
            player.GetUserStats().SetTownBonusCount(true, MineralDataBox.TownBonusGageTarget)
        );
        game.Tap(MainUIManager.Inst.townBonusBox.BonusButton);
        game.Play(1);
        game.Tap(MainUIManager.Inst.townBonusPanel.StartButton);
        game.Play(1);
        // As many rocks as cells, where a normal round leaves about a fifth of the cells empty.
        Assert.Equal((Cells, 33), (Town.LeftCount, Town.roundTimeCurrent));

        game.Overpower(() => !Town.bonusProcessing);
        // A normal round adds one to the gauge for each rock, so zero shows that the bonus round's
        // rocks added none.
        Assert.Equal(0, Player.GetUserStats().GetTownBonusCount());
    }

    [Fact]
    public void A_drop_that_is_cleared_away_is_not_granted_when_its_item_is_used_again()
    {
        using var game = GameDriver.InTown();
        TownFightManager.Inst.OnStartStage();
        FightItemManager.Inst.DoSpawnItem(FieldItemSpawnCard.InitItem(7), Vector2.Zero);
        game.Play(0.3f);
        FightItemManager.Inst.ClearAll();
        FightItemManager.Inst.DoSpawnItem(FieldItemSpawnCard.InitItem(100), Vector2.Zero);
        game.Play(2);

        // A new hero starts without gold, so 107 would mean that the cleared drop of 7 was paid as
        // well.
        Assert.Equal(100, Player.GetCost(CostType.GOLD));
    }

    [Fact]
    public void Items_and_accessories_in_a_loot_drop_as_their_own_pictures_and_are_granted()
    {
        using var game = GameDriver.InTown();
        TownFightManager.Inst.OnStartStage();
        var accessories = Player.GetFullAccCards().Count;
        var loot = new RewardItems(5);
        loot.AddMiscCard(new ItemCard(ItemIndex.GOLD_APPLE));
        loot.AddMiscCard(new ItemCard(ItemIndex.GOLD_APPLE));
        loot.AddAccCard(new AccCard(AccIndex.DAMAGE_PER_LOW));
        FightItemManager.Inst.StartSpawnItem(loot, Vector2.Zero);

        var apple = ItemDataBox.Inst.GetIconImage(ItemIndex.GOLD_APPLE);
        // Counted before any time is played, while the drops still lie on the field: one for the 5
        // gold, two apples and an accessory make four.
        var shown = Scenes.FindAll<FieldItem>().Where(item => item.isEnable).ToList();
        Assert.Equal(4, shown.Count);
        Assert.Equal(2, shown.Count(item => item.Node.GetAllBelow<SpriteRenderer>().Single().Sprite == apple));

        game.Play(1);
        Assert.True(FightItemManager.Inst.IsClear());
        Assert.Equal(2, Player.GetItemCount(ItemIndex.GOLD_APPLE));
        Assert.Equal(accessories + 1, Player.GetFullAccCards().Count);
        Assert.Equal(5, Player.GetCost(CostType.GOLD));
    }
}
