/*
 * Lays out the shop: a row of tabs, the shelf of each tab, and a footer with the reset time.
 * Shelves decides which packages get a card, on which tab and in what order. Build creates the
 * tabs first and then puts each card into the grid of its own tab; the EXTRAS tab is filled
 * separately with the products that cost diamonds or ore powder.
 */
using Emberdelve.Game.Rules;
using static Emberdelve.Game.Rules.InappType;

namespace Emberdelve.Game.Screens;

public sealed partial class InappPanel
{
    /// <summary>The packages of each tab. Those of the timed offers are on none.</summary>
    private static readonly OrderedDictionary<InappPanelToggleType, InappType[]> Shelves = new()
    {
        [InappPanelToggleType.STARTER_KIT] =
        [
            STARTER_PACK,
            PACKAGE_BOOSTER,
            PACKAGE_POTION,
            PACKAGE_GOLDAPPLE,
            PACKAGE_OREPOWDER,
        ],
        [InappPanelToggleType.SPECIAL] =
        [
            ULTRA_BOOST_PACKAGE,
            ACC_PACKAGE,
            SUPER_SCROLL_PACKAGE,
            SUPER_ENCHANT_PACKAGE,
        ],
        [InappPanelToggleType.DAILY_PACKAGE] = [SPECIAL_BOX, .. InappDataBox.RepurchaseCheckItems],
        [InappPanelToggleType.DIAMONDS] = [FIRST_DIAMOND, DIA_1, DIA_2, DIA_3, DIA_4],
    };

    private static readonly Color[] TabColors =
    [
        Color.FromHex("#2f6b45"),
        Color.FromHex("#8a4a24"),
        Color.FromHex("#7a2f55"),
        Color.FromHex("#24548f"),
        Color.FromHex("#4f2f8f"),
    ];

    private readonly Image GradientBackground = Kit.Column().Surface("ui/rounded", Gap.Small).Grow();
    private readonly Label TopInfoText = Kit.Label().High(64);
    /// <summary>
    /// Empty until Build has run, like the two arrays below.
    /// </summary>
    private InappColumn[] inappColumns = [];

    internal InappPanelToggle[] toggles { get; private set; } = [];
    internal InappExtraCostColumn[] extraCostColumns { get; private set; } = [];
    internal Label TimerText { get; } = Kit.Label().Font(28).OneLine();

    protected override void Build(Box root)
    {
        // The tabs are looked up by enum value further down, so the values must run from 0 without
        // gaps.
        toggles = [.. Enum.GetValues<InappPanelToggleType>().Select(tab => new InappPanelToggle(tab, this))];
        // Flattens the shelves into one array, in which each card keeps the tab of its shelf. A
        // package listed on two shelves would get two cards.
        inappColumns =
        [
            .. Shelves.SelectMany(shelf => shelf.Value.Select(type => new InappColumn(type, shelf.Key, this))),
        ];
        // Made from the enum itself, so a new InappExtraCostType gets a card without an entry in
        // Shelves.
        extraCostColumns =
        [
            .. Enum.GetValues<InappExtraCostType>().Select(type => new InappExtraCostColumn(type, this)),
        ];
        // The toggleType the card was given leads it back to its tab, and the array's order keeps
        // the order of the shelf.
        foreach (var column in inappColumns)
            toggles[(int)column.toggleType].TargetGridHead.Holding(column);
        toggles[(int)InappPanelToggleType.EXTRAS].TargetGridHead.Holding(extraCostColumns);

        // The panels of all the tabs go into the same background, below the one shared info text.
        root.Panel(ExtraTextType.PANEL_INAPP)
            .Column(
                Kit.Even(toggles),
                GradientBackground.Holding(TopInfoText, toggles.Select(toggle => toggle.TargetPanel.Grow()).ToArray()),
                Kit.Row(
                    Kit.Label("caption.shop.free").Small().Tinted(Theme.Good).Left().Grow(),
                    Kit.Icon("icons/clock", 44),
                    Kit.Label(ExtraTextType.RESET_TIME).Small().Muted().OneLine(),
                    TimerText
                )
            );
    }
}
