using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Emberdelve.Game.World;

// The places round a number's point, in rows of cells, and the marks of what blocks each: the cover, once a frame, and
// the other numbers, as a number looks for the nearest clear place.
public sealed partial class FightTextManager
{
    /// <summary>
    /// Where in <see cref="PlacesNear"/> the first place comes that neither the cover nor another number blocks, and
    /// the first that the cover leaves clear; -1 where there is none. The other numbers are those that meet the window
    /// and the part of the field that the course spans over the places (<paramref name="spanned"/>). The places are
    /// looked at nearest first, and another number is looked for only at a place that none found so far blocks; each
    /// one found blocks a block of places round it, marked in <paramref name="byNumbers"/> as <see cref="Block"/> marks
    /// them, so that in a crowd a few of them rule out every place. The place looked at next is the nearest that nothing
    /// marks, found from the nearest of each row: every place before it is marked already.
    /// </summary>
    /// <param name="cover">The places that the cover blocks, as <see cref="Block"/> marks them for every place.</param>
    /// <param name="blockers">Where the numbers found are listed, as the showing numbers' gathering counts them.</param>
    internal static (int Clear, int ClearOfCover) FirstClear(
        ShowingNumbers showing,
        RisingText except,
        Rect course,
        Rect window,
        Rect spanned,
        Shifts shifts,
        ReadOnlySpan<uint> cover,
        uint[] byNumbers,
        List<int> blockers
    )
    {
        Array.Clear(byNumbers);
        blockers.Clear();
        Span<float> lefts = stackalloc float[CellsAcross],
            rights = stackalloc float[CellsAcross],
            bottoms = stackalloc float[CellRows],
            tops = stackalloc float[CellRows];
        Edges(course, shifts, lefts, rights, bottoms, tops);
        var blocker = new Blocker
        {
            Course = course,
            Spanned = spanned,
            CellsPerWorldUnit = shifts.CellsPerWorldUnit,
            Lefts = lefts,
            Rights = rights,
            Bottoms = bottoms,
            Tops = tops,
            Blocked = byNumbers,
            Found = blockers,
        };
        // For each row, the nearest place in it that nothing marks, or none; at first only the cover marks any.
        Span<int> nearest = stackalloc int[CellRows];
        var clearOfCover = None;
        for (var row = 0; row < CellRows; row++)
            clearOfCover = Math.Min(clearOfCover, nearest[row] = NearestIn(row, ~cover[row] & EveryColumn));
        if (clearOfCover == None)
            return (-1, -1);
        while (true)
        {
            var i = None;
            foreach (var place in nearest)
                i = Math.Min(i, place);
            if (i == None)
                return (-1, clearOfCover);
            var (row, column) = (PlaceRows[i], PlaceColumns[i]);
            (blocker.Column, blocker.Row) = (column, row);
            // The course moved to the place, edge for edge as the marks test it.
            var moved = new Rect(lefts[column], bottoms[row], course.Width, course.Height);
            if (!showing.Find(moved, except, window, ref blocker))
                return (i, clearOfCover);
            // The number found marked this place and others round it, in these rows only.
            byNumbers[row] |= 1u << column;
            for (var marked = Math.Min(row, blocker.Low); marked <= Math.Max(row, blocker.High); marked++)
                nearest[marked] = NearestIn(marked, ~(cover[marked] | byNumbers[marked]) & EveryColumn);
        }
    }

    /// <summary>No place.</summary>
    private const int None = int.MaxValue;

    /// <summary>
    /// Where in <see cref="PlacesNear"/> the nearest of the open columns of a row comes, or <see cref="None"/>: in a
    /// row the places come from the point's column outwards, the left one first of two as far.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int NearestIn(int row, uint open)
    {
        if (open == 0)
            return None;
        var (right, left) = (open >> CellsAside, open & ((1u << CellsAside) - 1));
        var (nearLeft, nearRight) = (31 - BitOperations.LeadingZeroCount(left), BitOperations.TrailingZeroCount(right));
        var column =
            right == 0 ? nearLeft
            : left == 0 || nearRight < CellsAside - nearLeft ? CellsAside + nearRight
            : nearLeft;
        return PlaceAt[row * CellsAcross + column];
    }

