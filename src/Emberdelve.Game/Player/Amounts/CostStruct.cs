namespace Emberdelve.Game.Rules;

/// <summary>An amount of one currency: a price when paid, a gain when granted.</summary>
public record struct CostStruct(CostType costType, int Count)
{
    public void Initialize(CostType type, int count) => this = new(type, count);
}
