using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

// Where a number stands: over its point, clear of faces, of the HUD and of the bars under units.
public sealed partial class FightTextManager
{
    /// <summary>The share of a figure's height, from its top, that its face and head take.</summary>
    private const float FaceShare = 0.5f;

    /// <summary>The share of its standing height by which a figure may rise over it in a blow: a boss rears up.</summary>
    private const float Rearing = 0.25f;

    /// <summary>The shares of the head's picture, across and up, that the head and its face fill.</summary>
    private static readonly Vector2 HeadArt = new(0.6f, 0.48f);

    /// <summary>The share of the head's picture below the head's art: its chin stands over the middle.</summary>
    private const float HeadArtBelow = 0.4f;

    /// <summary>World units of air between a face and a number that rises over it.</summary>
    internal const float FaceGap = 0.05f;

    /// <summary>The times a number is lifted over faces at most: each lift may bring it to another's.</summary>
    private const int FacePasses = 3;

    /// <summary>
    /// Screen units that a number may be moved from its point to stand clear: to either side, down, and up over its
    /// highest row.
    /// </summary>
    private const float ReachAside = 240,
        ReachUp = 208,
        ReachDown = 156;

    /// <summary>Screen units from a number's point up to its highest row.</summary>
    internal const float RowsUp = (StackRows - 1) * DamageText.RowHeight;

    /// <summary>Screen units between the places that are tried round a number's point.</summary>
    internal const float PlaceStep = DamageText.RowHeight / 2;

    private readonly FieldCover cover = new();

    /// <summary>What a number of the boss rock that is being placed must keep clear of: faces and covered parts near it.</summary>
    private readonly List<Rect> obstacles = [];

    /// <summary>
    /// Stands a number that has just shown where it covers no face, nothing covers it and it runs into no other
    /// number: at its place, lifted over the faces that its course would cross; where that is not clear, the nearest
    /// place to its point that is; where none is, the nearest clear of all but numbers; else lifted all the same. A
    /// number that the view does not come near is only lifted: nobody sees it run into another.
    /// </summary>
    private void Settle(DamageText text)
    {
        var camera = MainCamera.Inst.GetCamera();
        var perWorldUnit = camera.ScreenUnitsPerWorldUnit;
        GatherOnce(camera);
        var own = text.Stagger;
        var course = text.Course(own);
        var lifted = Lifted(course, own, perWorldUnit, allFacesByLeft);
        if (!NearView(camera).Overlaps(course))
        {
            Place(text, lifted, own);
            return;
        }
        var atPoint = course with { X = course.X - own.X / perWorldUnit, Y = course.Y - own.Y / perWorldUnit };
        var window = new Rect(
            atPoint.X - ReachAside / perWorldUnit,
            atPoint.Y - ReachDown / perWorldUnit,
            atPoint.Width + 2 * ReachAside / perWorldUnit,
            atPoint.Height + (ReachUp + RowsUp + ReachDown) / perWorldUnit
        );
        Place(text, Clearest(text, atPoint, window, lifted, perWorldUnit), own);
    }

    /// <summary>
    /// Where the number stands clear, of the other numbers in the window too, as <see cref="Settle"/> tells. Most
    /// numbers of a burst land in a crowd: the other numbers are looked at only where the rest leaves room.
    /// </summary>
    private Vector2 Clearest(DamageText text, Rect atPoint, Rect window, Vector2 lifted, float perWorldUnit)
    {
        var (hud, bars, faces) = (HudFromLeft(), BarsFromLeft(), allFacesByLeft);
        // What is in the way in the window: looked for only round the place that the number would take, and where
        // that is not clear, marked from those of the parts that meet the window, found eight at a time.
        var raised = Moved(atPoint, lifted / perWorldUnit);
        if (
            !hud.Meets(raised, window)
            && !bars.Meets(raised, window)
            && !faces.Meets(raised, window)
            && !showing.AnyNear(raised, text, window)
        )
            return lifted;
        var steps = shifts.For(perWorldUnit);
        ref var marking = ref CoverMarks(hud, bars, faces, window, atPoint, perWorldUnit, steps);
        // A place that something else blocks is no place for the number, whatever other numbers stand there.
        if (marking.Open.IsEmpty)
            return lifted;
        var coverRowsOfCourse = coverRows.AsSpan(marking.At, CellRows);
        // Where numbers blocked every place left before, and all of them still show, they still block them all.
        if (StillCrowded(marking, text))
            return PlacesNear[marking.ClearOfCover];
        var (clear, clearOfCover) = FirstClear(
            showing,
            text,
            atPoint,
            window,
            Spanned(atPoint, marking.Open, steps),
            steps,
            coverRowsOfCourse,
            blockedByNumbers,
            blockers
        );
        if (clear < 0 && clearOfCover >= 0)
            Crowded(ref marking, clearOfCover);
        return clear >= 0 ? PlacesNear[clear]
            : clearOfCover >= 0 ? PlacesNear[clearOfCover]
            : lifted;
    }

