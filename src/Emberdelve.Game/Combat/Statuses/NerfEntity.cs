namespace Emberdelve.Game.World;

/// <summary>A timed debuff on its way to a unit; the time is in seconds.</summary>
public sealed record NerfEntity(LivingEntity summoner, NerfType nerfType, int level, float time)
{
    public NerfType GetNerfType() => nerfType;

    public int GetLevel() => level;

    public float GetTime() => time;
}
