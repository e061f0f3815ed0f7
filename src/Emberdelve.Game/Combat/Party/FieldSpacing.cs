using System.Buffers;
using System.Numerics;
using System.Runtime.Intrinsics;

namespace Emberdelve.Game.World;

/// <summary>
/// The last word on where figures are drawn in a frame: after the party's slots, the steps into blows and the knocks,
/// two bodies that would still be drawn into each other, of either side, are pushed apart the shortest way, each by its
/// share. Only the drawing moves: units, their reach, their timers and their blows stay as they are.
/// </summary>
public static class FieldSpacing
{
    /// <summary>World units that a figure is drawn off the rest of its drawing at most.</summary>
    public const float MaxApart = 2.5f;

    /// <summary>The share of its parting that a figure gives back in a second, once nothing pushes it.</summary>
    public const float Ease = 3;

    /// <summary>World units that two boxes may share, each way, and read as touching.</summary>
    public const float Slack = 0.02f;

    /// <summary>
    /// The rounds in which a crowd is parted, at most: a push may make a new overlap that the next one takes, and a figure
    /// pressed between two others may need several. A round that moves nobody ends the parting.
    /// </summary>
    private const int Rounds = 32;

    /// <summary>The times that figures are parted again round those that have reached <see cref="MaxApart"/>.</summary>
    private const int HeldPasses = 3;

    /// <summary>The figures on the field above which a frame parts them in one round only.</summary>
    private const int Crowd = 48;

    /// <summary>World units that a box may have been pushed left in a round, after its side was read for the order.</summary>
    private const float Drift = 0.5f;

    /// <summary>
    /// Parts <paramref name="boxes"/>, each moved by its <paramref name="moves"/> so far: writes to
    /// <paramref name="moves"/> how far each must be drawn off so that none covers another more than a touch. A push is
    /// shared by the two bodies in the ratio of their <paramref name="gives"/>; one that gives 0 does not move, and two
    /// that give 0 are left as they are. <paramref name="order"/> is room for the sorting, at least as long.
    /// </summary>
    public static void Part(
        ReadOnlySpan<Rect> boxes,
        ReadOnlySpan<float> gives,
        Span<Vector2> moves,
        Span<float> lefts,
        Span<int> order,
        ReadOnlySpan<int> strikes = default,
        ReadOnlySpan<int> only = default
    )
    {
        var count = only.IsEmpty ? boxes.Length : only.Length;
        for (var i = 0; i < count; i++)
            order[i] = only.IsEmpty ? i : only[i];
        // A swarm is parted a round a frame: each frame starts where the last left it.
        var rounds = count > Crowd ? 1 : Rounds;
        // Each round reads the boxes where they stand now, laid out in the order of their left sides, so that the walk
        // over the neighbours of one reads them one after another; a box is placed again whenever a push moves it.
        var rented = count > PlacedOnStack ? ArrayPool<Rect>.Shared.Rent(count) : null;
        var whole = rented is null ? stackalloc Rect[count] : rented.AsSpan(0, count);
        var rentedEdges = count > PlacedOnStack ? ArrayPool<float>.Shared.Rent(4 * count) : null;
        var edges = rentedEdges is null ? stackalloc float[4 * count] : rentedEdges.AsSpan(0, 4 * count);
        var placed = new Placed(whole, edges);
        var rentedSides = boxes.Length > PlacedOnStack ? ArrayPool<byte>.Shared.Rent(boxes.Length) : null;
        var sides = rentedSides is null ? stackalloc byte[boxes.Length] : rentedSides.AsSpan(0, boxes.Length);
        sides.Clear();
        for (var round = 0; round < rounds; round++)
            if (!PartRound(boxes, gives, moves, lefts[..count], order[..count], placed, strikes, sides))
                break;
        if (rented is not null)
            ArrayPool<Rect>.Shared.Return(rented);
        if (rentedEdges is not null)
            ArrayPool<float>.Shared.Return(rentedEdges);
        if (rentedSides is not null)
            ArrayPool<byte>.Shared.Return(rentedSides);
    }

