/*
 * Shows the time of a timed ladder run against the player's record. Prepare shows the old record
 * and, if the run beat it, holds the new one as a pending grant. On a win, Finish counts the time
 * up, Compare shows the gap and grants the record, and Publish sends it to the ranking and shows
 * the new rank. A loss, or a win that is no faster, skips the later steps and hands back to the
 * panel.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.World;

/// <summary>The time in which the rock was broken, against the player's record. A new record goes to the ranking.</summary>
public sealed class TimerLadderResultBox(Func<float, IResultFigure> figure) : ResultBox
{
    private readonly ResultParty timerLadderResultHeroColumn = new(figure, SmallParty);
    internal readonly Label TimeText = Kit.Label().Title().Font(84);
    private const float ArrowSize = 44;

    internal readonly Label TimerLadderDifferentText = Kit.Label().Heading();
    internal readonly Label TimerLadderTiedText = Kit.Label().Heading().Gold();
    /// <summary>
    /// Assigned in Build, as is the best score label below, so Prepare must not run before the
    /// widget is built.
    /// </summary>
    internal Image TimeLadderArrowImage = null!;
    private readonly TimerLadderScoreText timerRankText = new();
    private Label TimerLadderBestScoreText = null!;

    public override string Name => ExtraTextType.RANK_TIMER_LADDER.Text();

    internal override ResultParty Party => timerLadderResultHeroColumn;

    private static RankInventory Ranks => Player.GetRankInventory();

    public override void Prepare(bool isClear)
    {
        // Read before anything is granted, so this is the record the run has to beat.
        var best = Ranks.GetTimerScore();
        timerLadderResultHeroColumn.Prepare(isClear);
        timerRankText.DoCurrentText(Ranks.GetLastestRank(), best);
        TimeText.Gradient = ColorBox.Inst.TimeLine_CurrentColor;
        TimerLadderDifferentText.Text = " ";
        TimeLadderArrowImage.Hide();
        TimerLadderTiedText.Text = ExtraTextType.NEW_RECORD.Text();
        // The text is set now but stays hidden until Compare finds a record.
        TimerLadderTiedText.Hide();
        TextHelper.Inst.SetTimerLadderScoreText(TimeText, 0);
        TextHelper.Inst.SetTimerLadderScoreText(TimerLadderBestScoreText, best);
        var elapsed = DungeonManager.Inst.GetScoredTime();
        // Only a strictly faster time counts, so an equal one leaves the record alone. Compare
        // draws the same line, and the two must agree, or it would grant something that was never
        // held.
        if (isClear && elapsed < best)
            PendingGrants.Inst.Hold(this, () => SetRecord(elapsed));
    }

    /// <summary>
    /// On a win done is passed along the chain and runs at its end; on a loss it runs at once,
    /// after the time has been replaced by the verdict.
    /// </summary>
    public override void Finish(bool isClear, Action done)
    {
        DoNextSound();
        if (isClear)
        {
            var elapsed = DungeonManager.Inst.GetScoredTime();
            // The time runs up from 0 first, and the comparison waits for the tween to end so that
            // the result is not given away early.
            TextHelper.Inst.TweeningTimerLadderDungeonTimer(TimeText, 0, elapsed, 1, 0, () => Compare(elapsed, done));
            return;
        }
        TimeText.Text = ExtraTextType.MISSION_FAILED.Text();
        TimeText.Gradient = ColorBox.Inst.GetTextGradient(GradientTextColorType.RED);
        Burst(UIParticleIndex.ACC_FORCE_FAILED, TimeText);
        done();
    }

    protected override void Build(Box root) =>
        root.Column(
            timerLadderResultHeroColumn,
            TimeText,
            TimerLadderTiedText,
            Kit.Row(TimerLadderDifferentText, Kit.Icon(out TimeLadderArrowImage, ArrowSize).Hidden())
                .Justified(Align.Center),
            Kit.ValueRow("caption.adventure.best", out TimerLadderBestScoreText),
            timerRankText
        );

    /// <summary>
    /// A score equal to the ranking's default means that no time has been set yet. The comparison
    /// allows for float rounding.
    /// </summary>
    private static bool IsNoTime(float score) => Enums.Approximately(score, RankInventory.RankScoreDefault);

    /// <summary>
    /// Stores the time and marks the ranks for a refresh. It runs as the held grant, so it must not
    /// depend on anything on the screen.
    /// </summary>
    private static void SetRecord(float seconds)
    {
        Ranks.SetTimerScore(seconds);
        Ranks.SetShouldRefresh(true);
    }

    private void Compare(float elapsed, Action done)
    {
        DoNextSound();
        // The old record must be read, and the gap drawn from it, before the grant below replaces
        // it. Afterwards the run would be compared with itself.
        var best = Ranks.GetTimerScore();
        UpdateTimerLadderArrow(elapsed, best);
        if (elapsed >= best)
        {
            done();
            return;
        }
        PendingGrants.Inst.Grant(this);
        TimerLadderTiedText.Show();
        TimeText.Gradient = ColorBox.Inst.GetTextGradient(GradientTextColorType.YELLOW);
        TextHelper.Inst.SetTimerLadderScoreText(TimerLadderBestScoreText, elapsed);
        // Stamped from 1.5 rather than the default 3, so the record lands more gently than a
        // verdict.
        Stamp(TimerLadderBestScoreText, 0.7f, from: 1.5f);
        Burst(UIParticleIndex.GET_ITEM, TimerLadderBestScoreText);
        // Leaves the new record on view for 1.2 seconds, then sends it. The grant has already
        // stored it, so the data that Publish reads includes it.
        After(1.2f, () => Publish(done));
    }

    /// <summary>The gap to the record, with an arrow: red and up when slower, green and down when faster.</summary>
    private void UpdateTimerLadderArrow(float current, float best)
    {
        var gap = TextHelper.Inst.GetTimerLadderTimerString(Math.Abs(current - best));
        // The missing record is tested first, since a gap to the default score would mean nothing.
        // With a record of 60, a run of 50 gives a gap of 10 with a minus sign in green and arrow
        // 1 turned by -180; a run of 70 gives it with a plus sign in red and arrow 0 unturned.
        var (text, color, arrow, turn) =
            IsNoTime(best) ? (Texts.Get("caption.timeTrial.new"), Color.White, -1, 0)
            : Enums.Approximately(current, best) ? (gap, Color.White, 2, -90)
            : current < best ? ($"-{gap}", Color.Green, 1, -180)
            : ($"+{gap}", Color.Red, 0, 0);
        (TimerLadderDifferentText.Text, TimerLadderDifferentText.Color) = (text, color);
        // An arrow of -1 means none: it stays hidden and no sprite is looked up for it.
        TimeLadderArrowImage.Visible = arrow >= 0;
        if (arrow >= 0)
            (TimeLadderArrowImage.Sprite, TimeLadderArrowImage.Rotation) = (SpriteBox.Inst.GetUpperArrow(arrow), turn);
        TweenHelper.Inst.BounceObject(TimerLadderDifferentText, 0.4f, new(1.05f), Ease.OutSine);
    }

    // If the ranking cannot be reached, only the line of the new rank is missed.
    private void Publish(Action done)
    {
        Play(SoundSFXType.GACHA_ROLL_START);
        var cloud = CloudManager.Inst;
        // Sends the time first and asks for the rank only once that has succeeded. The panel's
        // rewards and buttons wait for done, so both requests also take it as their way out on
        // failure.
        cloud.UpdateTimerRanking(
            Player.GetTimerLadderData(),
            () => cloud.GetTimerLeaderboardOnlyRank(TimerLeaderBoardSuccess, done),
            done
        );

        void TimerLeaderBoardSuccess(int rank)
        {
            // The rank comes from the reply, while the score is the record granted earlier in
            // Compare.
            timerRankText.DoBestText(rank, Ranks.GetTimerScore());
            Play(SoundSFXType.PURCHASE_LEVEL_1);
            done();
        }
    }
}
