namespace Emberdelve.Game;

/// <summary>The pulsing arrow on the control that the guide quest needs next. It takes no presses itself.</summary>
public sealed partial class QuestArrow : Widget
{
    private const float PulseScale = 1.35f;
    private const float PulseSeconds = 0.75f;
    private const float GlowDegreesPerSecond = 100;
    private const float PointerSize = 76;

    /// <summary>How far the pointer's centre stands out from the corner it points at, on each axis.</summary>
    private const float PointerReach = PointerSize * 0.42f;

    /// <summary>Steps that are no control.</summary>
    private const int Hide = -1,
        Stay = -2;

    private Box ArrowBoxRect = null!,
        GlowTextureRect = null!,
        titlePlate = null!;
    private Label TitleText = null!;

    public Box? currentTargetRect { get; private set; }

    /// <summary>Where the control was when the pointer was last placed.</summary>
    private Rect placedAt;

    public bool isEnable => Visible;

    private static TownQuest Quest => DataManager.Inst.GetCurrentTownQuest();

    public QuestGuideRect? GetQuestGuideRect(TownQuestType kind) =>
        questGuideRects.TryGetValue(kind, out var way) ? way : null;

    /// <summary>Points at the next control, given where the player is now.</summary>
    public void QuestCheck()
    {
        if (
            GameManager.Inst.dungeonType != DungeonType.TOWN
            || Quest.IsClear()
            || GetQuestGuideRect(Quest.questType) is not { } way
            || way.pickStep() is not (var step and not Hide)
        )
        {
            SetDisable();
            return;
        }
        TitleText.Text = Quest.GetNameString();
        if (step != Stay)
            UpdateTargetRect(way.targetRects[step]());
        if (currentTargetRect is null)
            SetDisable();
        else if (!isEnable)
            DoArrowAnimation();
    }

    public void SetDisable()
    {
        Visible = false;
        Tween.Kill(ArrowBoxRect);
    }

    protected override void Build(Box root) =>
        root.Fill()
            .Hidden()
            .With(
                GlowTextureRect = Kit.Icon("icons/rays", 190).Tinted(Theme.Gold.WithAlpha(0.55f)).At(Anchor.Center),
                ArrowBoxRect = Kit.Icon("icons/pointer", PointerSize).At(Anchor.BottomRight, Anchor.Center),
                titlePlate = Kit.Row(
                        Kit.Label(out TitleText).Small().Gold().OneLine().Set(text => text.IsPassing = true)
                    )
                    .Plate()
                    .Padded(Gap.Medium, Gap.Tiny)
                    .At(Anchor.BottomRight, Anchor.Top)
            );

    protected override void OnLateUpdate()
    {
        GlowTextureRect.Rotation += GlowDegreesPerSecond * Time.Delta;
        // The words around are looked over only when the control has moved or grown.
        if (Box.ScreenRect != placedAt)
        {
            placedAt = Box.ScreenRect;
            PointFromOutside();
        }
        KeepTitleInView();
    }

    /// <summary>
    /// Puts the pointer outside the control, at the corner that faces the middle of the screen, and the title beside
    /// it, so that neither covers the control's own name or cost. In a list, or where the screen would cut the pointer
    /// off, it points from inside a corner.
    /// </summary>
    private void PointFromOutside()
    {
        var window = VisibleWindow();
        var side = PointerSide(Box.ScreenRect, window);
        var corner = (Vector2.One + side) / 2;
        ArrowBoxRect.AnchorMin = ArrowBoxRect.AnchorMax = corner;
        ArrowBoxRect.AnchoredPosition = side * PointerReach;
        // The picture points down; the tip turns back towards the corner.
        ArrowBoxRect.Rotation = MathF.Atan2(-side.Y, -side.X) * Maths.RadiansToDegrees + 90;
        if (InList)
        {
            // The next rows are drawn over anything that stands out of a row: inside the lower right corner.
            PlaceInside(new(-1, 1));
            side = new(1, -1);
        }
        else if (!window.Contains(ArrowBoxRect.ScreenRect) || CoversWords(Largest(), Words(Box.Canvas ?? Box)))
            side = PointFromInside();
        titlePlate.AnchorMin = titlePlate.AnchorMax = ArrowBoxRect.AnchorMin;
        titlePlate.Pivot = new(side.X > 0 ? 0 : 1, 0.5f);
        titlePlate.AnchoredPosition = new(
            ArrowBoxRect.AnchoredPosition.X + side.X * PointerSize / 2,
            ArrowBoxRect.AnchoredPosition.Y
        );
    }

