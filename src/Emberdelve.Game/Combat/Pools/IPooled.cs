namespace Emberdelve.Game.World;

/// <summary>Something that a <see cref="Pool{T}"/> hands out again once it is no longer in use.</summary>
public interface IPooled
{
    bool InUse { get; }
}
