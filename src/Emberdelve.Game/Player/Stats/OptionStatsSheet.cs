/*
 * Pairs a stat with a float amount, even for stats that are stored as 64-bit.
 */
namespace Emberdelve.Game.Rules;

/// <summary>A bonus to one stat.</summary>
public sealed record OptionStatsSheet(UnitStatsType unitStatsType, float amountFloat)
{
    public UnitStatsType GetUnitStatsType() => unitStatsType;

    public float GetStats() => amountFloat;

    public string GetOptionInfoString() => "";
}
