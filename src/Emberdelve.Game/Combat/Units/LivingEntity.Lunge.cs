using System.Buffers;

namespace Emberdelve.Game.World;

// The step into a melee blow. A fight's reach is measured between bodies, which may stand a little apart from where the
// figures are drawn, or, in the dungeons where nobody moves, across the room: the figure steps in so that weapon and body
// meet on the screen, and back when the blow has landed. Only the drawing moves; the unit stays where it is.
public abstract partial class LivingEntity
{
    /// <summary>The share of the way to its aim that a step covers in a second.</summary>
    private const float LungeRate = 28;

    /// <summary>
    /// World units a second beyond which a step goes no faster, however far its aim: so that a long step, or one whose
    /// slot moves, reads as a dash rather than a jump from one frame to the next.
    /// </summary>
    private const float LungeSpeed = 45;

    /// <summary>Seconds that the figure stays in after its blow lands, where the blow was struck.</summary>
    private const float LungeHold = 0.12f;

    /// <summary>Seconds after which a step whose blow never came is taken back.</summary>
    private const float LungeGiveUp = 0.9f;

    /// <summary>World units from a humanoid's feet that its weapon reaches, beyond the body that it strikes.</summary>
    private const float ArmReach = 0.55f;

    private const float LungeSettled = 0.002f;

    /// <summary>World units that a figure leans back from its target in a wind-up.</summary>
    private const float WindUpLean = 0.35f;

    private Vector2 lunge;

    /// <summary>How far the step has gone in this frame, its bend included.</summary>
    private Vector2 stepped;
    private LivingEntity? lungeTarget;
    private float windUpLeft;

    /// <summary>World units that the figure is drawn off its place to strike.</summary>
    public Vector2 GetLunge() => lunge;

    /// <summary>The one that the figure steps in to strike, or has just struck; none once it has stepped back.</summary>
    public LivingEntity? GetLungeTarget() => lungeTarget;

    /// <summary>
    /// Steps the figure in towards the one that its melee blow is about to strike, if it is out of reach; with a
    /// <paramref name="windUp"/>, in seconds, it first leans back, so that a heavy blow can be seen coming.
    /// </summary>
    public void StepInTo(LivingEntity target, float windUp = 0)
    {
        (lungeTarget, windUpLeft, holding) = (target, windUp, false);
        CancelDelayed(StepBackCall);
        After(LungeGiveUp, StepBackCall);
    }

    /// <summary>
    /// The blow lands on <paramref name="target"/>: a figure that has not yet come within reach, as after a swing too
    /// quick for its step, is there in that frame; it steps back a moment later.
    /// </summary>
    public void OnBlowLanded(LivingEntity target)
    {
        (lungeTarget, windUpLeft) = (target, 0);
        var offset = GetDrawOffset();
        lunge = isAlive && StillStruck(target) ? BlowAim(target) : Vector2.Zero;
        holding = true;
        SetDrawOffset(offset);
        if (target.GetDrawnPos().X - GetDrawnPos().X is var across && MathF.Abs(across) > FacingSlack)
            FaceBlow(across > 0);
        CancelDelayed(StepBackCall);
        After(LungeHold, StepBackCall);
    }

    // Where the figure is drawn as its blow lands: where its step aims, unless that lies more than a step's frame from
    // where it is drawn now, as when its step was held up or its slot changed; then it is seen where it is drawn.
    private Vector2 BlowAim(LivingEntity target)
    {
        var aim = LungeAim(target);
        return Vector2.DistanceSquared(aim, lunge) > MathF.Pow(LungeSpeed * Time.Delta, 2)
            ? LungeAim(target, asDrawn: true)
            : aim;
    }

    /// <summary>World units across within which a figure keeps the way it faces as its blow lands.</summary>
    private const float FacingSlack = 0.1f;

    /// <summary>Turns the figure to the one its blow lands on, so that the weapon meets it rather than the air behind.</summary>
    protected virtual void FaceBlow(bool right) { }

