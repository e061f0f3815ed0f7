namespace Emberdelve.Engine;

public enum LoopKind
{
    Restart,

    /// <summary>Every other pass runs backwards.</summary>
    Yoyo,

    /// <summary>Each pass adds the same change to the last one's end.</summary>
    Incremental,
}
