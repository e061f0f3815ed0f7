namespace Emberdelve.Game.Rules;

/// <summary>The weights of the item tiers in one zone.</summary>
public sealed record ItemPerByStatLevel(int[] Ticks)
{
    public ItemTier PickRandomTier() => (ItemTier)Enums.RandomCost(Ticks);
}
