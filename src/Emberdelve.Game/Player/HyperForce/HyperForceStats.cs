namespace Emberdelve.Game.Rules;

/// <summary>What a hyper-force socket holds.</summary>
public enum HyperForceStats
{
    EMPTY,
    FAILED,
    SUCSESS_LEV_1,
    SUCSESS_LEV_2,
    SUCSESS_LEV_3,
    SUCSESS_LEV_4,
}
