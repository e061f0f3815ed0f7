/*
 * Computes cooldowns by formula, reads powers and counts from level tables, and leaves secondary
 * numbers to SkillSubAbilitys.
 */
namespace Emberdelve.Game.Rules;

/// <summary>A skill's numbers. <paramref name="Powers"/> and <paramref name="Counter"/> go by level, from 0.</summary>
public sealed record SkillAbilitys(float defaultCoolTime, float[] Powers, int[] Counter, SkillSubAbilitys[] subAbility)
{
    private const float CutPerLevel = 0.05f;
    private const float ShortestShare = 0.1f;

    public float GetDefaultCoolTime() => defaultCoolTime;

    public float GetLevelUpCoolTime() => CutPerLevel * defaultCoolTime;

    /// <summary>
    /// With a base of 10, each level takes off 0.5: level 4 gives 8, and from level 18 on the floor
    /// of 1 holds.
    /// </summary>
    public float GetLastCoolTime(int level) =>
        MathF.Max(defaultCoolTime - GetLevelUpCoolTime() * level, ShortestShare * defaultCoolTime);

    public float GetLastPower(int level) => Powers.Clamped(level);

    public int GetCounter(int level) => Counter.Clamped(level);

    public float GetLastSubAbility(int index, int level) => subAbility[index].GetLastSubAbility(level);
}