    /// <summary>
    /// The part of the field that the course spans over the places, with a step of margin each way, so that rounding
    /// never leaves out a number that meets the course at one of them.
    /// </summary>
    private static Rect Spanned(Rect course, Places places, Shifts steps)
    {
        var margin = 1 / steps.CellsPerWorldUnit;
        var (left, bottom) = (
            course.X + steps.Across[places.FromAside + CellsAside],
            course.Y + steps.Up[places.FromUp + CellsDown]
        );
        return new(
            left - margin,
            bottom - margin,
            course.X + steps.Across[places.ToAside + CellsAside] + course.Width - left + 2 * margin,
            course.Y + steps.Up[places.ToUp + CellsDown] + course.Height - bottom + 2 * margin
        );
    }

    private void Place(DamageText text, Vector2 place, Vector2 own)
    {
        if (place != own)
            text.MoveAside(place);
        showing.Add(text);
    }

    /// <summary>Screen units round the view within which a number may come into sight as the view follows the fight.</summary>
    private const float SightMargin = ReachAside;

    /// <summary>The part of the field that the view shows, and a margin round it, in world units.</summary>
    private static Rect NearView(Camera camera) =>
        Rect.FromCorners(camera.ViewportToWorld(Vector2.Zero), camera.ViewportToWorld(Vector2.One))
            .Grown(SightMargin / camera.ScreenUnitsPerWorldUnit);

    /// <summary>The faces and the showing numbers, gathered once a frame: the numbers of a burst are placed against them.</summary>
    private void GatherOnce(Camera camera)
    {
        if (facesIn == Time.FrameCount)
            return;
        facesIn = Time.FrameCount;
        GatherFaces(allFaces);
        allFacesByLeft.Fill(allFaces);
        showing.GatherOnce(poolingCostTexts.All, poolingCostTexts.MayBeInUse, camera);
    }

    private long facesIn = -1;

    /// <summary>The numbers that show in this frame, by where they stand.</summary>
    private readonly ShowingNumbers showing = new();

    private static Rect Moved(Rect course, Vector2 shift) =>
        course with
        {
            X = course.X + shift.X,
            Y = course.Y + shift.Y,
        };

    /// <summary>Whether the course, moved by <paramref name="shift"/> world units, keeps clear of every obstacle.</summary>
    private bool IsClear(Rect course, Vector2 shift) => !Meets(obstacles, Moved(course, shift));

    /// <summary>Gathers the faces and the covered parts of the field that lie in the window.</summary>
    private void Gather(Rect window)
    {
        obstacles.Clear();
        HudFromLeft().AddMeeting(window, obstacles);
        BarsFromLeft().AddMeeting(window, obstacles);
        allFacesByLeft.AddMeeting(window, obstacles);
    }

    /// <summary>
    /// The offset that lifts a number whose course would cross a face on the field (a rock has none), its own unit's
    /// or a neighbour's, until it rises over the highest of them.
    /// </summary>
    private static Vector2 Lifted(Rect course, Vector2 own, float perWorldUnit, PartsFromLeft faces)
    {
        var offset = own;
        for (var pass = 0; pass < FacePasses; pass++)
        {
            var moved = course with { Y = course.Y + (offset.Y - own.Y) / perWorldUnit };
            var lift = faces.LiftOver(moved);
            if (lift <= 0)
                break;
            offset.Y += lift * perWorldUnit;
        }
        return offset;
    }

