namespace Emberdelve.Game;

public sealed partial class MainUIManager
{
    private void BuildOptions()
    {
        // TODO(Options): the options panel; and their forwarders.
    }
}
