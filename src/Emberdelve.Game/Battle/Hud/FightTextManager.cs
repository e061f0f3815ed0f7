namespace Emberdelve.Game;

/// <summary>The numbers that float over the field, and the lines that report finds and levels.</summary>
public sealed class FightTextManager : Component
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

    private Pool<DamageText> poolingCostTexts = null!;

    /// <summary>The boss rock's numbers that may still show, each with the showing that put it there.</summary>
    private readonly List<(DamageText Text, int Showing)> rockNumbers = [];
    private readonly List<(DamageText Text, Rect Course)> rockCourses = [];

    /// <summary>Where a number of the boss rock may stand off its point: nearest first.</summary>
    private static readonly Vector2[] RockPlaces = PlacesOverRock();

    /// <summary>The numbers that may still hold a row, so that finding a free row never walks the whole pool.</summary>
    private readonly List<DamageText> rowHolders = [];
    private readonly ExtraFieldAlertText extraFieldAlertText = new();

    public static FightTextManager Inst { get; private set; } = null!;

    private static ColorBox Colors => ColorBox.Inst;

    private static FieldAlertText[] alertTexts => MainUIManager.Inst.FieldAlerts;

    /// <summary>
    /// A number over the unit's head. Numbers that land on one unit together each take a row of their own, so that
    /// three blows read as three numbers and never as one long one.
    /// </summary>
    public void SpawnDamageText(LivingEntity tp, long damage, DamagedType dmgType, bool isCrit)
    {
        if (GetDamageText() is not { } text)
            return;
        if (tp is BossRockObject)
        {
            text.SetEnable(
                tp.GetTextPos() + new Vector2(0, tp.GetNumberLift()),
                $"{damage:N0}",
                Colors.GetDamageTextGradient(tp.teamType, dmgType, isCrit),
                isCrit ? CriticalScale : HitScale,
                isCrit
            );
            MakeRoomOverRock(text);
            return;
        }
        var point = tp.GetNumberPos();
        var row = FreeRow(point);
        rowHolders.Add(text);
        text.SetEnable(
            point,
            $"{damage:N0}",
            Colors.GetDamageTextGradient(tp.teamType, dmgType, isCrit),
            isCrit ? CriticalScale : HitScale,
            isCrit,
            row,
            new(row % 2 == 0 ? 0 : RowStepAside * (row % 4 == 1 ? 1 : -1), row * DamageText.RowHeight)
        );
    }

    /// <summary>The lowest row at the point that no showing number holds, or else the row of the oldest.</summary>
    public int FreeRow(Vector2 point)
    {
        var taken = 0;
        var (oldestRow, oldestAge) = (0, float.MinValue);
        // Oldest first, so that of numbers that came together the first gives up its row.
        var kept = 0;
        for (var i = 0; i < rowHolders.Count; i++)
        {
            var other = rowHolders[i];
            if (!other.InUse || other.Row < 0 || other.Age >= RowHeld)
                continue;
            rowHolders[kept++] = other;
            if (Vector2.DistanceSquared(other.Anchor, point) > SamePoint * SamePoint)
                continue;
            taken |= 1 << other.Row;
            if (other.Age > oldestAge)
                (oldestRow, oldestAge) = (other.Row, other.Age);
        }
        rowHolders.RemoveRange(kept, rowHolders.Count - kept);
        for (var row = 0; row < StackRows; row++)
            if ((taken & (1 << row)) == 0)
                return row;
        return oldestRow;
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

        rockCourses.Clear();
        foreach (var (other, _) in rockNumbers)
            rockCourses.Add((other, other.Course()));
        var screenUnit = 1 / MainCamera.Inst.GetCamera().ScreenUnitsPerWorldUnit;
        var atPoint = text.Course(Vector2.Zero).Grown(RockGap * screenUnit);
        var (best, bestYield) = (Vector2.Zero, float.MinValue);
        foreach (var place in RockPlaces)
        {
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
    }

    private static Vector2[] PlacesOverRock()
    {
        const float Step = DamageText.RowHeight / 2;
        var places = new List<Vector2>();
        for (var up = 0; up <= 2 * RockRowsUp; up++)
        for (var aside = -(int)(RockSpreadX / Step); aside <= (int)(RockSpreadX / Step); aside++)
            places.Add(new(aside * Step, up * Step));
        return [.. places.OrderBy(place => place.LengthSquared()).ThenBy(place => place.Y)];
    }

    public void SpawnDotDamageText(LivingEntity tp, long damage, DamagedType dmgType) =>
        GetDamageText()
            ?.SetEnableSmall(
                tp.GetNumberPos(),
                $"{damage:N0}",
                Colors.GetDamageTextGradient(tp.teamType, dmgType, false)
            );

    public void SpawnMissText(Vector2 spawnPos) => GetDamageText()?.SetEnable(spawnPos, "MISS", Colors.MISS);

    public void SpawnHealText(Vector2 spawnPos, long healPoint) =>
        GetDamageText()?.SetEnableSmall(spawnPos, $"+{healPoint:N0}", Colors.HPPLUS);

    public void SpawnEXPext(Vector2 spawnPos, long exp) =>
        GetDamageText()?.SetEnableSmall(spawnPos, $"+{exp:N0}", Colors.EXP);

    public void SpawnGoldText(Vector2 spawnPos, bool isUpper, long amount) =>
        GetDamageText()?.SetEnableSmall(spawnPos, $"{Sign(isUpper)}{amount}", Colors.GOLD);

    public void SpawnManaText(Vector2 spawnPos, bool isUpper, float amount) =>
        GetDamageText()?.SetEnableSmall(spawnPos, $"{Sign(isUpper)}{amount:N0}", Colors.MANA);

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
        (Inst, poolingCostTexts) = (this, new(Node, () => new DamageText()));
        Node.AddOnChild(extraFieldAlertText).SetDisable();
    }

    private static char Sign(bool isUpper) => isUpper ? '+' : '-';

    /// <summary>A free line, or else the oldest; none while texts are switched off.</summary>
    private static FieldAlertText? PickAlertText() =>
        GameManager.Inst.DamageTextSpawnAble() ? alertTexts.MinBy(line => line.GetHoverLeftTime()) : null;

    private DamageText? GetDamageText() => GameManager.Inst.DamageTextSpawnAble() ? poolingCostTexts.Take() : null;
}
