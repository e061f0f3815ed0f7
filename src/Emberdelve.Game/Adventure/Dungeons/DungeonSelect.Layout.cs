/*
 * Lays out a dungeon's tab: banner, rewards, ranking and the button that starts the fight. The
 * boss dungeon gets a single reward shelf, the others a strip of seven levels; the unused one of
 * the two is created but not placed in the tab.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed partial class DungeonSelect
{
    /// <summary>
    /// Together with CurrentIndex 3 this puts the best level in the middle, with three levels on
    /// either side.
    /// </summary>
    private const int StripLength = 7;

    internal PriceButton myButton { get; } = Kit.PriceButton(out _, ExtraTextType.CHALLANGE);
    internal Label BestText { get; } = Kit.Label().Heading().Gold().Left().OneLine();
    internal RewardShelf bossDungeonHead { get; } = new();

    internal RankRefreshButton refreshButton { get; } = new();
    internal RankList leaderboard { get; } = new(index => new RankPlayerColumn(index), hasPodium: true, rowCount: 0);

    /// <summary>
    /// An item's index is its place in the strip and decides its look; UpdateRewardItem assigns the
    /// level shown there.
    /// </summary>
    internal DungeonRewardItem[] dungeonRewardItems { get; } =
    [.. Enumerable.Range(0, StripLength).Select(index => new DungeonRewardItem(index))];

    protected override void Build(Box root) =>
        root.Column(
                BuildBanner(),
                Kit.Section("caption.adventure.rewards"),
                IsBoss ? bossDungeonHead.Box : Kit.Even(dungeonRewardItems).Well().Padded(Gap.Small),
                Kit.Row(Kit.Section(ExtraTextType.RANKING).Grow(), refreshButton).Spaced(Gap.Medium),
                leaderboard.Box.Grow().Shrink(),
                myButton.High(124).OnClick(DoButton)
            )
            .Spaced(Gap.Medium);

    /// <summary>
    /// The emblem's picture is found by the enum member's name, so renaming a DungeonType member
    /// also changes the path looked up here.
    /// </summary>
    private Image BuildBanner()
    {
        var texts = TranslateDataBox.Inst;
        var emblem = Kit.Stack(
            Kit.Image("ui/glow").Tinted(Theme.Violet),
            Kit.Image($"tabs/{dungeonType}").Fill(Gap.Medium)
        );
        return Kit.Row(
                emblem.Sized(240),
                Kit.Column(
                        Kit.Label(Caption.Of(texts.GetDungeonTypeName(dungeonType))).Title().Left(),
                        Kit.Label(Caption.Of(texts.GetDungeonInfo(dungeonType))).Font(28).Muted().Left(),
                        BestText
                    )
                    .Justified(Align.Center)
                    .Grow()
            )
            .Card()
            .Spaced(Gap.Medium);
    }
}
