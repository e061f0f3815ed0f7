/*
 * Builds the anvil screen: the worn pieces and rank row on top, the ingot column, anvil and hammer
 * card in the middle, and the two smelting buttons below. Build fills the fields that the class's
 * update methods write to, so those methods need it to have run. Presses lead to the Do methods,
 * and a press on a lock cover leads to WarnLockedUntil.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed partial class Mineral_SmeltingBox
{
    /// <summary>
    /// The ingot column takes the full 270 and the hammer card 40 less, 230; the anvil grows into
    /// what is left between them.
    /// </summary>
    private const float SideWidth = 270;

    private readonly IngotPerBox perBox = new();
    private HeroEquipmentColumn[] equipmentColumns = null!;
    /// <summary>
    /// The icon sits in a stack of its own size, which holds its place over the anvil.
    /// DoSelectIconAnimation can therefore treat a zero offset as its resting point.
    /// </summary>
    private Image SelectedIcon = null!,
        hammerIcon = null!;
    /// <summary>
    /// UpdateLocked shows and hides these covers as the menu entries open up.
    /// </summary>
    private Image SmeltAllLockedBox = null!,
        HammerBoxLockedBox = null!,
        AutoSmeltLockedBox = null!;
    private Label NameText = null!,
        CountText = null!,
        HammerLevelText = null!,
        FlameTimerText = null!,
        hintText = null!;
    private Gauge hammerLevelGage = null!,
        hammerFlameGage = null!;

    public ForceHammer forceHammer { get; } = new();

    /// <summary>The row under the worn pieces, for their places in the rankings.</summary>
    public Box RankRow { get; } = Kit.Column();

    public Box forceTrigger { get; private set; } = null!;
    public Box MoveTriggerBox { get; private set; } = null!;
    /// <summary>
    /// Set by Build, unlike the two buttons below, which exist as soon as the box is constructed.
    /// </summary>
    public Button hammerButton { get; private set; } = null!;
    public Button smeltAllBoxButton { get; } =
        Kit.Button(ExtraTextType.SMELT_ALL).Hued(Hue.Violet).WithIcon("costs/SOUL_STONE");
    public Button autoSmeltButton { get; } = Kit.Button(ExtraTextType.AUTO_SMELT).WithIcon("icons/auto");

    /// <summary>
    /// The slot's enum value is used as the index. This works because Build casts each index back
    /// to a slot, and it needs the enum to run from zero without gaps.
    /// </summary>
    public Button GetEquipmentButton(EquipmentType slot) => equipmentColumns[(int)slot].myButton;

    protected override void Build(Box root) =>
        root.Column(
            Kit.Column(
                    Kit.Even(
                        Kit.Many(
                            out equipmentColumns,
                            Enum.GetValues<EquipmentType>().Length,
                            slot => new HeroEquipmentColumn((EquipmentType)slot)
                        )
                    ),
                    RankRow
                )
                .Spaced(Gap.None),
            Kit.Row(BuildIngotColumn(), BuildAnvil().Grow(), BuildHammerCard())
                .Spaced(Gap.None)
                .Well()
                .Padded(Gap.Small)
                .Grow(),
            Kit.Even(
                autoSmeltButton
                    .OnClick(DoAutoSmeltButton)
                    .With(ButtonLock(out AutoSmeltLockedBox, TownQuestType.AUTO_SMELT_QUEST)),
                smeltAllBoxButton
                    .OnClick(DoSmeltAllBox)
                    .With(ButtonLock(out SmeltAllLockedBox, TownQuestType.SMELT_ALL))
            )
        );

    /// <summary>
    /// A press on the cover names the guide quest that the lock waits for, and does not run the
    /// covered control's own action.
    /// </summary>
    private static Box Lock(out Image cover, TownQuestType quest) =>
        Kit.LockCover(out cover).OnPress(() => WarnLockedUntil(quest));

    /// <summary>
    /// The same as Lock, but with the cover that Kit makes for plain buttons.
    /// </summary>
    private static Box ButtonLock(out Image cover, TownQuestType quest) =>
        Kit.ButtonLockCover(out cover).OnPress(() => WarnLockedUntil(quest));

    private Box BuildIngotColumn() =>
        Kit.Column(Kit.Label(out NameText).Gold(), Kit.Label(out CountText).OneLine(), perBox.Box.Grow())
            .Spaced(Gap.Tiny)
            .Wide(SideWidth);

    /// <summary>
    /// Both layers fill the same space. UpdateSelectedItem shows the second one only while no
    /// mineral is chosen, and a press on it then leads to DoAutoMove; DoForce would do nothing
    /// without a mineral.
    /// </summary>
    private Box BuildAnvil() =>
        Kit.Stack(
            forceTrigger = Kit.Stack(
                    Kit.Image("ui/glow").Tinted(Color.FromHex("#f29b1d66")).Sized(470, 300).At(Anchor.Bottom, 0, 10),
                    Kit.Image("hammers/anvil").Sized(320, 160).At(Anchor.Bottom, -10, 44),
                    Kit.Stack(Kit.Icon(out SelectedIcon, 120)).Sized(120).At(Anchor.Bottom, -10, 150),
                    forceHammer.Box.At(Anchor.Bottom, 135, 240),
                    Kit.Label(out hintText, "caption.forge.tapToForge").Small().Muted().Dock(Anchor.Bottom)
                )
                .Fill()
                .OnPress(DoForce),
            MoveTriggerBox = Kit.Column(Kit.Label("caption.forge.noIngots").Small().Muted())
                .Justified(Align.End)
                .Fill()
                .OnPress(DoAutoMove)
        );

    /// <summary>
    /// The whole card is one button that opens the hammer panel. UpdateHammerBox fills the icon,
    /// the level and both gauges, while FlameTimeTicking alone writes the timer text.
    /// </summary>
    private Box BuildHammerCard() =>
        hammerButton = Kit.Tappable(
                out _,
                Kit.Column(
                        Kit.Icon(out hammerIcon, 110),
                        Kit.Label(out HammerLevelText).OneLine(),
                        Kit.Row(Kit.Icon("icons/level", 40), Kit.Gauge(out hammerLevelGage).Grow()).Spaced(Gap.Tiny),
                        Kit.Row(Kit.Icon("icons/flame", 40), Kit.Gauge(out hammerFlameGage, Hue.Red).Grow())
                            .Spaced(Gap.Tiny),
                        Kit.Label(out FlameTimerText).Small()
                    )
                    .Spaced(Gap.Tiny)
                    .Justified(Align.Center)
                    .Card(),
                Lock(out HammerBoxLockedBox, TownQuestType.HAMMER_PURCHASE)
            )
            .Wide(SideWidth - 40)
            .OnClick(DoHammerButton);
}
