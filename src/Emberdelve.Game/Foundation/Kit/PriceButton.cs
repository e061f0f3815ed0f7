namespace Emberdelve.Game;

/// <summary>A button whose icon is a currency and whose caption is a price.</summary>
public sealed class PriceButton : Button
{
    /// <summary>The line over the price; hidden unless the button was made with one.</summary>
    public Label Title { get; set; } = null!;

    /// <summary>Shows a price. One that cannot be paid is red, and the button is off.</summary>
    public void SetPrice(Sprite currency, long amount, bool isAffordable)
    {
        Icon.Sprite = currency;
        Caption.Text = amount.ToString("N0");
        Caption.Color = isAffordable ? Color.White : Theme.Bad;
        Interactable = isAffordable;
    }
}
