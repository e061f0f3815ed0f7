namespace Emberdelve.Game.Rules;

// What the records' lookups are told of the player.
public sealed partial class DataManager
{
    /// <summary>What the player has to pay a roll with: boxes of a kind, or diamonds.</summary>
    public int GetGachaFunds(GachaRollType rollType, ItemBoxType boxType = default) =>
        rollType == GachaRollType.BOX ? GetItemBoxCount(boxType) : GetCost(CostType.DIA);
}
