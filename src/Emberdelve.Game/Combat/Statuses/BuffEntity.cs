namespace Emberdelve.Game.World;

/// <summary>A timed buff on its way to a unit; the time is in seconds.</summary>
public sealed record BuffEntity(LivingEntity summoner, BuffType buffType, int level, float time)
{
    public BuffType GetBuffType() => buffType;

    public int GetLevel() => level;

    public float GetTime() => time;
}
