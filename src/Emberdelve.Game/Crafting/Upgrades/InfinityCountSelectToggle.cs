/*
 * Offers one choice of how many infinity levels a press buys; the press goes to
 * MainUpgradeManager, which sets both toggles and reprices the rows.
 */
namespace Emberdelve.Game.Screens;

public sealed class InfinityCountSelectToggle(InfinityCountSelectType myType) : Widget
{
    public Button myButton { get; } =
        Kit.Tab(out _, myType == InfinityCountSelectType.X1 ? Caption.Of("x1") : ExtraTextType.MAX);

    public void SetToggled(bool isSelected)
    {
        myButton.SetSelected(isSelected);
        // The chosen toggle cannot be pressed again, so one choice stays selected.
        myButton.Interactable = !isSelected;
    }

    protected override void Build(Box root) => root.Holding(myButton.Wide(150).OnClick(DoButton));

    private void DoButton()
    {
        SoundManager.Inst.DoSFX(SoundSFXType.BUTTON_CLICK);
        MainUpgradeManager.Inst.SetInfinityCountToggles(myType);
    }
}
