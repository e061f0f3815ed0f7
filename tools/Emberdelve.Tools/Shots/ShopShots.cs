/*
 * Takes one game through the time market, the purchase shop and the timed offers. The market is
 * photographed before and after a purchase and a reroll, and the shop's tabs are shown after two
 * purchases have been made.
 */
namespace Emberdelve.Tools;

internal sealed class ShopShots : IShotSet
{
    public IEnumerable<string> Play()
    {
        using var game = GameDriver.WithDiamonds(600, player => player.SetCost(CostType.GOLD, true, 30_000));
        var main = MainUIManager.Inst;

        var market = game.OpenBy<TimeMarketPanel>(MainButtonType.TIME_MARKET);
        yield return "first-market";
        game.TapAndWait(market.columns[0].myButton);
        yield return "confirm";
        game.TapAndWait(market.purchaseAlertBox.PurchaseButton);
        game.Tap(market.RerollButton);
        game.Play(5);
        yield return "market";
        game.TapAndWait(market.OddsButton.myButton);
        yield return "market-odds";
        game.ClosePopups();
        main.SetPanel(doSFX: false);

        var shop = game.OpenBy<InappPanel>(MainButtonType.INAPP);
        shop.DoPurchase(InappType.SPECIAL_BOX);
        shop.DoPurchase(InappType.PACKAGE_HYPER_FORCE);
        game.Play(5);
        // The tabs come from the panel itself, so a new one gets a picture without a change here,
        // named after its type in lower case with hyphens.
        foreach (var tab in shop.toggles)
        {
            shop.SetToggle(tab.myType);
            game.Play(1);
            yield return $"{tab.myType}".ToLowerInvariant().Replace('_', '-');
        }
        main.SetPanel(doSFX: false);

        // Recommends every kind of offer, so the BOX offer tapped below has a button.
        foreach (var offer in Enum.GetValues<FastIapType>())
            InappDataBox.Inst.DoRecommendFastIap(offer);
        game.Play(3);
        yield return "timed-offers";
        game.Tap(main.GetTimeInappButton(FastIapType.BOX).myButton);
        game.Play(2);
        yield return "featured";
    }
}
