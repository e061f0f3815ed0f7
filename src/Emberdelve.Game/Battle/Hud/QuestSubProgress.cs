/*
 * Drives one gauge in two roles. SetEnable readies it as a small progress bar, which UpdateGage
 * then fills; SetBossHPDirect or StartBossHpAnimation gives it the boss's colours, size and trail,
 * and SetTarget names the unit whose health TakeDamage reads. The growth animation is a tween tied
 * to this widget, so each change of size through SetScaleLevel stops it first. Score calls go to
 * the box of their type in the row below.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.World;

/// <summary>The bar that shows how far a round has come, or the health of its boss; and the scores under it.</summary>
public sealed class QuestSubProgress : Widget
{
    /// <summary>The bar for progress, and for a boss.</summary>
    private static readonly Vector2[] sizeLevels = [new(360, 36), new(640, 56)];

    private readonly Gauge gage = new(Hue.Green);
    private readonly Label QuestInfoText = Kit.Label().Small().Muted().OneLine();
    private readonly UITweener uiTweener = new();
    /// <summary>
    /// Made in Build, so the methods that touch the trail need the widget built first.
    /// </summary>
    private Image flashGage = null!;
    /// <summary>
    /// Null while the bar shows progress; TakeDamage then leaves the bar alone.
    /// </summary>
    private LivingEntity? targetUnit;

    public QuestScoreBox questScoreBox { get; } = new();

    public void SetEnable(DungeonType kind)
    {
        targetUnit = null;
        QuestInfoText.Text = TranslateDataBox.Inst.GetDungeonQuestInfoString(kind);
        flashGage.Hide();
        gage.Bar.SetGradient(ColorBox.Inst.GetSubQuestBoxGradients(kind));
        // Also stops a boss bar that is still growing, which would otherwise go on resizing the
        // gauge.
        SetScaleLevel(0);
        questScoreBox.Show(QuestScoreBox.LiveScores(kind));
        // Comes after Show, because a score box is found only among the visible ones of its type.
        if (kind == DungeonType.BOSS_DUNGEON)
            UpdateScoreText(ScoreingBoxTextType.BEST_SCORE, DataManager.Inst.GetBestScore(kind), doPop: false);
    }

    /// <summary>
    /// Only the text is clamped: 0.456 reads 46% and 1.2 reads 100%, while the gauge is handed the
    /// fraction as it came.
    /// </summary>
    public void UpdateGage(float per) => Fill(per, $"{MathF.Round(100 * Math.Clamp(per, 0, 1))}%");

    public void UpdateGage(float per, int current, int max) => Fill(per, TextHelper.Counter(current, max));

    public void UpdateScoreText(ScoreingBoxTextType type, long value, bool doPop) =>
        Popped(type, doPop).UpdateText(value);

    public void UpdatePerText(ScoreingBoxTextType type, float per, bool doPop) =>
        Popped(type, doPop).UpdatePerText(per);

    public void UpdateTimerText(ScoreingBoxTextType type, float seconds) =>
        questScoreBox[type].UpdateTimerText(seconds);

    public void UpdateLadderTimerText(float seconds) =>
        questScoreBox[ScoreingBoxTextType.TIMER_LADDER_TIMER].UpdaetTimerLadderTimerText(seconds);

    public void SetTarget(LivingEntity unit)
    {
        targetUnit = unit;
        // Filled before TakeDamage sets the bar, so that the trail glides down from full.
        flashGage.FillAmount = 1;
        QuestInfoText.Text = unit.GetNameString();
        TakeDamage();
    }

    public void TakeDamage()
    {
        if (targetUnit is not null)
            Fill(targetUnit.GetHpPer(), $"{targetUnit.HPCurrent:N0}");
    }

    /// <summary>
    /// Takes on the boss's look, which jumps to the large size, then goes back to the small one and
    /// grows from there. The tween is started last, since SetScaleLevel kills the tweens of this
    /// widget. With grown at 0.5 the gauge is 500 by 46.
    /// </summary>
    public void StartBossHpAnimation(float aniT)
    {
        SetBossHPDirect();
        SetScaleLevel(0);
        uiTweener.SetTween();
        Tween
            .Float(0, 1, aniT, grown => Resize(Vector2.Lerp(sizeLevels[0], sizeLevels[1], grown)))
            .Eased(Ease.OutSine)
            .On(this);
    }

    public void SetBossHPDirect()
    {
        gage.Bar.SetGradient(ColorBox.Inst.hpGageGradient);
        flashGage.Show();
        flashGage.FillAmount = 1;
        SetScaleLevel(1);
    }

    public void DoNextShine()
    {
        uiTweener.SetTween();
        TweenHelper.Inst.BounceObject(gage, 0.3f, new(1.05f), Ease.OutSine);
    }

    protected override void Build(Box root)
    {
        flashGage = gage.AddTrail();
        gage.Add(uiTweener);
        root.Column(QuestInfoText, Kit.Row(gage.Grow()), questScoreBox).Spaced(Gap.Tiny);
    }

    protected override void OnUpdate()
    {
        // The trail is hidden for plain progress, and gliding it is skipped then.
        if (flashGage.Visible)
            flashGage.FillAmount = Gauge.Glide(flashGage.FillAmount, gage.Value);
    }

    private void Fill(float per, string text) => (gage.Value, gage.Label.Text) = (per, text);

    private void SetScaleLevel(int level)
    {
        Tween.Kill(this);
        Resize(sizeLevels[level]);
    }

    private void Resize(Vector2 size) => gage.Sized(size.X, size.Y);

    /// <summary>
    /// Looks the box up among the visible ones, so asking for a type that this kind of fight does
    /// not show throws.
    /// </summary>
    private ScoreingBoxText Popped(ScoreingBoxTextType type, bool doPop)
    {
        if (doPop)
            questScoreBox[type].DoPop();
        return questScoreBox[type];
    }
}
