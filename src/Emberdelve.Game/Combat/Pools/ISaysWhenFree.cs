namespace Emberdelve.Game.World;

/// <summary>
/// Something pooled that says each time it leaves use, so that its pool need not look again at those it handed out
/// and that have not said so: a pool of hundreds of numbers in a burst of blows would otherwise walk them all for each.
/// </summary>
public interface ISaysWhenFree : IPooled
{
    /// <summary>Set by the pool when it makes the object; called whenever the object leaves use.</summary>
    Action? LeftUse { set; }
}
