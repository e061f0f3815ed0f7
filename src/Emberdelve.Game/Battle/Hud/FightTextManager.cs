using System.Runtime.InteropServices;
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The numbers that float over the field, and the lines that report finds and levels.</summary>
public sealed partial class FightTextManager : Component
{
    private const float HitScale = 1.3f;
    private const float CriticalScale = 1.75f;

    /// <summary>Numbers of one unit that show at once stand in this many rows before they share one.</summary>
    public const int StackRows = 4;

    /// <summary>World units within which two numbers belong to one point.</summary>
    private const float SamePoint = 0.35f;

    /// <summary>Seconds that a number keeps its row: until it begins to fade.</summary>
    private const float RowHeld = 0.6f;

    /// <summary>Screen units that every other row steps aside, so that neighbouring rows never read as one number.</summary>
    private const float RowStepAside = 34;

    /// <summary>Screen units beside its point, to either side, that a number of the boss rock may be moved.</summary>
    private const float RockSpreadX = 240;

    /// <summary>Screen units kept clear between two numbers of the boss rock, so that neighbours never read as one.</summary>
    private const float RockGap = 12;

    /// <summary>Rows above its point that a number of the boss rock may be moved.</summary>
    private const int RockRowsUp = 4;

    /// <summary>Rows below its point that a number of the boss rock may be moved, over the rock, which has no face.</summary>
    private const int RockRowsDown = 3;

    /// <summary>Letters enough for any number these texts show, with its sign and separators.</summary>
    private const int NumberRoom = 64;

    private Pool<DamageText> poolingCostTexts = null!;

    /// <summary>The boss rock's numbers that may still show, each with the showing that put it there.</summary>
    private readonly List<(DamageText Text, int Showing)> rockNumbers = [];
    private readonly List<(DamageText Text, Rect Course)> rockCourses = [];

    /// <summary>Where a number of the boss rock may stand off its point: nearest first.</summary>
    private static readonly Vector2[] RockPlaces = PlacesOverRock();

    /// <summary>
    /// Squares of the field that sort the numbers that may still hold a row by their point: a little wider than
    /// <see cref="SamePoint"/>, so that every number at a point stands in the point's square or one of its eight
    /// neighbours, and finding a free row looks at those nine alone however many numbers show.
    /// </summary>
    private const float RowSquare = 0.36f;

    /// <summary>Numbers held in the squares below which a sweep of them all is not worth its walk.</summary>
    private const int FewestToSweep = 256;

    /// <summary>The numbers that may still hold a row, by square, so that finding a free row never walks the pool.</summary>
    private readonly Dictionary<(int X, int Y), List<RowHolder>> rowHolders = [];
    private readonly Stack<List<RowHolder>> spareSquares = [];

    /// <summary>
    /// How many squares of held rows the table has room for, and how many lists of holds there are: those of the
    /// squares held and those waiting for a square.
    /// </summary>
    internal (int Room, int Lists) HeldSquaresRoom => (rowHolders.Capacity, rowHolders.Count + spareSquares.Count);
    private int heldNumbers;
    private int sweepAt = FewestToSweep;
    private long lastHeld;
    private readonly ExtraFieldAlertText extraFieldAlertText = new();

    public static FightTextManager Inst { get; private set; } = null!;

    /// <summary>The floating numbers that are showing.</summary>
    public IEnumerable<DamageText> ShowingTexts => poolingCostTexts.All.Where(text => text.InUse);

    private static ColorBox Colors => ColorBox.Inst;

    private static FieldAlertText[] alertTexts => FightHud.FieldAlerts;

    /// <summary>
    /// A number over the unit's head. Numbers that land on one unit together each take a row of their own, so that
    /// three blows read as three numbers and never as one long one.
    /// </summary>
    public void SpawnDamageText(LivingEntity tp, long damage, DamagedType dmgType, bool isCrit)
    {
        if (GetDamageText() is not { } text)
            return;
        var number = Written(stackalloc char[NumberRoom], damage, "N0");
        if (tp is BossRockObject)
        {
            text.SetEnable(
                tp.GetTextPos() + new Vector2(0, tp.GetNumberLift()),
                number,
                Colors.GetDamageTextGradient(tp.teamType, dmgType, isCrit),
                isCrit ? CriticalScale : HitScale,
                isCrit
            );
            MakeRoomOverRock(text);
            return;
        }
        var point = tp.GetNumberPos();
        var row = FreeRow(point);
        text.SetEnable(
            point,
            number,
            Colors.GetDamageTextGradient(tp.teamType, dmgType, isCrit),
            isCrit ? CriticalScale : HitScale,
            isCrit,
            row,
            new(row % 2 == 0 ? 0 : RowStepAside * (row % 4 == 1 ? 1 : -1), row * DamageText.RowHeight)
        );
        Settle(text);
        HoldRow(text, point);
    }

