/*
 * Plays the adventure screens as a player would. A GameDriver starts a game with a given number of
 * gem stones and, where needed, a prepared player; the test then opens a panel and taps its
 * buttons. Outcomes are read from the labels and from the singletons, above all the gem stones
 * left and the targetRound of GameManager.
 */
namespace Emberdelve.Game.Tests.Adventure;

public sealed class AdventureTests
{
    private static DataManager Player => DataManager.Inst;
    private static int GemStones => Player.GetCost(CostType.GEM_STONE);

    [Fact]
    public void A_stage_opens_on_its_first_uncleared_round_and_a_cleared_one_shows_the_repeat_rewards()
    {
        using var game = GameDriver.WithGemStones(5, player => ClearRounds(player, 3));
        var entries = game.OpenAdventure(AdventureType.STAGE).stageBox.stageSelects;
        // Rounds count from 0 in the code and from 1 on the screen: with 0 to 2 cleared, round 3
        // is next and reads as 4 of 10.
        Assert.Equal(
            ("(4 / 10)", "7. Locked", false),
            (entries[0].StatusText.Text, entries[6].NameText.Text, entries[6].myButton.Interactable)
        );

        var popup = game.OpenStage(StageIndex.STAGE_1);
        var design = StageDataBox.Inst.stageInformation;
        var round = design.GetStageQuestPiece(StageIndex.STAGE_1, 3);
        Assert.Equal([.. round.GetStageMobList(), round.bossIndex], popup.Enemies);
        // The buttons of the cleared rounds work; neither the open round 3 nor those after it can
        // be tapped.
        Assert.Equal([0, 1, 2], IndicesOf(popup.toggles, toggle => toggle.myButton.Interactable));
        Assert.Equal([4, 9], IndicesOf(popup.toggles, toggle => toggle.ScrollBox.Visible));
        Assert.Equivalent(
            design.GetStageFirstRewards(StageIndex.STAGE_1, 3),
            popup.rewardItemBox.Rewards,
            strict: true
        );

        game.Tap(popup.toggles[1].myButton);
        Assert.Equivalent(design.GetStageRefeatRewards(StageIndex.STAGE_1), popup.rewardItemBox.Rewards, strict: true);
        game.Tap(popup.ChallangeButton);
        Assert.Equal((0, 1), (GemStones, GameManager.Inst.targetRound));
    }

    [Fact]
    public void A_fee_that_can_no_longer_be_paid_starts_nothing()
    {
        using var game = GameDriver.WithGemStones(5, player => ClearRounds(player, 3));
        var popup = game.OpenStage(StageIndex.STAGE_1);
        // The popup was opened with the fee of 5 in hand, so this stone is lost after its button
        // was readied.
        Player.SetCost(CostType.GEM_STONE, false, 1);

        game.Tap(popup.ChallangeButton);
        Assert.Equal((4, 0), (GemStones, GameManager.Inst.targetRound));

        // Choosing a round brings the button up to date: it now reads 4 of 5 and can't be tapped.
        game.Tap(popup.toggles[0].myButton);
        Assert.Equal(("4 / 5", false), (popup.ChallangeButton.Caption.Text, popup.ChallangeButton.Interactable));
    }

    [Fact]
    public void The_back_key_closes_the_rounds_before_the_panel()
    {
        using var game = GameDriver.WithGemStones(0);
        var popup = game.OpenStage(StageIndex.STAGE_1);
        game.Press(Key.Escape);
        // One press closes one layer: the popup is gone while the panel below still counts as
        // open.
        Assert.Equal((false, true), (popup.IsShown, MainUIManager.Inst.IsPopup()));
        game.Play(1);
        game.Press(Key.Escape);
        Assert.False(MainUIManager.Inst.IsPopup());
    }

    [Theory]
    [InlineData(AdventureType.BOSS_DUNGEON, DungeonType.BOSS_DUNGEON, 7)]
    [InlineData(AdventureType.TIME_DUNGEON, DungeonType.TIME_DUNGEON, 0)]
    [InlineData(AdventureType.LIMIT_DUNGEON, DungeonType.LIMIT_DUNGEON, 0)]
    public void A_dungeon_takes_its_fee_once_and_only_the_bosses_go_on_from_the_best(
        AdventureType tab,
        DungeonType kind,
        int startRound
    )
    {
        using var game = GameDriver.WithGemStones(25, player => player.SetBestScore(kind, 7));
        var dungeon = game.OpenAdventure(tab).ShownDungeon!;
        Assert.Equal("Best: 7", dungeon.BestText.Text);

        game.Tap(dungeon.myButton);
        // The fee is 10 and the 15 left would pay it again, so a second tap at the same place
        // shows that it is taken just once.
        game.Tap(dungeon.myButton.ScreenCenter);
        Assert.Equal((15, startRound), (GemStones, GameManager.Inst.targetRound));
    }

    /// <summary>
    /// The strip has seven places with the best level in the fourth, so 7 gives 4 to 10. With 0 the
    /// places for -3 to 0 stay blank and 1 to 3 follow.
    /// </summary>
    [Theory]
    [InlineData(0, ",,,,1,2,3")]
    [InlineData(7, "4,5,6,7,8,9,10")]
    public void The_reward_strip_is_centred_on_the_best_level(int best, string levels)
    {
        using var game = GameDriver.WithGemStones(0, player => player.SetBestScore(DungeonType.TIME_DUNGEON, best));
        var strip = game.OpenAdventure(AdventureType.TIME_DUNGEON).ShownDungeon!.dungeonRewardItems;
        Assert.Equal(levels, string.Join(',', strip.Select(item => item.indexText.Text)));
    }

    /// <summary>
    /// The first case spends all 50 stones and the second is one short. The last two hold the full
    /// fee, so something other than money has to stop them.
    /// </summary>
    [Theory]
    [InlineData(LadderTier.NONE, 50, true)]
    [InlineData(LadderTier.NONE, 49, false)]
    [InlineData(LadderTier.IRON, 50, false)]
    [InlineData(LadderTier.CHALLANGER, 50, false)]
    public void A_duel_needs_the_fee_the_equipment_and_a_league_above(LadderTier league, int gemStones, bool starts)
    {
        using var game = GameDriver.WithGemStones(gemStones, player => player.UpdateLadderTier(league));
        var box = MainUIManager.Inst.ladderChallangeBox;
        box.SetEnable();
        game.Play(1);

        game.Tap(box.ChallangeButton.ScreenCenter);
        Assert.Equal(starts ? 0 : gemStones, GemStones);
    }

    private static void ClearRounds(DataManager player, int count)
    {
        // Clears rounds 0 to count - 1, which leaves round count as the first open one.
        for (var round = 0; round < count; round++)
            player.stageInventory.AddStageRoundLevel(StageIndex.STAGE_1, round);
    }

    private static IEnumerable<int> IndicesOf<T>(T[] items, Func<T, bool> match) =>
        Enumerable.Range(0, items.Length).Where(index => match(items[index]));
}
