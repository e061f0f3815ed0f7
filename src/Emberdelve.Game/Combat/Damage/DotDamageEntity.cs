namespace Emberdelve.Game.World;

/// <summary>One tick of damage over time.</summary>
public sealed record DotDamageEntity(LivingEntity summoner, DamagedType damagedType, long damage)
{
    public long GetDamage() => damage;
}
