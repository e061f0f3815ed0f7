/*
 * The common frame of a line in the slot popup: number, portrait, name and level in one pressable
 * row. A subclass supplies the portrait, fills the texts in SetEnable and carries out the
 * replacement in DoButton, using myIndex to know its slot.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>What one slot holds, to be pressed if it is to be replaced.</summary>
public abstract class SlotChangeLine : Widget
{
    private Label IndexText = null!;

    public Button myButton { get; private set; } = null!;
    protected int myIndex { get; private set; }
    protected Label NameText { get; } = Kit.Label().Font(36).Left().Grow();
    protected Label LevelText { get; } = Kit.Label().Font(36).Gold().OneLine();
    /// <summary>
    /// Read while Build runs, so a subclass must have it ready by then.
    /// </summary>
    protected abstract Widget Portrait { get; }

    /// <summary>
    /// The stored index counts from 0 and the text from 1, so slot 0 is shown as "1.".
    /// </summary>
    public void Initialize(int index) => (myIndex, IndexText.Text) = (index, $"{index + 1}.");

    public abstract void SetEnable();

    protected abstract void DoButton();

    protected override void Build(Box root) =>
        root.Holding(
            myButton = Kit.Tappable(
                    out _,
                    Kit.Row(Kit.Label(out IndexText).Muted().Wide(50), Portrait, NameText, LevelText)
                        .Spaced(Gap.Medium)
                        .Card()
                        .Padded(Gap.Large, Gap.Medium)
                )
                .OnClick(DoButton)
        );
}
