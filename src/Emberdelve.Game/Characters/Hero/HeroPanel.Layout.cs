/*
 * Builds the hero panel's widgets: the top box with the worn type, costume and title, the stats,
 * the ladder box, and the tabs with their pages. Build fills the arrays and fields that the
 * panel's other methods write to. Columns and tabs are found by casting an enum value to an index,
 * so the order in which they are built has to match those enums.
 */
using Emberdelve.Game.Rules;
using static Emberdelve.Game.UnitStatsType;

namespace Emberdelve.Game.Screens;

public sealed partial class HeroPanel
{
    private const int CostumesPerRow = 5;
    /// <summary>
    /// Sets both the number of stat rows built and, through the Zip in DoInitialize, which stat
    /// each row shows, so a change here needs no other.
    /// </summary>
    private static readonly UnitStatsType[] ShownStats = [AD, HP, DEF, MDEF, ASPD, CRIT_PER];

    private readonly UIHero uiHero = new(1.9f);
    private readonly UITweener HeroTypeTween = new(UITweenType.UPGRADE),
        CostumTween = new(UITweenType.UPGRADE),
        TitleTypeTween = new(UITweenType.UPGRADE);
    private Label NameText = null!,
        CostumText = null!,
        HeroTitleText = null!,
        LeagueNameText = null!,
        UnlockText = null!;
    private Image TierIconImage = null!,
        LadderLeagueBackground = null!,
        LadderFrameImage = null!,
        LockedBox = null!;
    private PowerBox powerBox = null!;
    private StatsText[] statsTexts = null!;
    private MenuToggle[] toggles = null!;
    private ClassCostumColumn[] heroSkinColumns = null!;
    private HeroTitleColumn[] heroTitleColumns = null!;

    internal Button DetailButton { get; } = Kit.Button(ExtraTextType.DETAIL).Compact().WithIcon("icons/search");
    internal Button LadderChallangeButton { get; } = Kit.Button(ExtraTextType.RANK_LADDER).Compact().Primary();
    /// <summary>
    /// Made on first use, because a property initializer cannot pass this; later reads return the
    /// same box.
    /// </summary>
    internal ClassCostumBox classCostumBox => field ??= new(this);

    /// <summary>
    /// The cast works as long as the enum's values run from 0 in the order of the pages in Build.
    /// </summary>
    internal Button GetToggleButton(HeroPanelToggleType tab) => toggles[(int)tab].myButton;

    internal Button GetButton(HeroType costume) => heroSkinColumns[(int)costume].myButton;

    internal Button GetButton(HeroTitleType title) => heroTitleColumns[(int)title].myButton;

    protected override void Build(Box root)
    {
        // One column per enum value, made by casting the index. This needs values that run from 0
        // without gaps, as does GetButton, which casts back.
        Kit.Many(out heroSkinColumns, EnumExtensions.Length<HeroType>(), i => new ClassCostumColumn((HeroType)i, this));
        Kit.Many(
            out heroTitleColumns,
            EnumExtensions.Length<HeroTitleType>(),
            i => new HeroTitleColumn((HeroTitleType)i, this)
        );
        // The order here is the tab order: page 0 holds the costumes and page 1 the titles, and
        // HeroPanelToggleType has to agree. A further page also gets its toggle, since their
        // number comes from this array.
        Box[] pages =
        [
            Kit.Scroll(Kit.Grid(CostumesPerRow, heroSkinColumns).Padded(Gap.Tiny)),
            Kit.Scroll(Kit.Grid(2, heroTitleColumns).Padded(Gap.Tiny)),
        ];
        root.Panel(ExtraTextType.PANEL_HERO_INFO)
            .Column(
                TopBox(),
                Kit.Grid(2, Kit.Widgets(out statsTexts, ShownStats.Length)),
                LadderBox(),
                Kit.Even(Kit.Widgets(out toggles, pages.Length)),
                Kit.Column(pages).Well().Grow()
            );
        // Stays hidden until SetCostumBox opens it. Reading the property here is also what creates
        // it, if nothing has asked for it before.
        root.With(classCostumBox.Box.Hidden());
        foreach (var (tab, page) in toggles.Zip(pages))
            tab.TargetPanel = page;
    }

    /// <summary>
    /// The tweener is placed inside the row, so starting it later marks just the line whose value
    /// changed.
    /// </summary>
    private static Image Worn(ExtraTextType what, out Label name, UITweener highlight)
    {
        var row = Kit.ValueRow(what, out name).Padded(Gap.Large, Gap.Medium);
        row.Add(highlight);
        return row;
    }

    private Image TopBox() =>
        Kit.Row(
                Kit.Column(uiHero).Justified(Align.Center).Card().Padded(Gap.Medium, 0),
                Kit.Column(
                        Worn(ExtraTextType.HERO_TYPE, out NameText, HeroTypeTween),
                        Worn(ExtraTextType.COSTUM_TYPE, out CostumText, CostumTween),
                        Worn(ExtraTextType.HERO_TITLE, out HeroTitleText, TitleTypeTween),
                        Kit.Row(Kit.Widget(out powerBox).Grow(), DetailButton.OnClick(ShowDetails))
                    )
                    .Grow()
            )
            .Spaced(Gap.Medium);

    /// <summary>
    /// The row is itself the league background, so UpdateLadderFrame restyles it by swapping its
    /// sprite. While the lock cover is visible, pressing it gives the level warning.
    /// </summary>
    private Image LadderBox() =>
        LadderLeagueBackground = Kit.Row(
                LadderFrameImage = new Image().Fill(),
                Kit.Icon(out TierIconImage, 110),
                Kit.Label(out LeagueNameText).Heading().Left().Grow(),
                LadderChallangeButton.OnClick(SetLadderChallangePanelEnable),
                Kit.LockCover(out LockedBox, Kit.Label(out UnlockText).Small())
                    .Tinted(Theme.Night)
                    .OnPress(DoPressLockedToggle)
            )
            .Spaced(Gap.Medium)
            .Padded(Gap.Large, Gap.Medium);
}
