/*
 * Turns the forging weights of a mineral's ingot into text with one line per tier. PrintString
 * builds the text, and the other methods log it for one mineral, for several or for all.
 */
namespace Emberdelve.Tools;

/// <summary>What each ingot may be forged into: the tiers that a mineral's ingot can give, and their chances.</summary>
public sealed class IngotPerDisplay
{
    public MineralType targetType { get; init; }
    public MineralType[] targetTypes { get; init; } = [];

    public static string PrintString(MineralType mineral)
    {
        var weights = MineralDataBox.Inst.GetIngotItemPercentages(mineral).ItemPers;
        // The position of a weight is its tier, and tiers of weight 0 are left out. Weights 3, 0
        // and 1 give 75% for tier 0 and 25% for tier 2.
        var lines = weights
            .Index()
            .Where(tier => tier.Item > 0)
            .Select(tier => $"{(EquipmentTier)tier.Index} : {100f * tier.Item / weights.Sum()}%\n");
        return $"{MineralDataBox.Inst.GetMineralInformation(mineral).GetNameString()} \n{string.Concat(lines)}\n";
    }

    public static void Print(MineralType mineral) => Log.Info(PrintString(mineral));

    public static void DoPrintAll() => Log.Info(string.Concat(Enum.GetValues<MineralType>().Select(PrintString)));

    public void DoPrint() => Print(targetType);

    public void DoPrintArray() => Array.ForEach(targetTypes, Print);
}
