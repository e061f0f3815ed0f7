namespace Emberdelve.Game.Rules;

/// <summary>The odds of forging an ingot: one weight for each <see cref="EquipmentTier"/>.</summary>
public sealed record IngotItemPercentages(MineralType mineralType, int[] ItemPers)
{
    private const float LeastShareKept = 0.1f;

    public int GetFullCount() => ItemPers.Sum();

    public EquipmentTier GetBestTier() => (EquipmentTier)Math.Max(ItemPers.AsSpan().LastIndexOfAnyExcept(0), 0);

    /// <summary>The weights with a share cut from the lowest tier's.</summary>
    public int[] RemoveMinPers(float per)
    {
        if (Enums.Approximately(per, 0f))
            return ItemPers;

        int[] weights = [.. ItemPers];
        ref var lowest = ref weights[Math.Max(weights.AsSpan().IndexOfAnyExcept(0), 0)];
        lowest = Maths.RoundToInt(MathF.Max(1 - per, LeastShareKept) * lowest);
        return weights;
    }
}
