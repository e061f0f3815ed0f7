namespace Emberdelve.Game.Tests;

public sealed class TownTests
{
    private static DataManager Player => DataManager.Inst;
    private static TownFightManager Town => TownFightManager.Inst;
    private static int Cells => FightStageManager.Inst.GetTownObject()!.GetCurrentMap().GetMineralSpawnInfo().Count;

    [Fact]
    public void A_new_hero_mines_round_after_round_unaided()
    {
        using var game = GameDriver.InTown();
        var (round, level) = (Player.GetRoundIndex(), Player.GetMineralLevel(MineType.LEVEL_1));
        Assert.InRange(Town.roundTimeCurrent, 135, 139);
        Assert.Equal(MathF.Round(0.8f * Cells), Town.LeftCountStart);
        var rocks = Town.LeftCountStart;

        game.PlayUntil(() => Town.LeftCount == 0, 139);
        game.Play(1);
        Assert.Equal(rocks * StageDataBox.DEFAULT_GOLD, Player.GetCost(CostType.GOLD));
        Assert.Equal(rocks, Player.GetUserStats().GetTownBonusCount());
        Assert.InRange(Enum.GetValues<MineralType>().Sum(Player.GetMineralCount), rocks, 2 * rocks);
        Assert.Equal(
            (round + 1, level + MineralDataBox.TownRoundClearMineralLEVEL),
            (Player.GetRoundIndex(), Player.GetMineralLevel(MineType.LEVEL_1))
        );

        game.PlayUntil(() => Player.GetRoundIndex() == round + 2, 145);
    }

    [Fact]
    public void A_round_that_runs_out_of_time_is_played_again()
    {
        using var game = GameDriver.InTown();
        var round = Player.GetRoundIndex();
        game.PlayUntil(() => Town.LeftCount < Town.LeftCountStart);
        Town.SetRoundTime(0.1f);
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
        Assert.Equal((Cells, 33), (Town.LeftCount, Town.roundTimeCurrent));

        game.Overpower(() => !Town.bonusProcessing);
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

        Assert.Equal(100, Player.GetCost(CostType.GOLD));
    }
}
