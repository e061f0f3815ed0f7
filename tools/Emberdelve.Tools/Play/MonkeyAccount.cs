namespace Emberdelve.Tools;

/// <summary>What the player's state is when a random run begins.</summary>
public enum MonkeyAccount
{
    /// <summary>A guest who has just chosen a name.</summary>
    New,

    /// <summary>Past the guide, with every menu open and much of everything.</summary>
    Late,
}
