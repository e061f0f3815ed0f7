/*
 * Draws one worn slot, either with its accessory or as an empty well. The slot stores no card: it
 * asks DataManager by index each time, so a tap or a search by card sees the current one. The
 * drawing itself changes only when UpdateInfo is called.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>One of the places in which an accessory is worn.</summary>
public sealed class AccEquipColumn(int myIndex) : Widget
{
    private const float IconSize = 112;

    private ItemIcon itemIcon = null!;
    private Image FlashImage = null!,
        StatusIconImage = null!,
        emptyMark = null!;
    private Label AbilityText = null!;

    public Button myButton { get; } = new();

    public AccCard? accCard =>
        DataManager.Inst.AccEquiped(myIndex) ? DataManager.Inst.GetEquipedAccCard(myIndex) : null;

    public void UpdateInfo()
    {
        var card = accCard;
        // An empty slot cannot be tapped, which is why the click handler may take accCard as
        // present.
        myButton.Interactable = itemIcon.Visible = StatusIconImage.Visible = AbilityText.Visible = card is not null;
        emptyMark.Visible = card is null;
        myButton.Sprite = Art.Get(card is null ? "ui/well" : "ui/card");
        if (card is null)
            return;
        itemIcon.SetEnableAcc(card);
        // Yellow marks a reinforced accessory: level 1 stays white and level 2 is the first to
        // turn yellow.
        StatusIconImage.Sprite = card.StatIcon;
        (AbilityText.Text, AbilityText.Color) = (card.StatValue, card.ForceLevel > 1 ? Color.Yellow : Color.White);
    }

    public void DoFlash() => TweenHelper.Inst.FlashImage(FlashImage, 0.2f, delay: 0.1f, enable: true);

    protected override void Build(Box root)
    {
        myButton.Layout = new RowLayout { Gap = Gap.Small };
        // The height is the icon plus the padding above and below it, so the slot keeps its size
        // when the icon is hidden.
        root.Holding(
            myButton
                .High(IconSize + 2 * Gap.Small)
                .Padded(Gap.Small)
                .OnClick(() => MainUIManager.Inst.SetAccPanelEnable(accCard!))
                .Holding(
                    Kit.Widget(out itemIcon).Sized(IconSize),
                    Kit.Icon(out StatusIconImage, 48),
                    Kit.Label(out AbilityText).Left().OneLine().Grow(),
                    emptyMark = Kit.Icon("tabs/HERO_ACC", 80).Tinted(Color.White.WithAlpha(0.15f)).At(Anchor.Center),
                    TreasureKit.Flash(out FlashImage)
                )
        );
    }
}
