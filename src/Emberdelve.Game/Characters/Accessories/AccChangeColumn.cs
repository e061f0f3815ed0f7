/*
 * Draws one numbered row for a worn accessory that could give up its place. AccPanel makes one row
 * per slot and fills them when it opens its change popup; a tap hands the slot's index to
 * MainAccManager, which makes the swap.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A worn accessory, offered for replacement.</summary>
public sealed class AccChangeColumn(int myIndex) : Widget
{
    private ItemIcon itemIcon = null!;
    private Label NameText = null!,
        abilityText = null!;
    private Image StatsIcon = null!;

    public Button myButton { get; } = new();

    /// <summary>
    /// The row keeps no card of its own, so it shows the slot as it was at this call and must be
    /// filled again after a swap.
    /// </summary>
    public void SetEnable()
    {
        var card = DataManager.Inst.GetEquipedAccCard(myIndex);
        TextHelper.Inst.SetAccNameText(NameText, card);
        itemIcon.SetEnableAcc(card);
        (StatsIcon.Sprite, abilityText.Text) = (card.StatIcon, $"+{card.StatValue}");
    }

    protected override void Build(Box root) =>
        root.Holding(
            myButton
                .OnClick(() => MainAccManager.Inst.SetAccChange(myIndex))
                .Holding(
                    Kit.Row(
                            Kit.Label(Caption.Of($"{myIndex + 1}.")).Muted().Wide(44),
                            Kit.Widget(out itemIcon).Sized(104),
                            Kit.Label(out NameText).Left().Grow(),
                            Kit.Icon(out StatsIcon, 48),
                            Kit.Label(out abilityText).OneLine()
                        )
                        .Card()
                        .Padded(Gap.Medium, Gap.Small)
                )
        );
}
