namespace Emberdelve.Game;

/// <summary>How many infinity levels one press buys.</summary>
public enum InfinityCountSelectType
{
    X1,
    MAX,
}
