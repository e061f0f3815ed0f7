namespace Emberdelve.Game.World;

/// <summary>One running timer of a buff or a debuff.</summary>
public sealed class DebuffTick(int level, float time)
{
    private float currentT = time;

    public void UpdateTime(float t) => currentT = Math.Max(0, currentT - t);

    public bool IsClear() => currentT <= 0;

    public int GetLevel() => level;

    public float GetCurrentT() => currentT;
}
