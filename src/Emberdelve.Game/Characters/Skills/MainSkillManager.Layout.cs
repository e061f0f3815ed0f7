/*
 * Lays out the skill tab from top to bottom: the hero's slots, the scrolling list of skills, the
 * level box and the draw buttons. Build makes the slot cells, whereas the grid stays empty until
 * Initialize fills it.
 */
namespace Emberdelve.Game.Screens;

public sealed partial class MainSkillManager
{
    private readonly Box skillGrid = Kit.Grid(Enums.SKILL_EQUIP_MAX).Spaced(Gap.Tiny).Padded(Gap.Tiny);

    internal DownLevelBox levelBox { get; } = new();
    internal PurchaseButton x1Button { get; } = new(isFront: true);

    protected override PurchaseButton OneDrawButton => x1Button;

    protected override void Build(Box root) =>
        root.Column(
            Kit.Row(Kit.Many(out equipedSkillColumns, Enums.SKILL_EQUIP_MAX, slot => new ClassSkillEquipColumn(slot)))
                .Justified(Align.Center),
            Kit.Section("caption.skills.all"),
            Kit.Column(Kit.Scroll(skillGrid)).Well().Grow(),
            levelBox,
            Kit.Even(freeAdsGachaButton, x1Button, xMaxButton)
        );
}
