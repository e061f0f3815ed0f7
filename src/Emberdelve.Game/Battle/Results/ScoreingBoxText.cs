/*
 * A small box with a title and one value, used for the figures of a fight. SetEnable gives it a
 * type, which decides the title and its colour, and resets the value; after that the update
 * methods write the value at once and the numbering methods run it up over time. All of them write
 * to the same label, so the caller must choose the method that suits the type.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>One figure of a fight under its title.</summary>
public sealed class ScoreingBoxText : Widget
{
    private readonly Label TitleText = Kit.Label().Small().OneLine();

    public Label ScoreText { get; } = Kit.Label().Heading().OneLine();
    public ScoreingBoxTextType tempType { get; private set; }

    /// <summary>
    /// Resets everything an earlier use may have left on the value label: SetTextWarningColor
    /// changes its gradient and scale, and the text may still hold an old figure.
    /// </summary>
    public void SetEnable(ScoreingBoxTextType type)
    {
        (tempType, Visible) = (type, true);
        var colors = ColorBox.Inst;
        // The ladder timer takes its title from the general texts; the other types have their own
        // entry in the score box texts.
        TitleText.Text =
            type == ScoreingBoxTextType.TIMER_LADDER_TIMER
                ? ExtraTextType.MY_SCORE.Text()
                : TranslateDataBox.Inst.GetScoreBoxString(type);
        TitleText.Gradient = type switch
        {
            ScoreingBoxTextType.SCORE => colors.SCORE_TEXT_SCORE,
            ScoreingBoxTextType.TIMER or ScoreingBoxTextType.TIMER_LADDER_TIMER => colors.SCORE_TEXT_TIMER,
            ScoreingBoxTextType.KILL_COUNT => colors.SCORE_TEXT_KILL_COUNT,
            ScoreingBoxTextType.BEST_SCORE => colors.SCORE_TEXT_BEST_SCORE,
            _ => colors.SCORE_TEXT_REWARD,
        };
        ScoreText.Gradient = null;
        ScoreText.SetScale(1);
        UpdateText(0);
    }

    public void SetDisable() => Visible = false;

    /// <summary>
    /// Writes whole numbers with group separators, so 12500 reads 12,500 where the culture uses
    /// commas.
    /// </summary>
    public void UpdateText(long value) => ScoreText.Text = $"{value:N0}";

    public void UpdatePerText(float per) => TextHelper.Inst.SetPercentageText(ScoreText, per);

    public void UpdateTimerText(float seconds) => TextHelper.Inst.SetTimerText(ScoreText, seconds, onlyMinute: true);

    public void UpdaetTimerLadderTimerText(float seconds) =>
        TextHelper.Inst.SetTimerLadderScoreText(ScoreText, seconds);

    /// <summary>
    /// Whole numbers choose this overload, which counts a plain figure; float arguments choose the
    /// one below, which shows a percentage. A caller must take care over the argument types, as
    /// both have the same name.
    /// </summary>
    public void DoNumberingText(int start, int target, float duration) =>
        TextHelper.Inst.NumberingText(ScoreText, "{0}", start, target, duration, null, TextAniType.BIGGER_YELLOW);

    /// <summary>
    /// Start and target are fractions, so 0.75 stands for 75 percent.
    /// </summary>
    public void DoNumberingText(float start, float target, float duration) =>
        TextHelper.Inst.TweeningPercentage(ScoreText, start, target, duration);

    /// <summary>
    /// Yellow enlarges the value to 1.1 and red to 1.2. White changes only the colour and keeps the
    /// present scale, so a value that was red stays at 1.2 until SetEnable resets it. Other colours
    /// leave the label as it is.
    /// </summary>
    public void SetTextWarningColor(TextColorType color)
    {
        (GradientTextColorType, float)? look = color switch
        {
            TextColorType.YELLOW => (GradientTextColorType.YELLOW, 1.1f),
            TextColorType.RED => (GradientTextColorType.RED, 1.2f),
            TextColorType.WHITE => (GradientTextColorType.WHITE, ScoreText.Scale.X),
            _ => null,
        };
        // The pattern fails only on null, which is the case of a colour without a look.
        if (look is not var (gradient, scale))
            return;
        ScoreText.Gradient = ColorBox.Inst.GetTextGradient(gradient);
        ScoreText.SetScale(scale);
    }

    public void DoPop() => TweenHelper.Inst.BounceObject(ScoreText, 0.3f, new(1.2f), Ease.OutSine);

    protected override void Build(Box root) =>
        root.Column(TitleText, ScoreText).Spaced(Gap.None).Padded(Gap.Tiny).Well();
}
