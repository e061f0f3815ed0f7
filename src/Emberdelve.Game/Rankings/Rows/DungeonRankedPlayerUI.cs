/*
 * Arranges the views of RankedPlayerView as a podium column, larger for first place.
 */
namespace Emberdelve.Game.Screens;

/// <summary>A place on a podium.</summary>
public sealed class DungeonRankedPlayerUI(int index) : RankedPlayerView(index, figureScale: index == 0 ? 1.35f : 1.1f)
{
    protected override bool IsTopBox => true;

    /// <summary>
    /// Index 0 takes icons/medal-1 and a height of 240, later places 195. OwnRow, being -1, would
    /// ask for medal-0.
    /// </summary>
    protected override Image BuildCard() =>
        Kit.Column(
                RankText.High(56),
                Kit.Stack(uiHero.Box.At(Anchor.Center), Kit.Icon($"icons/medal-{tempIndex + 1}", 72).At(Anchor.TopLeft))
                    .High(tempIndex == 0 ? 240 : 195),
                NameText.High(42),
                Kit.Row(LevelText, TitleText.Shrink()).Justified(Align.Center).High(36),
                ScoreText.High(48)
            )
            .Spaced(Gap.None);
}
