/*
 * Builds the stage popup from top to bottom: the stage's picture with its clear mark, the round
 * toggles, the enemies, the rewards and the challenge button. Build fills the fields that start as
 * null!, so it must run before the popup's logic writes to them. The enemy row starts empty and
 * gains icons as rounds are chosen.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

public sealed partial class StagePopupBox
{
    private Image ConceptIconImage = null!;
    private Label DifficultyText = null!;
    private Label rewardTitle = null!;
    private Box ClearBox = null!;
    private Box MobIconHead = null!;

    /// <summary>
    /// A toggle's position equals its round, both counted from zero, and SetStageRoundToggle relies
    /// on this to mark the chosen one.
    /// </summary>
    internal StageSelectToggle[] toggles { get; } =
    [.. Enumerable.Range(0, Enums.STAGE_ROUND_COUNT).Select(round => new StageSelectToggle(round))];

    internal Label ConceptNameText { get; } = Kit.Label().Title().Gold().Left().OneLine();
    internal RewardShelf rewardItemBox { get; } = new();
    internal PriceButton ChallangeButton { get; } = Kit.PriceButton(out _, ExtraTextType.CHALLANGE);

    protected override void Build(Box root) =>
        root.Popup(Caption.Of(TranslateDataBox.Inst.GetDungeonTypeName(DungeonType.STAGE)), SetDisable, Hue.Blue)
            .Column(
                Kit.Row(
                        Kit.Icon(out ConceptIconImage, 200)
                            .With(ClearBox = Kit.Icon("icons/check", 96).At(Anchor.BottomRight, Gap.Small, -Gap.Small)),
                        Kit.Column(ConceptNameText, Kit.ValueRow(ExtraTextType.DIFFICULTY, out DifficultyText))
                            .Justified(Align.Center)
                            .Grow()
                    )
                    .Spaced(Gap.Large),
                Kit.Grid(5, toggles),
                Kit.Section(ExtraTextType.STAGE_MINION),
                MobIconHead = Kit.Row().Well().Justified(Align.Center),
                Kit.Section(out rewardTitle),
                rewardItemBox,
                ChallangeButton.High(124).OnClick(DoChallange)
            );
}