    /// <summary>
    /// Looks at one place for another number that blocks it, and marks every place that the number found blocks.
    /// </summary>
    private ref struct Blocker : ShowingNumbers.IFinds
    {
        public Rect Course,
            Spanned;
        public float CellsPerWorldUnit;
        public ReadOnlySpan<float> Lefts,
            Rights,
            Bottoms,
            Tops;
        public uint[] Blocked;
        public List<int> Found;
        public int Column,
            Row;

        /// <summary>The rows of the places that the number found last marked.</summary>
        public int Low,
            High;

        public bool EndsAt(Rect other, int number)
        {
            if (!other.Overlaps(Spanned))
                return false;
            var (from, to, low, high) = (0, CellsAcross - 1, 0, CellRows - 1);
            if (
                !Run(
                    other,
                    Course,
                    CellsPerWorldUnit,
                    Lefts,
                    Rights,
                    Bottoms,
                    Tops,
                    ref from,
                    ref to,
                    ref low,
                    ref high
                )
                || Column < from
                || Column > to
                || Row < low
                || Row > high
            )
                return false;
            MarkRun(Blocked, from, to, low, high);
            (Low, High) = (low, high);
            Found.Add(number);
            return true;
        }
    }

    /// <summary>Places round a number's point: to either side, below and above it, in steps.</summary>
    internal const int CellsAside = (int)(ReachAside / PlaceStep),
        CellsDown = (int)(ReachDown / PlaceStep),
        CellsUp = (int)((ReachUp + RowsUp) / PlaceStep),
        CellsAcross = 2 * CellsAside + 1,
        CellRows = CellsDown + CellsUp + 1;

    /// <summary>Where a number may stand off its place, in screen units: nearest first.</summary>
    // Declared before the rows and columns worked out from it: only within one file do initialisers run in order.
    internal static readonly Vector2[] PlacesNear = NearPlaces();

    /// <summary>The row of each of <see cref="PlacesNear"/>, from the lowest, and its column, from the left.</summary>
    internal static readonly int[] PlaceRows =
        [.. PlacesNear.Select(place => (int)MathF.Round(place.Y / PlaceStep) + CellsDown)],
        PlaceColumns = [.. PlacesNear.Select(place => (int)MathF.Round(place.X / PlaceStep) + CellsAside)];

    /// <summary>For each row of places and each column in it, where that place comes in <see cref="PlacesNear"/>.</summary>
    private static readonly int[] PlaceAt = PlacesByRow();

    private static int[] PlacesByRow()
    {
        var at = new int[CellRows * CellsAcross];
        for (var i = 0; i < PlacesNear.Length; i++)
            at[PlaceRows[i] * CellsAcross + PlaceColumns[i]] = i;
        return at;
    }

    private const uint EveryColumn = (1u << CellsAcross) - 1;

    /// <summary>
    /// For each row of places, from the lowest, the columns at which the course would meet another number that
    /// <see cref="FirstClear"/> found.
    /// </summary>
    private readonly uint[] blockedByNumbers = new uint[CellRows];

    /// <summary>
    /// The marks of the cover made in this frame, by the course at its point and the view's scale that they were made
    /// for. The numbers of a frame that stand at one point with one size, as a unit's do, share what is in their way,
    /// though in a burst the numbers of other units come between them.
    /// </summary>
    private readonly Dictionary<(Rect AtPoint, float PerWorldUnit), CoverMarking> coverMarks = [];

    /// <summary>
    /// For each course of <see cref="coverMarks"/>, its rows of places one after another, from the lowest: the columns at
    /// which it would meet an obstacle.
    /// </summary>
    private uint[] coverRows = new uint[CellRows * CoursesMarkedAtFirst];

    /// <summary>The numbers that blocked every place left to a course, for each course of <see cref="coverMarks"/>.</summary>
    private int[] crowds = new int[CellRows * CoursesMarkedAtFirst];
    private int crowdsHeld;

