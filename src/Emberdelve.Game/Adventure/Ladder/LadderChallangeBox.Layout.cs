/*
 * Lays out the ladder challenge popup: the tiers on top, the player's card facing the opponent's,
 * the equipment requirement with its check per slot, then the rewards and the challenge button.
 * Build creates the labels and images and stores them in fields, so code that fills them must run
 * after it. BuildPlayer and BuildOpponent differ in content but share Card, which keeps the two
 * sides alike.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed partial class LadderChallangeBox
{
    /// <summary>
    /// Shared by both cards, so that their names and values line up although the figures differ.
    /// </summary>
    private const float FigureHeight = 250;

    private readonly UIHero uIHero = new();
    private readonly UIHero ladderHero = new();
    /// <summary>
    /// One icon per tier, in the enum's order, which is also the order in which the grid shows
    /// them, six to a row.
    /// </summary>
    private readonly LadderCountIcon[] ladderCountIcons =
    [
        .. Enum.GetValues<LadderTier>().Select(tier => new LadderCountIcon(tier)),
    ];

    /// <summary>
    /// One check per equipment slot, since the requirement applies to the equipment as a whole.
    /// </summary>
    private readonly LadderConditionCheckColumn[] checkColumns =
    [
        .. Enum.GetValues<EquipmentType>().Select(slot => new LadderConditionCheckColumn(slot)),
    ];

    private Image LadderLeagueBackground = null!;
    private Image LadderFrameImage = null!;
    private Image TierIconImage = null!;
    private Image trophy = null!;
    private Label MyCardLeagueNameText = null!;
    private Label AbiText = null!;
    private Label NameText = null!;
    private Label PowerText = null!;
    private Label ChallangeRequirementTierText = null!;
    /// <summary>
    /// Holds the section title and the shelf in one box, so hiding it takes the title along with
    /// the rewards.
    /// </summary>
    private Box rewards = null!;

    internal RewardShelf RewardItemBoxRect { get; } = new(132);
    internal PriceButton ChallangeButton { get; } = Kit.PriceButton(out _, ExtraTextType.CHALLANGE);

    protected override void Build(Box root)
    {
        root.Popup(ExtraTextType.RANK_LADDER, SetDisable, Hue.Violet)
            .Column(
                Kit.Grid(6, ladderCountIcons).Spaced(Gap.None).Well().Padded(Gap.Small),
                Kit.Even(BuildPlayer(), BuildOpponent())
                    .Spaced(Gap.Medium)
                    .With(Kit.Icon("icons/power", 110).At(Anchor.Center, 0, Gap.Huge)),
                Kit.Section(ExtraTextType.CHALLANGE_REQUIREMENT),
                Kit.Row(
                        Kit.Label(ExtraTextType.ALL_EQUIPMENTS_UPPER_TIER).Font(28).Muted().Shrink(),
                        Kit.Label(out ChallangeRequirementTierText).OneLine()
                    )
                    .Justified(Align.Center),
                Kit.Row(checkColumns).Justified(Align.Center),
                rewards = Kit.Column(Kit.Section("caption.adventure.rewards"), RewardItemBoxRect),
                ChallangeButton.High(124).OnClick(DoChallange)
            );
    }

    /// <summary>
    /// Keeps the finished card as LadderLeagueBackground, so the league's look can be changed on
    /// the card itself. The frame and the tier icon are added after the card's content and lie over
    /// it.
    /// </summary>
    private Image BuildPlayer() =>
        LadderLeagueBackground = Card(
                Kit.Stack(uIHero.Box.At(Anchor.Center)),
                Kit.Label(out MyCardLeagueNameText),
                Caption.Of(TranslateDataBox.Inst.GetUnitStatsString(Enums.LadderRewardStatsType)),
                Kit.Label(out AbiText).Tinted(Theme.Good)
            )
            .With(
                LadderFrameImage = new Image().Fill(),
                Kit.Icon(out TierIconImage, 110).At(Anchor.TopLeft, Gap.Medium, -Gap.Medium)
            );

    private Image BuildOpponent()
    {
        // A horizontal scale of -1 mirrors the hero, so the opponent on the right is turned the
        // opposite way to the player on the left. The vertical scale stays 1.
        ladderHero.Box.Scale = new(-1, 1);
        // The hero and the trophy share the same centre, so they overlap if both are visible at
        // once.
        return Card(
            Kit.Stack(ladderHero.Box.At(Anchor.Center), trophy = Kit.Icon("icons/trophy", 200).At(Anchor.Center)),
            Kit.Label(out NameText).Tinted(Theme.Bad),
            ExtraTextType.POWER,
            Kit.Label(out PowerText).Gold()
        );
    }

    /// <summary>
    /// Sets the size and line limits of the labels passed in, so callers choose only their content
    /// and colour. It returns the image behind the column, to which BuildPlayer adds its overlays.
    /// </summary>
    private static Image Card(Box figure, Label name, Caption valueTitle, Label value) =>
        Kit.Column(
                figure.High(FigureHeight),
                name.Font(36).OneLine(),
                Kit.Row(Kit.Label(valueTitle).Small().OneLine(), value.OneLine()).Justified(Align.Center)
            )
            .Card()
            .Spaced(Gap.Tiny)
            .Padded(Gap.Large);
}
