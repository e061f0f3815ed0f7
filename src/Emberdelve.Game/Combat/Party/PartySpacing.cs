using System.Buffers;
using System.Runtime.Intrinsics;

namespace Emberdelve.Game.World;

/// <summary>
/// Spreads the party where it is drawn. The fight keeps the members' real positions, so that their bodies can crowd
/// one target; each figure is drawn a little beside its body, pushed away from the members and the enemies whose figures
/// would cover it, and never farther than <see cref="MaxOffset"/> from where it really stands.
/// </summary>
public static class PartySpacing
{
    /// <summary>
    /// World units between two figures' feet, across and up, below which their figures overlap: a figure is 0.9 to 1.4
    /// wide with its helmet, and up to 1.6 tall, and one that stands most of a figure's width aside or most of its height
    /// behind reads on its own.
    /// </summary>
    public static readonly Vector2 Spacing = new(1.2f, 1.3f);

    /// <summary>World units that a figure is drawn from its real position at most: room for six to stand apart.</summary>
    public const float MaxOffset = 1.8f;

    /// <summary>The share of the way to its aim that an offset moves in a second, so that figures glide apart.</summary>
    public const float Rate = 8;

    // Members that stand on one spot part along these, in the order of the party.
    private static readonly Vector2[] Parting =
    [
        new(-1, 0),
        new(1, 0),
        new(-0.6f, -0.8f),
        new(0.6f, -0.8f),
        new(-0.6f, 0.8f),
        new(0.6f, 0.8f),
    ];

    private const float SameSpot = 0.001f;

    /// <summary>The shares of two figures' mean width and height that their feet must stand apart, across and up.</summary>
    private static readonly Vector2 Clearance = new(0.9f, 0.8f);

    /// <summary>
    /// How far a member's figure of size <paramref name="member"/> must stand from an obstacle's of size
    /// <paramref name="obstacle"/>, in world units: across, behind it (where the obstacle's height counts) and in front
    /// of it (where the member's does).
    /// </summary>
    public static (Vector2 Spacing, float Front) Between(Vector2 member, Vector2 obstacle) =>
        (new((member.X + obstacle.X) / 2 * Clearance.X, obstacle.Y * Clearance.Y), member.Y * Clearance.Y);

    /// <summary>
    /// Where each member's figure should be drawn from its body, in world units. Members left out by
    /// <paramref name="spread"/> neither move nor push.
    /// </summary>
    public static void Aim(ReadOnlySpan<Vector2> positions, ReadOnlySpan<bool> spread, Span<Vector2> aims) =>
        Aim(positions, spread, aims, []);

    /// <summary>
    /// As <see cref="Aim(ReadOnlySpan{Vector2}, ReadOnlySpan{bool}, Span{Vector2})"/>, and each figure also stands clear
    /// of the <paramref name="obstacles"/>: enemies and rocks, drawn where they are, each with the spacing that its figure
    /// needs from a member's (see <see cref="Between"/>). An obstacle does not move, so the member takes the whole of the overlap.
    /// </summary>
    public static void Aim(
        ReadOnlySpan<Vector2> positions,
        ReadOnlySpan<bool> spread,
        Span<Vector2> aims,
        ReadOnlySpan<(Vector2 At, Vector2 Spacing, float Front)> obstacles
    )
    {
        // A crowd is parted in a few rounds: the first pushes only ease the worst overlaps, and may make new ones.
        Span<Vector2> pushes = stackalloc Vector2[positions.Length];
        aims.Clear();
        for (var round = 0; round < Rounds; round++)
        {
            var moved = false;
            for (var i = 0; i < positions.Length; i++)
            {
                pushes[i] = Vector2.Zero;
                if (!spread[i])
                    continue;
                var at = positions[i] + aims[i];
                for (var j = 0; j < positions.Length; j++)
                    if (j != i && spread[j])
                        pushes[i] += Push(at, positions[j] + aims[j], i, j);
                foreach (var (obstacle, spacing, front) in obstacles)
                    pushes[i] += Clear(at, obstacle, spacing, front);
                moved |= pushes[i] != Vector2.Zero;
            }
            if (!moved)
                return;
            for (var i = 0; i < positions.Length; i++)
                aims[i] = Limit(aims[i] + pushes[i]);
        }
    }