    /// <summary>World units from the feet that the unit's own blow reaches beyond the middle of its figure.</summary>
    protected virtual float GetBlowReach() => GetFigureSize().X / 2 + ArmReach;

    /// <summary>World units that a minion's bite or claw reaches beyond its body.</summary>
    protected const float ClawReach = 0.15f;

    private void StepBack() => (lungeTarget, holding) = (null, false);

    /// <summary>Whether the figure's blow has landed, and it stays in until it steps back.</summary>
    private bool holding;

    // A swing begun at one that falls before it lands goes on stepping towards its falling figure and meets it all the
    // same, rather than the air; once that figure is gone, there is nothing to meet.
    private static bool StillStruck(LivingEntity target) => target.isAlive || target.Node.IsShown;

    // Made once: every blow and step asks for it twice, and a method named where a call is wanted is a new object.
    private Action StepBackCall => stepBack ??= StepBack;
    private Action? stepBack;

    /// <summary>
    /// Draws the figure <paramref name="move"/> off the rest of its drawing, as the field's parting asks: what pushes it
    /// back along its step shortens the step rather than stay on after the blow, and the rest is its parting.
    /// </summary>
    public void PartBy(Vector2 move)
    {
        var length = lunge.Length();
        var back = length > 0 ? Math.Clamp(-Vector2.Dot(move, lunge) / length, 0, length) : 0;
        var shortening = back > 0 ? -lunge / length * back : Vector2.Zero;
        var rest = move - shortening;
        // A step goes back no farther in a frame than it goes on: the rest waits for the next frame's parting, rather
        // than have the figure leap back.
        if (InAFight())
            shortening = Within(stepped, shortening, LungeSpeed * Time.Delta);
        (lunge, stepped) = (lunge + shortening, stepped + shortening);
        SetApart(FieldSpacing.Limit(apart + rest));
    }

    // The share of a move that, after what was moved already, comes to no more than the most; all of it if it does.
    private static Vector2 Within(Vector2 moved, Vector2 move, float most)
    {
        if ((moved + move).LengthSquared() <= most * most)
            return move;
        var (a, b, c) = (move.LengthSquared(), Vector2.Dot(moved, move), moved.LengthSquared() - most * most);
        if (c >= 0)
            return Vector2.Zero;
        return move * Math.Clamp((-b + MathF.Sqrt(Math.Max(0, b * b - a * c))) / a, 0, 1);
    }

    /// <summary>
    /// Bends the figure's step into a blow by <paramref name="move"/>, round a figure that it would be drawn into: the
    /// step and its bend together go no farther in a frame than a step goes.
    /// </summary>
    public void BendStep(Vector2 move)
    {
        var offset = GetDrawOffset();
        var (moved, most) = (stepped + move, LungeSpeed * Time.Delta);
        if (moved.Length() is var length && length > most)
            moved *= most / length;
        lunge += moved - stepped;
        stepped = moved;
        SetDrawOffset(offset);
    }

    /// <summary>A unit put somewhere at once is drawn there: a step into a blow that it had begun is given up.</summary>
    private void LeaveStep() => (lunge, lungeTarget, holding) = (Vector2.Zero, null, false);

    /// <summary>A unit that falls falls where it stands: its figure leaves its step and its knock at once.</summary>
    private void DropLunge()
    {
        var offset = GetDrawOffset();
        (lunge, kick, lungeTarget, holding) = (Vector2.Zero, Vector2.Zero, null, false);
        SetDrawOffset(offset);
    }

