/*
 * Builds the widgets of the mineral panel and holds the references that the rest of the class
 * fills with data. Build makes a tab with a small gauge per mine, a card for the chosen mine and a
 * scrolling grid, which starts empty and gets its icons from SetMine on demand. Tabs report to
 * DoToggle, and perBox opens when an icon is tapped.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed partial class MineralPanel
{
    /// <summary>
    /// Grows to the largest number of minerals shown so far and does not shrink; surplus icons are
    /// hidden.
    /// </summary>
    private readonly List<MineralSpawnIcon> spawnIcons = [];
    /// <summary>
    /// Indexed by the value of MineType, so the enum has to run from zero without gaps.
    /// </summary>
    private readonly Button[] toggles = new Button[Enum.GetValues<MineType>().Length];
    private readonly Gauge[] toggleGauges = new Gauge[Enum.GetValues<MineType>().Length];
    /// <summary>
    /// One label per MineralEXPTextType, in enum order; DoInitialize pairs them by position.
    /// </summary>
    private Label[] mineralGetEXPTexts = null!;
    private Label MineNameText = null!,
        LevelText = null!;
    private Image IconImage = null!;
    private UIGage levelGage = null!;
    private Box TopBoxRect = null!;
    private ScrollView grid = null!;

    public MineralSmeltPerBox perBox { get; } = new();
    public IReadOnlyList<MineralSpawnIcon> SpawnIcons => spawnIcons;

    public Button GetToggle(MineType mine) => toggles[(int)mine];

    protected override void Build(Box root)
    {
        root.Panel(ExtraTextType.PANEL_MINERAL_SPAWN_INFO)
            .Column(
                Kit.Even(Array.ConvertAll(Enum.GetValues<MineType>(), BuildToggle)),
                TopBoxRect = Kit.Row(
                        Kit.Slot(out IconImage, Hue.Violet, 190),
                        Kit.Column(
                                Kit.Row(
                                    Kit.Label(out MineNameText).Heading().Gold().Left().Grow(),
                                    Kit.Label(ExtraTextType.MINERAL_LEVEL).Small().Muted(),
                                    Kit.Label(out LevelText).OneLine()
                                ),
                                Kit.Widget(out levelGage),
                                Kit.Even(
                                    Kit.Many(
                                        out mineralGetEXPTexts,
                                        Enum.GetValues<MineralEXPTextType>().Length,
                                        _ => Kit.Label().Small().Muted()
                                    )
                                )
                            )
                            .Justified(Align.Center)
                            .Grow()
                    )
                    .Spaced(Gap.Large)
                    .Card(),
                Kit.Label("caption.mines.tapForOdds").Small().Muted(),
                Kit.Scroll(Kit.Grid(2)).As(out grid).Grow()
            );
        root.Holding(perBox);
    }

    /// <summary>
    /// Writes tab and gauge straight into the arrays, and so has to run for each mine before
    /// GetToggle or SetToggle is used.
    /// </summary>
    private Box BuildToggle(MineType mine) =>
        Kit.Column(
                Kit.Tab(out toggles[(int)mine]).OnClick(() => DoToggle(mine)),
                Kit.Gauge(out toggleGauges[(int)mine]).High(24)
            )
            .Spaced(Gap.Tiny);
}
