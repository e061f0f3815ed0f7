using System.Runtime.Intrinsics;

namespace Emberdelve.Game.World;

/// <summary>
/// The numbers that rose in a frame, sorted into squares laid over an area, so that a number that is rising looks
/// only at those in the squares that its course meets for the highest it runs into. Each square keeps its numbers'
/// edges in blocks of eight, edge by edge, so that a look tests eight at once. A number beyond the area is held to its
/// outermost squares, and so is a course that looks there: two boxes that meet share a point, and the square of that
/// point, held to the area, is among the squares of each. A number that spans squares is in each of them, which
/// changes no highest.
/// </summary>
internal sealed class RisenSquares
{
    private Rect area;
    private float side;
    private int across,
        high;

    /// <summary>For each square, its newest block, or -1, and how many of that block's lanes are filled.</summary>
    private int[] newestIn = [],
        filledIn = [];

    /// <summary>
    /// The blocks, one after the other: for each, the left, right, bottom and top edges of eight numbers' courses and
    /// the height that each rose from, eight lanes each. A lane not filled holds no number, and meets nothing.
    /// </summary>
    private float[] blocks = [];

    /// <summary>For each block, the square's block before it, or -1.</summary>
    private int[] olderThan = [];
    private int blockCount;

    private const int Lanes = 8;
    private const int Edges = 5;
    private const int BlockFloats = Edges * Lanes;

    /// <summary>Makes room for this many numbers rising in a frame, as behind a loading cover.</summary>
    public void MakeRoom(int numbers) => Grow(numbers / 2);

    /// <summary>Empties the squares, and lays them over the area, each this many world units on a side.</summary>
    public void Lay(Rect area, float side)
    {
        (this.area, this.side) = (area, side);
        (across, high) = (
            Math.Clamp((int)MathF.Ceiling(area.Width / side), 1, MostAcross),
            Math.Clamp((int)MathF.Ceiling(area.Height / side), 1, MostAcross)
        );
        if (newestIn.Length < across * high)
        {
            newestIn = new int[across * high];
            filledIn = new int[across * high];
        }
        Array.Fill(newestIn, -1, 0, across * high);
        blockCount = 0;
    }

    /// <summary>Squares along a side at most, however small they are against the area.</summary>
    private const int MostAcross = 256;

    /// <summary>Adds a number that rose to the course, from a course whose middle stood at <paramref name="under"/>.</summary>
    public void Add(Rect course, float under)
    {
        var (fromX, toX, fromY, toY) = Within(course);
        for (var y = fromY; y <= toY; y++)
        for (var x = fromX; x <= toX; x++)
        {
            var square = y * across + x;
            if (newestIn[square] < 0 || filledIn[square] == Lanes)
                (newestIn[square], filledIn[square]) = (NewBlock(newestIn[square]), 0);
            var at = newestIn[square] * BlockFloats + filledIn[square]++;
            (blocks[at], blocks[at + Lanes], blocks[at + 2 * Lanes]) = (course.X, course.Right, course.Y);
            (blocks[at + 3 * Lanes], blocks[at + 4 * Lanes]) = (course.Top, under);
        }
    }

    /// <summary>
    /// World units that the course must rise to stand, with air between, over the numbers that rose from no higher
    /// than <paramref name="from"/> and that it runs into: 0 if it runs into none. The highest is the same in any
    /// order, and once or twice over, so the answer is that of a look at every number that rose.
    /// </summary>
    public float HighestOver(Rect course, float from)
    {
        var (fromX, toX, fromY, toY) = Within(course);
        var (left, right, bottom, top) = (
            Vector256.Create(course.X),
            Vector256.Create(course.Right),
            Vector256.Create(course.Y),
            Vector256.Create(course.Top)
        );
        var (under, gap) = (Vector256.Create(from), Vector256.Create(FightTextManager.FaceGap));
        var lift = Vector256<float>.Zero;
        for (var y = fromY; y <= toY; y++)
        for (var x = fromX; x <= toX; x++)
        for (var block = newestIn[y * across + x]; block >= 0; block = olderThan[block])
        {
            var at = block * BlockFloats;
            var tops = Vector256.Create(blocks, at + 3 * Lanes);
            // As a look at one number tests it: the course and the number's course meet, and the number rose from no
            // higher than this one.
            var meets =
                Vector256.LessThan(left, Vector256.Create(blocks, at + Lanes))
                & Vector256.GreaterThan(right, Vector256.Create(blocks, at))
                & Vector256.LessThan(bottom, tops)
                & Vector256.GreaterThan(top, Vector256.Create(blocks, at + 2 * Lanes))
                & Vector256.LessThanOrEqual(Vector256.Create(blocks, at + 4 * Lanes), under);
            // Never below 0, nor no number: the processor's maximum is the highest, as for the lanes below.
            lift = Vector256.MaxNative(
                lift,
                Vector256.ConditionalSelect(meets, tops + gap - bottom, Vector256<float>.Zero)
            );
        }
        return FightTextManager.HighestLane(lift);
    }

    /// <summary>A block with no number in it, before which the square had <paramref name="older"/>.</summary>
    private int NewBlock(int older)
    {
        if (blockCount == olderThan.Length)
            Grow(Math.Max(64, 2 * blockCount));
        blocks.AsSpan(blockCount * BlockFloats, BlockFloats).Fill(float.NaN);
        olderThan[blockCount] = older;
        return blockCount++;
    }

    private void Grow(int count)
    {
        if (count <= olderThan.Length)
            return;
        // The blocks hold no reference, so they are made where the collector never copies them.
        var grown = GC.AllocateArray<float>(count * BlockFloats, pinned: true);
        blocks.CopyTo(grown, 0);
        blocks = grown;
        Array.Resize(ref olderThan, count);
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
