namespace Emberdelve.Engine;

public partial class Node
{
    // Which children are visible, one byte each in their order, so that a walk of the tree passes the hidden ones
    // without reading them: pools keep thousands of hidden children, and reading each one's switch waits on memory.
    // A switch that changes writes its byte; children that come, go or move leave the bytes to be counted again.
    private byte[] childrenShown = [];
    private bool isChildShownKnown;
    private int placeAmongSiblings;

    /// <summary>For each of <see cref="ChildrenNow"/>, 1 if it is <see cref="Visible"/>, else 0.</summary>
    internal ReadOnlySpan<byte> ChildrenShownNow
    {
        get
        {
            if (!isChildShownKnown)
                CountChildrenShown();
            return childrenShown.AsSpan(0, children.Count);
        }
    }

    private void CountChildrenShown()
    {
        if (childrenShown.Length < children.Count)
            childrenShown = new byte[Math.Max(children.Count, 2 * childrenShown.Length)];
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.placeAmongSiblings = i;
            childrenShown[i] = child.visible ? (byte)1 : (byte)0;
        }
        isChildShownKnown = true;
    }

    private void NoteChildShown(Node child)
    {
        if (!isChildShownKnown)
            return;
        var place = child.placeAmongSiblings;
        if ((uint)place < (uint)children.Count && children[place] == child)
            childrenShown[place] = child.visible ? (byte)1 : (byte)0;
        else
            isChildShownKnown = false;
    }

    private void ForgetChildrenShown() => isChildShownKnown = false;
}