    private void StepLunge()
    {
        windUpLeft = Math.Max(0, windUpLeft - Time.Delta);
        stepped = Vector2.Zero;
        // A figure whose blow has landed stays where it struck until it steps back, rather than follow a slot that moves
        // with its target into whoever stands there now.
        var aim =
            lungeTarget is { } target && StillStruck(target) && isAlive
                ? holding && InAFight()
                    ? lunge
                    : LungeAim(target)
                : Vector2.Zero;
        if (lunge == aim)
            return;
        var next = Vector2.Lerp(lunge, aim, 1 - MathF.Exp(-LungeRate * Time.Delta));
        if (next - lunge is var move && move.Length() is var length && length > LungeSpeed * Time.Delta)
            next = lunge + move * (LungeSpeed * Time.Delta / length);
        // A member's step goes round whoever stands in its way, rather than press into one that cannot give way and be
        // held there until its blow throws it to its slot.
        if (teamType == TeamType.PLAYER && InAFight())
            next = StepRound(aim, next);
        var offset = GetDrawOffset();
        next = Vector2.DistanceSquared(next, aim) < LungeSettled * LungeSettled ? aim : next;
        (stepped, lunge) = (next - lunge, next);
        SetDrawOffset(offset);
    }

    /// <summary>World units that the largest figure on a field reaches from its feet, a boss's included.</summary>
    private const float LargestFigure = 6;

    // The town's miners strike rocks that stand where they are, with nobody between: they step as they always did.
    private static bool InAFight() => GameManager.Inst.dungeonType != DungeonType.TOWN;

    /// <summary>
    /// Where the step goes in this frame if a figure stands in its straight way to <paramref name="aim"/>: round that
    /// figure's side, as far along as the straight <paramref name="next"/> would have gone towards its aim.
    /// </summary>
    private Vector2 StepRound(Vector2 aim, Vector2 next)
    {
        var way = aim - lunge;
        var self = new PartySpacing.Figure(GetDrawnPos(), GetFigureSize()).Box;
        var area = Rect.FromCorners(
            self.Min + Vector2.Min(way, Vector2.Zero),
            self.Max + Vector2.Max(way, Vector2.Zero)
        );
        Span<Rect> others = stackalloc Rect[StandingOnStack];
        var count = InTheWay(UnitManager.Inst.GetPartyFigures(), area, others, 0);
        count = InTheWay(FightStageManager.Inst.Enemies, area, others, count);
        if (count == 0)
            return next;
        Span<Vector2> points = stackalloc Vector2[RoundWay.MostPoints];
        var ways = RoundWay.Plan(self, way, others[..count], points);
        if (ways == 1)
            return next;
        // The share of the way that the straight step covers, of the way round.
        var go = Math.Min(
            RoundWay.Length(points[..ways]) * (1 - MathF.Exp(-LungeRate * Time.Delta)),
            LungeSpeed * Time.Delta
        );
        return lunge + RoundWay.Along(self, points[..ways], go, others[..count]);
    }

    // Adds the boxes of the living figures of the side, but this one, that reach into the area, after the first count,
    // each as large as it stands.
    private int InTheWay(IReadOnlyList<LivingEntity> side, Rect area, Span<Rect> boxes, int count)
    {
        // Whose feet stand farther off than the largest figure reaches cannot reach into it: their size is not asked.
        var near = area.Grown(LargestFigure);
        for (var i = 0; i < side.Count && count < boxes.Length; i++)
            if (
                side[i] is { isAlive: true, Node.IsShown: true } other
                && other != this
                && near.Contains(other.GetDrawnPos())
                && new PartySpacing.Figure(other.GetDrawnPos(), other.GetFigureSize()).Box is var box
                && box.Overlaps(area)
            )
                boxes[count++] = box;
        return count;
    }