    /// <summary>
    /// Puts the pointer inside the corner of the control where, at its largest, it covers least of the control's
    /// words and its neighbours', pointing in at the middle. Gives the way out of the control from that corner.
    /// </summary>
    private Vector2 PointFromInside()
    {
        var control = (Box)Box.Parent!;
        var words = Words(control.Parent ?? control);
        Vector2[] sides = [new(-1, 1), new(-1, -1), new(1, -1), new(1, 1)];
        var best = sides.MinBy(side =>
        {
            PlaceInside(side);
            var largest = Largest();
            return words.Sum(word => Covered(largest, word));
        });
        PlaceInside(best);
        return -best;
    }

    /// <summary>Where the letters of the shown labels below a box are, but for the arrow's own.</summary>
    private List<Rect> Words(Node below) =>
        below
            .Descendants()
            .OfType<Label>()
            .Where(label => label.IsShown && label.Text != "" && !Box.Descendants().Contains(label))
            .Select(LayoutAudit.Ink)
            .ToList();

    /// <summary>The pointer at the top of its pulse.</summary>
    private Rect Largest() => Rect.FromCenter(ArrowBoxRect.ScreenCenter, ArrowBoxRect.LocalRect.Size * PulseScale);

    private static bool CoversWords(Rect pointer, List<Rect> words) => words.Any(pointer.Overlaps);

    private void PlaceInside(Vector2 side)
    {
        ArrowBoxRect.AnchorMin = ArrowBoxRect.AnchorMax = (Vector2.One - side) / 2;
        ArrowBoxRect.AnchoredPosition = new(side.X * Gap.Large, side.Y * Gap.Medium);
        ArrowBoxRect.Rotation = MathF.Atan2(side.Y, side.X) * Maths.RadiansToDegrees + 90;
    }

    private static float Covered(Rect a, Rect b) => a.Overlaps(b) ? a.Intersect(b).Width * a.Intersect(b).Height : 0;

    private bool InList => Box.Above<ScrollView>() is not null;

    /// <summary>Where the pointer can be seen: the screen, cut by every box around the control that clips.</summary>
    private Rect VisibleWindow()
    {
        var window = new Rect(Vector2.Zero, Screen.Size);
        for (var above = Box.Parent; above is not null; above = above.Parent)
            if (above is Box { Clips: true } clip)
                window = window.Intersect(clip.ScreenRect);
        return window;
    }

    /// <summary>The diagonal, as signs of x and y, from a control towards the middle of where it is shown.</summary>
    private static Vector2 PointerSide(Rect control, Rect window) =>
        new(control.Center.X > window.Center.X ? -1 : 1, control.Center.Y > window.Center.Y ? -1 : 1);

    private void UpdateTargetRect(Box? target)
    {
        var isNew = target != currentTargetRect || !isEnable;
        currentTargetRect = target;
        if (target is null)
            return;
        target.AddChild(Box).MoveToFront();
        placedAt = default;
        if (
            isNew
            && target.IsShown
            && target.Above<ScrollView>() is { } list
            && !list.ScreenRect.Contains(target.ScreenRect)
        )
            list.ScrollTo(target);
    }

    private void DoArrowAnimation()
    {
        Visible = true;
        Tween.Kill(ArrowBoxRect);
        ArrowBoxRect.Scale = Vector2.One;
        ArrowBoxRect.ScaleTo(PulseScale, PulseSeconds).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopKind.Yoyo);
    }

    /// <summary>Leaves the title out in a list, whose rows would cover it, and where the screen would cut it.</summary>
    private void KeepTitleInView() =>
        titlePlate.Opacity = !InList && VisibleWindow().Contains(titlePlate.ScreenRect) ? 1 : 0;
}
