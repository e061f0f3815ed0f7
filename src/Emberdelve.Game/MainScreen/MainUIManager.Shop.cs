namespace Emberdelve.Game;

public sealed partial class MainUIManager
{
    public void SetGachaResultPanelEnable(PurchaseButtonType buttonType, ItemBoxType boxType)
    {
        // TODO(Shop): open the gacha result popup.
    }

    public void SetGachaResultPanelDisable()
    {
        // TODO(Shop): close the gacha result popup.
    }

    public void SetFastIapButton(FastIapType inappType, bool show, bool doAni)
    {
        // TODO(Shop): show or hide the timed offer button.
    }

    public void SetBigInappPanelEnable(InappType inappType)
    {
        // TODO(Shop): open the featured offer.
    }

    private void BuildShop()
    {
        // TODO(Shop): the shop and market panels, the gacha result, odds and offer popups, the timed offer buttons, GetPoolingItemText; and their forwarders.
    }
}
