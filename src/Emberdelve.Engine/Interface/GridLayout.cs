/*
 * Fills rows from left to right, Columns children at a time, with one cell width for the whole
 * grid and a height measured separately for each row. HeightAt and Arrange share the same row and
 * cell helpers, so the measured height matches what is placed. Columns must be at least 1, as the
 * loops advance by it.
 */
namespace Emberdelve.Engine;

/// <summary>Children in rows of equally wide cells. A row is as high as its highest child.</summary>
public sealed record GridLayout(int Columns) : Layout
{
    internal override float NaturalWidth(ReadOnlySpan<Box> items)
    {
        var cell = 0f;
        foreach (var item in items)
            cell = Math.Max(cell, item.NaturalWidth);
        return cell * Columns + Gaps(Columns);
    }

    internal override float HeightAt(ReadOnlySpan<Box> items, float width)
    {
        var height = 0f;
        for (var first = 0; first < items.Length; first += Columns)
            height += RowHeight(Row(items, first), CellWidth(width)) + (first > 0 ? Gap : 0);
        return height;
    }

    /// <summary>
    /// Rows keep their measured height whatever room.Y is.
    /// </summary>
    internal override void Arrange(ReadOnlySpan<Box> items, Vector2 topLeft, Vector2 room)
    {
        var (cell, y) = (CellWidth(room.X), 0f);
        for (var first = 0; first < items.Length; first += Columns)
        {
            var row = Row(items, first);
            var height = RowHeight(row, cell);
            // A short last row is justified within its empty cells: 2 children in 4 columns, with
            // cells of 50 and a gap of 10, leave 2 * 60 = 120.
            var x = Offset(Justify, (Columns - row.Length) * (cell + Gap));
            foreach (var item in row)
            {
                var size = new Vector2(item.FixedWidth ?? cell, item.FixedHeight ?? height);
                // A child wider than its cell sticks out equally on both sides: 140 in a cell of
                // 100 starts 20 to the left.
                Put(item, topLeft, x + (cell - size.X) / 2, y + Offset(Align, height - size.Y), size);
                x += cell + Gap;
            }
            y += height + Gap;
        }
    }

    private float CellWidth(float width) => Math.Max(0, width - Gaps(Columns)) / Columns;

    private ReadOnlySpan<Box> Row(ReadOnlySpan<Box> items, int first) =>
        items.Slice(first, Math.Min(Columns, items.Length - first));

    private static float RowHeight(ReadOnlySpan<Box> row, float cell)
    {
        var height = 0f;
        foreach (var item in row)
            height = Math.Max(height, item.HeightAt(item.FixedWidth ?? cell));
        return height;
    }
}
