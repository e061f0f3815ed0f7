namespace Emberdelve.Tools;

/// <summary>What the random player checks for.</summary>
public enum MonkeyFault
{
    /// <summary>A logged error, or an exception from the game or from driving it.</summary>
    Error,

    /// <summary>A screen that Escape and the close buttons do not lead back from.</summary>
    StuckScreen,

    /// <summary>A currency, an item or a counter below zero.</summary>
    NegativeCount,

    /// <summary>A restart that did not bring the player back as they were saved.</summary>
    FailedLoad,
}
