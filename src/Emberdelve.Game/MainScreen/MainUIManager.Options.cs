namespace Emberdelve.Game;

public sealed partial class MainUIManager
{
    private void BuildOptions() => AddPanel(new OptionPanel());
}
