/*
 * Gathers what waits on the side screens, at most once in each RewardInterval. CollectRewards
 * hands Visit a screen and a function that lists its controls; Visit opens the screen, presses
 * them in turn and closes it again. The lists are mostly lazy, so a control is picked only after
 * the one before it has been pressed. The market and MakeRounds wait until the guide's quests
 * loop.
 */
namespace Emberdelve.Tools;

// The rewards that wait behind the side buttons, and the market.
public sealed partial class Bot
{
    /// <summary>Diamonds beyond this are spare, and may go on a reroll or on gold.</summary>
    private const int DiamondReserve = 1500;

    private static readonly TimeSpan RewardInterval = TimeSpan.FromMinutes(20);

    private TimeSpan nextRewards;

    private void CollectRewards()
    {
        if (Now < nextRewards)
            return;
        // Set before the visits, so a screen that fails to open is not tried again for twenty
        // minutes.
        nextRewards = Now + RewardInterval;
        Visit(MainButtonType.DAILY_CHECK, () => Main.dailyRewardPanel.dailyRewardColumns.Select(day => day.myButton));
        Visit(MainButtonType.MAIL_BOX, () => Main.mailBoxPanel.Columns.Select(mail => mail.myButton));
        Visit(MainButtonType.QUEST, QuestRewards);
        Visit(MainButtonType.ACHIVEMENT, AchievementRewards);
        if (!Quest.isLoopingQuest)
            return;
        Visit(MainButtonType.TIME_MARKET, MarketDeals);
        MakeRounds();
    }

    /// <summary>Opens a side button's screen and presses each control that is on offer.</summary>
    private void Visit(MainButtonType screen, Func<IEnumerable<Box>> controls)
    {
        Tidy();
        if (!Press(Main.buttonHead.GetMainButton(screen).myButton))
            return;
        trace.WriteLine($"{Now:hh\\:mm\\:ss} visits {screen}");
        // The function is called only now, with the screen open, since it reads that screen's
        // panel.
        foreach (var control in controls())
        {
            if (Press(control) && ADSManager.Inst.IsShowing)
                game.WatchAdvert();
        }
        Tidy();
    }

    private static IEnumerable<Box> QuestRewards()
    {
        var panel = Main.GetPanel<QuestPanel>();
        return panel
            .dailyQuests.Concat(panel.refeatQuests)
            .Where(quest => quest.RewardAble())
            .Select(quest => quest.RewardButton);
    }

    private static IEnumerable<Box> AchievementRewards()
    {
        var panel = Main.GetPanel<AchivementPanel>();
        foreach (var side in panel.menuToggles)
        {
            yield return side.myButton;
            // Read only after the tab above was pressed, so these are the cards of that tab.
            foreach (var card in panel.ShownColumns.Append<AchiveCard>(panel.fullRewardBox))
                yield return card.ClearButton;
        }
    }

    private static IEnumerable<Box> MarketDeals()
    {
        var market = Main.GetPanel<TimeMarketPanel>();
        foreach (var video in market.adsColumns.Where(video => !video.soldOut))
            yield return video.myButton;
        // One offer a visit at most, and the alert's button comes straight after it to complete
        // the purchase.
        foreach (var offer in market.columns.Where(offer => !offer.soldOut && offer.PurchaseAble()).Take(1))
        {
            yield return offer.myButton;
            yield return market.purchaseAlertBox.PurchaseButton;
        }
        // Read after the purchase rather than at the start; a balance of exactly 1500 is not
        // spare.
        var hasSpare = Player.GetCost(CostType.DIA) > DiamondReserve;
        if (hasSpare || market.FreeRerollAble())
            yield return market.RerollButton;
        if (hasSpare)
            yield return market.diaToGoldColumns[0].myButton;
    }
}