    private const int CoursesMarkedAtFirst = 64;

    /// <summary>The numbers that the last look at the places of a course found, as the showing numbers count them.</summary>
    private readonly List<int> blockers = new(CellRows * CellsAcross);

    /// <summary>The frame and the cover's gatherings that <see cref="coverMarks"/> holds the marks of.</summary>
    private (long Frame, int Cover, int Bars) coverMarksFor = (-1, 0, 0);

    /// <summary>What the cover leaves a course at its point, and what the numbers last left it.</summary>
    private struct CoverMarking
    {
        /// <summary>Where in <see cref="coverRows"/> its rows begin.</summary>
        public int At;

        /// <summary>The places that the cover leaves clear.</summary>
        public Places Open;

        /// <summary>
        /// The gathering of the showing numbers in which other numbers blocked every place that the cover leaves clear,
        /// or none: those numbers are in <see cref="crowds"/>, from <see cref="CrowdFrom"/>.
        /// </summary>
        public int CrowdedIn;

        public int CrowdFrom,
            CrowdCount;

        /// <summary>Where in <see cref="PlacesNear"/> the first place comes that the cover leaves clear.</summary>
        public int ClearOfCover;
    }

    /// <summary>
    /// The places at which the cover blocks the course at its point, as <see cref="Block"/> marks them for every place
    /// from the parts that meet the window, and those that it leaves clear: marked once a frame for each course, view
    /// and gathering of the cover.
    /// </summary>
    private ref CoverMarking CoverMarks(
        PartsFromLeft hud,
        PartsFromLeft bars,
        PartsFromLeft faces,
        Rect window,
        Rect atPoint,
        float perWorldUnit,
        Shifts steps
    )
    {
        var now = (Time.FrameCount, cover.Gatherings, cover.BarGatherings);
        if (now != coverMarksFor)
        {
            coverMarks.Clear();
            (coverMarksFor, crowdsHeld) = (now, 0);
        }
        ref var marked = ref CollectionsMarshal.GetValueRefOrAddDefault(
            coverMarks,
            (atPoint, perWorldUnit),
            out var made
        );
        if (made)
            return ref marked;
        var at = (coverMarks.Count - 1) * CellRows;
        if (coverRows.Length < at + CellRows)
            Array.Resize(ref coverRows, 2 * coverRows.Length);
        var rows = coverRows.AsSpan(at, CellRows);
        rows.Clear();
        Block(
            hud.Meeting(window),
            bars.Meeting(window),
            faces.Meeting(window),
            window,
            rows,
            atPoint,
            steps,
            Places.All
        );
        marked = new()
        {
            At = at,
            Open = Unmarked(rows),
            CrowdedIn = -1,
        };
        return ref marked;
    }

    /// <summary>
    /// Whether the numbers that blocked every place left to the course, the last time it was looked at, still show
    /// where they were found: the places left are all blocked as they were.
    /// </summary>
    private bool StillCrowded(in CoverMarking marking, RisingText except) =>
        marking.CrowdedIn == showing.Gatherings
        && showing.StillShow(crowds.AsSpan(marking.CrowdFrom, marking.CrowdCount), except);

    /// <summary>Keeps the numbers that <see cref="FirstClear"/> found blocking every place left to the course.</summary>
    private void Crowded(ref CoverMarking marking, int clearOfCover)
    {
        marking.ClearOfCover = clearOfCover;
        if (crowds.Length < crowdsHeld + blockers.Count)
            Array.Resize(ref crowds, Math.Max(2 * crowds.Length, crowdsHeld + blockers.Count));
        blockers.CopyTo(crowds, crowdsHeld);
        (marking.CrowdedIn, marking.CrowdFrom, marking.CrowdCount) = (showing.Gatherings, crowdsHeld, blockers.Count);
        crowdsHeld += blockers.Count;
    }

