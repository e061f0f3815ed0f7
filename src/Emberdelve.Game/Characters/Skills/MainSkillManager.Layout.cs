namespace Emberdelve.Game;

public sealed partial class MainSkillManager
{
    private readonly Box skillGrid = Kit.Grid(Enums.SKILL_EQUIP_MAX).Spaced(Gap.Tiny).Padded(Gap.Tiny);

    protected override void Build(Box root) =>
        root.Column(
            Kit.Row(Kit.Many(out equipedSkillColumns, Enums.SKILL_EQUIP_MAX, slot => new ClassSkillEquipColumn(slot)))
                .Justified(Align.Center),
            Kit.Section("caption.skills.all"),
            Kit.Column(Kit.Scroll(skillGrid)).Well().Grow()
        // TODO(Shop): a row with levelBox, freeAdsGachaButton, x1Button and xMaxButton.
        );
}
