/*
 * Registers the option panel as a full panel, opened through SetPanel.
 */
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

public sealed partial class MainUIManager
{
    private void BuildOptions() => AddPanel(new OptionPanel());
}