    // One round of the parting; false if it moved nobody.
    private static bool PartRound(
        ReadOnlySpan<Rect> boxes,
        ReadOnlySpan<float> gives,
        Span<Vector2> moves,
        Span<float> lefts,
        Span<int> order,
        Placed placed,
        ReadOnlySpan<int> strikes,
        Span<byte> sides
    )
    {
        var count = order.Length;
        for (var i = 0; i < count; i++)
            lefts[i] = boxes[order[i]].Left + moves[order[i]].X;
        lefts.Sort(order);
        for (var a = 0; a < count; a++)
            placed.Set(a, Moved(boxes[order[a]], moves[order[a]]));
        var moved = false;
        for (var a = 0; a < count; a++)
        {
            var i = order[a];
            var one = placed[a];
            for (var b = placed.Next(one, a + 1, lefts); b < count; b = placed.Next(one, b + 1, lefts))
            {
                var other = placed[b];
                if (other.Left >= one.Right)
                    break;
                var j = order[b];
                var (give, otherGive) = (gives[i], gives[j]);
                // A striker and the one it strikes: the striker takes the whole push, so that its target stays
                // where the others and its own slot see it rather than be shoved off by every blow.
                if (Strikes(strikes, i, j) && !Strikes(strikes, j, i) && give > 0)
                    otherGive = 0;
                else if (Strikes(strikes, j, i) && !Strikes(strikes, i, j) && otherGive > 0)
                    give = 0;
                if (!Push(one, other, give, otherGive, ref moves[i], ref moves[j], ref sides[i], ref sides[j]))
                    continue;
                moved = true;
                placed.Set(a, one = Moved(boxes[i], moves[i]));
                placed.Set(b, Moved(boxes[j], moves[j]));
            }
        }
        return moved;
    }

    /// <summary>
    /// The boxes of a round where they stand now, in the order of their left sides: whole for the pushes, and each of
    /// their sides in a row of its own, so that the walk over a box's neighbours reads several at once.
    /// </summary>
    private readonly ref struct Placed
    {
        private readonly Span<Rect> boxes;
        private readonly Span<float> lefts;
        private readonly Span<float> rights;
        private readonly Span<float> bottoms;
        private readonly Span<float> tops;

        /// <param name="edges">Room for the four sides of every box.</param>
        public Placed(Span<Rect> boxes, Span<float> edges)
        {
            var count = boxes.Length;
            this.boxes = boxes;
            lefts = edges[..count];
            rights = edges[count..(2 * count)];
            bottoms = edges[(2 * count)..(3 * count)];
            tops = edges[(3 * count)..];
        }

        public Rect this[int at] => boxes[at];

        public void Set(int at, Rect box)
        {
            boxes[at] = box;
            (lefts[at], rights[at], bottoms[at], tops[at]) = (box.Left, box.Right, box.Bottom, box.Top);
        }

        /// <summary>
        /// The first place from <paramref name="from"/> on whose box <paramref name="one"/> may push, sharing more than a
        /// touch of its width and of its height; or where the walk over its neighbours ends, past its right side by
        /// more than a push since the round began may have moved a box (<paramref name="sorted"/>, the left sides as the
        /// round began); or the count if neither comes. Every box passed over is one that a push would leave as it is.
        /// </summary>
        public int Next(Rect one, int from, ReadOnlySpan<float> sorted)
        {
            var (left, right, bottom, top, end) = (one.Left, one.Right, one.Bottom, one.Top, one.Right + Drift);
            var at = from;
            if (Vector256.IsHardwareAccelerated)
            {
                var (leftsOf, rightsOf, bottomsOf, topsOf, ends) = (
                    Vector256.Create(left),
                    Vector256.Create(right),
                    Vector256.Create(bottom),
                    Vector256.Create(top),
                    Vector256.Create(end)
                );
                for (; at + Vector256<float>.Count <= boxes.Length; at += Vector256<float>.Count)
                {
                    var lefts = Vector256.Create<float>(this.lefts[at..]);
                    var apart = Vector256.GreaterThanOrEqual(lefts, rightsOf);
                    var ended = apart & Vector256.GreaterThanOrEqual(Vector256.Create<float>(sorted[at..]), ends);
                    var across =
                        Vector256.Min(rightsOf, Vector256.Create<float>(rights[at..])) - Vector256.Max(leftsOf, lefts);
                    var up =
                        Vector256.Min(topsOf, Vector256.Create<float>(tops[at..]))
                        - Vector256.Max(bottomsOf, Vector256.Create<float>(bottoms[at..]));
                    var slack = Vector256.Create(Slack);
                    var meets = ~(
                        apart | Vector256.LessThanOrEqual(across, slack) | Vector256.LessThanOrEqual(up, slack)
                    );
                    if ((ended | meets).ExtractMostSignificantBits() is var found and not 0)
                        return at + BitOperations.TrailingZeroCount(found);
                }
            }
            for (; at < boxes.Length; at++)
                if (
                    lefts[at] >= right
                        ? sorted[at] >= end
                        : !(
                            Math.Min(right, rights[at]) - Math.Max(left, lefts[at]) <= Slack
                            || Math.Min(top, tops[at]) - Math.Max(bottom, bottoms[at]) <= Slack
                        )
                )
                    return at;
            return boxes.Length;
        }
    }

