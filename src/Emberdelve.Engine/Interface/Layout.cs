namespace Emberdelve.Engine;

/// <summary>Sizes and places the visible children of a box. A layout is a value: to change one, assign a copy.</summary>
public abstract record Layout
{
    public float Gap { get; init; }

    /// <summary>Where the children go when they do not fill the layout's direction.</summary>
    public Align Justify { get; init; }

    /// <summary>Where a child with a size of its own goes across the layout's direction. Others are stretched.</summary>
    public Align Align { get; init; } = Align.Center;

    internal abstract float NaturalWidth(ReadOnlySpan<Box> items);

    internal abstract float HeightAt(ReadOnlySpan<Box> items, float width);

    internal abstract void Arrange(ReadOnlySpan<Box> items, Vector2 topLeft, Vector2 room);

    private protected float Gaps(int count) => Gap * Math.Max(0, count - 1);

    private protected static float Offset(Align align, float spare) => spare * (int)align / 2;

    /// <summary>Rests the item's top left corner at a distance right of and below the layout's.</summary>
    private protected static void Put(Box item, Vector2 topLeft, float right, float down, Vector2 size) =>
        item.Place(topLeft + new Vector2(right, -down - size.Y), size);
}
