/*
 * Asks for a last confirmation before one accessory is sold. AccPanel opens it with a card, the
 * box shows the price, and its button passes the card to MainAccManager, which does the selling.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>Shows what an accessory sells for, and sells it.</summary>
public sealed class AccSellBox : IPanelObject
{
    private ItemIcon itemIcon = null!;
    private Label NameText = null!,
        AbilityText = null!,
        GoldText = null!,
        SoulText = null!;
    /// <summary>
    /// Set from SetEnable until SetDisable, which is the time in which the sell button can rely on
    /// it.
    /// </summary>
    private AccCard? tempCard;

    internal Button SellButton { get; } = Kit.Button(ExtraTextType.SELL).Danger();

    public void SetEnable(AccCard card)
    {
        tempCard = card;
        PopIn();
        SoundManager.Inst.DoSFX(SoundSFXType.PANEL_POPUP);
        itemIcon.SetEnableAcc(card);
        TextHelper.Inst.SetAccNameText(NameText, card);
        AbilityText.Text = $"<color=green>{card.StatName}</color> +{card.StatValue}";
        // The sale works out its payment with the same method, so the price shown and the price
        // paid come from one rule.
        var price = AccPrice.Of(card);
        (GoldText.Text, SoulText.Text) = ($"{price.Gold:N0}", $"{price.Souls:N0}");
    }

    public void SetDisable() => (tempCard, Visible) = (null, false);

    protected override void Build(Box root) =>
        root.Popup(ExtraTextType.SELL, SetDisable)
            .Narrow()
            .Column(
                TreasureKit.Portrait(Kit.Widget(out itemIcon), out NameText, Kit.Label(out AbilityText).Left()),
                TreasureKit.SaleProceeds(out GoldText, out SoulText),
                SellButton.OnClick(() => MainAccManager.Inst.DoSell(tempCard!, SellButton))
            );
}
