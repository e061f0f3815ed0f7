namespace Emberdelve.Game;

// TODO(Shop): the timed offer buttons and the featured offer popup.
public sealed partial class MainUIManager
{
    public void SetFastIapButton(FastIapType inappType, bool show, bool doAni) { }

    public void SetBigInappPanelEnable(InappType inappType) { }
}
