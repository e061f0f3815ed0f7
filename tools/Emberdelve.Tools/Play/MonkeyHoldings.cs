/*
 * Takes a snapshot of the player's holdings as named amounts, so that one from before a restart
 * can be compared with one from after it. Take reads the live DataManager, and Missing is called
 * on the earlier snapshot with the later one as its argument.
 */
namespace Emberdelve.Tools;

/// <summary>What a player holds that a quit and a load never take away.</summary>
public sealed class MonkeyHoldings
{
    private readonly Dictionary<string, long> amounts = [];

    public static MonkeyHoldings Take()
    {
        var player = DataManager.Inst;
        var holdings = new MonkeyHoldings();
        holdings.amounts["guild level"] = player.GetGuildLevel();
        holdings.amounts["rounds won"] = player
            .GetStageInventory()
            .stageProgresses.Sum(stage => stage.stageClears.Count(won => won));
        foreach (var currency in Enum.GetValues<CostType>())
            holdings.amounts[$"{currency}"] = player.GetCost(currency);
        foreach (var item in Enum.GetValues<ItemIndex>())
            holdings.amounts[$"{item}"] = player.GetItemCount(item);
        foreach (var box in Enum.GetValues<ItemBoxType>())
            holdings.amounts[$"{box}"] = player.GetItemBoxCount(box);
        // The suffix keeps a mineral's key apart from an item of the same name, whose amount it
        // would otherwise overwrite.
        foreach (var mineral in Enum.GetValues<MineralType>())
            holdings.amounts[$"{mineral} ingots"] = player.GetIngotCount(mineral);
        return holdings;
    }

    /// <summary>What is less now than it was, or null if nothing is.</summary>
    public string? Missing(MonkeyHoldings now)
    {
        // A key that the later snapshot lacks counts as 0, and gains are ignored: 50 then 30 reads
        // "50 became 30", while 30 then 50 is left out.
        var less = amounts
            .Where(held => now.amounts.GetValueOrDefault(held.Key) < held.Value)
            .Select(held => $"{held.Key} {held.Value} became {now.amounts.GetValueOrDefault(held.Key)}")
            .ToList();
        return less.Count == 0 ? null : string.Join(", ", less);
    }
}
