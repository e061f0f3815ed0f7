/*
 * Adds up what accessories sell for, in gold and souls, and pays or announces the sum. Paying and
 * announcing are separate, so a silent sale can pay without a message.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>What a sale of accessories pays.</summary>
internal readonly record struct AccPrice(int Gold, int Souls)
{
    public static AccPrice Of(params IEnumerable<AccCard> cards)
    {
        // The list keeps each card's price from being looked up again for the second sum. Prices
        // of 100 and 2, and 50 and 3, give 150 gold and 5 souls; no cards give zero of both.
        var prices = cards.Select(AccDataBox.Inst.GetSellCosts).ToList();
        return new(prices.Sum(price => price[0]), prices.Sum(price => price[1]));
    }

    public void Grant(CostBoxAnimationLevel animation)
    {
        DataManager.Inst.SetCost(CostType.GOLD, add: true, Gold, animation);
        DataManager.Inst.SetCost(CostType.SOUL_STONE, add: true, Souls, animation);
    }

    public void Announce() =>
        MainUIManager.Inst.CenterPopUp(new CostStruct(CostType.GOLD, Gold), new CostStruct(CostType.SOUL_STONE, Souls));
}
