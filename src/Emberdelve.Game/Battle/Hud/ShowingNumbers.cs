using System.Runtime.InteropServices;

namespace Emberdelve.Game.World;

/// <summary>
/// The numbers that show in a frame, each with the part of the field that it covers until it goes, gathered once a
/// frame and kept up as numbers are placed in it. They are sorted into squares round the view, so that a number that
/// is being placed looks only at those near it, however many show: an area blow places hundreds in one frame.
/// </summary>
public sealed class ShowingNumbers
{
    /// <summary>Screen units on a side of a square.</summary>
    private const float SquareSide = 128;

    /// <summary>Screen units round the view that the squares reach: as far as a number near its edge may look.</summary>
    internal const float Margin = 512;

    /// <summary>Numbers room is kept for from the start: those of a small fight never make the lists grow.</summary>
    private const int Room = 256;

    private readonly List<(RisingText Text, int Showing, Rect Course)> numbers = new(Room);

    /// <summary>
    /// For each square, the first of its entries, or -1; each entry names a number in the square and the square's next
    /// entry. Squares are laid from the view, which moves: kept in one array, no square's list has to grow anew.
    /// </summary>
    private int[] firstIn = [];
    private (int Number, int Next)[] entries = Grown<(int, int)>([], 4 * Room);
    private int entryCount;

    private Rect area;
    private float side;
    private int across,
        high;
    private long gatheredIn = -1;

    /// <summary>
    /// How many times the numbers were gathered: within one gathering, a number found stays where it was found.
    /// </summary>
    public int Gatherings { get; private set; }

    /// <summary>
    /// Makes room for this many numbers showing at once, as behind a loading cover, so that a fight's lists do not
    /// grow while it is fought.
    /// </summary>
    public void MakeRoom(int count)
    {
        numbers.EnsureCapacity(count);
        if (entries.Length < 4 * count)
            entries = Grown(entries, 4 * count);
    }

    // The tables hold no reference, so they are made where the collector never copies them.
    private static T[] Grown<T>(T[] from, int length)
        where T : unmanaged
    {
        var grown = GC.AllocateArray<T>(length, pinned: true);
        from.CopyTo(grown, 0);
        return grown;
    }

    /// <summary>The numbers have to be gathered again: one moved or went since.</summary>
    public void Forget() => gatheredIn = -1;

    /// <summary>
    /// Gathers the numbers that show, unless they were gathered in this frame already: those in use of the first
    /// <paramref name="count"/> texts, after which none is.
    /// </summary>
    public void GatherOnce(IReadOnlyList<RisingText> texts, int count, Camera camera)
    {
        if (gatheredIn == Time.FrameCount)
            return;
        gatheredIn = Time.FrameCount;
        Gatherings++;
        var perWorldUnit = camera.ScreenUnitsPerWorldUnit;
        var view = Rect.FromCorners(camera.ViewportToWorld(Vector2.Zero), camera.ViewportToWorld(Vector2.One));
        (area, side) = (view.Grown(Margin / perWorldUnit), SquareSide / perWorldUnit);
        (across, high) = ((int)MathF.Ceiling(area.Width / side), (int)MathF.Ceiling(area.Height / side));
        if (firstIn.Length < across * high)
            firstIn = Grown<int>([], across * high);
        Array.Fill(firstIn, -1, 0, across * high);
        entryCount = 0;
        numbers.Clear();
        for (var i = 0; i < count; i++)
            if (texts[i] is { InUse: true } text)
                Add(text);
    }

    /// <summary>A number that has just been placed, where it now stands.</summary>
    public void Add(RisingText text)
    {
        var course = text.Course();
        var index = numbers.Count;
        numbers.Add((text, text.Showing, course));
        if (Squares(course) is not (var fromX, var toX, var fromY, var toY))
            return;
        for (var y = fromY; y <= toY; y++)
        for (var x = fromX; x <= toX; x++)
        {
            if (entryCount == entries.Length)
                entries = Grown(entries, 2 * entries.Length);
            ref var first = ref firstIn[y * across + x];
            (entries[entryCount], first) = ((index, first), entryCount);
            entryCount++;
        }
    }

    /// <summary>What a look at the numbers near a part asks of each that it finds.</summary>
    public interface IFinds
    {
        /// <summary>
        /// Whether the look ends at this number, given where it stands until it goes, and which it is of those
        /// gathered (<see cref="StillShow"/>).
        /// </summary>
        bool EndsAt(Rect course, int number);
    }

    /// <summary>
    /// Shows <paramref name="finds"/> the courses of the showing numbers but one that meet the part of the field and
    /// the window, until it ends the look at one: true if it did. A number that spans several squares may be shown once
    /// for each of them.
    /// </summary>
    public bool Find<T>(Rect part, RisingText except, Rect window, ref T finds)
        where T : IFinds, allows ref struct
    {
        // No number is looked for from a window beyond the squares, however near it stands.
        if (!window.Overlaps(area))
            return false;
        // Every number that meets the part stands in one of the squares that it meets, held to the squares as they
        // both are: beyond them only the outermost are left.
        var (fromX, toX, fromY, toY) = Within(part);
        var all = CollectionsMarshal.AsSpan(numbers);
        for (var y = fromY; y <= toY; y++)
        for (var x = fromX; x <= toX; x++)
        for (var entry = firstIn[y * across + x]; entry >= 0; entry = entries[entry].Next)
        {
            // Where it stands first: that is kept here, while whether it still shows is read from the text.
            var (text, showing, course) = all[entries[entry].Number];
            if (
                course.Overlaps(part)
                && course.Overlaps(window)
                && text != except
                && text.InUse
                && text.Showing == showing
                && finds.EndsAt(course, entries[entry].Number)
            )
                return true;
        }
        return false;
    }

    /// <summary>Whether any showing number but one meets both the part of the field and the window.</summary>
    public bool AnyNear(Rect part, RisingText except, Rect window)
    {
        var first = new First();
        return Find(part, except, window, ref first);
    }

    private readonly struct First : IFinds
    {
        public bool EndsAt(Rect course, int number) => true;
    }

    /// <summary>
    /// Whether each of these numbers found in this gathering still shows as it did when it was gathered, and none is
    /// the one but: a look would find each where it was found.
    /// </summary>
    public bool StillShow(ReadOnlySpan<int> found, RisingText except)
    {
        var all = CollectionsMarshal.AsSpan(numbers);
        foreach (var number in found)
            if (all[number] is var (text, showing, _) && (text == except || !text.InUse || text.Showing != showing))
                return false;
        return true;
    }

    /// <summary>The squares that a part of the field meets, none if it lies beyond them all.</summary>
    private (int FromX, int ToX, int FromY, int ToY)? Squares(Rect part) => part.Overlaps(area) ? Within(part) : null;

    /// <summary>The squares that a part of the field meets, or the outermost towards it.</summary>
    private (int FromX, int ToX, int FromY, int ToY) Within(Rect part) =>
        (
            Math.Clamp((int)((part.Left - area.Left) / side), 0, across - 1),
            Math.Clamp((int)((part.Right - area.Left) / side), 0, across - 1),
            Math.Clamp((int)((part.Bottom - area.Bottom) / side), 0, high - 1),
            Math.Clamp((int)((part.Top - area.Bottom) / side), 0, high - 1)
        );
}
