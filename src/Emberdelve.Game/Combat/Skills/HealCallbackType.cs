namespace Emberdelve.Game.World;

/// <summary>Whether drained health is paid at once or gathered for one payout.</summary>
public enum HealCallbackType
{
    SEPARATED,
    ALL,
}
