/*
 * Shows one owned accessory as a tile that MainAccManager pools and reuses. SetEnable gives the
 * tile a card, UpdateInfo redraws it after the card changes, and SetDisable frees it for another
 * card. A tap opens the card's info panel.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>One accessory of the list. It is hidden while its accessory is worn.</summary>
public sealed class AccColumn : Widget
{
    private ItemIcon itemIcon = null!;
    private Image FlashImage = null!,
        StatusIconImage = null!;
    private AccCard? accCard;

    public Button myButton { get; } = new();

    /// <summary>
    /// True while the tile holds a card, even one that is worn and so hidden. The pool must test
    /// this and not Visible.
    /// </summary>
    public bool GetPooling() => accCard is not null;

    public void SetEnable(AccCard card)
    {
        (accCard, FlashImage.Enabled, StatusIconImage.Sprite) = (card, false, card.StatIcon);
        // The card has to be set first, because UpdateInfo returns at once without one.
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        if (accCard is null)
            return;
        Visible = !accCard.isEquiped;
        itemIcon.SetEnableAcc(accCard);
    }

    public void SetDisable() => (accCard, Visible) = (null, false);

    public void DoFlash() => TweenHelper.Inst.FlashImage(FlashImage, 0.3f, delay: 0.2f, enable: true);

    protected override void Build(Box root) =>
        root.Sized(136)
            .Holding(
                myButton
                    .OnClick(() => MainUIManager.Inst.SetAccPanelEnable(accCard!))
                    .Holding(
                        Kit.Widget(out itemIcon).Sized(136),
                        TreasureKit.StatBadge(out StatusIconImage),
                        TreasureKit.Flash(out FlashImage)
                    )
            );
}
