/*
 * Shows one soul twice over: its yield per period through ShowYield and its uncollected amount
 * through ShowPending. Both look the soul up in a reward's parallel arrays, and the last pending
 * amount is remembered to notice growth.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One kind of soul: what the fields yield of it in a period, and how much waits to be collected.</summary>
public sealed class ConqureCompleteColumn(ItemIndex tempItemIndex) : Widget
{
    private const float FlashSeconds = 0.3f;
    private const float FlashDelay = 0.2f;

    private readonly ItemIcon itemIcon = new();
    private Image FlashImage = null!;
    private int pending;

    internal Label YieldText { get; } = Kit.Label().Font(28).OneLine();

    public void ShowYield(ConquredReward yield)
    {
        var amount = AmountIn(yield);
        (YieldText.Text, YieldText.Color) = ($"x{amount:N0}", amount > 0 ? Theme.Good : Theme.Faint);
    }

    public void ShowPending(ConquredReward reward)
    {
        var amount = AmountIn(reward);
        itemIcon.SetEnable(tempItemIndex, amount);
        itemIcon.SetColor(amount > 0 ? Color.White : ColorBox.Inst.DisableColor);
        // Flashes only on a rise, so going from 5 to 8 flashes, while collecting, from 8 to 0,
        // does not. The remembered amount starts at 0, so a first showing with souls waiting
        // flashes too.
        if (amount > pending)
            TweenHelper.Inst.FlashImage(FlashImage, FlashSeconds, FlashDelay, enable: false);
        pending = amount;
    }

    protected override void Build(Box root) =>
        root.Column(
                itemIcon.Box.Sized(132).With(FlashImage = Kit.Image("ui/rounded").Tinted(Color.Clear).Fill()),
                Kit.Row(Kit.Icon("icons/clock", 34), YieldText).Spaced(Gap.Tiny).Justified(Align.Center)
            )
            .Spaced(Gap.Tiny);

    /// <summary>
    /// A soul missing from the reward gives index -1, which ElementAtOrDefault turns into an amount
    /// of 0.
    /// </summary>
    private int AmountIn(ConquredReward reward) =>
        reward.rewardAmounts.ElementAtOrDefault(Array.IndexOf(reward.rewardSouls, tempItemIndex));
}
