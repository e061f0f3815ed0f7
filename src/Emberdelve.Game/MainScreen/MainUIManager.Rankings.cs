namespace Emberdelve.Game;

public sealed partial class MainUIManager
{
    private void BuildRankings()
    {
        // TODO(Rankings): the ranking panel; and their forwarders.
    }
}
