/*
 * Stacks children downwards, measuring each at the width it will get, since height can depend on
 * width. Arrange first totals the heights to find the spare room, then places the children,
 * sharing out a surplus by weight or squeezing those that yield.
 */
namespace Emberdelve.Engine;

/// <summary>Children from top to bottom. Growing ones share the spare height; where it is short, shrinking ones give way.</summary>
public sealed record ColumnLayout : Layout
{
    internal override float NaturalWidth(ReadOnlySpan<Box> items)
    {
        var width = 0f;
        foreach (var item in items)
            width = Math.Max(width, item.NaturalWidth);
        return width;
    }

    internal override float HeightAt(ReadOnlySpan<Box> items, float width)
    {
        var height = Gaps(items.Length);
        foreach (var item in items)
            height += item.HeightAt(WidthOf(item, width));
        return height;
    }

    internal override void Arrange(ReadOnlySpan<Box> items, Vector2 topLeft, Vector2 room)
    {
        float spare = room.Y - Gaps(items.Length),
            weights = 0,
            yielding = 0;
        foreach (var item in items)
        {
            // Growing children count as zero here, because their height comes wholly from what the
            // others leave.
            var height = item.GrowWeight > 0 ? 0 : item.HeightAt(WidthOf(item, room.X));
            weights += item.GrowWeight;
            spare -= height;
            yielding += Yields(item) ? height : 0;
        }
        // With 100 of room and no gaps, a yielding child of 80 and a rigid one of 40 leave spare
        // at -20, so squeeze is 1 - 20/80 = 0.75 and the 80 becomes 60.
        var squeeze = spare < 0 && yielding > 0 ? Math.Max(0, 1 + spare / yielding) : 1;
        // Justify matters only when room is left over that no growing child takes; a column that
        // is too tall starts at the top.
        var y = weights > 0 || spare < 0 ? 0 : Offset(Justify, spare);
        foreach (var item in items)
        {
            var width = WidthOf(item, room.X);
            var height =
                item.GrowWeight > 0
                    ? Math.Max(0, spare) * item.GrowWeight / weights
                    : item.HeightAt(width) * (Yields(item) ? squeeze : 1);
            Put(item, topLeft, Offset(Align, room.X - width), y, new(width, height));
            y += height + Gap;
        }
    }

    /// <summary>
    /// A fixed height or a grow weight overrules Shrinks.
    /// </summary>
    private static bool Yields(Box item) => item is { Shrinks: true, FixedHeight: null, GrowWeight: 0 };

    private static float WidthOf(Box item, float room) =>
        item.FixedWidth ?? (item.Hugs ? Math.Min(room, item.NaturalWidth) : room);
}
