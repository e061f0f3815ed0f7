namespace Emberdelve.Game;

/// <summary>The pulsing arrow on the control that the guide quest needs next. It takes no presses itself.</summary>
public sealed partial class QuestArrow : Widget
{
    private const float PulseScale = 1.35f;
    private const float PulseSeconds = 0.75f;
    private const float GlowDegreesPerSecond = 100;

    /// <summary>Steps that are no control.</summary>
    private const int Hide = -1,
        Stay = -2;

    private Box ArrowBoxRect = null!,
        GlowTextureRect = null!,
        titlePlate = null!;
    private Label TitleText = null!;

    public Box? currentTargetRect { get; private set; }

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
                ArrowBoxRect = Kit.Icon("icons/pointer", 76)
                    .At(Anchor.BottomRight, Anchor.Center, -Gap.Large, Gap.Medium)
                    .Set(arrow => arrow.Rotation = -135),
                titlePlate = Kit.Row(
                        Kit.Label(out TitleText).Small().Gold().OneLine().Set(text => text.IsPassing = true)
                    )
                    .Plate()
                    .Padded(Gap.Medium, Gap.Tiny)
                    .At(Anchor.Top, Anchor.Bottom, 0, 0)
            );

    protected override void OnLateUpdate()
    {
        GlowTextureRect.Rotation += GlowDegreesPerSecond * Time.Delta;
        KeepTitleInView();
    }

    private void UpdateTargetRect(Box? target)
    {
        var isNew = target != currentTargetRect || !isEnable;
        currentTargetRect = target;
        if (target is null)
            return;
        target.AddChild(Box).MoveToFront();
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

    /// <summary>Slides the title away from the screen's edges, and leaves it out where a list would cut it.</summary>
    private void KeepTitleInView()
    {
        var window = Box.Above<ScrollView>()?.ScreenRect ?? new Rect(Vector2.Zero, Screen.Size);
        var title = titlePlate.ScreenRect;
        var spare = (window.Width - title.Width) / 2;
        var fits = spare >= 0 && title.Y + title.Height <= window.Y + window.Height;
        titlePlate.Opacity = fits ? 1 : 0;
        if (!fits)
            return;
        var x = Math.Clamp(Box.ScreenCenter.X, window.Center.X - spare, window.Center.X + spare);
        titlePlate.AnchoredPosition = new(Box.ToLocal(new(x, 0)).X, 0);
    }
}
