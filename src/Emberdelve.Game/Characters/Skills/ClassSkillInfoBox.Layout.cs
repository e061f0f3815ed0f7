/*
 * Builds the skill info panel: portrait and summary on top, the description and ability text
 * below, then the craft, equip and upgrade buttons. Build creates the labels that SetEnable and
 * UpdateInfo write to, so it must have run before either of them. The box for choosing a slot and
 * the crafting panel hang on the same root beside the popup.
 */
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

public sealed partial class ClassSkillInfoBox
{
    private readonly SkillPortrait portrait = new(240);
    private Label NameText = null!,
        TypeText = null!,
        InfoText = null!,
        AbilityText = null!,
        CoolTimeText = null!;
    private Label LevelText = null!,
        MaxLevelText = null!,
        MaterialText = null!;
    private UIGage gage = null!;

    internal Button EquipButton { get; } = Kit.Button().High(CardUpgradeButton.Height);
    internal CardUpgradeButton UpgradeButton { get; } = new();
    internal Button BuildButton { get; } = Kit.Button(ExtraTextType.PANEL_BUILD_SKILL).Hued(Hue.Violet);
    /// <summary>
    /// Sized by the same constant as the row of slot cells in the skill tab, because a line's index
    /// is used as a slot index.
    /// </summary>
    internal SlotChangeBox<ClassSkillChangeColumn> ChangeBox { get; } =
        new(ExtraTextType.CHOOSE_CHANGE_SKILL, Enums.SKILL_EQUIP_MAX);
    /// <summary>
    /// Made at the first read and then kept, since a field initializer can't pass this to the
    /// constructor.
    /// </summary>
    internal SkillBuildPanel skillBuildPanel => field ??= new(this);

    protected override void Build(Box root)
    {
        // A skill has too little to tell to fill the screen, so this panel has a popup's frame.
        root.Popup(ExtraTextType.PANEL_SKILL_INFO, onClose: () => MainUIManager.Inst.SetPanel(doSFX: true))
            .Column(
                Kit.Row(portrait, Summary().Grow()).Spaced(Gap.Large),
                Kit.Column(Kit.Label(out InfoText).Paragraph()).Well().Padded(Gap.Large),
                Kit.Section(ExtraTextType.ABILITY_INFO),
                Kit.Column(Kit.Label(out AbilityText).Paragraph()).Well().Padded(Gap.Large),
                BuildButton
                    .With(Kit.Icon($"items/{Enums.skillBuildItem}"), Kit.Label(out MaterialText).OneLine())
                    .OnClick(DoBuildButton),
                Kit.Row(EquipButton.Wide(300).OnClick(SetEquipButton), UpgradeButton.Box.Grow())
            );
        // This read creates the crafting panel, hidden until DoBuildButton enables it.
        root.With(ChangeBox.Box, skillBuildPanel.Box.Hidden());
        UpgradeButton.myButton.OnClick(DoUpgrade);
    }

    /// <summary>
    /// Makes the name, type, cooldown, level and gauge and fills their fields through the out
    /// arguments, so those fields are null until Build has called it.
    /// </summary>
    private Image Summary() =>
        Kit.Column(
                Kit.Label(out NameText).Heading().Left().OneLine(),
                Kit.Row(
                    Kit.Label(out TypeText).Muted().Left().Grow(),
                    Kit.Icon("icons/clock", 44),
                    Kit.Label(out CoolTimeText).OneLine()
                ),
                Kit.Row(
                    Kit.Label(out LevelText).Gold().OneLine(),
                    Kit.Label(Caption.Of("/")).Muted(),
                    Kit.Label(out MaxLevelText).Muted().OneLine()
                ),
                Kit.Row(Kit.Icon("icons/card", 48), Kit.Widget(out gage).Grow())
            )
            .Justified(Align.Center);
}
