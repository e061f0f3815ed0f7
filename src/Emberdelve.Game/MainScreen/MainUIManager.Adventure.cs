namespace Emberdelve.Game;

public sealed partial class MainUIManager
{
    public void SetConqurePanelEnable()
    {
        // TODO(Adventure): open the conquest popup.
    }

    private void BuildAdventure()
    {
        // TODO(Adventure): the adventure panel, the conquest popup, the ladder hero box; and their forwarders.
    }
}
