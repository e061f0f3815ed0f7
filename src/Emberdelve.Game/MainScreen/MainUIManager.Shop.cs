/*
 * Builds the shop, gacha and timed-offer screens and forwards requests to open or close them. The
 * timed-offer buttons are created once, one for each FastIapType, placed on the offer shelf, and
 * afterwards looked up by the offer's number. Text lines for package contents come from a pool
 * that grows on demand and hands hidden lines out again.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Screens;

namespace Emberdelve.Game.Shell;

public sealed partial class MainUIManager
{
    private readonly List<ItemText> poolingItemText = [];

    /// <summary>By offer.</summary>
    private readonly TimeInappButton[] timeIapButtons =
    [
        .. Enum.GetValues<FastIapType>().Select(offer => new TimeInappButton(offer)),
    ];

    public BigInappPanel bigInappPanel { get; private set; } = null!;
    public GachaResultPanel gachaResultPanel { get; private set; } = null!;
    public GachaPerPanel gachaPerPanel { get; private set; } = null!;

    public void SetGachaResultPanelEnable(PurchaseButtonType buttonType, ItemBoxType boxType) =>
        gachaResultPanel.SetEnable(buttonType, boxType);

    public void SetGachaResultPanelEnableFree(PurchaseButtonType buttonType)
    {
        // The free flag is set before opening, so the panel already has it when SetEnable runs.
        // The box type is fixed to TYPE_1 on this path.
        gachaResultPanel.SetFree(true);
        gachaResultPanel.SetEnable(buttonType, ItemBoxType.TYPE_1);
    }

    public void SetGachaResultPanelDisable() => gachaResultPanel.SetDisable();

    public void SetGachaPerPanelEnable(GachaPerPanelType type, ItemBoxType box) => gachaPerPanel.SetEnable(type, box);

    public void SetGachaPerPanelEnable(GachaPerPanelType type) => gachaPerPanel.SetEnable(type);

    public void SetGachaPerPanelDisable() => gachaPerPanel.SetDisable();

    public void SetBigInappPanelEnable(InappType inappType) => bigInappPanel.SetEnable(inappType);

    public void SetBigInappPanelDisable() => bigInappPanel.SetDisable();

    /// <summary>
    /// The offer's numeric value is the array index, which works only while FastIapType counts up
    /// from 0 without gaps or duplicates.
    /// </summary>
    public TimeInappButton GetTimeInappButton(FastIapType offer) => timeIapButtons[(int)offer];

    public bool FastIapEnabled(FastIapType offer) => GetTimeInappButton(offer).GetEnable();

    public void SetFastIapButton(FastIapType offer, bool show, bool doAni)
    {
        if (show)
            GetTimeInappButton(offer).SetEnable(doAni);
        else
            GetTimeInappButton(offer).SetDisable();
    }

    public void SetTownFastIapButtons() => Array.ForEach(timeIapButtons, button => button.FirstCheck());

    /// <summary>A free line of a package's contents. It is in use once its holder shows it.</summary>
    public ItemText GetPoolingItemText(Box parent)
    {
        // Being hidden is what marks a line as free. A caller must show the line before asking for
        // another, or the same one is returned twice.
        var line = poolingItemText.Find(pooled => !pooled.GetEnable());
        if (line is null)
        {
            poolingItemText.Add(line = new ItemText());
            parent.AddChild(line.Box);
        }
        return line;
    }

    private void BuildShop()
    {
        AddPanel(new InappPanel());
        AddPanel(new TimeMarketPanel());
        gachaResultPanel = AddPopup(new GachaResultPanel());
        gachaPerPanel = AddPopup(new GachaPerPanel());
        bigInappPanel = AddPopup(new BigInappPanel());
        OfferShelf.Holding(timeIapButtons);
    }
}
