/*
 * Offers one sort order as a tab; a tap asks MainAccManager to sort, which then sets the toggles.
 */
namespace Emberdelve.Game.Screens;

public sealed class AccSortToggle(AccSortType myType) : Widget
{
    /// <summary>
    /// The caption's key contains the enum member's name, so renaming a member changes the key.
    /// </summary>
    public Button myButton { get; } = Kit.Tab(out _, $"caption.treasures.sort.{myType}");

    public void SetToggled(bool isChosen)
    {
        myButton.SetSelected(isChosen);
        myButton.Interactable = !isChosen;
    }

    protected override void Build(Box root) => root.Wide(200).Holding(myButton.OnClick(DoButton));

    private void DoButton()
    {
        MainAccManager.Inst.SortAccColumns(myType);
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
    }
}
