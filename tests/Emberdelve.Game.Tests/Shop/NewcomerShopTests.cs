/*
 * Covers what a new player meets in the shops: the starter pack, the free roll and the first
 * market purchase that the guide leads to. Each test creates its own game in the state it needs
 * and disposes of it at the end. The guide tests press whatever the arrow points at, so they fail
 * if the arrow leads astray.
 */
namespace Emberdelve.Game.Tests.Shop;

public sealed class NewcomerShopTests
{
    private static DataManager Player => DataManager.Inst;

    [Fact]
    public void The_starter_pack_opens_menus_and_is_given_once_even_from_the_popup()
    {
        using var game = GameDriver.InTown();
        var shop = game.OpenBy<InappPanel>(MainButtonType.INAPP);
        game.Tap(shop.GetInappColumn(InappType.STARTER_PACK)!.myButton);
        Assert.True(Player.IsNoADS() && Player.MenuAble(MenuRockType.FORCE) && Player.MenuAble(MenuRockType.SKILL));

        game.Restart();
        // The same pack is now offered through the popup, after a restart. Taking it there must
        // not add to the 2,000 diamonds of the first time.
        InappDataBox.Inst.DoRecommendNoADS();
        game.Play(2);
        game.Tap(MainUIManager.Inst.bigInappPanel.myButton);
        Assert.Equal((2_000, false), (Player.GetCost(CostType.DIA), MainUIManager.Inst.bigInappPanel.Visible));
    }

    [Theory]
    [InlineData(TownQuestType.SKILL_GACHA)]
    [InlineData(TownQuestType.KNIGHT_GACHA)]
    public void The_guide_leads_to_one_free_roll(TownQuestType quest)
    {
        using var game = GameDriver.AtGuideQuest(quest);
        var diamonds = Player.GetCost(CostType.DIA);
        game.FollowArrow();
        game.FollowArrow();
        var result = game.AwaitRoll();

        Assert.Equal(diamonds, Player.GetCost(CostType.DIA));
        Assert.Equal(1, Player.GetCurrentTownQuest().GetCurrentCount());
        // The free roll is used up, so no button may offer another one.
        Assert.DoesNotContain(result.PurchaseButtons, button => button.freeAble());
    }

    [Fact]
    public void The_guide_leads_through_the_first_purchase_in_the_market()
    {
        using var game = GameDriver.AtGuideQuest(
            TownQuestType.TIME_MARKET,
            player => player.SetCost(CostType.GOLD, true, 10)
        );
        // The whole purchase takes three presses, paid from the 10 gold given at the start.
        for (var press = 0; press < 3; press++)
            game.FollowArrow();
        Assert.True(Player.GetCurrentTownQuest().IsClear());
    }
}