    // The figures whose placed boxes a parting keeps on the stack; a larger crowd borrows room for them.
    private const int PlacedOnStack = 256;

    /// <summary>
    /// Parts as <see cref="Part"/> does, each figure already drawn <paramref name="aparts"/> off the rest of its drawing:
    /// one whose parting would pass <see cref="MaxApart"/> stops there and gives no more (its <paramref name="gives"/>
    /// become 0), and the others are parted again round it, so that a neighbour takes the whole push instead of both
    /// staying inside each other. So too one that, having been moved <paramref name="stepped"/> in this frame already,
    /// would move farther than <paramref name="stride"/>: it goes as far as that allows and its neighbours take the
    /// rest, so that a push in a crowd never makes a figure leap; only where none of them can is the rest shared as
    /// before, rather than leave two figures in each other.
    /// </summary>
    public static void PartHeld(
        ReadOnlySpan<Rect> boxes,
        Span<float> gives,
        ReadOnlySpan<Vector2> aparts,
        Span<Vector2> moves,
        Span<float> lefts,
        Span<int> order,
        ReadOnlySpan<int> strikes = default,
        ReadOnlySpan<Vector2> stepped = default,
        float stride = float.PositiveInfinity,
        ReadOnlySpan<Vector2> lunges = default,
        Span<Vector2> bends = default
    )
    {
        var count = boxes.Length;
        var rented = count > PlacedOnStack ? ArrayPool<float>.Shared.Rent(count) : null;
        var strode = rented is null ? stackalloc float[count] : rented.AsSpan(0, count);
        strode.Clear();
        var rentedNear = count > PlacedOnStack ? ArrayPool<int>.Shared.Rent(2 * count) : null;
        var room = rentedNear is null ? stackalloc int[2 * count] : rentedNear.AsSpan(0, 2 * count);
        // Those held so far (1), and those that are parted again round them.
        var marks = room[..count];
        var near = room[count..];
        marks.Clear();
        var (anyStrode, round) = (false, 0);
        for (var pass = 0; pass < HeldPasses; pass++)
        {
            // The first parting takes every figure; the next ones only those round the figures held in this frame.
            Part(boxes, gives, moves, lefts, order, strikes, pass == 0 ? default : near[..round]);
            var held = false;
            for (var i = 0; i < count; i++)
            {
                var wanted = aparts[i] + moves[i];
                var far = wanted.LengthSquared() > MaxApart * MaxApart * (1 + Tolerance);
                if (far)
                    moves[i] = Limit(wanted) - aparts[i];
                var fast =
                    i < stepped.Length
                    && Stride(stepped[i], ref moves[i], stride, i < lunges.Length ? lunges[i] : default);
                if (!far && !fast)
                    continue;
                marks[i] = 1;
                held |= gives[i] > 0;
                // A figure held by its stride alone gives as before in the last parting, if any is still needed.
                (strode[i], gives[i]) = (far ? 0 : Math.Max(strode[i], gives[i]), 0);
                anyStrode |= !far && strode[i] > 0;
            }
            // After the last parting nobody is parted again round them here; the steps' bends look for their own.
            if (!held || pass == HeldPasses - 1)
                break;
            round = Around(boxes, moves, marks, near);
        }
        // What is still left between them is taken by those that step into blows, whose figures are in flight: it bends
        // their steps (written to bends) rather than part them for after the blow.
        var stepping = false;
        for (var i = 0; anyStrode && i < lunges.Length && i < bends.Length; i++)
            stepping |= lunges[i] != Vector2.Zero && Math.Max(gives[i], strode[i]) > 0;
        if (stepping)
        {
            round = Around(boxes, moves, marks, near);
            foreach (var i in near[..round])
            {
                gives[i] = i < lunges.Length && lunges[i] != Vector2.Zero ? Math.Max(gives[i], strode[i]) : 0;
                bends[i] = moves[i];
            }
            Part(boxes, gives, moves, lefts, order, strikes, near[..round]);
            foreach (var i in near[..round])
                (bends[i], moves[i]) = (moves[i] - bends[i], bends[i]);
        }
        if (rented is not null)
            ArrayPool<float>.Shared.Return(rented);
        if (rentedNear is not null)
            ArrayPool<int>.Shared.Return(rentedNear);
    }

