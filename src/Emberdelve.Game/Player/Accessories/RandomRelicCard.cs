/*
 * Keeps whether the player has a relic, how often it was cleared and one level for each relic
 * stat. New levels are drawn by GenerateRandoms, which only returns them; they take effect once
 * passed to SetAbilityRanges. ToStats then turns the levels into amounts between the relic's
 * minimum and maximum.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The player's relic of one kind, with a rolled level for each relic stat.</summary>
public sealed class RandomRelicCard(RandomRelicType myType)
{
    /// <summary>A draw from 1 to 100 gives the level of the first row that reaches it.</summary>
    private static readonly (int UpTo, int Level)[] LevelOdds =
    [
        (5, 9),
        (10, 8),
        (25, 7),
        (40, 6),
        (60, 4),
        (80, 3),
        (82, 2),
        (100, 5),
    ];

    public RandomRelicType myType = myType;
    public bool gotThis;
    public int ClearCount;
    /// <summary>
    /// Runs parallel to AccDataBox.relicStatsTypes, so the order of that array decides which stat a
    /// level belongs to.
    /// </summary>
    public int[] abilityLevels = new int[AccDataBox.relicStatsTypes.Length];

    public RandomRelicInformation myInfo => AccDataBox.Inst.GetRandomRelicInformation(myType);

    /// <summary>
    /// The levels are copied into a new array, so a change to the copy's levels does not reach this
    /// card.
    /// </summary>
    public RandomRelicCard CopyThis() =>
        new(myType)
        {
            gotThis = gotThis,
            ClearCount = ClearCount,
            abilityLevels = [.. abilityLevels],
        };

    public void SetAbilityRanges(int[] levels) => abilityLevels = levels;

    public int[] GetAbilityLevels() => abilityLevels;

    /// <summary>
    /// A stat that relics do not have gives index -1, which ElementAtOrDefault turns into level 0.
    /// </summary>
    public int GetAbilityLevels(UnitStatsType kind) =>
        abilityLevels.ElementAtOrDefault(Array.IndexOf(AccDataBox.relicStatsTypes, kind));

    /// <summary>The amount of each relic stat.</summary>
    public float[] ToStats()
    {
        // Level 0 gives exactly the minimum, and each level adds RelicLevelTick of the distance to
        // the maximum.
        var (min, max) = (myInfo.GetMinAblity(), myInfo.GetMaxAblity());
        return
        [
            .. AccDataBox.relicStatsTypes.Select(kind =>
                min + (max - min) * (AccDataBox.RelicLevelTick * GetAbilityLevels(kind))
            ),
        ];
    }

    public int[] GenerateRandoms() => [.. AccDataBox.relicStatsTypes.Select(_ => GenerateRandomLevels())];

    public bool GotThis() => gotThis;

    public void SetGotThis() => gotThis = true;

    public void AddClearCount() => ClearCount++;

    public int GetClearCount() => ClearCount;

    private static int GenerateRandomLevels()
    {
        var draw = Chance.Range(1, LevelOdds[^1].UpTo + 1);
        // The rows must rise by UpTo, as the first match wins. A draw of 70 passes the row of 60
        // and stops at 80, for level 3, while 83 to 100 give level 5.
        return LevelOdds.First(row => draw <= row.UpTo).Level;
    }
}
