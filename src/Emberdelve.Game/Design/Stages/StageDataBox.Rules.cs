/*
 * Holds the fixed numbers of fights and the formulas that turn a level or round into EXP, costs or
 * scaled values. GetFixedValue is the shared growth curve, and the private GuildTargetAt joins it
 * to a short table of first targets for GetGuildTargetEXP. The two ladder costs go through
 * GetAdventureCost, so its switch is where to change them. The formulas keep no state.
 */
namespace Emberdelve.Game.Rules;

public sealed partial class StageDataBox
{
    public const int defaultSPGiven = 4;
    public const float defaultCritPer = 0.1f;
    public const float defaultCritDmg = 2;
    public const float defaultAP = 1;
    public const float defaultMinionMoveSpeed = 200;
    public const float DefaultASPD = 125;
    public const float defaultMoveSpeed = 400;
    public const float DefaultRange = 1;
    public const float MinDamageDecrease = 0.01f;
    public const float RandomDamageRange = 0.12f;

    /// <summary>The level that a town rock counts as for its EXP.</summary>
    public const int ROCK_EXP = 10;

    /// <summary>The gold of a kill or a rock, before the gold drop rate.</summary>
    public const int DEFAULT_GOLD = 10;

    public const int CONQURE_WAVE_COUNT = 4;
    public const int RANDOM_RELIC_BOSS_COUNT = 5;

    private const long longMaxValue = 100_000_000_000_000;
    private const int FieldsPerConquestGroup = 5;
    private const int RelicsPerGroup = 3;

    /// <summary>
    /// Indexed by guild level, from 0 to 4; its length decides where the formula takes over.
    /// </summary>
    private static readonly long[] FirstGuildTargets = [150, 200, 320, 450, 520];

    /// <summary>
    /// The one scaling rule of minions, rocks and the guild: <paramref name="levelAdd"/> for each round and
    /// <paramref name="every5Add"/> for each fifth, both of which grow by <paramref name="round10Adds"/> every ten.
    /// </summary>
    public long GetFixedValue(int round, int levelAdd, int every5Add, int round10Adds)
    {
        // Rounds below 1 would make the steps negative, so they give the base value and a warning.
        if (round <= 0)
        {
            Log.Warning("Round number should be 1 or greater.");
            return levelAdd;
        }

        // Int128 keeps the products below from wrapping before the cap is applied.
        Int128 steps = round - 1;
        // Whole division: no growth up to round 10, one round10Adds from round 11 to 20.
        var growth = round10Adds * (steps / 10);
        // With 250, 175 and 100, round 10 gives 250 + 9 * 250 + 175 = 2675. Round 11 has a growth
        // of 100 and gives 250 + 10 * 350 + 2 * 275 = 4300: growth applies to all steps so far, so
        // the value jumps at each ten.
        var value = levelAdd + steps * (levelAdd + growth) + steps / 5 * (every5Add + growth);
        return (long)Int128.Min(value, longMaxValue);
    }

    /// <summary>
    /// Level 1 costs startCost. The cap is on the added steps, so the cost stops changing at level
    /// maxLevel + 1.
    /// </summary>
    public int GetUpgradeCost(int lev, int startCost, int costAdds, int maxLevel) =>
        startCost + costAdds * Math.Min(lev - 1, maxLevel);

    /// <summary>
    /// Powers of five: 5 at level 0, 25 at level 1, 125 at level 2.
    /// </summary>
    public int GetForceTargetEXP(int currentLevel) => (int)MathF.Pow(5, currentLevel + 1);

    public int GetMinionRewardEXP(int mobLev, float pow) => Maths.RoundToInt(mobLev * pow);

    /// <summary>The gem stones that entering a fight costs.</summary>
    public int GetAdventureCost(DungeonType dungeonType) =>
        dungeonType switch
        {
            DungeonType.STAGE => 5,
            DungeonType.BOSS_DUNGEON
            or DungeonType.TIME_DUNGEON
            or DungeonType.LIMIT_DUNGEON
            or DungeonType.RANDOM_RELIC => 10,
            DungeonType.CONQURE => 20,
            DungeonType.LADDER_DUNGEON or DungeonType.TIMER_LADDER_DUNGEON => 50,
            _ => 1,
        };

    public int GetConqureFieldUpgradeCost() => 50;

    public int GetLadderChallangeCost() => GetAdventureCost(DungeonType.LADDER_DUNGEON);

    public int GetTimerLadderChallangeCost() => GetAdventureCost(DungeonType.TIMER_LADDER_DUNGEON);

    public int GetLadderUnlockLevel() => Enums.HERO_LADDER_UNLOCK_LEVEL;

    public int GetWeeklyUnlockLevel() => 50;

    public float GetLadderDungeonTime() => 30;

    /// <summary>
    /// Whole division by five: values 0 to 4 give 0 and 5 to 9 give 1, so the enum must number each
    /// group's fields together.
    /// </summary>
    public int GetConqureIndex(ConqureFieldType conqureFieldType) => (int)conqureFieldType / FieldsPerConquestGroup;

    public int GetRandomRelicIndex(RandomRelicType randomRelicType) => (int)randomRelicType / RelicsPerGroup;

    public int GetLevelUpSP() => defaultSPGiven;

    public float GetDefaultMoveSpeed() => defaultMoveSpeed;

    public float GetMinionDefaultMoveSpeed() => defaultMinionMoveSpeed;

    public float GetDefaultRange() => DefaultRange;

    public float GetRandomDamageRange() => RandomDamageRange;

    public float GetMinDamageDecrease() => MinDamageDecrease;

    public float GetDefaultASPD() => DefaultASPD;

    public float GetAPStart() => defaultAP;

    public float GetDefaultCritPer() => defaultCritPer;

    public float GetDefaultCritDmg() => defaultCritDmg;

    /// <summary>
    /// Level 4 gives 520 from the table; level 5 is the first from the formula, 250 + 4 * 250 =
    /// 1250. A negative level also goes to GetFixedValue, which warns and returns 250.
    /// </summary>
    private long GuildTargetAt(int level) =>
        level >= 0 && level < FirstGuildTargets.Length ? FirstGuildTargets[level] : GetFixedValue(level, 250, 175, 100);
}