    /// <summary>
    /// Where a figure's face is drawn. A humanoid's is where its pose carries its head, in the middle of the head's
    /// picture, which leaves room round the art for any hair or helmet. Any other figure's is the upper part of its
    /// standing figure, as wide as it may reach to either side and as high as it rears in its blows.
    /// </summary>
    private static Rect Face(LivingEntity unit)
    {
        if (unit is HumanoidUnit humanoid)
        {
            var head = humanoid.GetHeroBody().GetHeadBounds();
            return new(
                head.Center.X - HeadArt.X * head.Width / 2,
                head.Bottom + HeadArtBelow * head.Height,
                HeadArt.X * head.Width,
                HeadArt.Y * head.Height
            );
        }
        var (feet, size) = (unit.GetDrawnPos(), unit.GetFigureSize());
        return new(feet.X - size.X / 2, feet.Y + size.Y * (1 - FaceShare), size.X, size.Y * (FaceShare + Rearing));
    }

    /// <summary>
    /// Keeps the numbers that show clear as the field moves under them: one that a face or a bar comes under rises
    /// over it, and takes up those above it that it would run into, so that a stream of them moves as one; one that
    /// the view carries under the HUD, where it cannot be read, goes.
    /// </summary>
    protected override void OnLateUpdate()
    {
        var texts = poolingCostTexts.All;
        var camera = MainCamera.Inst.GetCamera();
        var near = NearView(camera);
        inSight.Clear();
        for (var i = 0; i < poolingCostTexts.MayBeInUse; i++)
            // A number shows from the moment it is given, its short delay only holds back its rise. Out of sight,
            // nothing comes under it that anybody sees.
            if (texts[i] is { InUse: true } text && near.Overlaps(text.Box))
                inSight.Add((text.Course(), text));
        if (inSight.Count == 0)
            return;
        var perWorldUnit = camera.ScreenUnitsPerWorldUnit;
        GatherFaces(facesAndBars);
        // The figures have moved since the numbers of this frame were placed, and their bars with them. A number rises
        // over the highest of the faces and bars that it meets, whichever each is, so they are sorted as one.
        cover.FiguresMoved();
        facesAndBars.AddRange(cover.Bars);
        facesAndBarsByLeft.Fill(facesAndBars);
        // From the lowest up, so that a number that rises has taken up every one below it that rose into it.
        var order = InOrderOfBottoms(inSight, ref inSightBottoms, ref inSightOrder);
        var inSightNow = CollectionsMarshal.AsSpan(inSight);
        var risenAny = false;
        raisedSquares.Lay(near, RaisedSquareSide / perWorldUnit);
        foreach (var at in order)
        {
            var (course, text) = inSightNow[at];
            var lift = RiseOf(text.Box, course);
            if (lift <= 0)
                continue;
            lift *= perWorldUnit;
            text.MoveAside(text.Stagger + new Vector2(0, lift));
            // Nothing else moves it in this pass: the HUD's look below takes the same course.
            inSightNow[at].Course = text.Course();
            raisedSquares.Add(inSightNow[at].Course, course.Center.Y);
            risenAny = true;
        }
        if (risenAny)
            showing.Forget();
        // Taking a number out moves nothing that the HUD's parts are gathered from.
        var hudNear = HudNear / perWorldUnit;
        hudAsItIs.Fill(cover.Hud);
        // The view may still move in this frame, after this look: what comes near the HUD goes.
        foreach (var at in order)
            if (hudAsItIs.Meets(inSightNow[at].Course.Grown(hudNear)))
                inSightNow[at].Text.SetDisable();
    }

    /// <summary>
    /// World units that a showing number, in its box and on its course, rises to stand clear of the faces, the bars
    /// and the numbers that rose before it in this frame. Not inlined: within the long pass over the numbers the
    /// compiler kept this loop's values on the stack, and the pass took about a tenth longer.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private float RiseOf(Rect box, Rect course)
    {
        // A number taken up over one that rose may come under a face or a bar above it, and one lifted over a face
        // into another number that rose: each is looked at again from where the number rose to.
        var (lift, clearFrom) = (0f, float.NaN);
        for (var pass = 0; pass < FacePasses; pass++)
        {
            var more = Math.Max(
                LiftOver(Moved(box, new(0, lift)), ref clearFrom),
                raisedSquares.HighestOver(Moved(course, new(0, lift)), course.Center.Y)
            );
            if (more <= 0)
                break;
            lift += more;
        }
        return lift;
    }

