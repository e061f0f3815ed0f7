namespace Emberdelve.Game;

public static partial class Enums
{
    private const float SecondsPerDiamond = 10;

    /// <summary>The fixed-point form in which ranking documents hold a float.</summary>
    public static long ToCloudLong(float amount) => (long)(amount * LongPrecision);

    public static float FromCloudLong(long amount) => (float)amount / LongPrecision;

    public static float GetLongPercentage(long current, long start)
    {
        var quotient = (double)current / start;
        return double.IsNaN(quotient) ? 0 : (float)quotient;
    }

    /// <summary>Halves go to the even neighbour.</summary>
    public static int Round(float target) => Maths.RoundToInt(target);

    public static bool Approximately(long a, long b) => a == b;

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    /// <summary>A linear bonus with half a level extra every <paramref name="invideIndex"/> levels (-1: never).</summary>
    public static float GetAbilityNum(int targetAmount, float startAbi, float powAbi, int invideIndex = -1)
    {
        var steps = invideIndex == -1 ? 0 : GameManager.GetInvideIndex(targetAmount, invideIndex, 0);
        return targetAmount * powAbi + startAbi + steps * powAbi * 0.5f;
    }

    public static float GetGageAniT(int levelUpCount) => 1 + 0.1f * GameManager.GetInvideIndex(levelUpCount, 50, 0);

    /// <summary>The diamonds that finish a wait at once.</summary>
    public static int CalculateDiamondsNeeded(float remainingSeconds) =>
        Maths.CeilToInt(remainingSeconds / SecondsPerDiamond);

    public static float GetX() => xViewportMin + (xViewportMax - xViewportMin);
}
