/*
 * Draws one fixed league of the ladder in relation to the league the player is in, which the
 * caller passes to UpdateInfo. Icon and bonus depend on the fixed league alone; tint, size and
 * arrow depend on the comparison.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One league on the way up, with its bonus.</summary>
public sealed class LadderCountIcon(LadderTier tempTier) : Widget
{
    private const float CurrentScale = 1.35f;

    private Image IconImage = null!;
    private Image ArrowImage = null!;
    private Label PerText = null!;

    public void UpdateInfo(LadderTier current)
    {
        var league = StageDataBox.Inst.ladderDungeonInformation.GetLadderDungeonInfo(tempTier);
        IconImage.Sprite = SpriteBox.Inst.GetLadderTierIcon(tempTier);
        PerText.Text = $"+{TextHelper.Inst.GetPercentageString(league.abilityBonus)}";
        // This relies on LadderTier being declared from lowest to highest. Leagues above the
        // player's are dimmed, while those reached stay white; the current one also grows to 1.35
        // and gets the arrow.
        IconImage.Color = PerText.Color = tempTier > current ? ColorBox.Inst.DisableColor : Color.White;
        IconImage.SetScale(tempTier == current ? CurrentScale : 1);
        ArrowImage.Enabled = tempTier == current;
    }

    protected override void Build(Box root) =>
        root.Column(
                ArrowImage = Kit.Icon("icons/arrow-right", 36).At(Anchor.Left, 0, Gap.Medium),
                Kit.Icon(out IconImage, 80),
                Kit.Label(out PerText).Small().OneLine().High(40)
            )
            .Spaced(Gap.Tiny);
}