    /// <summary>The lowest row at the point that no showing number holds, or else the row of the oldest.</summary>
    public int FreeRow(Vector2 point)
    {
        var taken = 0;
        var (oldestRow, oldestAge, oldestHeld) = (0, float.MinValue, long.MaxValue);
        var (x, y) = SquareOf(point);
        for (var aside = -1; aside <= 1; aside++)
        for (var up = -1; up <= 1; up++)
        {
            if (!rowHolders.TryGetValue((x + aside, y + up), out var holders))
                continue;
            var span = CollectionsMarshal.AsSpan(holders);
            var kept = 0;
            for (var i = 0; i < span.Length; i++)
            {
                ref readonly var holder = ref span[i];
                // A number further off is let go by the next sweep, if not by a look from nearer before then.
                if (Vector2.DistanceSquared(holder.Point, point) > SamePoint * SamePoint)
                {
                    Keep(span, i, ref kept);
                    continue;
                }
                var other = holder.Text;
                if (!holder.Holds)
                    continue;
                Keep(span, i, ref kept);
                taken |= 1 << holder.Row;
                // Of numbers equally old, the one that came first gives up its row.
                if (other.Age > oldestAge || (other.Age == oldestAge && holder.Held < oldestHeld))
                    (oldestRow, oldestAge, oldestHeld) = (holder.Row, other.Age, holder.Held);
            }
            Forget(holders, kept, (x + aside, y + up));
        }
        for (var row = 0; row < StackRows; row++)
            if ((taken & (1 << row)) == 0)
                return row;
        return oldestRow;
    }

    /// <summary>A number that has just taken a row at the point, and holds it until it fades or goes.</summary>
    private void HoldRow(DamageText text, Vector2 point)
    {
        var square = SquareOf(point);
        if (!rowHolders.TryGetValue(square, out var holders))
            rowHolders.Add(square, holders = spareSquares.TryPop(out var spare) ? spare : []);
        holders.Add(new(text, point, text.Showing, text.Row, ++lastHeld));
        if (++heldNumbers < sweepAt)
            return;
        // Squares that no later number looks at again would keep their numbers, and the field a square for each
        // point ever hit: sweep them all once the held numbers have doubled, so each costs its walk only once.
        foreach (var (at, some) in rowHolders)
        {
            var span = CollectionsMarshal.AsSpan(some);
            var kept = 0;
            for (var i = 0; i < span.Length; i++)
                if (span[i].Holds)
                    Keep(span, i, ref kept);
            Forget(some, kept, at);
        }
        sweepAt = Math.Max(FewestToSweep, 2 * heldNumbers);
    }

    /// <summary>Keeps a number after those before it that are kept: where it is, unless one of those went.</summary>
    private static void Keep(Span<RowHolder> holders, int at, ref int kept)
    {
        // A burst walks the same holds again and again, and writing one back, with the collector's note of its
        // text, cost more than looking at it: most stay where they are.
        if (kept != at)
            holders[kept] = holders[at];
        kept++;
    }

    /// <summary>Drops the numbers past <paramref name="kept"/> and frees the square once it holds none.</summary>
    private void Forget(List<RowHolder> holders, int kept, (int X, int Y) square)
    {
        heldNumbers -= holders.Count - kept;
        holders.RemoveRange(kept, holders.Count - kept);
        if (kept > 0)
            return;
        // Taking a square out does not upset a walk of the squares under way.
        rowHolders.Remove(square);
        spareSquares.Push(holders);
    }

    private static (int X, int Y) SquareOf(Vector2 point) =>
        ((int)MathF.Floor(point.X / RowSquare), (int)MathF.Floor(point.Y / RowSquare));

    /// <summary>
    /// One number's hold on its row, for the showing that took it, in the order that they were taken. The row is the
    /// number's own for as long as that showing lasts: a number takes a row only as it shows anew.
    /// </summary>
    private readonly record struct RowHolder(DamageText Text, Vector2 Point, int Showing, int Row, long Held)
    {
        // What the number itself holds is asked first, its node's visibility last: most that hold at all still show.
        public bool Holds => Text.Showing == Showing && Row >= 0 && Text.Age < RowHeld && Text.InUse;
    }

