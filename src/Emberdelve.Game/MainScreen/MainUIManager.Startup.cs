namespace Emberdelve.Game;

public sealed partial class MainUIManager
{
    public void SetSaveBattreryMode(bool on)
    {
        // TODO(Startup): open or close sleep mode.
    }

    public void AddEXP(int exp)
    {
        // TODO(Startup): sleep mode's tally.
    }

    private void BuildStartup()
    {
        // TODO(Startup): the offline reward, sleep mode, review prompt, waiting overlays, quit box and back key; and their forwarders.
    }
}