    /// <summary>The rounds in which a crowd is parted, at most.</summary>
    private const int Rounds = 6;

    // The shortest move that takes a member's figure off an obstacle's: aside to the left or the right, or down in front
    // of it, never up behind it, where the obstacle would be drawn over the member.
    private static Vector2 Clear(Vector2 self, Vector2 obstacle, Vector2 spacing, float front)
    {
        var apart = self - obstacle;
        if (MathF.Abs(apart.X) >= spacing.X || apart.Y >= spacing.Y || apart.Y <= -front)
            return Vector2.Zero;
        var aside = (apart.X < 0 ? -spacing.X : spacing.X) - apart.X;
        var down = -front - apart.Y;
        return MathF.Abs(aside) <= MathF.Abs(down) ? new(aside, 0) : new(0, down);
    }

    /// <summary>World units from its aim at which an offset stops, well under a pixel, so that a figure at rest is left alone.</summary>
    public const float Settled = 0.002f;

    /// <summary>One step of <paramref name="offset"/> towards <paramref name="aim"/>, over seconds.</summary>
    public static Vector2 Glide(Vector2 offset, Vector2 aim, float seconds)
    {
        var next = Vector2.Lerp(offset, aim, 1 - MathF.Exp(-Rate * seconds));
        return Limit(Vector2.DistanceSquared(next, aim) < Settled * Settled ? aim : next);
    }

    // Half of the overlap for each of the two, measured on the ellipse of the spacing, so that two close figures end
    // one spacing apart.
    private static Vector2 Push(Vector2 self, Vector2 other, int selfIndex, int otherIndex)
    {
        var apart = (self - other) / Spacing;
        var distance = apart.Length();
        if (distance >= 1)
            return Vector2.Zero;
        var away =
            distance > SameSpot ? apart / distance
            : selfIndex < otherIndex ? Parting[selfIndex % Parting.Length]
            : -Parting[otherIndex % Parting.Length];
        return away * Spacing * ((1 - distance) / 2);
    }

    /// <summary>An offset of at most <paramref name="limit"/> world units, in the same direction.</summary>
    public static Vector2 Limit(Vector2 offset, float limit = MaxOffset) =>
        offset.LengthSquared() > limit * limit ? Vector2.Normalize(offset) * limit : offset;

    /// <summary>One step of <paramref name="offset"/> towards <paramref name="aim"/>, within <paramref name="limit"/>.</summary>
    public static Vector2 Glide(Vector2 offset, Vector2 aim, float seconds, float limit)
    {
        var next = Vector2.Lerp(offset, aim, 1 - MathF.Exp(-Rate * seconds));
        // However far its aim moves, a figure glides no faster than it could walk there, so that it never leaps.
        next = offset + Limit(next - offset, GlideSpeed * seconds);
        return Limit(Vector2.DistanceSquared(next, aim) < Settled * Settled ? aim : next, limit);
    }

    /// <summary>World units a second that a figure glides towards its aim at most.</summary>
    public const float GlideSpeed = 5;

    /// <summary>A figure as the spacing sees it: where its feet are drawn, and the box that it fills.</summary>
    public readonly record struct Figure(Vector2 Feet, Rect Box)
    {
        /// <summary>A figure of <paramref name="size"/> standing on <paramref name="feet"/>, as wide each side of them.</summary>
        public Figure(Vector2 feet, Vector2 size)
            : this(feet, new Rect(feet.X - size.X / 2, feet.Y, size.X, size.Y)) { }
    }

    /// <summary>World units of air between a striker's figure and the side of its target's.</summary>
    public const float Air = 0.1f;

    /// <summary>World units between two rows of strikers on one side of a tall target at least, however short they are.</summary>
    private const float RowStep = 1.45f;

    /// <summary>World units that two figures may share, across and up, and still read as two.</summary>
    private const float Touching = 0.06f;

