/*
 * Draws one rune place as a button holding a rune icon and a flash image. Subclasses supply the
 * card and the reaction to a press; UpdateInfo must be called after the card changes, since
 * nothing here watches it.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>A hollow that holds a rune or nothing, and can be pressed while it holds one.</summary>
public abstract class RuneSocket(float side) : Widget
{
    private Image FlashImage = null!;

    public Button myButton { get; } = new(Art.Get("ui/well"));

    protected RuneIcon runeIcon { get; } = new();
    protected abstract RuneCard? currentRuneCard { get; }

    public virtual void UpdateInfo()
    {
        runeIcon.SetCard(currentRuneCard);
        // An empty socket can't be pressed, which lets the click handler pass the card on as
        // non-null.
        myButton.Interactable = currentRuneCard is not null;
    }

    protected abstract void DoButton(RuneCard card);

    protected void Flash(float seconds, float delay) =>
        TweenHelper.Inst.FlashImage(FlashImage, seconds, delay, enable: true);

    protected override void Build(Box root) =>
        root.Sized(side)
            .With(
                myButton
                    .Fill()
                    .OnClick(() => DoButton(currentRuneCard!))
                    .Holding(runeIcon, TreasureKit.Flash(out FlashImage))
            );
}