    /// <summary>
    /// World units round a held figure within which another is parted again with it: what a push in the parting may
    /// carry a neighbour into it.
    /// </summary>
    private const float AroundHeld = 0.5f;

    // The figures held (marked 1), and every one that stands within reach of one of them, or of one so found, written to
    // near; returns how many. Those found are marked 2, and the marks of the held stay.
    private static int Around(ReadOnlySpan<Rect> boxes, ReadOnlySpan<Vector2> moves, Span<int> marks, Span<int> near)
    {
        var found = 0;
        for (var i = 0; i < marks.Length; i++)
            if (marks[i] == 2)
                marks[i] = 0;
        for (var i = 0; i < marks.Length; i++)
            if (marks[i] == 1)
                near[found++] = i;
        if (found == 0)
            return 0;
        // Each box where it is moved to, once, rather than again for every one whose neighbours are looked for.
        var count = marks.Length;
        var rented = count > PlacedOnStack ? ArrayPool<Rect>.Shared.Rent(count) : null;
        var moved = rented is null ? stackalloc Rect[count] : rented.AsSpan(0, count);
        for (var i = 0; i < count; i++)
            moved[i] = Moved(boxes[i], moves[i]);
        // Those not found yet, in their order, which each one found looks through: they are fewer with every one found.
        var rentedRest = count > PlacedOnStack ? ArrayPool<int>.Shared.Rent(count) : null;
        var rest = rentedRest is null ? stackalloc int[count] : rentedRest.AsSpan(0, count);
        var left = 0;
        for (var i = 0; i < count; i++)
            if (marks[i] == 0)
                rest[left++] = i;
        for (var next = 0; next < found && left > 0; next++)
        {
            var one = moved[near[next]].Grown(AroundHeld);
            var kept = 0;
            foreach (var j in rest[..left])
                if (one.Overlaps(moved[j]))
                    (marks[j], near[found++]) = (2, j);
                else
                    rest[kept++] = j;
            left = kept;
        }
        if (rented is not null)
            ArrayPool<Rect>.Shared.Return(rented);
        if (rentedRest is not null)
            ArrayPool<int>.Shared.Return(rentedRest);
        return found;
    }

