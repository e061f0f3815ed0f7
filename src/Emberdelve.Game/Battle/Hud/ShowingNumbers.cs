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
    private const float Margin = 512;

    private readonly List<(RisingText Text, int Showing, Rect Course)> numbers = [];
    private List<int>[] squares = [];

    /// <summary>For each number, the look that last found it: a number that spans squares is found once.</summary>
    private int[] foundIn = [];
    private int look;

    private Rect area;
    private float side;
    private int across,
        high;
    private long gatheredIn = -1;

    /// <summary>The numbers have to be gathered again: one moved or went since.</summary>
    public void Forget() => gatheredIn = -1;

    /// <summary>Gathers the numbers that show, unless they were gathered in this frame already.</summary>
    public void GatherOnce(IReadOnlyList<RisingText> texts, Camera camera)
    {
        if (gatheredIn == Time.FrameCount)
            return;
        gatheredIn = Time.FrameCount;
        var perWorldUnit = camera.ScreenUnitsPerWorldUnit;
        var view = Rect.FromCorners(camera.ViewportToWorld(Vector2.Zero), camera.ViewportToWorld(Vector2.One));
        (area, side) = (view.Grown(Margin / perWorldUnit), SquareSide / perWorldUnit);
        (across, high) = ((int)MathF.Ceiling(area.Width / side), (int)MathF.Ceiling(area.Height / side));
        if (squares.Length < across * high)
        {
            var more = new List<int>[across * high];
            Array.Copy(squares, more, squares.Length);
            for (var i = squares.Length; i < more.Length; i++)
                more[i] = [];
            squares = more;
        }
        for (var i = 0; i < across * high; i++)
            squares[i].Clear();
        numbers.Clear();
        for (var i = 0; i < texts.Count; i++)
            if (texts[i] is { InUse: true } text)
                Add(text);
    }

    /// <summary>A number that has just been placed, where it now stands.</summary>
    public void Add(RisingText text)
    {
        var course = text.Course();
        var index = numbers.Count;
        numbers.Add((text, text.Showing, course));
        if (foundIn.Length < numbers.Count)
            Array.Resize(ref foundIn, Math.Max(2 * foundIn.Length, numbers.Count));
        foundIn[index] = look;
        if (Squares(course) is not (var fromX, var toX, var fromY, var toY))
            return;
        for (var y = fromY; y <= toY; y++)
        for (var x = fromX; x <= toX; x++)
            squares[y * across + x].Add(index);
    }

    /// <summary>Adds the courses of the showing numbers but one that meet the window.</summary>
    public void Near(Rect window, RisingText except, List<Rect> into)
    {
        if (Squares(window) is not (var fromX, var toX, var fromY, var toY))
            return;
        look++;
        for (var y = fromY; y <= toY; y++)
        for (var x = fromX; x <= toX; x++)
            foreach (var index in squares[y * across + x])
            {
                if (foundIn[index] == look)
                    continue;
                foundIn[index] = look;
                var (text, showing, course) = numbers[index];
                if (text != except && text.InUse && text.Showing == showing && course.Overlaps(window))
                    into.Add(course);
            }
    }

    /// <summary>The squares that a part of the field meets, none if it lies beyond them all.</summary>
    private (int FromX, int ToX, int FromY, int ToY)? Squares(Rect part)
    {
        if (!part.Overlaps(area))
            return null;
        return (
            Math.Max(0, (int)((part.Left - area.Left) / side)),
            Math.Min(across - 1, (int)((part.Right - area.Left) / side)),
            Math.Max(0, (int)((part.Bottom - area.Bottom) / side)),
            Math.Min(high - 1, (int)((part.Top - area.Bottom) / side))
        );
    }
}
