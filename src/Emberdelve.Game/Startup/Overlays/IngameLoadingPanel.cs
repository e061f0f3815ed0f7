namespace Emberdelve.Game;

// TODO(Startup): the overlay that blocks the game while it waits.
public static class IngameLoadingPanel
{
    public static bool LoadingPanelEnabled => false;
}
