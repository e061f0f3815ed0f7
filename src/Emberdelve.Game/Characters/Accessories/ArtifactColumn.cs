/*
 * Shows one artifact type with its stat, its count and a gauge towards the maximum. The row is
 * bound to its type for good, and UpdateInfo must be called to show a changed count. A tap opens
 * the artifact in the info panel.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

public sealed class ArtifactColumn(ArtifactTypes myType) : Widget
{
    private ItemIcon itemIcon = null!;
    private Label nameText = null!,
        LevelText = null!;
    private UIGage uiGage = null!;

    public Button myButton { get; } = new();

    public void UpdateInfo()
    {
        var count = DataManager.Inst.GetUserStats().GetArtifactCount(myType);
        nameText.Text = TranslateDataBox.Inst.GetUnitStatsString(
            AccDataBox.Inst.GetArtifactInformation(myType).GetUnitStatsType()
        );
        itemIcon.SetEnable(myType);
        TextHelper.Inst.SetLevelText(LevelText, count);
        // The count is cast so that the share is not cut to a whole number: 1 of a maximum of 4
        // would fill 0.25, not 0.
        uiGage.UpdateAll(count, Enums.ARTIFACT_COUNT_MAX, (float)count / Enums.ARTIFACT_COUNT_MAX);
        // One colour serves the icon and the level text: an artifact not yet owned, with a count
        // of 0, is greyed in both but stays in view.
        itemIcon.SetColor(LevelText.Color = count > 0 ? Color.White : ColorBox.Inst.DisableColor);
    }

    protected override void Build(Box root) =>
        root.Holding(
            myButton
                .OnClick(() => MainUIManager.Inst.SetArtifactPanelEnable(myType))
                .Holding(
                    Kit.Row(
                            Kit.Widget(out itemIcon)
                                .Sized(112)
                                .With(
                                    Kit.Label(out LevelText)
                                        .Small()
                                        .OneLine()
                                        .At(Anchor.BottomRight, -Gap.Small, Gap.Tiny)
                                ),
                            Kit.Column(Kit.Label(out nameText).Small().Left().High(68), Kit.Widget(out uiGage))
                                .Spaced(Gap.None)
                                .Grow()
                        )
                        .Card()
                        .Padded(Gap.Small)
                )
        );
}
