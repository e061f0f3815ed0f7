/*
 * Shows the duel opponent's picture, league name and power, and stays up until SetDisable hides
 * it. The values are read once in SetEnable, so a later change to the card needs another call.
 */
using Emberdelve.Game.World;

namespace Emberdelve.Game.Screens;

/// <summary>The opponent's league and power, shown during a duel.</summary>
public sealed class LadderHeroInfoBox : Widget
{
    private readonly PowerBox powerBox = new();
    private Image IconImage = null!;
    private Label LeagueNameText = null!;

    /// <summary>
    /// The league name comes from the tier and the rest from the card, so the caller must pass a
    /// pair that belongs together.
    /// </summary>
    public void SetEnable(LadderTier tier, LadderHeroCard card)
    {
        Visible = true;
        IconImage.Sprite = card.GetIconImage();
        TextHelper.Inst.SetLeagueNameText(LeagueNameText, tier);
        powerBox.UpdateText(card.GetPower());
    }

    public void SetDisable() => Visible = false;

    protected override void Build(Box root) =>
        root.Row(
                Kit.Slot(out IconImage, Hue.Red, 120),
                Kit.Column(Kit.Label(out LeagueNameText).Left().OneLine(), powerBox.Box)
                    .Spaced(Gap.Tiny)
                    .Justified(Align.Center)
                    .Grow()
            )
            .Tile()
            .Padded(Gap.Small)
            .Set(_ => powerBox.Compact());
}