    /// <summary>World units that a striker's figure may be drawn from its body at most, when it has a slot.</summary>
    public const float MaxSlotOffset = 3;

    /// <summary>What a slot costs beyond its distance: beside the target is best, then a row before it, then below it.</summary>
    private const float DiagonalCost = 0.35f,
        FrontCost = 0.5f;

    /// <summary>How much nearer than any other a striker's slot of the last frame counts, so that it keeps it.</summary>
    private const float KeptBonus = 1;

    /// <summary>World units within which a slot is the one kept, as the target turns or its box changes a little.</summary>
    private const float KeptNear = 0.5f;

    /// <summary>The most slots that <see cref="Slots"/> offers round one target.</summary>
    public const int MostSlots = 24;

    /// <summary>
    /// Where a striker of size <paramref name="size"/> may stand to strike <paramref name="target"/>, its feet written to
    /// <paramref name="slots"/> with what each costs beyond its distance: beside the target's figure, in rows up its
    /// flank as far as it is tall, and below it, in front. None lies above it, where the target would be drawn over the
    /// striker. Returns how many.
    /// </summary>
    public static int Slots(Figure target, Vector2 size, Span<(Vector2 Feet, float Cost)> slots) =>
        Slots(target, size, size.X / 2, slots);

    /// <summary>
    /// As <see cref="Slots(Figure, Vector2, Span{ValueTuple{Vector2, float}})"/>, for a striker whose figure reaches
    /// <paramref name="ahead"/> from its feet the way it faces, and the rest of its width behind them: beside the target
    /// it faces it, so only its reach ahead stands between its feet and the target's side.
    /// </summary>
    public static int Slots(Figure target, Vector2 size, float ahead, Span<(Vector2 Feet, float Cost)> slots)
    {
        var count = 0;
        var (feet, box) = (target.Feet, target.Box);
        var (left, right) = (box.Left - ahead - Air, box.Right + ahead + Air);
        // Rows lie a striker's height apart, so that two on one flank never stand in each other's room; the row before
        // it is one figure down, so that its head meets the target's feet. Up the flank a row goes on while the middle
        // of the striker still stands beside the target.
        var rise = Math.Max(size.Y, RowStep);
        for (var row = -1; count + 2 <= slots.Length; row++)
        {
            var y = feet.Y + (row < 0 ? -size.Y : row * rise);
            if (row > 0 && y + size.Y / 2 > box.Top)
                break;
            var cost = row == 0 ? 0 : DiagonalCost;
            slots[count++] = (new(left, y), cost);
            slots[count++] = (new(right, y), cost);
        }
        // Below the target a striker turns to its middle, so its reach ahead points inwards: each half of the target's
        // width holds as many as stand in it side by side, the first from its edge, and one too narrow for any has one
        // striker under its middle, a little aside so that it is turned one way.
        var (behind, half, front) = (size.X - ahead, box.Width / 2, Math.Min(feet.Y, box.Bottom) - size.Y);
        var perHalf = half - Air / 2 >= size.X ? (int)((half - Air / 2 - size.X) / (size.X + Air)) + 1 : 0;
        for (var column = 0; column < perHalf && count + 2 <= slots.Length; column++)
        {
            var inward = behind + column * (size.X + Air);
            slots[count++] = (new(box.Left + inward, front), FrontCost);
            slots[count++] = (new(box.Right - inward, front), FrontCost);
        }
        if (perHalf == 0 && count < slots.Length)
            slots[count++] = (new(box.Center.X - Math.Max((ahead - behind) / 2, Turned), front), FrontCost);
        return count;
    }

    /// <summary>World units aside of its target's middle that a striker below it stands, so that it faces one way.</summary>
    private const float Turned = 0.3f;

    /// <summary>
    /// Whether a blow from <paramref name="striker"/>, reaching <paramref name="arm"/> beyond its figure's side, meets
    /// the figure of <paramref name="target"/>: across, the arm and a breath of air; up and down, a breath of air.
    /// </summary>
    public static bool Reaches(Figure striker, float arm, Figure target)
    {
        var box = striker.Box;
        return new Rect(box.X - arm, box.Y - Air * 1.5f, box.Width + 2 * arm, box.Height + Air * 3).Overlaps(
            target.Box
        );
    }

