namespace Emberdelve.Game;

/// <summary>Combat power: the one number that sums up a unit or a piece of equipment.</summary>
public static partial class PowerHelper
{
    public const long PowerMax = 100_000_000_000;

    /// <summary>Stands for a multiplier input that the measured thing does not have.</summary>
    private const float Absent = -1;

    private const float damagePow = 0.7f;
    private const float hpPow = 0.2f;
    private const float defPow = 0.1f;
    private const float mdefPow = 0.1f;
    private const float moveSpeedPow = 0.4f;
    private const float aspdPow = 2;

    public static long GetPower(
        long damage,
        long hp,
        float aspd,
        long def,
        long mdef,
        float moveSpeed,
        float critPer = Absent,
        float critDmg = Absent,
        float ap = Absent,
        float skillAcc = Absent,
        float ldI = Absent,
        float ldD = Absent,
        float toughNess = Absent,
        float adPen = Absent,
        float bdP = Absent
    )
    {
        var sum =
            (long)(aspdPow * aspd)
            + (long)(defPow * def)
            + (long)(mdefPow * mdef)
            + (long)(hpPow * hp)
            + (long)(moveSpeedPow * moveSpeed)
            + (long)(damagePow * damage);
        var multiplier =
            1
            + Term(critPer, full: 1, weight: 0.2f)
            + Term(critDmg, full: 3, weight: 0.2f)
            + Term(ap, full: 2, weight: 0.2f)
            + Term(skillAcc, full: 3, weight: 0.2f)
            + Term(ldI, full: 5, weight: 0.4f)
            + Term(ldD, full: 5, weight: 0.4f)
            + Term(toughNess, full: 2, weight: 0.3f)
            + Term(adPen, full: 2, weight: 0.3f)
            + Term(bdP, full: 2, weight: 0.2f);
        return (long)(float)Math.Min((long)(multiplier * sum), PowerMax);
    }

    public static float GetLerpPer(float current, float perMax, float MaxPerAdds) =>
        perMax == 0 ? 0 : Term(current, perMax, MaxPerAdds);

    /// <summary>Rises from nothing, for an absent or negative value, to the whole weight at <paramref name="full"/>.</summary>
    private static float Term(float value, float full, float weight) => Math.Clamp(value / full, 0, 1) * weight;
}
