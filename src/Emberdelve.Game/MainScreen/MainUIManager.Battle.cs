namespace Emberdelve.Game;

public sealed partial class MainUIManager
{
    public void UpdateTownBonusBox()
    {
        // TODO(Battle): townBonusBox.UpdateCount.
    }

    private void BuildBattle()
    {
        // TODO(Battle): the fight HUD, the town bonus box and prompt, the result and retry panels; and their forwarders.
    }
}