    /// <summary>
    /// Shortens <paramref name="move"/>, along its way, so that with <paramref name="stepped"/> it comes to no more than
    /// <paramref name="stride"/> (or than <paramref name="stepped"/> itself, if that is longer); true if it had to. What
    /// pushes a figure back along its <paramref name="lunge"/> into a blow only shortens the step, and is free.
    /// </summary>
    public static bool Stride(Vector2 stepped, ref Vector2 move, float stride, Vector2 lunge = default)
    {
        var length = lunge.Length();
        var back = length > 0 ? Math.Clamp(-Vector2.Dot(move, lunge) / length, 0, length) : 0;
        var free = back > 0 ? -lunge / length * back : Vector2.Zero;
        var rest = move - free;
        var most = Math.Max(stride, stepped.Length());
        if ((stepped + rest).LengthSquared() <= most * most * (1 + Tolerance))
            return false;
        // The share t of the move for which |stepped + t move| is the stride: the larger root of a quadratic in t.
        var (a, b, c) = (rest.LengthSquared(), Vector2.Dot(stepped, rest), stepped.LengthSquared() - most * most);
        var share = (-b + MathF.Sqrt(Math.Max(0, b * b - a * c))) / a;
        move = free + rest * Math.Clamp(share, 0, 1);
        return true;
    }

    /// <summary>
    /// Lowers the <paramref name="gives"/> of each figure that another <paramref name="strikes"/> (the place of the one
    /// that it steps into a blow at, or -1) to no more than its striker's: the others are then parted round the two,
    /// rather than push the struck one away from the blow that is about to meet it.
    /// </summary>
    public static void HoldStruck(Span<float> gives, ReadOnlySpan<int> strikes)
    {
        for (var i = 0; i < strikes.Length; i++)
            if (strikes[i] >= 0)
                gives[strikes[i]] = Math.Min(gives[strikes[i]], gives[i]);
    }

    private static bool Strikes(ReadOnlySpan<int> strikes, int striker, int struck) =>
        striker < strikes.Length && strikes[striker] == struck;

    // The share by which a parting may pass its limit through rounding and still count as at it.
    private const float Tolerance = 1e-4f;

    /// <summary>A move of at most <see cref="MaxApart"/>, in the same direction.</summary>
    public static Vector2 Limit(Vector2 move) =>
        move.LengthSquared() > MaxApart * MaxApart ? Vector2.Normalize(move) * MaxApart : move;

    private static Rect Moved(Rect box, Vector2 move) => new(box.Min + move, box.Size);

    // The ways that a figure has been pushed in one parting, a bit each: left, right, down, up.
    private const byte Left = 1,
        Right = 2,
        Down = 4,
        Up = 8;

    // Whether a figure that gives has been pushed both ways along one axis in this parting: caught between two.
    private static bool Caught(byte sides, float give, byte both) => give > 0 && (sides & both) == both;

    // The shortest way out: across if the two share less of their width than of their height, else up and down. A
    // figure caught between two others along one axis, pushed out of one straight back into the other, goes out along
    // the other axis instead.
    private static bool Push(
        Rect one,
        Rect other,
        float give,
        float otherGive,
        ref Vector2 move,
        ref Vector2 otherMove,
        ref byte sides,
        ref byte otherSides
    )
    {
        var across = Math.Min(one.Right, other.Right) - Math.Max(one.Left, other.Left);
        var up = Math.Min(one.Top, other.Top) - Math.Max(one.Bottom, other.Bottom);
        if (across <= Slack || up <= Slack || give + otherGive <= 0)
            return false;
        var caughtAcross = Caught(sides, give, Left | Right) || Caught(otherSides, otherGive, Left | Right);
        var caughtUp = Caught(sides, give, Down | Up) || Caught(otherSides, otherGive, Down | Up);
        var sideways = caughtAcross != caughtUp ? caughtUp : across <= up;
        var away = sideways
            ? new Vector2(one.Center.X <= other.Center.X ? -across : across, 0)
            : new Vector2(0, one.Center.Y <= other.Center.Y ? -up : up);
        var share = give / (give + otherGive);
        move += away * share;
        otherMove -= away * (1 - share);
        if (share > 0)
            sides |= Side(away);
        if (share < 1)
            otherSides |= Side(-away);
        return true;
    }

    private static byte Side(Vector2 away) =>
        away.X < 0 ? Left
        : away.X > 0 ? Right
        : away.Y < 0 ? Down
        : Up;
}
