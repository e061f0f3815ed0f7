namespace Emberdelve.Game.Rules;

/// <summary>What the reward levels of a dungeon pay. Each currency is start + level * adds, up to its maximum.</summary>
public sealed class DungeonAutoRewardPack
{
    public int StartGold { get; init; }
    public int GoldAdds { get; init; }
    public int GoldMax { get; init; }
    public int StartDia { get; init; }
    public int DiaAdds { get; init; }
    public int DiaMax { get; init; }
    public int StartSoul { get; init; }
    public int SoulAdds { get; init; }
    public int SoulMax { get; init; }

    /// <summary>For each box grade, the last reward level that pays it.</summary>
    public int[] ItemBoxByLevels { get; init; } = [];

    /// <summary>For each mineral, the last reward level that pays its ingots.</summary>
    public int[] IngotRewardbyLevels { get; init; } = [];

    public ItemBoxType GetBoxType(bool isRepeat, int lev) =>
        (ItemBoxType)Grade(ItemBoxByLevels, lev, lowerBy: isRepeat ? 2 : 0);

    public MineralType GetMineralType(bool isRepeat, int lev) =>
        (MineralType)Grade(IngotRewardbyLevels, lev, lowerBy: isRepeat ? 3 : 0);

    internal void Check(string file)
    {
        DesignCheck.Grant(CostType.DIA, DiaMax, file, nameof(DiaMax));
        CheckGrades<ItemBoxType>(ItemBoxByLevels, nameof(ItemBoxByLevels));
        CheckGrades<MineralType>(IngotRewardbyLevels, nameof(IngotRewardbyLevels));

        void CheckGrades<TGrade>(int[] levels, string key)
            where TGrade : struct, Enum
        {
            DesignCheck.Ascends(levels, file, key);
            Content.Require(
                levels.Length <= EnumExtensions.Length<TGrade>(),
                file,
                key,
                $"at most one for each {typeof(TGrade).Name}"
            );
        }
    }

    private static int Grade(int[] levels, int lev, int lowerBy)
    {
        var found = Array.FindIndex(levels, level => level >= lev);
        return Math.Max((found < 0 ? levels.Length - 1 : found) - lowerBy, 0);
    }
}