    /// <summary>
    /// The places in the list of its entries from the lowest bottom up: the very order in which sorting the list by
    /// comparing bottoms would leave them, ties and all, as the same sort moves the places by the bottoms alone.
    /// </summary>
    internal static ReadOnlySpan<int> InOrderOfBottoms<T>(
        List<(Rect Course, T Text)> list,
        ref float[] bottoms,
        ref int[] order
    )
    {
        var count = list.Count;
        if (bottoms.Length < count)
        {
            var room = Math.Max(count, 2 * bottoms.Length);
            (bottoms, order) = (new float[room], new int[room]);
        }
        var anyNaN = false;
        for (var i = 0; i < count; i++)
        {
            (bottoms[i], order[i]) = (list[i].Course.Bottom, i);
            anyNaN |= float.IsNaN(bottoms[i]);
        }
        // A sort by numbers first sets apart those that are none, which a comparison does not.
        if (anyNaN)
            list.Sort(static (one, other) => one.Course.Bottom.CompareTo(other.Course.Bottom));
        else
            bottoms.AsSpan(0, count).Sort(order.AsSpan(0, count));
        return order.AsSpan(0, count);
    }

    /// <summary>The bottoms of the courses of the numbers in sight, and their places from the lowest up.</summary>
    private float[] inSightBottoms = [];

    private int[] inSightOrder = [];

    /// <summary>
    /// The highest of eight lifts, each 0 or how far a box rises over a part that it meets: above 0, as the part's top
    /// is above the box's bottom, and never no number. Among such lifts the processor's own maximum, which differs from
    /// a number's only at no number or at a zero of either sign, gives the very highest, and in any order.
    /// </summary>
    internal static float HighestLane(Vector256<float> lifts)
    {
        var half = Vector128.MaxNative(lifts.GetLower(), lifts.GetUpper());
        half = Vector128.MaxNative(half, Vector128.Shuffle(half, Vector128.Create(2, 3, 0, 1)));
        return Vector128.MaxNative(half, Vector128.Shuffle(half, Vector128.Create(1, 0, 3, 2))).ToScalar();
    }

    /// <summary>The room that placing this many numbers at once takes.</summary>
    private void MakePlacingRoom(int numbers)
    {
        inSight.EnsureCapacity(numbers);
        if (inSightBottoms.Length < numbers)
            (inSightBottoms, inSightOrder) = (new float[numbers], new int[numbers]);
        raisedSquares.MakeRoom(numbers);
        showing.MakeRoom(numbers);
    }

    /// <summary>
    /// World units that the box must rise to stand clear of the faces and the bars: each lift may bring it to another
    /// face or bar above, so it is looked at again from where it rose to. <paramref name="clearFrom"/> is the bottom
    /// at which a box of this size was last found clear: one asked for there is clear again, and is not looked at.
    /// </summary>
    private float LiftOver(Rect box, ref float clearFrom)
    {
        if (box.Y == clearFrom)
            return 0;
        var lift = 0f;
        for (var pass = 0; pass < FacePasses; pass++)
        {
            var moved = box with { Y = box.Y + lift };
            var more = facesAndBarsByLeft.LiftOver(moved);
            if (more <= 0)
            {
                clearFrom = moved.Y;
                break;
            }
            lift += more;
        }
        return lift;
    }

    /// <summary>The showing numbers that the view comes near, in this frame, with their courses.</summary>
    private readonly List<(Rect Course, DamageText Text)> inSight = [];

    /// <summary>
    /// The numbers that rose in this frame, by the squares of the field that they cover: where the middle of each
    /// stood before, and its course since. One that stood above it and that it now runs into rises too.
    /// </summary>
    private readonly RisenSquares raisedSquares = new();

    /// <summary>Screen units on a side of a square of <see cref="raisedSquares"/>: a few numbers across.</summary>
    private const float RaisedSquareSide = 128;

    /// <summary>Screen units from the HUD within which a showing number goes, as the view carries it there.</summary>
    private const float HudNear = 12;

    /// <summary>The faces on the field in this frame, and the bars under the figures as they now stand.</summary>
    private readonly List<Rect> facesAndBars = [];

    /// <summary>The faces and the bars of this frame, sorted from the left, for the showing numbers to rise over.</summary>
    private readonly PartsFromLeft facesAndBarsByLeft = new();

    /// <summary>The HUD's parts as they are, sorted from the left, for the showing numbers that come near them.</summary>
    private readonly PartsFromLeft hudAsItIs = new();

    /// <summary>The health bars, sorted from the left, for the numbers that are being placed.</summary>
    private readonly PartsFromLeft barsByLeft = new();

    /// <summary>The gathering of the cover's bars that <see cref="barsByLeft"/> holds.</summary>
    private int barsSorted = -1;

