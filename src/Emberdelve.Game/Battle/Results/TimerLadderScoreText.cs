/*
 * Shows the player's rank and time on a card. The result box first fills it with the standing
 * before the run, then replaces that with the new one when the ranking has replied; both go
 * through Show, which rewrites each label so that nothing of the earlier standing remains.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.World;

/// <summary>The player's place in the ranking of times.</summary>
public sealed class TimerLadderScoreText : Widget
{
    private readonly Label TitleText = Kit.Label().OneLine();
    private readonly Label GradeTitleText = Kit.Label().Small().Muted().OneLine();
    private readonly Label GradeText = Kit.Label().Heading();
    private readonly Label ScoreText = Kit.Label().Heading();

    public void DoCurrentText(int rank, float score) =>
        Show(ExtraTextType.RANK_CURRENT, GradientTextColorType.YELLOW, rank, score);

    /// <summary>
    /// Differs from DoCurrentText in its title, its colour and a burst on the score, which marks
    /// the change.
    /// </summary>
    public void DoBestText(int rank, float score)
    {
        Show(ExtraTextType.RANK_NEW, GradientTextColorType.LIME, rank, score);
        UIParticleManager.Inst.SpawnParticle(UIParticleIndex.GET_ITEM, ScoreText);
    }

    protected override void Build(Box root) =>
        root.Column(Kit.Even(TitleText, Kit.Column(GradeTitleText, GradeText).Spaced(Gap.None), ScoreText)).Card();

    private void Show(ExtraTextType title, GradientTextColorType color, int rank, float score)
    {
        // Ranks count from 0 and a negative one means not ranked: rank 0 reads as 1, while -1
        // leaves the number blank.
        var isRanked = rank >= 0;
        (TitleText.Text, TitleText.Gradient) = (title.Text(), ColorBox.Inst.GetTextGradient(color));
        GradeTitleText.Text = (isRanked ? ExtraTextType.MY_RANK : ExtraTextType.OUT_OF_RANK).Text();
        // Out of the board, the title says so; a bare "100~" would read as a broken number.
        GradeText.Text = isRanked ? $"{rank + 1:N0}" : "";
        // Null clears the gradient that an earlier ranked call may have set on the same label.
        ScoreText.Gradient = isRanked ? ColorBox.Inst.Damaged_Normal : null;
        TextHelper.Inst.SetTimerLadderScoreText(ScoreText, score);
    }
}
