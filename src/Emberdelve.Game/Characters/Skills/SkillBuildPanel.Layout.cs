/*
 * Builds the crafting popup: the powder and its count on the left, an arrow, and the skill with
 * its level and copies on the right, above the two craft buttons. Build creates the labels that
 * SetEnable and its helpers write to. Both buttons lead to DoButton, one for a single copy and the
 * other for as many as can be made.
 */
namespace Emberdelve.Game.Screens;

public sealed partial class SkillBuildPanel
{
    private const float PictureSize = 200;

    private readonly SkillPortrait portrait = new(PictureSize);
    private readonly UITweener uITweener = new(UITweenType.UPGRADE);
    private Label NameText = null!,
        LevelText = null!,
        CountText = null!,
        SkillCountText = null!;

    internal Button x1Button { get; } = Kit.Button(Caption.Of("x1")).Primary();
    internal Button xMaxButton { get; } = Kit.Button(ExtraTextType.MAX).Hued(Hue.Violet);

    protected override void Build(Box root)
    {
        root.Popup(ExtraTextType.PANEL_BUILD_SKILL, onClose: SetDisable, Hue.Blue)
            .Narrow()
            .Column(
                Kit.Label(out NameText).Heading().Gold(),
                Kit.Row(
                        Kit.Column(
                                Kit.Icon($"items/{Enums.skillBuildItem}", PictureSize),
                                Kit.Label(out SkillCountText).OneLine()
                            )
                            .Grow(),
                        Kit.Icon("icons/arrow-right", 80),
                        Kit.Column(
                                portrait.Box.With(CardDisplay.CornerLevel(out LevelText)),
                                Kit.Label(out CountText).OneLine()
                            )
                            .Grow()
                    )
                    .Well(),
                Kit.Label("caption.skills.buildHint").Muted(),
                Kit.Even(x1Button.OnClick(() => DoButton(1)), xMaxButton.OnClick(() => DoButton(AsManyAsPossible)))
            );
        // The tweener goes on the portrait's image, where CelebrateUnlock sets it off when a
        // skill's first copy is made.
        portrait.IconImage.Add(uITweener);
    }
}
