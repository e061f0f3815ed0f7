/*
 * Checks the conquest map: which fields open up, what upgrades cost and yield, and how souls are
 * gathered and kept. Each test starts from WithConquered, which clears one field in the player's
 * progress, then opens the panel or a field through the driver, taps its buttons and reads what
 * the player owns.
 */
using static Emberdelve.Game.ConqureFieldType;

namespace Emberdelve.Game.Tests.Adventure;

public sealed class ConquestTests
{
    private static DataManager Player => DataManager.Inst;

    [Fact]
    public void A_conquered_field_opens_those_around_it_and_they_can_be_challenged()
    {
        using var game = WithConquered(STAGE_2_5);
        var panel = game.OpenConquest();
        // Enum.GetValues gives the fields in order of value, so the expected four must be listed
        // that way.
        Assert.Equal(
            [STAGE_1_1, STAGE_1_5, STAGE_2_4, STAGE_3_5],
            Enum.GetValues<ConqureFieldType>()
                .Where(field => panel.GetConqureSelectColumn(field).myStats == ConqureStatsType.CHALLANGE_ABLE)
        );

        game.Tap(game.OpenField(STAGE_2_4).myButton);
        Assert.Equal((0, STAGE_2_4), (Player.GetCost(CostType.GEM_STONE), GameManager.Inst.conqureFieldType));
    }

    [Fact]
    public void Upgrades_raise_the_yield_of_the_fields_own_soul_and_stop_at_five()
    {
        using var game = WithConquered(STAGE_3_1);
        Player.SetCost(CostType.DIA, true, 1000);
        var diamonds = Player.GetCost(CostType.DIA);
        var box = game.OpenField(STAGE_3_1);

        // Five taps cost 250 in all and the sixth must do nothing. The 1000 diamonds added above
        // make sure that it isn't lack of money that stops it.
        for (var i = 0; i < 6; i++)
            game.Tap(box.myButton.ScreenCenter);

        Assert.Equal(
            (diamonds - 250, 50),
            (Player.GetCost(CostType.DIA), box.rewardColumnHead.Rewards.Single().amount)
        );
        Assert.Equal(["x0", "x50", "x0", "x0"], game.OpenConquest().soulColumns.Select(soul => soul.YieldText.Text));
    }

    [Fact]
    public void Souls_gather_with_the_panel_closed_and_are_collected_once()
    {
        using var game = WithConquered(STAGE_1_1);
        Player.stageInventory.conqureRewardTime = 2;
        game.Play(4);
        var panel = game.OpenConquest();

        game.Tap(panel.CompleteRewardButton);
        Assert.False(panel.CompleteRewardButton.Interactable);

        // The restart shows that both the 25 souls and the emptied reward were saved.
        game.Restart();
        Assert.Equal(
            (25, false),
            (Player.GetItemCount(ItemIndex.SOUL_LEVEL_1), Player.stageInventory.conquredReward.HasReward())
        );
    }

    private static GameDriver WithConquered(ConqureFieldType field) =>
        GameDriver.WithGemStones(20, player => player.stageInventory.GetConqureProgress(field).SetClear());
}
