using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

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

    private const float LargestGlow = 190;

    /// <summary>How often the words around are looked over again while the control stays still: a panel may open beside it.</summary>
    private const float LookAgainSeconds = 0.5f;

    private float lookedAgoSeconds;

    /// <summary>The see-through rays turn behind the control's words, inside it, so that they hide nothing.</summary>
    private readonly Image GlowTextureRect = Kit.Icon("icons/rays", LargestGlow)
        .Tinted(Theme.Gold.WithAlpha(0.55f))
        .At(Anchor.Center)
        .Hidden();

    private Box ArrowBoxRect = null!,
        titlePlate = null!;
    private Label TitleText = null!;

    public Box? currentTargetRect { get; private set; }

    /// <summary>Where the control was when the pointer was last placed.</summary>
    private Rect placedAt;

    // The words are looked over again whenever the control moves, so their lists are kept: those of the whole screen,
    // and those beside the control when the pointer has to stand inside it.
    private readonly List<Rect> wordsAround = [];
    private readonly List<Rect> wordsNear = [];

    private bool isOutside,
        titleFits;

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
        if (TitleText.Text != Quest.GetNameString())
            (TitleText.Text, placedAt) = (Quest.GetNameString(), default);
        if (step != Stay)
            UpdateTargetRect(way.targetRects[step]());
        if (currentTargetRect is null)
            SetDisable();
        else if (!isEnable)
            DoArrowAnimation();
    }

    public void SetDisable()
    {
        Visible = GlowTextureRect.Visible = false;
        Tween.Kill(ArrowBoxRect);
    }

    protected override void Build(Box root) =>
        root.Fill()
            .Hidden()
            .Set(box => box.RisesOverScreen = true)
            .With(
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
        // The words around are looked over when the control has moved or grown, and now and then for what opened beside it.
        lookedAgoSeconds += Time.FrameSeconds;
        if (Box.ScreenRect != placedAt || lookedAgoSeconds >= LookAgainSeconds)
        {
            (placedAt, lookedAgoSeconds) = (Box.ScreenRect, 0);
            PlaceArrow();
        }
        KeepTitleInView();
    }

    /// <summary>
    /// Puts the pointer outside the control, towards the middle of the screen, and the title beside it, so that neither
    /// covers the control, its name or its cost, nor the words around. It tries the corner that faces the middle, then
    /// the side, then the top or bottom; where none is free it points from inside a corner. The title stands only beside
    /// a pointer at a corner.
    /// </summary>
    private void PlaceArrow()
    {
        var window = VisibleWindow();
        var control = Box.ScreenRect;
        var words = Words(Box.Canvas ?? Box, Box, wordsAround);
        // Turned, its corners reach out by a factor of the square root of two.
        GlowTextureRect.Size = new(Math.Min(LargestGlow, Math.Min(Box.Size.X, Box.Size.Y) / MathF.Sqrt(2)));
        var toMiddle = PointerSide(control, window);
        Vector2[] ways = [toMiddle, new(toMiddle.X, 0), new(0, toMiddle.Y)];
        var side = Array.Find(
            ways,
            way =>
            {
                PlaceOutside(way);
                var largest = Largest();
                return window.Contains(largest) && !CoversWords(largest, words);
            }
        );
        isOutside = side != Vector2.Zero;
        if (isOutside)
            PlaceOutside(side);
        else
            side = PointFromInside();
        var titleSide = side.X != 0 ? side.X : toMiddle.X;
        titlePlate.AnchorMin = titlePlate.AnchorMax = ArrowBoxRect.AnchorMin;
        titlePlate.Pivot = new(titleSide > 0 ? 0 : 1, 0.5f);
        titlePlate.AnchoredPosition = new(
            ArrowBoxRect.AnchoredPosition.X + titleSide * PointerSize * PulseScale / 2,
            ArrowBoxRect.AnchoredPosition.Y
        );
        var title = titlePlate.ScreenRect;
        // Beside a pointer at a side the title runs along the controls next to it, such as the other side buttons.
        var isCorner = side.X != 0 && side.Y != 0;
        titleFits =
            isOutside
            && isCorner
            && window.Contains(title)
            && !title.Overlaps(control)
            && !CoversWords(title.Grown(-2), words);
    }

    /// <summary>
    /// Stands the pointer out from the control: from a corner when both signs are set, else from the middle of a side,
    /// so far that even at the top of its pulse it keeps off the control.
    /// </summary>
    private void PlaceOutside(Vector2 side)
    {
        var isCorner = side.X != 0 && side.Y != 0;
        ArrowBoxRect.AnchorMin = ArrowBoxRect.AnchorMax = (Vector2.One + side) / 2;
        ArrowBoxRect.AnchoredPosition = side * (isCorner ? PointerReach : PointerSize * PulseScale / 2 + Gap.Tiny);
        // The picture points down; the tip turns back towards the control.
        ArrowBoxRect.Rotation = MathF.Atan2(-side.Y, -side.X) * Maths.RadiansToDegrees + 90;
    }

    /// <summary>
    /// Puts the pointer inside the corner of the control where, at its largest, it covers least of the control's
    /// words and its neighbours', pointing in at the middle. Gives the way out of the control from that corner.
    /// </summary>
    private Vector2 PointFromInside()
    {
        var control = (Box)Box.Parent!;
        var words = Words(control.Parent ?? control, Box, wordsNear);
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

    /// <summary>Where the letters of the shown labels below a box are, but for the arrow's own and those under a popup.</summary>
    private static List<Rect> Words(Node below, Node arrow, List<Rect> words)
    {
        words.Clear();
        foreach (var node in below.Descendants())
        {
            if (node is not Label label || !label.IsShown || label.Text == "" || label.IsWithin(arrow))
                continue;
            var ink = LayoutAudit.Ink(label);
            if (IsSeen(label, ink))
                words.Add(ink);
        }
        return words;
    }

    /// <summary>
    /// Whether a press on the words would meet their own screen, such as a lock over their button, rather than a window
    /// opened over them.
    /// </summary>
    internal static bool IsSeen(Label label, Rect ink) =>
        UserInterface.HitTest(ink.Center) is not { } hit || ScreenOf(hit) == ScreenOf(label);

    private static Node? ScreenOf(Node node)
    {
        var above = node.Parent;
        while (above is Box { IsScreen: false } and not Canvas)
            above = above.Parent;
        return above;
    }

    /// <summary>The pointer at the top of its pulse.</summary>
    private Rect Largest() =>
        Rect.FromCenter(ArrowBoxRect.ScreenCenter, ArrowBoxRect.ScreenRect.Size / ArrowBoxRect.Scale.X * PulseScale);

    private static bool CoversWords(Rect pointer, List<Rect> words) => words.Any(pointer.Overlaps);

    private void PlaceInside(Vector2 side)
    {
        ArrowBoxRect.AnchorMin = ArrowBoxRect.AnchorMax = (Vector2.One - side) / 2;
        ArrowBoxRect.AnchoredPosition = new(side.X * Gap.Large, side.Y * Gap.Medium);
        ArrowBoxRect.Rotation = MathF.Atan2(side.Y, side.X) * Maths.RadiansToDegrees + 90;
    }

    private static float Covered(Rect a, Rect b) => a.Overlaps(b) ? a.Intersect(b).Width * a.Intersect(b).Height : 0;

    /// <summary>
    /// Where the pointer can be seen: the screen, cut by every box that clips it. It rises over the screen that the
    /// control is on, so only the screen and the boxes around it count.
    /// </summary>
    private Rect VisibleWindow()
    {
        var window = new Rect(Vector2.Zero, Screen.Size);
        Node? above = Box.Parent;
        while (above is Box { IsScreen: false } and not Canvas)
            above = above.Parent;
        for (; above is not null; above = above.Parent)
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
        target.AddChild(GlowTextureRect).MoveToBack();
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
        Visible = GlowTextureRect.Visible = true;
        Tween.Kill(ArrowBoxRect);
        ArrowBoxRect.Scale = Vector2.One;
        ArrowBoxRect.ScaleTo(PulseScale, PulseSeconds).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopKind.Yoyo);
    }

    /// <summary>Shows the title only beside a pointer outside the control, where it covers nothing that has words.</summary>
    private void KeepTitleInView() => titlePlate.Opacity = titleFits ? 1 : 0;
}
