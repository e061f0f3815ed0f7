/*
 * Draws a rune's picture in a frame whose tier follows from its level, with the stat icon of its
 * category as a badge. SetCard takes null and hides the icon, while UpdateInfo needs a card and
 * leaves the visibility alone. SetNewIcon starts or stops a shine on the picture.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A rune in the frame of its level, with the icon of its stat.</summary>
public sealed class RuneIcon : Widget
{
    private ItemIcon framed = null!;
    private Image StatusIconImage = null!;
    private UITweener uITweener = null!;

    public void UpdateInfo(RuneCard card)
    {
        var info = AccDataBox.Inst.GetRuneInformation(card.runeType);
        framed.UpdateCount(
            info.RuneLevelToTier(card.runeLevel),
            info.GetIconImage(card.runeLevel),
            ItemIconCountType.COUNT,
            0
        );
        StatusIconImage.Sprite = card.GetRuneCategories().StatsIcon;
    }

    /// <summary>Shows a rune, or hides the icon if there is none.</summary>
    public void SetCard(RuneCard? card)
    {
        Visible = card is not null;
        if (card is not null)
            UpdateInfo(card);
    }

    /// <summary>
    /// The inner assignment tints the badge and yields the same colour for the frame, so the two
    /// stay alike.
    /// </summary>
    public void SetColor(Color color) => framed.SetColor(StatusIconImage.Color = color);

    public void SetNewIcon(bool glows)
    {
        if (glows)
            uITweener.SetTween();
        else
            uITweener.StopTween();
    }

    protected override void Build(Box root)
    {
        root.With(Kit.Widget(out framed).Wide(null).High(null).Fill(), TreasureKit.StatBadge(out StatusIconImage));
        uITweener = framed.IconImage.Add(new UITweener(UITweenType.SHINE));
    }

    /// <summary>
    /// Hiding ends the shine, so SetNewIcon must be called again if the icon should glow when it is
    /// next shown.
    /// </summary>
    protected override void OnHide() => uITweener.StopTween();
}
