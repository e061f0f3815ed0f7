namespace Emberdelve.Game;

public sealed partial class MainUIManager
{
    public GachaResultPanel gachaResultPanel { get; private set; } = null!;
    public GachaPerPanel gachaPerPanel { get; private set; } = null!;

    public void SetGachaResultPanelEnable(PurchaseButtonType buttonType, ItemBoxType boxType) =>
        gachaResultPanel.SetEnable(buttonType, boxType);

    public void SetGachaResultPanelEnableFree(PurchaseButtonType buttonType)
    {
        gachaResultPanel.SetFree(true);
        gachaResultPanel.SetEnable(buttonType, ItemBoxType.TYPE_1);
    }

    public void SetGachaResultPanelDisable() => gachaResultPanel.SetDisable();

    public void SetGachaPerPanelEnable(GachaPerPanelType type, ItemBoxType box) => gachaPerPanel.SetEnable(type, box);

    public void SetGachaPerPanelEnable(GachaPerPanelType type) => gachaPerPanel.SetEnable(type);

    public void SetGachaPerPanelDisable() => gachaPerPanel.SetDisable();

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
        // TODO(Shop): the shop and market panels and the offers.
        gachaResultPanel = AddPopup(new GachaResultPanel());
        gachaPerPanel = AddPopup(new GachaPerPanel());
    }
}
