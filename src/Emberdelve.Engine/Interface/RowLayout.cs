namespace Emberdelve.Engine;

/// <summary>
/// Children from left to right. Growing ones share the spare width; where width is short, those without a width of
/// their own give way.
/// </summary>
public sealed record RowLayout : Layout
{
    /// <summary>
    /// Growing children share the width in proportion to their content as well as their weight, so that a row of tabs
    /// gives a long name the room that a short one does not need.
    /// </summary>
    public bool ByContent { get; init; }

    internal override float NaturalWidth(ReadOnlySpan<Box> items)
    {
        var width = Gaps(items.Length);
        foreach (var item in items)
            width += item.NaturalWidth;
        return width;
    }

    internal override float HeightAt(ReadOnlySpan<Box> items, float width)
    {
        Span<float> widths = stackalloc float[items.Length];
        Share(items, width, widths);
        var height = 0f;
        for (var i = 0; i < items.Length; i++)
            height = Math.Max(height, items[i].HeightAt(widths[i]));
        return height;
    }

    internal override void Arrange(ReadOnlySpan<Box> items, Vector2 topLeft, Vector2 room)
    {
        Span<float> widths = stackalloc float[items.Length];
        var x = Offset(Justify, Share(items, room.X, widths));
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            var height = item.FixedHeight ?? (item.Hugs ? Math.Min(room.Y, item.HeightAt(widths[i])) : room.Y);
            Put(item, topLeft, x, Offset(Align, room.Y - height), new(widths[i], height));
            x += widths[i] + Gap;
        }
    }

    /// <returns>The width that is left over.</returns>
    private float Share(ReadOnlySpan<Box> items, float width, Span<float> widths)
    {
        float rigid = Gaps(items.Length),
            yielding = 0,
            weights = 0,
            wanted = 0;
        foreach (var item in items)
        {
            if (item.GrowWeight > 0)
                (weights, wanted) = (weights + Weight(item), wanted + item.NaturalWidth);
            else if (item.FixedWidth is { } own)
                rigid += own;
            else
                yielding += item.NaturalWidth;
        }
        var free = Math.Max(0, width - rigid);
        // Growing children may claim up to half of the free width before the others stop giving way.
        var forYielding = Math.Min(yielding, free - Math.Min(wanted, free / 2));
        var spare = free - forYielding;
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            widths[i] =
                item.GrowWeight > 0
                    ? spare * Weight(item) / weights
                    : item.FixedWidth ?? (yielding > 0 ? item.NaturalWidth * forYielding / yielding : 0);
        }
        return weights > 0 ? 0 : width - rigid - forYielding;
    }

    // An empty child keeps a sliver of a share, so that a row of empty children still divides its width.
    private float Weight(Box item) => ByContent ? item.GrowWeight * Math.Max(1, item.NaturalWidth) : item.GrowWeight;
}