    /// <summary>The health bars as the cover last gathered them, sorted from the left.</summary>
    private PartsFromLeft BarsFromLeft()
    {
        var bars = cover.Bars;
        if (barsSorted != cover.BarGatherings)
        {
            barsByLeft.Fill(bars);
            barsSorted = cover.BarGatherings;
        }
        return barsByLeft;
    }

    /// <summary>
    /// The HUD's parts as the cover last gathered them, each grown by <see cref="HudNear"/>, sorted from the left:
    /// hundreds of numbers of a burst each look for the few near them.
    /// </summary>
    private PartsFromLeft HudFromLeft()
    {
        var hud = cover.Hud;
        var hudNear = HudNear / MainCamera.Inst.GetCamera().ScreenUnitsPerWorldUnit;
        if (hudSorted != cover.Gatherings || hudGrownBy != hudNear)
        {
            grownHud.Clear();
            foreach (var part in hud)
                grownHud.Add(part.Grown(hudNear));
            hudByLeft.Fill(grownHud);
            (hudSorted, hudGrownBy) = (cover.Gatherings, hudNear);
        }
        return hudByLeft;
    }

    private readonly List<Rect> grownHud = [];
    private readonly PartsFromLeft hudByLeft = new();
    private int hudSorted = -1;
    private float hudGrownBy = float.NaN;

    /// <summary>The faces on the field, as a number that is being placed finds them.</summary>
    private readonly List<Rect> allFaces = [];

    private readonly PartsFromLeft allFacesByLeft = new();

    private static void GatherFaces(List<Rect> faces)
    {
        faces.Clear();
        foreach (
            var units in (ReadOnlySpan<IReadOnlyList<LivingEntity>>)
                [UnitManager.Inst.GetPartyFigures(), FightStageManager.Inst.Enemies]
        )
            for (var i = 0; i < units.Count; i++)
                if (units[i] is { isAlive: true, Node.IsShown: true } unit and not RockUnit)
                    faces.Add(Face(unit));
    }

    private static bool Meets(List<Rect> parts, Rect box)
    {
        for (var i = 0; i < parts.Count; i++)
            if (parts[i].Overlaps(box))
                return true;
        return false;
    }

    /// <summary>
    /// Parts of the field sorted by their left edges, so that a box looks only at the parts that begin before its right
    /// edge and may reach its left one: hundreds of numbers each look over every face and bar in a busy fight.
    /// </summary>
    internal sealed class PartsFromLeft
    {
        private Rect[] parts = [];

        /// <summary>For each part, the furthest right edge of it and of every part before it.</summary>
        private float[] reachedRight = [];

        /// <summary>The parts that the last look found meeting its box.</summary>
        private Rect[] met = [];

        /// <summary>The parts' edges, each in a row of its own, from the left: a look takes eight parts at once.</summary>
        private float[] lefts = Edges(0),
            rights = Edges(0),
            bottoms = Edges(0),
            tops = Edges(0);
        private int count;

        public void Fill(List<Rect> from)
        {
            if (parts.Length < from.Count)
            {
                parts = new Rect[Math.Max(from.Count, 2 * parts.Length)];
                reachedRight = new float[parts.Length];
                met = new Rect[parts.Length];
                lefts = Edges(parts.Length);
                rights = Edges(parts.Length);
                bottoms = Edges(parts.Length);
                tops = Edges(parts.Length);
            }
            from.CopyTo(parts);
            count = from.Count;
            parts.AsSpan(0, count).Sort(FromLeft);
            var furthest = float.NegativeInfinity;
            for (var i = 0; i < count; i++)
            {
                // A part with no edge meets nothing, and reaches nowhere.
                if (parts[i].Right > furthest)
                    furthest = parts[i].Right;
                reachedRight[i] = furthest;
                (lefts[i], rights[i], bottoms[i], tops[i]) = (parts[i].X, parts[i].Right, parts[i].Y, parts[i].Top);
            }
            // Past the last part the lanes hold no edge, and meet nothing.
            foreach (var edges in (ReadOnlySpan<float[]>)[lefts, rights, bottoms, tops])
                edges.AsSpan(count, Math.Min(Lanes, edges.Length - count)).Fill(float.NaN);
        }

