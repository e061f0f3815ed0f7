using System.Buffers;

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
        ReadOnlySpan<int> strikes = default
    )
    {
        var count = boxes.Length;
        for (var i = 0; i < count; i++)
            order[i] = i;
        // A swarm is parted a round a frame: each frame starts where the last left it.
        var rounds = count > Crowd ? 1 : Rounds;
        // Each round reads the boxes where they stand now, laid out in the order of their left sides, so that the walk
        // over the neighbours of one reads them one after another; a box is placed again whenever a push moves it.
        var rented = count > PlacedOnStack ? ArrayPool<Rect>.Shared.Rent(count) : null;
        var placed = rented is null ? stackalloc Rect[count] : rented.AsSpan(0, count);
        for (var round = 0; round < rounds; round++)
            if (!PartRound(boxes, gives, moves, lefts[..count], order[..count], placed, strikes))
                break;
        if (rented is not null)
            ArrayPool<Rect>.Shared.Return(rented);
    }

    // One round of the parting; false if it moved nobody.
    private static bool PartRound(
        ReadOnlySpan<Rect> boxes,
        ReadOnlySpan<float> gives,
        Span<Vector2> moves,
        Span<float> lefts,
        Span<int> order,
        Span<Rect> placed,
        ReadOnlySpan<int> strikes
    )
    {
        var count = boxes.Length;
        for (var i = 0; i < count; i++)
            lefts[i] = boxes[order[i]].Left + moves[order[i]].X;
        lefts.Sort(order);
        for (var a = 0; a < count; a++)
            placed[a] = Moved(boxes[order[a]], moves[order[a]]);
        var moved = false;
        for (var a = 0; a < count; a++)
        {
            var i = order[a];
            var one = placed[a];
            for (var b = a + 1; b < count; b++)
            {
                var other = placed[b];
                if (other.Left >= one.Right)
                {
                    // Sorted by their left sides as the round began: one pushed since may reach a little farther.
                    if (lefts[b] >= one.Right + Drift)
                        break;
                    continue;
                }
                var j = order[b];
                var (give, otherGive) = (gives[i], gives[j]);
                // A striker and the one it strikes: the striker takes the whole push, so that its target stays
                // where the others and its own slot see it rather than be shoved off by every blow.
                if (Strikes(strikes, i, j) && !Strikes(strikes, j, i) && give > 0)
                    otherGive = 0;
                else if (Strikes(strikes, j, i) && !Strikes(strikes, i, j) && otherGive > 0)
                    give = 0;
                if (!Push(one, other, give, otherGive, ref moves[i], ref moves[j]))
                    continue;
                moved = true;
                one = placed[a] = Moved(boxes[i], moves[i]);
                placed[b] = Moved(boxes[j], moves[j]);
            }
        }
        return moved;
    }

    // The figures whose placed boxes a parting keeps on the stack; a larger crowd borrows room for them.
    private const int PlacedOnStack = 256;

    /// <summary>
    /// Parts as <see cref="Part"/> does, each figure already drawn <paramref name="aparts"/> off the rest of its drawing:
    /// one whose parting would pass <see cref="MaxApart"/> stops there and gives no more (its <paramref name="gives"/>
    /// become 0), and the others are parted again round it, so that a neighbour takes the whole push instead of both
    /// staying inside each other.
    /// </summary>
    public static void PartHeld(
        ReadOnlySpan<Rect> boxes,
        Span<float> gives,
        ReadOnlySpan<Vector2> aparts,
        Span<Vector2> moves,
        Span<float> lefts,
        Span<int> order,
        ReadOnlySpan<int> strikes = default
    )
    {
        for (var pass = 0; pass < HeldPasses; pass++)
        {
            Part(boxes, gives, moves, lefts, order, strikes);
            var held = false;
            for (var i = 0; i < boxes.Length; i++)
            {
                var wanted = aparts[i] + moves[i];
                if (wanted.LengthSquared() <= MaxApart * MaxApart * (1 + Tolerance))
                    continue;
                moves[i] = Limit(wanted) - aparts[i];
                held |= gives[i] > 0;
                gives[i] = 0;
            }
            if (!held)
                return;
        }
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

    // The shortest way out: across if the two share less of their width than of their height, else up and down.
    private static bool Push(Rect one, Rect other, float give, float otherGive, ref Vector2 move, ref Vector2 otherMove)
    {
        var across = Math.Min(one.Right, other.Right) - Math.Max(one.Left, other.Left);
        var up = Math.Min(one.Top, other.Top) - Math.Max(one.Bottom, other.Bottom);
        if (across <= Slack || up <= Slack || give + otherGive <= 0)
            return false;
        var away =
            across <= up
                ? new Vector2(one.Center.X <= other.Center.X ? -across : across, 0)
                : new Vector2(0, one.Center.Y <= other.Center.Y ? -up : up);
        var share = give / (give + otherGive);
        move += away * share;
        otherMove -= away * (1 - share);
        return true;
    }
}
