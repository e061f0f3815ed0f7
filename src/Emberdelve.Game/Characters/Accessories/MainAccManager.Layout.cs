/*
 * Lays out the treasures screen as five pages stacked in one place under a row of menu toggles,
 * each toggle holding its page as its target panel. Widgets in property initialisers are made with
 * the object and only placed by Build; the fields marked null are filled while Build runs, so
 * nothing may touch them earlier. The rest of the class finds a widget by casting an enum value or
 * slot number to an array index, which makes the order of the arrays and pages part of the
 * contract.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed partial class MainAccManager
{
    private readonly RuneBookHead runeBookHead = new();
    private readonly RuneCallbackBox runeCallbackBox = new();
    private Box ColumnHead = null!,
        SellAllLockBox = null!;
    private Label emptyHint = null!,
        RuneTitleText = null!;
    private Label CurrentExpPerText = null!,
        CurrentGoldPerText = null!,
        CurrentIngotPerText = null!;

    public AccSellAllPanel sellAllPanel { get; } = new();

    internal MenuToggle[] menuToggles { get; } = OnePer((AccToggleType _) => new MenuToggle());
    internal AccEquipColumn[] accEquipColumns { get; } =
        Kit.Many(out _, Enums.ACC_EQUIP_COUNT, slot => new AccEquipColumn(slot));
    internal AccSortToggle[] sortToggles { get; } = OnePer((AccSortType sort) => new AccSortToggle(sort));
    internal Label CountText { get; } = Kit.Label().Left().OneLine();
    internal Button SellAllButton { get; } = Kit.Button("caption.treasures.bulkSale").Danger().Compact();
    internal ArtifactColumn[] artifactColumns { get; } = OnePer((ArtifactTypes type) => new ArtifactColumn(type));
    internal TotemColumn[] totemColumns { get; } = OnePer((TotemType _) => new TotemColumn());
    internal TotemColumn[] goldTotemColumns { get; } = OnePer((GoldTotemType _) => new TotemColumn());
    internal TotemColumn[] perTotemColumns { get; } = OnePer((PerTotemType _) => new TotemColumn());
    internal RandomRelicColumn[] randomRelicColumns { get; } =
        OnePer((RandomRelicType type) => new RandomRelicColumn(type));
    internal RuneGachaButton[] runeGachaButtons { get; } =
    [.. RuneGachaButton.Stones.Select(stone => new RuneGachaButton(stone))];
    /// <summary>
    /// The inventory's size is read once, while the object is constructed, so AccDataBox must be
    /// ready by then and a later change of the maximum adds no slots.
    /// </summary>
    internal RuneSlot[] runeSlots { get; } =
        Kit.Many(out _, AccDataBox.Inst.GetRuneInventoryMax(), index => new RuneSlot(index));
    internal RuneBookToggle[] runeBookToggles { get; } =
        OnePer((RuneCategories category) => new RuneBookToggle(category));
    internal Button RuneFusionButton { get; } = Kit.Button(ExtraTextType.RUNE_FUSION).Compact();
    internal Button RuneSellAllButton { get; } = Kit.Button("caption.treasures.bulkSale").Danger().Compact();

    protected override void Build(Box root)
    {
        // Page order must match the values of AccToggleType, since toggles and pages are paired by
        // position alone. Swapping two entries would open the wrong page under a toggle, while
        // SetToggle still refreshed the one that the type names.
        Box[] pages =
        [
            BuildAccessories(),
            Page("caption.treasures.artifactHint", Kit.Grid(3, artifactColumns)),
            BuildTotems(),
            Page(ExtraTextType.RANDOM_RELIC_INFO, Kit.Grid(2, randomRelicColumns)),
            BuildRunes(),
        ];
        root.Column(Kit.Even(menuToggles), Kit.Stack(pages).Grow());
        // Zip stops at the shorter sequence, so a new toggle type without a page here would get no
        // target panel, and no error would tell of it.
        foreach (var (toggle, page) in menuToggles.Zip(pages))
            toggle.Stacked().TargetPanel = page.Fill().Hidden();
    }

    /// <summary>
    /// Enum.GetValues sorts by value, so a widget's index equals its enum value only while the
    /// members run from 0 without gaps. Were an enum to start at 1, its first member would sit at
    /// index 0 and a lookup by cast would be off by one.
    /// </summary>
    private static TWidget[] OnePer<TKind, TWidget>(Func<TKind, TWidget> make)
        where TKind : struct, Enum => [.. Enum.GetValues<TKind>().Select(make)];

    private static Box Page(Caption hint, Box content) =>
        Kit.Column(Kit.Label(hint).Small().Muted(), Kit.Scroll(content));

    /// <summary>
    /// Hands the total's label back to the caller, because UpdateFamily later writes the family's
    /// combined share into it.
    /// </summary>
    private static Box TotemFamily(UnitStatsType stat, out Label total, TotemColumn[] columns) =>
        Kit.Column(
            Kit.Row(
                    Kit.Icon($"stats/{stat}"),
                    Kit.Label(Caption.Of(TranslateDataBox.Inst.GetUnitStatsString(stat))).Left().Grow(),
                    Kit.Label(out total).Gold().OneLine()
                )
                .Well()
                .Padded(Gap.Medium, Gap.Small),
            Kit.Grid(6, columns)
        );

    /// <summary>
    /// The lock cover is attached to the sale button itself, so a press on the cover leads to the
    /// lock popup instead of the sale. ColumnHead starts as an empty grid, with the hint for an
    /// empty list laid over the same well.
    /// </summary>
    private Box BuildAccessories() =>
        Kit.Column(
            Kit.Grid(3, accEquipColumns),
            Kit.Row(
                Kit.Icon("tabs/HERO_ACC"),
                CountText.Grow(),
                sortToggles,
                SellAllButton
                    .Wide(250)
                    .OnClick(SetAccSellAllBoxEnable)
                    .With(SellAllLockBox = Kit.ButtonLockCover(out _).OnPress(DoSellAllLockPopup))
            ),
            Kit.Column(Kit.Scroll(ColumnHead = Kit.Grid(7)))
                .Well()
                .Padded(Gap.Small)
                .With(Kit.Label(out emptyHint, "caption.treasures.noAccessories").Muted().Fill(Gap.Huge))
                .Grow()
        );

    /// <summary>
    /// Each call ties a stat to its label and its columns, and the update methods rely on the same
    /// pairing. The perTotemColumns are the ingot family, whatever their name suggests.
    /// </summary>
    private Box BuildTotems() =>
        Page(
            "caption.treasures.totemHint",
            Kit.Column(
                    TotemFamily(UnitStatsType.EXP_PER, out CurrentExpPerText, totemColumns),
                    TotemFamily(UnitStatsType.GOLD_DROP_PER, out CurrentGoldPerText, goldTotemColumns),
                    TotemFamily(UnitStatsType.INGOT_DROP_PER, out CurrentIngotPerText, perTotemColumns)
                )
                .Spaced(Gap.Large)
        );

    /// <summary>
    /// The callback box lies hidden over the middle of the slot grid, so a newly drawn rune can pop
    /// up there without moving the layout.
    /// </summary>
    private Box BuildRunes() =>
        Kit.Column(
            Kit.Even(runeGachaButtons),
            Kit.Stack(Kit.Grid(10, runeSlots).Spaced(Gap.Tiny)).With(runeCallbackBox.Box.At(Anchor.Center).Hidden()),
            Kit.Row(
                Kit.Label(out RuneTitleText).Gold().Left().OneLine().Grow(),
                RuneFusionButton.Wide(250).OnClick(DoRuneFusion),
                RuneSellAllButton.Wide(250).OnClick(DoRuneSellAll)
            ),
            Kit.Grid(5, runeBookToggles).Spaced(Gap.Tiny),
            runeBookHead.Box.Grow()
        );
}