        /// <summary>
        /// How far the box has to rise to stand over the highest of the parts that it meets, with air between: 0 if
        /// it meets none. The highest is the same in any order, so the answer is that of a look at every part.
        /// </summary>
        public float LiftOver(Rect box)
        {
            var (right, bottom, gap) = (box.Right, Vector256.Create(box.Bottom), Vector256.Create(FaceGap));
            var lift = Vector256<float>.Zero;
            // Eight parts at a time, each edge as a look at one part tests it: a part beyond the box's right edge,
            // or past the last, meets it in no lane.
            for (var i = First(box); i < count && lefts[i] < right; i += Lanes)
                // Never below 0, nor no number: the processor's maximum is the highest, as for the lanes below.
                lift = Vector256.MaxNative(
                    lift,
                    Vector256.ConditionalSelect(
                        MeetingLanes(i, box),
                        Vector256.Create(tops, i) + gap - bottom,
                        Vector256<float>.Zero
                    )
                );
            return HighestLane(lift);
        }

        /// <summary>Whether any part meets the box, as a look at every part would tell.</summary>
        public bool Meets(Rect box)
        {
            var right = box.Right;
            for (var i = First(box); i < count && lefts[i] < right; i += Lanes)
                if (MeetingLanes(i, box).ExtractMostSignificantBits() != 0)
                    return true;
            return false;
        }

        /// <summary>Whether any part meets both the box and the window, as a look at every part would tell.</summary>
        public bool Meets(Rect box, Rect window)
        {
            var right = box.Right;
            for (var i = First(box); i < count && lefts[i] < right; i += Lanes)
                if ((MeetingLanes(i, box) & MeetingLanes(i, window)).ExtractMostSignificantBits() != 0)
                    return true;
            return false;
        }

        /// <summary>The lanes of the eight parts from <paramref name="first"/> on that meet the box, as each part's own look tells.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Vector256<float> MeetingLanes(int first, Rect box) =>
            Vector256.LessThan(Vector256.Create(box.X), Vector256.Create(rights, first))
            & Vector256.GreaterThan(Vector256.Create(box.Right), Vector256.Create(lefts, first))
            & Vector256.LessThan(Vector256.Create(box.Y), Vector256.Create(tops, first))
            & Vector256.GreaterThan(Vector256.Create(box.Top), Vector256.Create(bottoms, first));

        private static int Lanes => Vector256<float>.Count;

        /// <summary>Room for one edge of this many parts, and a vector's lanes past the last.</summary>
        private static float[] Edges(int parts) => new float[parts + Lanes];

        /// <summary>The parts that meet the box, as a look at every part would find them, but sorted from the left.</summary>
        public ReadOnlySpan<Rect> Meeting(Rect box)
        {
            var (found, right) = (0, box.Right);
            for (var i = First(box); i < count && lefts[i] < right; i += Lanes)
            for (var lanes = MeetingLanes(i, box).ExtractMostSignificantBits(); lanes != 0; lanes &= lanes - 1)
                met[found++] = parts[i + BitOperations.TrailingZeroCount(lanes)];
            return met.AsSpan(0, found);
        }

        /// <inheritdoc cref="Meeting"/>
        public void AddMeeting(Rect box, List<Rect> into) => into.AddRange(Meeting(box));

        /// <summary>
        /// The first part that may meet the box: no part before it reaches past the box's left edge, and a part meets
        /// the box only where its right edge does. How far the parts reach only grows from the left, so a halving
        /// finds it, whether one part is far wider than the rest or not.
        /// </summary>
        private int First(Rect box)
        {
            var (low, high) = (0, count);
            while (low < high)
            {
                var middle = (low + high) >>> 1;
                if (reachedRight[middle] > box.X)
                    high = middle;
                else
                    low = middle + 1;
            }
            return low;
        }

        private static readonly Comparison<Rect> FromLeft = (one, other) => one.X.CompareTo(other.X);
    }

    private static Vector2[] NearPlaces()
    {
        var places = new List<Vector2>();
        for (var up = -(int)(ReachDown / PlaceStep); up <= (int)((ReachUp + RowsUp) / PlaceStep); up++)
        for (var aside = -(int)(ReachAside / PlaceStep); aside <= (int)(ReachAside / PlaceStep); aside++)
            places.Add(new(aside * PlaceStep, up * PlaceStep));
        // Of places equally near, the higher: a number reads as its hit's from above.
        return [.. places.OrderBy(place => place.LengthSquared()).ThenBy(place => -place.Y)];
    }
}
