/*
 * Builds the tab: three menu toggles above three stacked pages, one each for gold, talents and
 * infinity. Rows, toggles and header buttons are made with the object, while the scroll views,
 * labels and gauge stay null until Build runs. Lists, pages and toggles are tied together by
 * position, and that position is also the number of an UpgradeToggleType, so their orders must be
 * changed together.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed partial class MainUpgradeManager
{
    /// <summary>
    /// Shared with the talent rows, whose price buttons show the same icon as the points header.
    /// </summary>
    public const string SkillPointIcon = "icons/star";

    private ScrollView[] aniGridHeads = null!;
    /// <summary>
    /// The box around the reward button, kept apart so that the pulse can scale it without touching
    /// the button.
    /// </summary>
    private Box InfinityRewardButtonRect = null!;
    private Label InfinityTitleText = null!,
        CurrentLevelText = null!,
        NextRewardDiaText = null!;
    private UIGage infinityLevelGage = null!;

    /// <summary>
    /// One row per enum value, in value order. PickQuestArrowRect takes the first unfinished row,
    /// so this order also decides where the quest arrow points.
    /// </summary>
    internal GoldUpgradeColumn[] goldUpgradeColumns { get; } =
    [.. Enum.GetValues<GoldUpgradeType>().Select(type => new GoldUpgradeColumn(type))];

    internal GuildUpgradeColumn[] guildUpgradeColumns { get; } =
    [.. Enum.GetValues<GuildUpgradeType>().Select(type => new GuildUpgradeColumn(type))];

    internal InfinityUpgradeColumn[] infinityUpgradeColumns { get; } =
    [.. Enum.GetValues<InfinityUpgradeType>().Select(type => new InfinityUpgradeColumn(type))];

    /// <summary>
    /// Kept in enum order, because SetInfinityCountToggles compares the index with the enum's
    /// number.
    /// </summary>
    internal InfinityCountSelectToggle[] infinityCountSelectToggles { get; } =
    [new(InfinityCountSelectType.X1), new(InfinityCountSelectType.MAX)];

    /// <summary>
    /// One toggle per page; Initialize gives each its index, which SetToggle later compares with
    /// the chosen type.
    /// </summary>
    internal MenuToggle[] menuToggles { get; } = [new(), new(), new()];

    internal Label SPText { get; } = Kit.Label().Heading().Gold().Left().OneLine();

    internal Button SPResetButton { get; } = Kit.Button(ExtraTextType.RESET).Compact().WithIcon("icons/reroll");

    internal Button InfinityRewardButton { get; } = Kit.Button().Primary().Compact().WithIcon("costs/DIA");

    protected override void Build(Box root)
    {
        // Indexed by UpgradeToggleType, here and in SetToggle, so GOLD, STAT and INFINITY must
        // keep the numbers 0, 1 and 2.
        aniGridHeads = [Kit.List(goldUpgradeColumns), Kit.List(guildUpgradeColumns), Kit.List(infinityUpgradeColumns)];
        Box[] pages =
        [
            Kit.Column(aniGridHeads[(int)UpgradeToggleType.GOLD]),
            Kit.Column(BuildPointsHeader(), aniGridHeads[(int)UpgradeToggleType.STAT]).Hidden(),
            Kit.Column(BuildCycleHeader(), aniGridHeads[(int)UpgradeToggleType.INFINITY]).Hidden(),
        ];
        // Zip stops at the shorter side, so a page added without a toggle would get none, and no
        // error would tell of it.
        foreach (var (toggle, page) in menuToggles.Zip(pages))
            toggle.TargetPanel = page;
        root.Column(Kit.Even(menuToggles), Kit.Stack(pages).Grow());
    }

    private Image BuildPointsHeader() =>
        Kit.Row(
                Kit.Icon(SkillPointIcon),
                Kit.Label("caption.upgrade.skillPoints").Muted().OneLine(),
                SPText.Grow(),
                SPResetButton.Wide(260).OnClick(ResetSP)
            )
            .Aligned(Align.Center)
            .Well()
            .Padded(Gap.Medium, Gap.Small);

    /// <summary>
    /// Fills the fields for the title, cycle number, gauge, reward text and reward box, which
    /// Initialize and the infinity refresh write to.
    /// </summary>
    private Image BuildCycleHeader() =>
        Kit.Column(
                Kit.Row(
                        Kit.Column(
                                Kit.Row(
                                    Kit.Label(out InfinityTitleText).OneLine(),
                                    Kit.Label(out CurrentLevelText).Gold().OneLine()
                                ),
                                Kit.Widget(out infinityLevelGage).High(34)
                            )
                            .Spaced(Gap.Tiny)
                            .Grow(),
                        Kit.Label(out NextRewardDiaText).Small().Wide(230),
                        InfinityRewardButtonRect = Kit.Stack(InfinityRewardButton.Wide(200).OnClick(DoInfinityReward))
                    )
                    .Aligned(Align.Center),
                Kit.Row(
                        Kit.Label("caption.upgrade.cycleHint").Small().Muted().Left().Grow(),
                        infinityCountSelectToggles
                    )
                    .Aligned(Align.Center)
            )
            .Well();
}
