/*
 * Shows one rune in the fusion list and passes a press on it to RunePanel. SetCard gives the cell
 * a rune or, on null, hides it, so spare cells can wait for reuse. SetStats then marks the rune as
 * chosen, free to choose or unfit.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>A rune in the list from which a fusion set is chosen.</summary>
public sealed class RuneFusionColumn : Widget
{
    private RuneIcon runeIcon = null!;
    private Image SelectedBox = null!;

    public Button myButton { get; } = new();
    public RuneCard? tempCard { get; private set; }

    public void SetCard(RuneCard? card)
    {
        (tempCard, Visible) = (card, card is not null);
        runeIcon.SetCard(card);
    }

    public void SetStats(RuneFusionColumnStats state)
    {
        SelectedBox.Visible = state == RuneFusionColumnStats.SELECTED;
        // A selected rune is switched off and greyed as well; it is given back by pressing its
        // slot, not its place in the list.
        myButton.Interactable = state == RuneFusionColumnStats.SELECT_ABLE;
        runeIcon.SetColor(myButton.Interactable ? Color.White : ColorBox.Inst.DisableColor);
    }

    protected override void Build(Box root) =>
        root.Sized(116)
            .With(
                myButton
                    .Fill()
                    .OnClick(() => MainUIManager.Inst.runePanel.DoSelectFusionRuneCard(tempCard!))
                    .Holding(Kit.Widget(out runeIcon), SelectedBox = Kit.Icon("ui/check", 72).At(Anchor.Center))
            );
}
