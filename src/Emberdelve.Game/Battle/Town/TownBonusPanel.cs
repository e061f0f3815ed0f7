/*
 * Shows the current mineral level, the bonus round's addition and the resulting level, all read
 * afresh whenever SetEnable opens the panel. Build assigns the three value labels, so it has to
 * run before SetEnable. The start button closes the panel and calls TownFightManager.DoBonusStage,
 * which is where the saved bonus count is spent; closing the panel in another way leaves the gauge
 * full.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.World;

/// <summary>Shows the mineral level that a bonus round will have, and starts it.</summary>
public sealed class TownBonusPanel : IPanelObject
{
    private const float ShineSize = 340;

    private readonly Image ShineImage1 = Kit.Image("ui/rays");
    private readonly Image ShineImage2 = Kit.Image("ui/rays");
    private Label CurrentLevelText = null!;
    private Label StageStartLevelText = null!;
    private Label LevelAddsText = null!;

    public Button StartButton { get; } = Kit.Button("caption.town.start").Primary();

    public void SetEnable()
    {
        PopIn();
        var level = DataManager.Inst.GetMineralLevel(DataManager.Inst.GetCurrentMineType());
        CurrentLevelText.Text = $"{level:N0}";
        LevelAddsText.Text = $"+{MineralDataBox.TownBonusStageAdds:N0}";
        // The sum is capped: if the highest level were 1,000, a level of 980 with 50 added would
        // show 1,000, not 1,030.
        TextHelper.Inst.SetLevelText(
            StageStartLevelText,
            Math.Min(level + MineralDataBox.TownBonusStageAdds, Enums.MAX_MINERAL_LEVEL)
        );
    }

    public void SetDisable() => Visible = false;

    public override void DoAndroidBack()
    {
        if (BackkeyAble())
            SetDisable();
    }

    protected override void Build(Box root) =>
        root.Popup(ExtraTextType.START_BONUS, SetDisable)
            .Narrow()
            .Column(
                new Box("Shine")
                    .High(ShineSize)
                    .With(
                        ShineImage1.Sized(ShineSize).At(Anchor.Center),
                        ShineImage2.Sized(0.8f * ShineSize).At(Anchor.Center),
                        Kit.Image("icons/pickaxe").Sized(170).At(Anchor.Center)
                    ),
                Kit.Label(ExtraTextType.BONUS_STAGE_INFO).Paragraph(),
                Kit.ValueRow(ExtraTextType.MINERAL_LEVEL, out CurrentLevelText),
                Kit.ValueRow(ExtraTextType.BONUS_STAGE_LEVEL_ADDS, out LevelAddsText),
                Kit.ValueRow(ExtraTextType.BONUS_STAGE_MINERAL_LEVEL, out StageStartLevelText),
                StartButton.OnClick(DoButton)
            );

    protected override void OnUpdate()
    {
        // The steps scale with frame time, so the speeds of 112.5 and 37.5 a second hold at any
        // frame rate.
        ShineImage1.Rotation += 45 / 0.4f * Time.Delta;
        ShineImage2.Rotation += 45 / 1.2f * Time.Delta;
    }

    private void DoButton()
    {
        // Closes first, so that the panel does not stay over the round banner.
        SetDisable();
        TownFightManager.Inst.DoBonusStage();
    }
}