    /// <summary>
    /// Where a figure stepping into a blow goes, from its feet: the nearest of <paramref name="slots"/> round the one
    /// <paramref name="struck"/> (each with what it costs beyond its distance) on which none of its own side, the first
    /// <paramref name="mates"/> of <paramref name="standing"/>, stands within <see cref="Spacing"/> of its feet. If there
    /// it would step on one of the others, who cannot give way as fast as it comes, it steps only as far as takes it
    /// beside the one struck, where it steps on less.
    /// </summary>
    public static Vector2 StepSlot(
        Figure self,
        Figure struck,
        ReadOnlySpan<(Vector2 Feet, float Cost)> slots,
        ReadOnlySpan<Figure> standing,
        int mates
    )
    {
        // The nearest slot on which none of its side stands, or else the nearest. The figures are laid out a row for
        // each of their feet's and boxes' sides, so that each test reads several at once.
        var count = standing.Length;
        var rented = count > LaidOutOnStack ? ArrayPool<float>.Shared.Rent(LaidOut.Rows * count) : null;
        var laidOut = new LaidOut(
            standing,
            rented is null ? stackalloc float[LaidOut.Rows * count] : rented.AsSpan(0, LaidOut.Rows * count)
        );
        var (best, aim) = (float.MaxValue, self.Feet);
        foreach (var (spot, extra) in slots)
        {
            var cost = Vector2.Distance(spot, self.Feet) + extra;
            if (cost < best && laidOut.IsFree(spot, mates))
                (best, aim) = (cost, spot);
        }
        if (best == float.MaxValue)
            foreach (var (spot, extra) in slots)
                if (Vector2.Distance(spot, self.Feet) + extra is var cost && cost < best)
                    (best, aim) = (cost, spot);
        var onAim = laidOut.SteppedOn(new Rect(self.Box.Min + aim - self.Feet, self.Box.Size));
        if (onAim > 0)
        {
            var touch = self.Feet + Touch(self.Box, struck.Box);
            var onTouch = laidOut.SteppedOn(new Rect(self.Box.Min + touch - self.Feet, self.Box.Size));
            if (onTouch < onAim && laidOut.IsFree(touch, mates))
                aim = touch;
        }
        if (rented is not null)
            ArrayPool<float>.Shared.Return(rented);
        return aim;
    }

    // The figures whose sides a step into a blow lays out on the stack; a larger crowd borrows room for them.
    private const int LaidOutOnStack = 256;

