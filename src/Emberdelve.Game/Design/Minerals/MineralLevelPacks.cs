namespace Emberdelve.Game.Rules;

/// <summary>Shares a round's rocks out among a mine's minerals, each of which comes and goes in a band of levels.</summary>
public sealed class MineralLevelPacks(int typesCount)
{
    public const int MAX_LEVEL = Enums.MAX_MINERAL_LEVEL;

    private const float StoneWeight = 0.5f;

    public MineralLevelPacks(MineType mineType)
        : this(GetMineralTypesCount(mineType)) { }

    public int MINERAL_TYPES_COUNT { get; } = typesCount;

    public static int GetMineralTypesCount(MineType mineType) =>
        MineralDataBox.Inst.GetMineInformation(mineType).GetMineralLength();

    /// <summary>Rises from 0 to 1 across the range, and is 0 outside it.</summary>
    public static float GetPercentage(int currentStage, int stageMin, int stageMax) =>
        currentStage > stageMax ? 0 : Maths.InverseLerp(stageMin, stageMax, currentStage);

    /// <summary>The weight of each of the mine's minerals at a mineral level. A bonus round has no plain stone.</summary>
    public float[] ToPers(bool isBonus, int currentLev)
    {
        var weights = new float[MINERAL_TYPES_COUNT];
        weights[0] = isBonus ? 0 : StoneWeight;
        for (var i = 1; i < weights.Length; i++)
        {
            var step = MAX_LEVEL / (weights.Length - 1);
            var bandStart = (i - 1) * step;
            weights[i] = GetPercentage(
                currentLev,
                Math.Max(0, bandStart - step),
                Math.Min(MAX_LEVEL, bandStart + 3 * step)
            );
        }
        return weights;
    }

    /// <summary>
    /// The blocks of each mineral, exactly as many as asked for. Each share is rounded; a shortfall goes to one entry,
    /// and an excess is taken back from the shares that rounding raised the most.
    /// </summary>
    public int[] GetCountPack(bool isBonus, int currentLevel, int BlockMaxCount)
    {
        var weights = ToPers(isBonus, currentLevel);
        var total = weights.Aggregate((sum, weight) => sum + weight);
        var shares = Array.ConvertAll(weights, weight => weight > 0 ? weight / total * BlockMaxCount : 0);
        var counts = Array.ConvertAll(shares, share => share > 0 ? Maths.RoundToInt(share) : 0);
        var leftoverTaker = isBonus ? Math.Max(Array.FindLastIndex(weights, weight => weight > 0), 0) : 0;
        counts[leftoverTaker] += Math.Max(BlockMaxCount - counts.Sum(), 0);
        for (var excess = counts.Sum() - BlockMaxCount; excess > 0; excess--)
        {
            var most = 0;
            for (var i = 1; i < counts.Length; i++)
                if (counts[i] - shares[i] > counts[most] - shares[most])
                    most = i;
            counts[most]--;
        }
        return counts;
    }
}
