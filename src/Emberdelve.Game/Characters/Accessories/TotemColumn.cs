/*
 * One totem's card, usable for any family because Bind reduces the type to an offer, a bonus and
 * an action for the press. Initialize must come first, after the widget is built, as it writes to
 * the icon and labels. From then on UpdateInfo only switches visibility and colours according to
 * the player's holdings.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>A totem of any of the three families: its price until it is bought, and then its bonus.</summary>
public sealed class TotemColumn : Widget
{
    private ItemIcon itemIcon = null!;
    private Image CostIconImage = null!;
    private Label CostText = null!,
        PerText = null!;
    private Box priceRow = null!;
    /// <summary>
    /// Null until Initialize has run, so UpdateInfo must not be called before it.
    /// </summary>
    private TotemOffer offer = null!;

    public Button myButton { get; } = new();

    private static MainUIManager Main => MainUIManager.Inst;

    /// <summary>
    /// The three overloads differ only in the table that they look the bonus up in; the press opens
    /// the info panel for the same type.
    /// </summary>
    public void Initialize(TotemType type)
    {
        itemIcon.SetEnable(type);
        Bind(
            TotemOffer.Of(type),
            TotemDataBox.Inst.GetTotemInformation(type).Ability,
            () => Main.SetItemInfoPanelEnable(type)
        );
    }

    public void Initialize(GoldTotemType type)
    {
        itemIcon.SetEnable(type);
        Bind(
            TotemOffer.Of(type),
            TotemDataBox.Inst.GetGoldTotemInformation(type).Ability,
            () => Main.SetItemInfoPanelEnable(type)
        );
    }

    public void Initialize(PerTotemType type)
    {
        itemIcon.SetEnable(type);
        Bind(
            TotemOffer.Of(type),
            TotemDataBox.Inst.GetPerTotemInformation(type).Ability,
            () => Main.SetItemInfoPanelEnable(type)
        );
    }

    public void UpdateInfo()
    {
        // Exactly one of price and bonus shows. The price turns red when too little is held: at a
        // cost of 500, holding 499 gives red and 500 gives white.
        var isOwned = offer.IsOwned();
        (PerText.Visible, priceRow.Visible) = (isOwned, !isOwned);
        itemIcon.SetColor(isOwned ? Color.White : ColorBox.Inst.DisableColor);
        CostText.Color = offer.Held() >= offer.Cost ? Color.White : Theme.Bad;
    }

    /// <summary>
    /// The price row and the bonus label are both 40 high, so the card keeps its height when a
    /// purchase swaps one for the other.
    /// </summary>
    protected override void Build(Box root) =>
        root.Holding(
            myButton.Holding(
                Kit.Column(
                        Kit.Widget(out itemIcon).Sized(124),
                        priceRow = Kit.Row(
                                Kit.Icon(out CostIconImage, 32),
                                Kit.Label(out CostText).Small().OneLine().Shrink()
                            )
                            .Spaced(Gap.None)
                            .Justified(Align.Center)
                            .High(40),
                        Kit.Label(out PerText).Small().Tinted(Theme.Good).OneLine().High(40)
                    )
                    .Spaced(Gap.None)
                    .Card()
                    .Padded(Gap.Tiny, Gap.Small)
            )
        );

    /// <summary>
    /// Price, currency icon and bonus are written only here. UpdateInfo does not touch them, so a
    /// changed offer would have to be bound again.
    /// </summary>
    private void Bind(TotemOffer totem, float ability, Action checkInfo)
    {
        offer = totem;
        (CostText.Text, CostIconImage.Sprite) = ($"{totem.Cost:N0}", totem.CurrencyIcon);
        PerText.Text = $"+{TextHelper.Inst.GetPercentageString(ability)}";
        myButton.OnClick(checkInfo);
    }
}