    /// <summary>
    /// The figures that a step into a blow looks over, each of their feet's and boxes' sides in a row of its own: the
    /// tests read several figures at once, each with the same sums, in the same order, as one figure alone.
    /// </summary>
    private readonly ref struct LaidOut
    {
        public const int Rows = 6;

        private readonly Span<float> feetX,
            feetY,
            lefts,
            bottoms,
            rights,
            tops;

        public LaidOut(ReadOnlySpan<Figure> figures, Span<float> room)
        {
            var count = figures.Length;
            feetX = room[..count];
            feetY = room[count..(2 * count)];
            lefts = room[(2 * count)..(3 * count)];
            bottoms = room[(3 * count)..(4 * count)];
            rights = room[(4 * count)..(5 * count)];
            tops = room[(5 * count)..];
            for (var i = 0; i < count; i++)
            {
                var (feet, box) = (figures[i].Feet, figures[i].Box);
                (feetX[i], feetY[i]) = (feet.X, feet.Y);
                (lefts[i], bottoms[i], rights[i], tops[i]) = (box.X, box.Y, box.Right, box.Top);
            }
        }

        /// <summary>Whether no feet of the first <paramref name="count"/> figures stand within the spacing of the spot.</summary>
        public bool IsFree(Vector2 spot, int count)
        {
            var at = 0;
            if (Vector256.IsHardwareAccelerated)
            {
                var (x, y) = (Vector256.Create(spot.X), Vector256.Create(spot.Y));
                var (across, up, one) = (
                    Vector256.Create(Spacing.X),
                    Vector256.Create(Spacing.Y),
                    Vector256<float>.One
                );
                for (; at + Vector256<float>.Count <= count; at += Vector256<float>.Count)
                {
                    var dx = (Vector256.Create<float>(feetX[at..]) - x) / across;
                    var dy = (Vector256.Create<float>(feetY[at..]) - y) / up;
                    if (Vector256.LessThanAny(dx * dx + dy * dy, one))
                        return false;
                }
            }
            for (; at < count; at++)
                if (((new Vector2(feetX[at], feetY[at]) - spot) / Spacing).LengthSquared() < 1)
                    return false;
            return true;
        }

        // The most of one box that a figure's box steps on, in square world units; 0 if it steps on none (see Yields).
        public float SteppedOn(Rect box)
        {
            var (most, at) = (0f, 0);
            if (Vector256.IsHardwareAccelerated)
            {
                var (left, bottom) = (Vector256.Create(box.X), Vector256.Create(box.Y));
                var (right, top) = (Vector256.Create(box.Right), Vector256.Create(box.Top));
                var (yields, mostOf) = (Vector256.Create(Yields), Vector256<float>.Zero);
                for (; at + Vector256<float>.Count <= feetX.Length; at += Vector256<float>.Count)
                {
                    var width = Vector256.Max(
                        Vector256.Min(right, Vector256.Create<float>(rights[at..]))
                            - Vector256.Max(left, Vector256.Create<float>(lefts[at..])),
                        Vector256<float>.Zero
                    );
                    var height = Vector256.Max(
                        Vector256.Min(top, Vector256.Create<float>(tops[at..]))
                            - Vector256.Max(bottom, Vector256.Create<float>(bottoms[at..])),
                        Vector256<float>.Zero
                    );
                    var shared = Vector256.GreaterThan(width, yields) & Vector256.GreaterThan(height, yields);
                    mostOf = Vector256.Max(mostOf, (width * height) & shared);
                }
                for (var i = 0; i < Vector256<float>.Count; i++)
                    most = Math.Max(most, mostOf[i]);
            }
            for (; at < feetX.Length; at++)
            {
                var width = Math.Max(Math.Min(box.Right, rights[at]) - Math.Max(box.X, lefts[at]), 0);
                var height = Math.Max(Math.Min(box.Top, tops[at]) - Math.Max(box.Y, bottoms[at]), 0);
                if (width > Yields && height > Yields)
                    most = Math.Max(most, width * height);
            }
            return most;
        }
    }

    /// <summary>
    /// World units that a figure stepping into a blow may share with one standing there, each way, and still be parted
    /// from it by the field within a frame or two.
    /// </summary>
    private const float Yields = 0.2f;

    // The shortest move of a box after which it stands beside the target, a breath of air across or up and down from
    // it, so that a blow from it meets the target (see Reaches).
    private static Vector2 Touch(Rect box, Rect target) =>
        new(
            Closer(box.Left, box.Right, Air, target.Left, target.Right),
            Closer(box.Bottom, box.Top, Air, target.Bottom, target.Top)
        );

    /// <summary>
    /// The shortest move of a striker's <paramref name="box"/> after which it stands beside the <paramref name="target"/>'s
    /// box, a breath of air from it, as on a slot: there its blow meets it.
    /// </summary>
    public static Vector2 Closing(Rect box, Rect target) => Touch(box, target);

    private static float Closer(float low, float high, float reach, float targetLow, float targetHigh) =>
        high + reach < targetLow ? targetLow - (high + reach)
        : low - reach > targetHigh ? targetHigh - (low - reach)
        : 0;

    /// <summary>Whether two figures' boxes share more than a touch.</summary>
    public static bool Cover(Figure a, Figure b) =>
        // Boxes clear of each other on a side share nothing: most of those a look for room meets are, and are left at once.
        !Apart(a.Box, b.Box) && a.Box.Intersect(b.Box) is { Width: > Touching, Height: > Touching };

