using Emberdelve.Game.Rules;

namespace Emberdelve.Game;

/// <summary>A button whose icon is a currency and whose caption is a price.</summary>
public sealed class PriceButton : Button
{
    /// <summary>The line over the price; hidden unless the button was made with one.</summary>
    public Label Title { get; set; } = null!;

    /// <summary>Shows a price. One that cannot be paid is red, and the button is off.</summary>
    public void SetPrice(Sprite currency, long amount, bool isAffordable)
    {
        (Icon.Visible, Icon.Sprite) = (true, currency);
        Caption.Text = amount.ToString("N0");
        Caption.Color = isAffordable ? Color.White : Theme.Bad;
        Interactable = isAffordable;
    }

    /// <summary>Shows a price in a currency, against what the player holds.</summary>
    public void SetPrice(CostType currency, int amount) =>
        SetPrice(SpriteBox.Inst.GetCostIcon(currency), amount, DataManager.Inst.PurchaseAble(currency, amount));

    /// <summary>Says that there is nothing left to buy.</summary>
    public void SetMaxed()
    {
        (Caption.Text, Caption.Color) = (ExtraTextType.MAX.Text(), Color.White);
        Icon.Visible = Interactable = false;
    }
}