    /// <summary>
    /// The boss rock takes blows far faster than rows over a head can hold, at random points over it. A new number
    /// moves the least from its point that clears the course of every other number there; where none is clear
    /// within reach, it takes the place whose numbers have shown longest, and those give way at once.
    /// </summary>
    private void MakeRoomOverRock(DamageText text)
    {
        var kept = 0;
        for (var i = 0; i < rockNumbers.Count; i++)
            if (rockNumbers[i].Text.InUse && rockNumbers[i].Text.Showing == rockNumbers[i].Showing)
                rockNumbers[kept++] = rockNumbers[i];
        rockNumbers.RemoveRange(kept, rockNumbers.Count - kept);

        GatherOnce(MainCamera.Inst.GetCamera());
        rockCourses.Clear();
        foreach (var (other, _) in rockNumbers)
            rockCourses.Add((other, other.Course()));
        var screenUnit = 1 / MainCamera.Inst.GetCamera().ScreenUnitsPerWorldUnit;
        var atPoint = text.Course(Vector2.Zero).Grown(RockGap * screenUnit);
        Gather(
            atPoint with
            {
                X = atPoint.X - RockSpreadX * screenUnit,
                Width = atPoint.Width + 2 * RockSpreadX * screenUnit,
                Y = atPoint.Y - RockRowsDown * DamageText.RowHeight * screenUnit,
                Height = atPoint.Height + (RockRowsUp + RockRowsDown) * DamageText.RowHeight * screenUnit,
            }
        );
        var bare = text.Course(Vector2.Zero);
        var (best, bestYield) = (Vector2.Zero, float.MinValue);
        foreach (var place in RockPlaces)
        {
            // A place under the HUD, over a bar or on a face is no place for a number.
            if (!IsClear(bare, place * screenUnit))
                continue;
            // The age of the youngest number that would give way here; none gives way at a clear place.
            var here = atPoint with
            {
                X = atPoint.X + place.X * screenUnit,
                Y = atPoint.Y + place.Y * screenUnit,
            };
            var youngest = float.MaxValue;
            foreach (var (other, course) in rockCourses)
                if (other != text && course.Overlaps(here))
                    youngest = Math.Min(youngest, other.Age);
            if (youngest > bestYield)
                (best, bestYield) = (place, youngest);
            if (youngest == float.MaxValue)
                break;
        }
        text.MoveAside(best);
        var taken = text.Course().Grown(RockGap * screenUnit);
        foreach (var (other, course) in rockCourses)
            if (other != text && course.Overlaps(taken))
                other.SetDisable();
        rockNumbers.Add((text, text.Showing));
        showing.Add(text);
    }

    private static Vector2[] PlacesOverRock()
    {
        const float Step = DamageText.RowHeight / 2;
        var places = new List<Vector2>();
        for (var up = -2 * RockRowsDown; up <= 2 * RockRowsUp; up++)
        for (var aside = -(int)(RockSpreadX / Step); aside <= (int)(RockSpreadX / Step); aside++)
            places.Add(new(aside * Step, up * Step));
        return
        [
            .. places.OrderBy(place => place.LengthSquared()).ThenBy(place => place.Y < 0).ThenBy(place => place.Y),
        ];
    }

    public void SpawnDotDamageText(LivingEntity tp, long damage, DamagedType dmgType)
    {
        if (GetDamageText() is not { } text)
            return;
        text.SetEnableSmall(
            tp.GetNumberPos(),
            Written(stackalloc char[NumberRoom], damage, "N0"),
            Colors.GetDamageTextGradient(tp.teamType, dmgType, false)
        );
        Settle(text);
    }

    public void SpawnMissText(Vector2 spawnPos)
    {
        if (GetDamageText() is not { } text)
            return;
        text.SetEnable(spawnPos, "MISS", Colors.MISS);
        Settle(text);
    }

    public void SpawnHealText(Vector2 spawnPos, long healPoint) =>
        SpawnSmall(spawnPos, Written(stackalloc char[NumberRoom], healPoint, "N0", '+'), Colors.HPPLUS);

    public void SpawnEXPext(Vector2 spawnPos, long exp) =>
        SpawnSmall(spawnPos, Written(stackalloc char[NumberRoom], exp, "N0", '+'), Colors.EXP);

