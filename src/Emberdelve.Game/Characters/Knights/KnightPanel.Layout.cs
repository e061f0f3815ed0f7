/*
 * Builds the knight screen and holds the widgets that the rest of the class fills. Build makes the
 * rows, gauges and skill cells from the lengths of the arrays and constants it is given, and
 * connects the buttons to SetEquipButton, DoUpgrade and the detail panel. It has to run before
 * DoInitialize and SetEnable, which use those widgets.
 */
using Emberdelve.Game.Shell;
using static Emberdelve.Game.UnitStatsType;

namespace Emberdelve.Game.Screens;

public sealed partial class KnightPanel
{
    /// <summary>
    /// One gauge is made per entry. KnightOveridePiece knows only these five stats, so another one
    /// added here would stay at 0% until its switch covers it.
    /// </summary>
    private static readonly UnitStatsType[] SharedStats = [AD, HP, ASPD, DEF, MDEF];
    /// <summary>
    /// The order matters: DoInitialize pairs these with the rows by position.
    /// </summary>
    private static readonly UnitStatsType[] ShownStats = [AD, HP, DEF, MDEF, ASPD, CRIT_PER, CRIT_DMG, RANGE];

    private readonly KnightPortrait portrait = new(420);
    private Label ClassLevelText = null!;
    private PopupFrame frame = null!;
    private UIGage LevelGage = null!,
        gage = null!;
    private PowerBox powerBox = null!;
    private StatsText[] statsTexts = null!;
    private KnightOveridePiece[] overidePieces = null!;
    /// <summary>
    /// One cell per unlock level. A knight with fewer skills leaves the remaining cells hidden.
    /// </summary>
    private MiniSkillColumn[] classSkillColumns = null!;

    internal Button ClassEquipButton { get; } = Kit.Button().High(CardUpgradeButton.Height);
    internal CardUpgradeButton UpgradeButton { get; } = new();
    internal Button DetailButton { get; } = Kit.Button(ExtraTextType.DETAIL).Compact().WithIcon("icons/search");
    internal SlotChangeBox<KnightChangeColumn> EquipChangeBox { get; } =
        new(ExtraTextType.CHOOSE_CHANGE_KNIGHT, Enums.KNIGHT_EQUIP_MAX);
    internal IReadOnlyList<MiniSkillColumn> Skills => classSkillColumns;

    protected override void Build(Box root)
    {
        (frame = root.Panel(ExtraTextType.PANEL_KNIGHT_INFO)).Column(
            Kit.Row(portrait, Summary().Grow()).Spaced(Gap.Large),
            Kit.List(
                    Kit.Section("caption.knights.shares"),
                    Kit.Even(
                            Kit.Many(out overidePieces, SharedStats.Length, i => new KnightOveridePiece(SharedStats[i]))
                        )
                        .Well(),
                    Kit.Section(ExtraTextType.ABILITY_INFO),
                    Kit.Grid(2, Kit.Widgets(out statsTexts, ShownStats.Length)),
                    Kit.Section("caption.knights.skills"),
                    Kit.Row(Kit.Widgets(out classSkillColumns, Enums.KNIGHT_SKILL_UNLOCK_LEVELS.Length))
                        .Spaced(Gap.Large)
                        .Justified(Align.Center)
                        .Well()
                )
                .Set(list => list.Content.Spaced(Gap.Large)),
            Kit.Row(ClassEquipButton.Wide(360).OnClick(SetEquipButton), UpgradeButton.Box.Grow())
        );
        // Attached to the root and not to the frame's column, so the chooser is not laid out as
        // one more row of the screen.
        root.With(EquipChangeBox.Box);
        UpgradeButton.myButton.OnClick(DoUpgrade);
        // tempCard is read when the button is pressed, so one handler serves every knight shown
        // later.
        DetailButton.OnClick(() => MainUIManager.Inst.DoDetailPanel(tempCard));
    }

    private Image Summary() =>
        Kit.Column(
                Kit.Widget(out powerBox),
                Kit.Row(Kit.Label(out ClassLevelText).OneLine().Wide(100), Kit.Widget(out LevelGage).Grow()),
                Kit.Row(Kit.Icon("icons/card", 48).Wide(100), Kit.Widget(out gage).Grow()),
                DetailButton
            )
            .Justified(Align.Center);
}