    // From where the figure stands without the step to the nearest slot beside the target's figure, from which the blow
    // meets it; none if it meets it already. Where a member of the same side already stands on a slot, the step goes
    // round the target to the nearest free one. As a blow lands (asDrawn), the figure is already in flight and is seen
    // where it is drawn: if its blow meets the target from there, it stays; otherwise it goes to whichever spot that
    // meets it lies nearest to where it is drawn, so that it is not thrown across the target in the frame of the blow.
    private Vector2 LungeAim(LivingEntity target, bool asDrawn = false)
    {
        // From where it is drawn but for the step, a knock and the field's parting included, so that the blow meets its
        // target all the same.
        var from = GetMyPos() + GetDrawOffset() + kick + GetApart() + GetLean();
        var centre = target.GetDrawnPos();
        var apart = centre - from;
        var distance = apart.Length();
        if (windUpLeft > 0 && distance > 0)
            return -apart / distance * WindUpLean;
        var box = GetFigureBox();
        var self = new PartySpacing.Figure(from, new Rect(box.Min + from - GetDrawnPos(), box.Size));
        var struck = new PartySpacing.Figure(centre, target.GetFigureBox());
        var arm = GetBlowReach() - GetFigureSize().X / 2;
        if (asDrawn && PartySpacing.Reaches(new(GetDrawnPos(), box), arm, struck))
            return lunge;
        // One whose blow all but meets from where it is drawn, as where its target shifted a little as the blow came,
        // goes the last of the way, no farther than a step goes in a frame.
        if (
            asDrawn
            && InAFight()
            && PartySpacing.Closing(box, struck.Box) is var close
            && close.Length() <= LungeSpeed * Time.Delta
        )
            return lunge + close;
        var reachesUnstepped = PartySpacing.Reaches(self, arm, struck);
        if (reachesUnstepped && !asDrawn)
            return Vector2.Zero;
        if (asDrawn)
            self = new PartySpacing.Figure(GetDrawnPos(), box);
        Span<(Vector2 Feet, float Cost)> slots = stackalloc (Vector2, float)[PartySpacing.MostSlots];
        // The slots are laid out for the figure as it is drawn, from its feet up, so that a short one in front still meets.
        var size = new Vector2(GetFigureSize().X, Math.Max(box.Top - GetDrawnPos().Y, 0.1f));
        var count = PartySpacing.Slots(struck, size, slots);
        // The figures that a step may not land on: every other one near the target, on either side, but the one struck.
        var (party, enemies) = (UnitManager.Inst.GetPartyFigures(), FightStageManager.Inst.Enemies);
        var (own, others) = teamType == TeamType.PLAYER ? (party, enemies) : (enemies, party);
        var most = party.Count + enemies.Count;
        var rented = most > StandingOnStack ? ArrayPool<PartySpacing.Figure>.Shared.Rent(most) : null;
        var standing = rented is null ? stackalloc PartySpacing.Figure[most] : rented.AsSpan(0, most);
        var area = struck.Box.Grown(distance + size.X + size.Y);
        var mates = Standing(own, target, area, standing, 0);
        var near = Standing(others, target, area, standing, mates);
        var aim = PartySpacing.StepSlot(self, struck, slots[..count], standing[..near], mates);
        if (rented is not null)
            ArrayPool<PartySpacing.Figure>.Shared.Return(rented);
        return reachesUnstepped && Vector2.DistanceSquared(aim - from, lunge) > lunge.LengthSquared()
            ? Vector2.Zero
            : aim - from;
    }

    // The figures that a look for room keeps on the stack; a larger field borrows its room, so as to make no garbage.
    private const int StandingOnStack = 128;

    // Adds the living figures of the side, but this one and its target, that reach into the area, after the first count:
    // each as large as it stands, which is cheap to know, rather than as its pose is drawn.
    private int Standing(
        IReadOnlyList<LivingEntity> side,
        LivingEntity target,
        Rect area,
        Span<PartySpacing.Figure> standing,
        int count
    )
    {
        for (var i = 0; i < side.Count; i++)
            if (
                side[i] is { isAlive: true, Node.IsShown: true } other
                && other != this
                && other != target
                && new PartySpacing.Figure(other.GetDrawnPos(), other.GetFigureSize()) is var figure
                && figure.Box.Overlaps(area)
            )
                standing[count++] = figure;
        return count;
    }
}
