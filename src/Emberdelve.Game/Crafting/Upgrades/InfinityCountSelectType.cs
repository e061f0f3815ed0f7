namespace Emberdelve.Game.Screens;

/// <summary>How many infinity levels one press buys.</summary>
public enum InfinityCountSelectType
{
    X1,
    MAX,
}