    /// <summary>Room for the cover's marks of this many courses in a frame.</summary>
    private void MakeCoverMarksRoom(int courses)
    {
        coverMarks.EnsureCapacity(courses);
        // A course marked and then found again, behind the cover, readies the table's code for its key, and what it
        // compares keys with, which the first burst would otherwise wait for.
        for (var look = 0; look < 2; look++)
            CollectionsMarshal.GetValueRefOrAddDefault(coverMarks, default, out _);
        coverMarks.Clear();
        if (coverRows.Length < courses * CellRows)
            Array.Resize(ref coverRows, courses * CellRows);
        if (crowds.Length < courses * CellRows)
            Array.Resize(ref crowds, courses * CellRows);
    }

    /// <summary>
    /// Marks the places at which the course, moved there, meets one of the parts. Two boxes meet where they meet both
    /// across and up, so the columns and the rows that a part blocks are found apart: each edge of the course, at
    /// every column or row at once, against the part's edge that it must pass.
    /// </summary>
    /// <param name="hud">The parts, in three lists marked together: the HUD's, the bars and the faces.</param>
    /// <param name="window">Only the parts that meet it are marked.</param>
    /// <param name="blocked">Where the marks are added to those already made.</param>
    /// <param name="shifts">Where the course's edges stand at each column and row (<see cref="Shifts"/>).</param>
    /// <param name="within">The places that are worth marking: a part is marked only there.</param>
    internal static void Block(
        ReadOnlySpan<Rect> hud,
        ReadOnlySpan<Rect> bars,
        ReadOnlySpan<Rect> faces,
        Rect window,
        Span<uint> blocked,
        Rect course,
        Shifts shifts,
        Places within
    )
    {
        if (within.IsEmpty || (hud.IsEmpty && bars.IsEmpty && faces.IsEmpty))
            return;
        // Where the course's edges stand at each column and row, worked out as a test of each place works them out:
        // once for every part. Past the last column and row they are no number, and meet nothing.
        Span<float> lefts = stackalloc float[EdgeLanes],
            rights = stackalloc float[EdgeLanes],
            bottoms = stackalloc float[EdgeLanes],
            tops = stackalloc float[EdgeLanes];
        lefts.Fill(float.NaN);
        rights.Fill(float.NaN);
        bottoms.Fill(float.NaN);
        tops.Fill(float.NaN);
        Edges(course, shifts, lefts, rights, bottoms, tops);
        var marks = new Marks
        {
            Left = Lanes(lefts),
            Right = Lanes(rights),
            Bottom = Lanes(bottoms),
            Top = Lanes(tops),
            Window = window,
        };
        var (fromColumn, toColumn) = (within.FromAside + CellsAside, within.ToAside + CellsAside);
        var (fromRow, toRow) = (within.FromUp + CellsDown, within.ToUp + CellsDown);
        marks.ColumnsWithin = (uint)((1L << (toColumn - fromColumn + 1)) - 1) << fromColumn;
        marks.RowsWithin = (uint)((1L << (toRow - fromRow + 1)) - 1) << fromRow;
        marks.Add(hud);
        marks.Add(bars);
        marks.Add(faces);
        Span<uint> rows = stackalloc uint[EdgeLanes];
        marks.Blocked.A.CopyTo(rows);
        marks.Blocked.B.CopyTo(rows[8..]);
        marks.Blocked.C.CopyTo(rows[16..]);
        for (var row = 0; row < CellRows; row++)
            blocked[row] |= rows[row];
    }

    /// <summary>The marks of <see cref="Block"/>: for every row at once, the columns that the parts so far block there.</summary>
    private struct Marks
    {
        public (Vector256<float> A, Vector256<float> B, Vector256<float> C) Left,
            Right,
            Bottom,
            Top;
        public Rect Window;
        public uint ColumnsWithin,
            RowsWithin;
        public (Vector256<uint> A, Vector256<uint> B, Vector256<uint> C) Blocked;

