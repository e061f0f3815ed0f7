/*
 * Creates the forge page's parts and arranges them in three bands: the toggles, the stack of boxes
 * that share one place, and the mineral selector. The panels that other screens place are created
 * here too, so the manager can drive them wherever they lie. Arrays of toggles, boxes and columns
 * are indexed by enum value, which ties their order to the enums.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed partial class MainForceManager
{
    private const float SelectorHeight = 150;

    private MenuToggle[] toggles = null!;
    private MineralSelectColumn[] selectColumns = null!;
    private ScrollView selector = null!;
    private Label ResourceNameText = null!;

    public Mineral_SmeltingBox smeltingBox { get; } = new();
    public Mineral_RefineBox refineBox { get; } = new();
    public Mineral_MixBox mixBox { get; } = new();
    public Mineral_SellBox sellBox { get; } = new();
    public AutoSmeltProcessingBox autoSmeltProcessingBox { get; } = new();
    /// <summary>
    /// Used for a replacement during automatic forging while this tab is open; disableCallbackBox
    /// takes over on other tabs.
    /// </summary>
    private AutoSmeltCallbackBox enableCallbackBox { get; } = new();

    // These lie outside the page: the main screen places them.
    public EquipChangePanel equipChangePanel { get; } = new();
    public SmeltingAllBox smeltingAllBox { get; } = new();
    public AutoSmeltSettingBox autoSmeltSettingBox { get; } = new();
    public AutoSmeltingMiniBox autoSmeltingMiniBox { get; } = new();
    public AutoSmeltCallbackBox disableCallbackBox { get; } = new();
    /// <summary>
    /// Shown while a forge by hand is swinging and hidden when the blow lands; automatic forging
    /// leaves it hidden.
    /// </summary>
    public Box ForceAntiTouchImage { get; } = new Box("Forging").Fill().Solid().Hidden();

    /// <summary>In the order of <see cref="MineralToggleType"/>.</summary>
    private MineralBox[] Boxes => field ??= [smeltingBox, refineBox, mixBox, sellBox];

    public Button GetToggleButton(MineralToggleType type) => toggles[(int)type].myButton;

    public Button GetMineralButton(MineralType mineral) => selectColumns[(int)mineral].myButton;

    protected override void Build(Box root)
    {
        // Each column's index is cast to its mineral, which is what lets GetMineralButton index
        // the array by mineral.
        Kit.Many(
            out selectColumns,
            Enum.GetValues<MineralType>().Length,
            index => new MineralSelectColumn((MineralType)index)
        );
        // The number of toggles comes from Boxes, so each box has one. All boxes start hidden, and
        // the automatic forging display lies over the selector row, hidden as well.
        root.Column(
            Kit.Even(Kit.Widgets(out toggles, Boxes.Length)),
            Kit.Stack([.. Boxes.Select(box => (Pieces)box.Box.Fill().Hidden())])
                .With(enableCallbackBox.Box.At(Anchor.Center, 0, 40))
                .Grow(),
            Kit.Row(
                    Kit.Label(out ResourceNameText).Small().Muted().OneLine().Wide(132),
                    Kit.ScrollSideways(Kit.Row(selectColumns)).As(out selector).Grow()
                )
                .Well()
                .Padded(Gap.Small, Gap.Tiny)
                .High(SelectorHeight)
                .With(autoSmeltProcessingBox.Box.Fill().Hidden())
        );
    }
}
