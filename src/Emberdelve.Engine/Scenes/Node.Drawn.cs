namespace Emberdelve.Engine;

public partial class Node
{
    /// <summary>
    /// The renderers of this subtree in drawing order, as the last walk of the tree found them, while nothing below has
    /// changed since; null until a walk finds the subtree unchanged from the one before.
    /// </summary>
    internal RenderQueue.Subtree? Drawn { get; set; }

    /// <summary>
    /// True if something below may have changed what the subtree draws since the last walk: a child came, went, moved
    /// or was shown or hidden, or a renderer's order, layer or switch changed. Its ancestors are then marked too.
    /// </summary>
    internal bool IsDrawnStale { get; set; } = true;

    /// <summary>Marks this node and its ancestors as drawing something else than their last walk found.</summary>
    internal void MarkDrawnStale()
    {
        // An ancestor already marked has had its own ancestors marked with it.
        for (var node = this; node is { IsDrawnStale: false }; node = node.parent)
            node.IsDrawnStale = true;
    }
}