        public void Add(ReadOnlySpan<Rect> parts)
        {
            foreach (var part in parts)
            {
                if (!part.Overlaps(Window))
                    continue;
                // As a place alone is tested: the course's far edge past the part's near one, its near edge short of
                // the part's far one.
                var columns = Passing(Right, part.X) & FallingShort(Left, part.Right) & ColumnsWithin;
                if (columns == 0)
                    continue;
                var rows = Passing(Top, part.Y) & FallingShort(Bottom, part.Top) & RowsWithin;
                if (rows == 0)
                    continue;
                // Each row that the part blocks takes its columns: a lane for each row, eight rows at a time.
                var (spread, marked) = (Vector256.Create(rows), Vector256.Create(columns));
                Blocked.A |= Vector256.ConditionalSelect(InRow(spread, 0), marked, Vector256<uint>.Zero);
                Blocked.B |= Vector256.ConditionalSelect(InRow(spread, 8), marked, Vector256<uint>.Zero);
                Blocked.C |= Vector256.ConditionalSelect(InRow(spread, 16), marked, Vector256<uint>.Zero);
            }
        }

        /// <summary>Every lane whose row, from <paramref name="first"/> on, has its bit in the rows.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<uint> InRow(Vector256<uint> rows, int first) =>
            ~Vector256.Equals(rows & (RowBits << first), Vector256<uint>.Zero);

        private static readonly Vector256<uint> RowBits = Vector256.Create(1u, 2, 4, 8, 16, 32, 64, 128);
    }

    /// <summary>Room for the edges of every column and of every row, in whole vectors.</summary>
    private const int EdgeLanes = 24;

    private static (Vector256<float>, Vector256<float>, Vector256<float>) Lanes(ReadOnlySpan<float> edges) =>
        (Vector256.Create(edges), Vector256.Create(edges[8..]), Vector256.Create(edges[16..]));

    /// <summary>The columns or rows whose edge lies beyond the bound, one bit each.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Passing(in (Vector256<float> A, Vector256<float> B, Vector256<float> C) edges, float bound) =>
        Beyond(edges, bound, above: true);