    public void SpawnGoldText(Vector2 spawnPos, bool isUpper, long amount) =>
        SpawnSmall(spawnPos, Written(stackalloc char[NumberRoom], amount, sign: Sign(isUpper)), Colors.GOLD);

    public void SpawnManaText(Vector2 spawnPos, bool isUpper, float amount) =>
        SpawnSmall(spawnPos, Written(stackalloc char[NumberRoom], amount, "N0", Sign(isUpper)), Colors.MANA);

    private void SpawnSmall(Vector2 spawnPos, ReadOnlySpan<char> number, ColorGradient gradient)
    {
        if (GetDamageText() is not { } text)
            return;
        text.SetEnableSmall(spawnPos, number, gradient);
        Settle(text);
    }

    /// <summary>Shown whatever the settings say.</summary>
    public void SpawnExtraFieldAlertText(ExtraFieldAlertType type, Vector2 worldPos) =>
        extraFieldAlertText.SetEnable(type, worldPos);

    public void SetAlertText(FieldAlertTextType alertTextType, FieldItemSpawnCard targetCard) =>
        PickAlertText()?.SetEnableItem(alertTextType, targetCard);

    public void SetLevelUpAlertText() => PickAlertText()?.SetEnableLevelUp();

    public void SetMineralLevelUpText(int targetLev) => PickAlertText()?.SetEnableMineralLevelUp(targetLev);

    public FieldAlertText? PickAlert(FieldAlertTextType targetType) =>
        Array.Find(alertTexts, line => line.Visible && line.currentTextType == targetType);

    public void ClearAlertTexts() => Array.ForEach(alertTexts, line => line.SetDisable());

    protected override void OnWake()
    {
        (Inst, poolingCostTexts) = (this, new(Node, () => new DamageText(), givesBack: true, asksAhead: true));
        Node.AddOnChild(extraFieldAlertText).SetDisable();
    }

    private static char Sign(bool isUpper) => isUpper ? '+' : '-';

    /// <summary>
    /// A number's letters, after its sign if it has one, written into room on the caller's stack: the text copies them
    /// into a buffer of its own, so that a number shown makes no string. Formatted as an interpolated string would be.
    /// </summary>
    private static ReadOnlySpan<char> Written<T>(Span<char> room, T number, string? format = null, char? sign = null)
        where T : ISpanFormattable
    {
        var start = 0;
        if (sign is { } mark)
            room[start++] = mark;
        return number.TryFormat(room[start..], out var length, format, provider: null)
            ? room[..(start + length)]
            : throw new ArgumentException("The number needs more room than a text keeps for one.");
    }

    /// <summary>A free line, or else the oldest; none while texts are switched off.</summary>
    private static FieldAlertText? PickAlertText() =>
        GameManager.Inst.DamageTextSpawnAble() ? alertTexts.MinBy(line => line.GetHoverLeftTime()) : null;

    /// <summary>
    /// The most numbers that one unit of a crowd had showing at once, at the peak of the heaviest fight (a hundred
    /// minions and a boss under every skill of the party): about 1,470 for 107 units.
    /// </summary>
    private const int NumbersAtOncePerUnit = 14;

    /// <summary>
    /// Makes the numbers that a fight of this many units may show at once, behind the loading cover, and the room that
    /// placing them takes: made at their first need in the fight, the tables were among what its first young
    /// collection copied.
    /// </summary>
    public void MakeNumbersAhead(int units)
    {
        var numbers = units * NumbersAtOncePerUnit;
        poolingCostTexts.MakeAhead(numbers);
        MakePlacingRoom(numbers);
        // Each number of a burst may stand at a point of its own, but at most about one in two does.
        MakeCoverMarksRoom(numbers / 2);
        if (Runtime.IsPresenting)
            Runtime.System<TextsInSight>().MakeRoom(numbers);
        rowHolders.EnsureCapacity(numbers / NumbersPerHeldSquare);
        for (var squares = rowHolders.Count + spareSquares.Count; squares < numbers / NumbersPerHeldSquare; squares++)
            spareSquares.Push(new(RowHoldersPerSquare));
    }

    /// <summary>
    /// Squares that held numbers at the peak of the heaviest fight, for its numbers at once: about 740 for 1,470, most
    /// holding up to eight. Made for a third as many, the table and its lists grew in the fight.
    /// </summary>
    private const int NumbersPerHeldSquare = 2;

    private const int RowHoldersPerSquare = 8;

    private DamageText? GetDamageText() => GameManager.Inst.DamageTextSpawnAble() ? poolingCostTexts.Take() : null;
}
