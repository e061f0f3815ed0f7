/*
 * Shows one ranking at a time in one of three lists, chosen by the ranking's display type.
 * SetTotalMenuToggles selects a ranking and draws its stored record; only the refresh button
 * starts a fetch from here, through UpdateData. Initialize must run before the toggles and the
 * button respond.
 */
using Emberdelve.Game.Rules;
using static Emberdelve.Game.Rules.RankingType;

namespace Emberdelve.Game.Screens;

/// <summary>The thirteen rankings, one at a time. It keeps what was last fetched of each, for other screens too.</summary>
public sealed partial class RankPanel_Total : Widget
{
    /// <summary>
    /// A ranking that is neither USER_POWER nor listed here is treated as an equipment ranking, so
    /// a new general one has to be added here. The order is also that of the tabs.
    /// </summary>
    private static readonly RankingType[] normalRanks = [HERO_LEVEL, TOWN, BOSS, TIME, LIMIT, HYPER_FORCE];
    private static readonly RankingType[] OtherRanks = [USER_POWER, .. normalRanks];
    /// <summary>
    /// The position in this array doubles as the number of the EquipmentType, so both must keep the
    /// same order.
    /// </summary>
    private static readonly RankingType[] SlotRanks = EnumExtensions.Between(EQUIP_WEAPON, EQUIP_SHIELD);

    /// <summary>By <see cref="TotalRankingDisplayType"/>.</summary>
    private readonly RankList[] totalRankPanels =
    [
        new(index => new RankPlayerPowerColumn(index), hasPodium: true),
        new(index => new RankPlayerColumn(index), hasPodium: true),
        new(index => new RankEquipmentColumn(index), hasPodium: false),
    ];

    private Label TitleText = null!;
    private Box PanelHead = null!;

    public RankingType targetRankingType { get; private set; } = USER_POWER;

    /// <summary>By <see cref="RankingType"/>.</summary>
    internal MenuToggle[] menuToggles { get; } = [.. Enum.GetValues<RankingType>().Select(_ => new MenuToggle())];

    internal RankRefreshButton rankRefreshButton { get; } = new();
    internal RankList ShownList => totalRankPanels[(int)GetRankingDisplayType(targetRankingType)];

    public static TotalRankingDisplayType GetRankingDisplayType(RankingType kind) =>
        kind == USER_POWER ? TotalRankingDisplayType.POWER
        : normalRanks.Contains(kind) ? TotalRankingDisplayType.NORMAL
        : TotalRankingDisplayType.EQUIPMENTS;

    /// <summary>
    /// A slot whose number lies outside SlotRanks throws.
    /// </summary>
    public static RankingType GetRankTypeToTargetEquipType(EquipmentType slot) => SlotRanks[(int)slot];

    /// <summary>
    /// A ranking without a slot is not rejected: for TOWN, IndexOf gives -1, which is raised to 0,
    /// the first slot. Check the display type first, as MiniColumnOf does.
    /// </summary>
    public static EquipmentType GetEquipTypeToTargetRankType(RankingType kind) =>
        (EquipmentType)Math.Max(0, Array.IndexOf(SlotRanks, kind));

    public void Initialize()
    {
        foreach (var kind in Enum.GetValues<RankingType>())
            menuToggles[(int)kind].InitializeRanking(kind, index => SetTotalMenuToggles((RankingType)index));
        // The selected ranking is read at the click, so one button serves them all.
        rankRefreshButton.Initialize(() => UpdateData(targetRankingType, RankingUpdateFrom.PANEL));
    }

    /// <summary>
    /// Each opening returns to USER_POWER, whatever was shown last.
    /// </summary>
    public void DoEnable() => SetTotalMenuToggles(USER_POWER);

    /// <summary>Shows what is known of a ranking, without fetching it.</summary>
    public void SetTotalMenuToggles(RankingType kind)
    {
        targetRankingType = kind;
        foreach (var toggle in menuToggles)
            toggle.SetToggled(toggle.toggleIndex == (int)kind);
        RankingPanel.Bounce(PanelHead);
        // The title borrows the caption of the toggle, except for TOWN, which has a text of its
        // own.
        TitleText.Text = kind == TOWN ? ExtraTextType.MINE.Text() : menuToggles[(int)kind].myButton.Caption.Text;
        UpdatePanel();
    }

    /// <summary>
    /// Besides the regular tick, UpdatePanel calls this too, so that after a switch the button
    /// shows the new ranking's wait at once.
    /// </summary>
    public void TimeTicking() => rankRefreshButton.TimeTicking(GetFullUserRanks(targetRankingType));

    protected override void Build(Box root) =>
        root.Column(
            Tabs(OtherRanks),
            Tabs(SlotRanks),
            PanelHead = Kit.Row(Kit.Label(out TitleText).Title().Gold().Left().OneLine().Grow(), rankRefreshButton),
            Kit.Stack(totalRankPanels).Grow().Shrink()
        );

    /// <summary>
    /// Works for both tab rows; the order of the kinds is the order of the tabs.
    /// </summary>
    private Image Tabs(RankingType[] kinds) =>
        Kit.Even(kinds.Select(kind => menuToggles[(int)kind].Box).ToArray())
            .Spaced(Gap.Tiny)
            .ByContent()
            .Set(_ => Array.ForEach(kinds, kind => menuToggles[(int)kind].Stacked()));

    private void UpdatePanel()
    {
        TimeTicking();
        // The three lists share one stack, so all but the chosen one are hidden before it is
        // filled.
        foreach (var list in totalRankPanels)
            list.Visible = list == ShownList;
        ShownList.Show(GetFullUserRanks(targetRankingType));
    }
}
