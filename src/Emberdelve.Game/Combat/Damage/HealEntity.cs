/*
 * Carries one heal as immutable data: the constructor chosen fixes the type and fills one amount,
 * so a reader checks GetHealType before taking either.
 */
namespace Emberdelve.Game.World;

/// <summary>A heal: a share of the target's full health, or a fixed amount.</summary>
public sealed class HealEntity
{
    private readonly LivingEntity summoner;
    private readonly HealType healType;

    /// <summary>
    /// The share is capped at 1, full health: power 0.5 times 3 gives 1.5, stored as 1.
    /// FixedHealAmount stays 0.
    /// </summary>
    public HealEntity(LivingEntity summoner, float skillPower, float apPower) =>
        (this.summoner, healType, HealAmount) = (summoner, HealType.PERCENTAGE, Math.Min(skillPower * apPower, 1));

    public HealEntity(LivingEntity summoner, long targetHeal) =>
        (this.summoner, healType, FixedHealAmount) = (summoner, HealType.FIXED, targetHeal);

    public float HealAmount { get; }
    public long FixedHealAmount { get; }

    public HealType GetHealType() => healType;

    public float GetLastHealAmount() => HealAmount;

    public long GetFixedHealAmount() => FixedHealAmount;

    public LivingEntity GetSummoner() => summoner;
}
