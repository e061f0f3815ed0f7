/*
 * Keeps an amount between zero and the stock its owner last reported, and shows it between buttons
 * that lower and raise it. A press runs DoButton, which clamps the amount through Pick and then
 * invokes Changed so that the owner can refresh its totals. SetStock and Pick do not invoke
 * Changed, so an owner may call them from its own Changed handler without looping.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Picks how many of a stock to give up, by steps or all at once.</summary>
public sealed class AmountPicker(params int[] steps) : Widget
{
    private Label amountText = null!;
    private int held;

    public int Picked { get; private set; }
    public Action? Changed { get; set; }

    public Button AddMaxButton { get; } = Kit.Button(ExtraTextType.MAX).Compact();
    public Button MinusMaxButton { get; } = Kit.Button(ExtraTextType.MIN).Compact().Dark();

    /// <summary>The buttons that add, and those that take away, in the order of the steps.</summary>
    public Button[] AddButtons { get; } = [.. steps.Select(step => Kit.Button(Caption.Of($"+{step}")).Compact())];
    public Button[] MinusButtons { get; } =
    [.. steps.Select(step => Kit.Button(Caption.Of($"-{step}")).Compact().Dark())];

    public void SetStock(int count)
    {
        held = count;
        // Picking the same amount again pulls it down when the stock has shrunk below it.
        Pick(Picked);
    }

    public void Pick(int amount)
    {
        // With 7 held and 3 picked, +10 asks for 13 and gives 7, while -10 asks for -7 and gives
        // 0.
        Picked = Math.Clamp(amount, 0, held);
        amountText.Text = $"{Picked:N0}";
    }

    protected override void Build(Box root)
    {
        foreach (var (step, add, minus) in steps.Zip(AddButtons, MinusButtons))
        {
            add.OnClick(() => DoButton(Picked + step));
            minus.OnClick(() => DoButton(Picked - step));
        }
        // The minus buttons are reversed so that the smallest step on either side sits next to the
        // amount.
        root.Row(
            Kit.Even(MinusMaxButton.OnClick(() => DoButton(0)), Enumerable.Reverse(MinusButtons).ToArray())
                .Spaced(Gap.Tiny)
                .Wide(0)
                .Grow(),
            Kit.Row(Kit.Label(out amountText).Heading().OneLine().Grow()).Well().Wide(200),
            Kit.Even(AddButtons, AddMaxButton.OnClick(() => DoButton(held))).Spaced(Gap.Tiny).Wide(0).Grow()
        );
    }

    private void DoButton(int amount)
    {
        Pick(amount);
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        Changed?.Invoke();
        MainUIManager.Inst.QuestArrowCheck();
    }
}
