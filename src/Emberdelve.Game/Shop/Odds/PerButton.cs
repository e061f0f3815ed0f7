/*
 * A small button that opens the odds popup, through the main screen, for the draw it was
 * constructed with.
 */
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>Opens the odds of the draw that it stands beside.</summary>
public sealed class PerButton(GachaPerPanelType myType) : Widget
{
    internal Button myButton { get; } =
        Kit.Button(ExtraTextType.PANEL_PERCENTAGE).Compact().Dark().WithIcon("icons/search");

    public void SetEnables(bool shown) => Visible = shown;

    public void DoEnable()
    {
        var main = MainUIManager.Inst;
        // Only a box draw needs to say which box. It is read at the press, so the odds follow the
        // box that the item panel holds at that moment.
        if (myType == GachaPerPanelType.BOX)
            main.SetGachaPerPanelEnable(myType, main.itemInfoPanel.GetTempItemBoxType());
        else
            main.SetGachaPerPanelEnable(myType);
    }

    protected override void Build(Box root) => root.Hug().Holding(myButton.OnClick(DoEnable));
}