    /// <summary>
    /// The nearest slot round <paramref name="target"/> for a striker whose body stands at <paramref name="body"/>, free
    /// of every figure of <paramref name="enemies"/> and of <paramref name="taken"/>, within
    /// <see cref="MaxSlotOffset"/> of the body, and nearest to where its figure is <paramref name="drawn"/> if that is
    /// given; the slot that it <paramref name="kept"/> (from the target's feet) counts nearer, so that a striker does not
    /// hop between two of like distance. False if none is free.
    /// </summary>
    public static bool Slot(
        Vector2 body,
        Vector2 size,
        Figure target,
        Vector2? kept,
        ReadOnlySpan<Figure> enemies,
        ReadOnlySpan<Figure> taken,
        out Vector2 feet,
        Vector2? drawn = null,
        float limit = MaxSlotOffset
    ) => Slot(body, size, size.X / 2, target, kept, enemies, taken, out feet, out _, drawn, limit);

    /// <summary>
    /// As <see cref="Slot(Vector2, Vector2, Figure, Vector2?, ReadOnlySpan{Figure}, ReadOnlySpan{Figure}, out Vector2, Vector2?, float)"/>,
    /// for a striker that reaches <paramref name="ahead"/> the way it faces (see
    /// <see cref="Slots(Figure, Vector2, float, Span{ValueTuple{Vector2, float}})"/>); <paramref name="room"/> is the
    /// box that it then takes, facing the target. A slot that one of <paramref name="standing"/>, figures as they are
    /// drawn now, covers while the striker is not there yet is passed over: gliding to it, the striker would go into
    /// that figure, which has not moved off it. So is a slot that another striker holds and has still to choose again,
    /// one of <paramref name="claimed"/> (from the target's feet): it keeps it.
    /// </summary>
    public static bool Slot(
        Vector2 body,
        Vector2 size,
        float ahead,
        Figure target,
        Vector2? kept,
        ReadOnlySpan<Figure> enemies,
        ReadOnlySpan<Figure> taken,
        out Vector2 feet,
        out Figure room,
        Vector2? drawn = null,
        float limit = MaxSlotOffset,
        ReadOnlySpan<Figure> standing = default,
        ReadOnlySpan<Vector2> claimed = default
    )
    {
        Span<(Vector2 Feet, float Cost)> slots = stackalloc (Vector2, float)[MostSlots];
        var count = Slots(target, size, ahead, slots);
        room = new Figure(body, size);
        var best = float.MaxValue;
        feet = body;
        for (var i = 0; i < count; i++)
        {
            var (at, cost) = slots[i];
            if (Vector2.Distance(at, body) > limit)
                continue;
            // Nearest to where the figure is drawn, so that it does not glide through its target to the far side.
            cost += Vector2.Distance(at, drawn ?? body);
            if (kept is { } slot && Vector2.DistanceSquared(at - target.Feet, slot) < KeptNear * KeptNear)
                cost -= KeptBonus;
            if (cost >= best || IsHeld(at - target.Feet, claimed))
                continue;
            var figure = Facing(at, size, ahead, target.Box);
            if (!IsFree(figure, enemies) || !IsFree(figure, taken))
                continue;
            if (!IsFree(figure, standing) && !Cover(figure, new Figure(drawn ?? body, size)))
                continue;
            (best, feet, room) = (cost, at, figure);
        }
        return best < float.MaxValue;
    }

    // Whether a slot, from the target's feet, is one that another striker holds (see KeptNear).
    private static bool IsHeld(Vector2 slot, ReadOnlySpan<Vector2> claimed)
    {
        foreach (var other in claimed)
            if (Vector2.DistanceSquared(slot, other) < KeptNear * KeptNear)
                return true;
        return false;
    }

    // The box of a striker standing on a slot, facing the target's middle: beside it, or below it, as the striker
    // turns to it there.
    private static Figure Facing(Vector2 feet, Vector2 size, float ahead, Rect target)
    {
        var behind = size.X - ahead;
        return feet.X < target.Center.X
            ? new(feet, new Rect(feet.X - behind, feet.Y, size.X, size.Y))
            : new(feet, new Rect(feet.X - ahead, feet.Y, size.X, size.Y));
    }

