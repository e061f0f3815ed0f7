using Emberdelve.Game.Rules;
using static Emberdelve.Game.UnitStatsType;

namespace Emberdelve.Game;

public static partial class Enums
{
    /// <summary>The stats held as 64-bit integers.</summary>
    public static readonly UnitStatsType[] LongTypes = [AD, DEF, HP, MDEF];

    /// <summary>The stats held as fractions: 0.25 is 25 %.</summary>
    public static readonly UnitStatsType[] perStats =
    [
        AP,
        AD_PER,
        AVOID,
        CRIT_DMG,
        CRIT_PER,
        DEF_PER,
        MDEF_PER,
        EXP_PER,
        GOLD_DROP_PER,
        HP_PER,
        LAST_DAMAGE_DECRESE,
        LAST_DAMAGE_INCREASE,
        TOUGHNESS,
        SKILL_ACCELERATE,
        ROCK_DAMAGE_PER,
        BOSS_DAMAGE_PER,
        INGOT_DROP_PER,
        AD_PEN,
        DUNGEON_TIME,
        EQUIPMENT_SMELT_STATS,
    ];

    public static int GetStatsLength() => EnumExtensions.Length<UnitStatsType>();

    public static int GetSheetLength() => EnumExtensions.Length<UnitStatsSheetType>();

    public static int GetEquipmentLength() => EnumExtensions.Length<EquipmentType>();

    public static int TierLength() => EnumExtensions.Length<ItemTier>();

    public static bool IsLongType(UnitStatsType kind) => IsAmong(LongTypes, kind);

    public static bool IsPerType(UnitStatsType kind) => IsAmong(perStats, kind);

    // A plain loop: the framework's search of a span, made for this enumeration, is not among the code compiled ahead,
    // and the first fight to ask would compile it in a frame of play.
    private static bool IsAmong(UnitStatsType[] kinds, UnitStatsType kind)
    {
        foreach (var each in kinds)
            if (each == kind)
                return true;
        return false;
    }

    /// <summary>Where a stat sheet keeps one of the <see cref="LongTypes"/>.</summary>
    public static int GetLongStatsIndex(UnitStatsType kind) =>
        kind switch
        {
            AD => 0,
            HP => 1,
            DEF => 2,
            MDEF => 3,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a 64-bit stat."),
        };

    public static float GetMoveSpeedPow(float moveSpeed) => moveSpeed / MOVESPEED_POW;

    public static float GetASPDPow(float aspd) => aspd / ASPD_POW;

    public static (long Min, long Max) GetMinMaxDamage(long damageStandard) =>
        (
            (long)((1 - StageDataBox.RandomDamageRange) * damageStandard),
            (long)((1 + StageDataBox.RandomDamageRange) * damageStandard)
        );
}
