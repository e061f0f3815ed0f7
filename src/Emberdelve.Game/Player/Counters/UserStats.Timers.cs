namespace Emberdelve.Game.Rules;

// What runs on time: the furnace lines and the free advert draws.
public sealed partial class UserStats
{
    private const float MaxFurnaceCatchUpSeconds = 48 * 3600;
    private const float freeAdsWatingTime = 600;

    private Dictionary<ItemIndex, FurnaceCard> furnaceCardDictionary = [];

    public FurnaceCard? GetFurnaceCard(ItemIndex item) => furnaceCardDictionary.GetValueOrDefault(item);

    public int GetFurnaceLevel() => furnaceLevel;

    public float GetFurnacePower() => ItemDataBox.Inst.GetFurnacePower(furnaceLevel);

    public void AddFurnaceLevel() => furnaceLevel++;

    /// <summary>Finishes what the furnace would have made while the player was away.</summary>
    public void DoReconnectFurnaceCard(double sec)
    {
        if (sec <= 0)
            return;
        var work = (float)Math.Min(sec, MaxFurnaceCatchUpSeconds) * ItemDataBox.Inst.GetFurnacePower(furnaceLevel);
        foreach (var card in furnaceCards)
            card.CatchUp(work);
    }

    /// <summary>Seconds until the free draw is offered again.</summary>
    public float GetFreeAdsTime(FreeAdsGachaType target) => freeAdsT[(int)target];

    public float UpdateFreeAdsTime(FreeAdsGachaType target) => freeAdsT[(int)target] = freeAdsWatingTime;

    /// <summary>One second passes for the free draws.</summary>
    public void DoTicking()
    {
        for (var i = 0; i < freeAdsT.Length; i++)
            freeAdsT[i] = Math.Max(freeAdsT[i] - 1, 0);
    }

    private static FurnaceCard[] InitializeFurnaceCards() =>
        [.. ItemDataBox.Inst.furnaceAbleItems.Select(item => new FurnaceCard(item))];

    /// <summary>Adds a line for each item that the furnace has learned to make since the state was saved.</summary>
    private void UpdateFurnaceCards()
    {
        furnaceCards = [.. furnaceCards.UnionBy(InitializeFurnaceCards(), card => card.targetItemIndex)];
        furnaceCardDictionary = furnaceCards.ToDictionary(card => card.targetItemIndex);
    }
}