    /// <summary>World units between the rings on which <see cref="Nearest"/> looks for room, and the turns of each.</summary>
    private const float RingStep = 0.25f;

    private const int RingTurns = 16;

    /// <summary>
    /// The nearest spot to <paramref name="feet"/>, within <paramref name="limit"/>, where a figure of
    /// <paramref name="size"/> covers none of <paramref name="enemies"/> and <paramref name="members"/>; a move up,
    /// behind, counts twice, so that a figure steps aside or forward first. False if there is none.
    /// </summary>
    public static bool Nearest(
        Vector2 feet,
        Vector2 size,
        ReadOnlySpan<Figure> enemies,
        ReadOnlySpan<Figure> members,
        float limit,
        out Vector2 spot
    )
    {
        spot = feet;
        if (IsFree(new Figure(feet, size), enemies) && IsFree(new Figure(feet, size), members))
            return true;
        // Only the figures that reach into the rings can cover a spot on them: the others are left out of every look.
        var rings = new Figure(feet, size).Box.Grown(limit + RingStep);
        var most = enemies.Length + members.Length;
        var near = most <= NearOnStack ? stackalloc Figure[most] : new Figure[most];
        var count = Near(enemies, rings, near, 0);
        count = Near(members, rings, near, count);
        near = near[..count];
        var best = float.MaxValue;
        var blocker = 0;
        for (var radius = RingStep; radius <= limit + 1e-4f; radius += RingStep)
        {
            if (radius > best)
                break;
            for (var turn = 0; turn < RingTurns; turn++)
            {
                var (sin, cos) = RingTurn[turn];
                var move = new Vector2(cos, sin) * radius;
                var cost = radius + Math.Max(0, move.Y);
                var at = feet + move;
                if (cost < best && IsFree(new Figure(at, size), near, ref blocker))
                    (best, spot) = (cost, at);
            }
        }
        return best < float.MaxValue;
    }

    // The figures that a look for room keeps on the stack; a larger field takes room of its own.
    private const int NearOnStack = 128;

    // The sine and cosine of each turn round a ring, from the first.
    private static readonly (float Sin, float Cos)[] RingTurn =
    [
        .. Enumerable.Range(0, RingTurns).Select(turn => MathF.SinCos(turn * MathF.Tau / RingTurns)),
    ];

    // Adds those of the figures whose boxes are not clear of the area to the near ones, after the first count.
    private static int Near(ReadOnlySpan<Figure> figures, Rect area, Span<Figure> near, int count)
    {
        foreach (var figure in figures)
            if (!Apart(figure.Box, area))
                near[count++] = figure;
        return count;
    }

    // Whether two boxes lie clear of each other on some side; false for a box with no number in it.
    private static bool Apart(Rect a, Rect b) => a.X >= b.Right || a.Right <= b.X || a.Y >= b.Top || a.Top <= b.Y;

    /// <summary>Whether a figure covers none of <paramref name="enemies"/> and <paramref name="members"/>.</summary>
    public static bool IsFree(Figure figure, ReadOnlySpan<Figure> enemies, ReadOnlySpan<Figure> members) =>
        IsFree(figure, enemies) && IsFree(figure, members);

    // As IsFree, asking first the figure that covered the spot looked at last: the spots round a ring lie side by side,
    // and one figure mostly covers several of them.
    private static bool IsFree(Figure figure, ReadOnlySpan<Figure> others, ref int blocker)
    {
        if (blocker < others.Length && Cover(figure, others[blocker]))
            return false;
        for (var i = 0; i < others.Length; i++)
            if (i != blocker && Cover(figure, others[i]))
            {
                blocker = i;
                return false;
            }
        return true;
    }

    private static bool IsFree(Figure figure, ReadOnlySpan<Figure> others)
    {
        foreach (var other in others)
            if (Cover(figure, other))
                return false;
        return true;
    }
}
