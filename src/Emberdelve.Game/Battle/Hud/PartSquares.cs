namespace Emberdelve.Game.World;

/// <summary>
/// Parts of the field, each named by a number, sorted into squares laid over an area, so that a look for the parts
/// that may meet a box goes only through the squares that the box meets. A part beyond the area is held to its
/// outermost squares, and so is a box that is looked for there: two boxes that meet share a point, and the square of
/// that point, held to the area, is among the squares of each.
/// </summary>
internal sealed class PartSquares
{
    private Rect area;
    private float side;
    private int across,
        high;

    /// <summary>For each square, the first of its entries, or -1; each entry names a part and the square's next entry.</summary>
    private int[] firstIn = [];
    private (int Part, int Next)[] entries = new (int, int)[256];
    private int entryCount;

    /// <summary>For each part, the look that last found it: a part that spans squares is found once.</summary>
    private int[] foundIn = new int[64];
    private int look;

    /// <summary>Empties the squares, and lays them over the area, each this many world units on a side.</summary>
    public void Lay(Rect area, float side)
    {
        (this.area, this.side) = (area, side);
        (across, high) = (
            Math.Clamp((int)MathF.Ceiling(area.Width / side), 1, MostAcross),
            Math.Clamp((int)MathF.Ceiling(area.Height / side), 1, MostAcross)
        );
        if (firstIn.Length < across * high)
            firstIn = new int[across * high];
        Array.Fill(firstIn, -1, 0, across * high);
        entryCount = 0;
    }

    /// <summary>Squares along a side at most, however small they are against the area.</summary>
    private const int MostAcross = 256;

    /// <summary>Adds a part, named by a number from 0 up.</summary>
    public void Add(int part, Rect box)
    {
        if (foundIn.Length <= part)
            Array.Resize(ref foundIn, Math.Max(2 * foundIn.Length, part + 1));
        foundIn[part] = look;
        var (fromX, toX, fromY, toY) = Within(box);
        for (var y = fromY; y <= toY; y++)
        for (var x = fromX; x <= toX; x++)
        {
            if (entryCount == entries.Length)
                Array.Resize(ref entries, 2 * entries.Length);
            ref var first = ref firstIn[y * across + x];
            (entries[entryCount], first) = ((part, first), entryCount);
            entryCount++;
        }
    }

    /// <summary>Adds, once each, the parts in the squares that the box meets: every part that meets it among them.</summary>
    public void MayMeet(Rect box, List<int> into)
    {
        var (fromX, toX, fromY, toY) = Within(box);
        look++;
        for (var y = fromY; y <= toY; y++)
        for (var x = fromX; x <= toX; x++)
        for (var entry = firstIn[y * across + x]; entry >= 0; entry = entries[entry].Next)
        {
            var part = entries[entry].Part;
            if (foundIn[part] == look)
                continue;
            foundIn[part] = look;
            into.Add(part);
        }
    }

    private (int FromX, int ToX, int FromY, int ToY) Within(Rect box) =>
        (
            Square(box.Left - area.Left, across),
            Square(box.Right - area.Left, across),
            Square(box.Bottom - area.Bottom, high),
            Square(box.Top - area.Bottom, high)
        );

    // A NaN edge falls in the first square: a box with one meets nothing, so wherever it is kept finds nothing wrong.
    private int Square(float offset, int count) =>
        float.IsNaN(offset) ? 0 : (int)Math.Clamp(MathF.Floor(offset / side), 0, count - 1);
}
