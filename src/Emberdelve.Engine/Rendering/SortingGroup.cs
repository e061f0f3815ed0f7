namespace Emberdelve.Engine;

/// <summary>Makes the renderers on and below its node sort as one thing; their own orders count only among them.</summary>
public sealed class SortingGroup : Component
{
    private int drawOrder;

    public int Order
    {
        get => drawOrder;
        set
        {
            if (drawOrder == value)
                return;
            drawOrder = value;
            // Its members keep their places among themselves: only what holds the group must sort again.
            Node?.Parent?.MarkDrawnStale();
        }
    }
}
