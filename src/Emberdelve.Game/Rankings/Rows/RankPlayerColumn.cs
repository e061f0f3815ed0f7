using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A row of a ranking by level, by progress or by time.</summary>
public class RankPlayerColumn(int index) : RankedPlayerView(index, figureScale: 0.85f)
{
    public void SetEnable(int rank, TimerLadderData entry)
    {
        ShowPlayer(rank, entry);
        TextHelper.Inst.SetTimerLadderScoreText(ScoreText, entry.TimerLadderScore);
    }

    protected override Image BuildCard() => Kit.Row(Identity().Grow(), ScoreText.Right());
}