    /// <summary>The columns or rows whose edge falls short of the bound, one bit each.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint FallingShort(
        in (Vector256<float> A, Vector256<float> B, Vector256<float> C) edges,
        float bound
    ) => Beyond(edges, bound, above: false);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Beyond(
        in (Vector256<float> A, Vector256<float> B, Vector256<float> C) edges,
        float bound,
        bool above
    )
    {
        var at = Vector256.Create(bound);
        return Lane(edges.A, at, above) | Lane(edges.B, at, above) << 8 | Lane(edges.C, at, above) << 16;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Lane(Vector256<float> edges, Vector256<float> at, bool above) =>
        (above ? Vector256.GreaterThan(edges, at) : Vector256.LessThan(edges, at)).ExtractMostSignificantBits();

    /// <summary>Where the course's edges stand when it is moved to each column and to each row.</summary>
    private static void Edges(
        Rect course,
        Shifts shifts,
        Span<float> lefts,
        Span<float> rights,
        Span<float> bottoms,
        Span<float> tops
    )
    {
        for (var column = 0; column < CellsAcross; column++)
            rights[column] = (lefts[column] = course.X + shifts.Across[column]) + course.Width;
        for (var row = 0; row < CellRows; row++)
            tops[row] = (bottoms[row] = course.Y + shifts.Up[row]) + course.Height;
    }

    /// <summary>
    /// Narrows the runs of columns and of rows to those at which the course, with its edges there, meets the part:
    /// false if it meets it at none.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Run(
        Rect part,
        Rect course,
        float cellsPerWorldUnit,
        ReadOnlySpan<float> lefts,
        ReadOnlySpan<float> rights,
        ReadOnlySpan<float> bottoms,
        ReadOnlySpan<float> tops,
        ref int from,
        ref int to,
        ref int low,
        ref int high
    )
    {
        // A step of margin each way, so that rounding never leaves out a place that meets the part.
        var (nearAside, farAside) = Reach(part.Left - course.Right, part.Right - course.Left, cellsPerWorldUnit);
        (from, to) = (Math.Max(nearAside + CellsAside, from), Math.Min(farAside + CellsAside, to));
        if (!Meeting(ref from, ref to, lefts, rights, part.X, part.Right))
            return false;
        var (nearUp, farUp) = Reach(part.Bottom - course.Top, part.Top - course.Bottom, cellsPerWorldUnit);
        (low, high) = (Math.Max(nearUp + CellsDown, low), Math.Min(farUp + CellsDown, high));
        return Meeting(ref low, ref high, bottoms, tops, part.Y, part.Top);
    }

    /// <summary>Marks the places of a block of columns and rows.</summary>
    private static void MarkRun(uint[] blocked, int from, int to, int low, int high)
    {
        var columns = (uint)((1L << (to - from + 1)) - 1) << from;
        for (var row = low; row <= high; row++)
            blocked[row] |= columns;
    }

    /// <summary>
    /// Along one axis, narrows a run of places to those whose course, with its near and far edges at each, meets the
    /// part: the ends are tested as a place alone is, and the places between them meet it too. False if none does.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Meeting(
        ref int from,
        ref int to,
        ReadOnlySpan<float> nearEdges,
        ReadOnlySpan<float> farEdges,
        float partFrom,
        float partTo
    )
    {
        while (from <= to && !(farEdges[from] > partFrom))
            from++;
        while (to >= from && !(nearEdges[to] < partTo))
            to--;
        return from <= to;
    }

    /// <summary>
    /// World units that a course moves when it is moved to each column, from the leftmost, and to each row, from the
    /// lowest: worked out once for the view's scale, as a test of each place would work them out.
    /// </summary>
    internal sealed class Shifts
    {
        public readonly float[] Across = new float[CellsAcross],
            Up = new float[CellRows];
        private float perWorldUnit = float.NaN;

        public float CellsPerWorldUnit { get; private set; }

        public Shifts For(float perWorldUnit)
        {
            if (perWorldUnit == this.perWorldUnit)
                return this;
            this.perWorldUnit = perWorldUnit;
            CellsPerWorldUnit = perWorldUnit / PlaceStep;
            for (var aside = -CellsAside; aside <= CellsAside; aside++)
                Across[aside + CellsAside] = aside * PlaceStep / perWorldUnit;
            for (var up = -CellsDown; up <= CellsUp; up++)
                Up[up + CellsDown] = up * PlaceStep / perWorldUnit;
            return this;
        }
    }

    /// <summary>A block of places round a number's point, in columns from its point and rows up from it.</summary>
    internal readonly record struct Places(int FromAside, int ToAside, int FromUp, int ToUp)
    {
        public static readonly Places All = new(-CellsAside, CellsAside, -CellsDown, CellsUp);

        public bool IsEmpty => FromAside > ToAside || FromUp > ToUp;
    }

    private readonly Shifts shifts = new();

    /// <summary>The places that the marks leave clear, or none if every place is marked.</summary>
    private static Places Unmarked(ReadOnlySpan<uint> blocked)
    {
        var (columns, fromUp, toUp) = (0u, int.MaxValue, int.MinValue);
        for (var row = 0; row < CellRows; row++)
        {
            var open = ~blocked[row] & EveryColumn;
            if (open == 0)
                continue;
            columns |= open;
            (fromUp, toUp) = (Math.Min(fromUp, row - CellsDown), row - CellsDown);
        }
        return columns == 0
            ? new(0, -1, 0, -1)
            : new(
                BitOperations.TrailingZeroCount(columns) - CellsAside,
                31 - BitOperations.LeadingZeroCount(columns) - CellsAside,
                fromUp,
                toUp
            );
    }

    private static (int From, int To) Reach(float from, float to, float cellsPerWorldUnit) =>
        (Cell(MathF.Floor(from * cellsPerWorldUnit)) - 1, Cell(MathF.Ceiling(to * cellsPerWorldUnit)) + 1);

    /// <summary>A count of cells, kept within the places so that a far part cannot overflow it.</summary>
    private static int Cell(float cells) => (int)Math.Clamp(cells, -(1 << 16), 1 << 16);
}
