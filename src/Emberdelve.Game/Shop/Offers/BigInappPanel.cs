/*
 * Presents a single package with its picture, contents, price and, for some, a countdown.
 * SetEnable stores the package type, and everything after it reads that field: the timer, the
 * texts and the purchase. While the popup exists it listens to a one-second tick, which refreshes
 * the countdown only when it is visible. The purchase itself is handed to the shop panel.
 */
using Emberdelve.Game.Rules;
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Screens;

/// <summary>One package on a popup of its own.</summary>
public sealed class BigInappPanel : IPanelObject
{
    private readonly Image IconImage = new Image().Sized(280).At(Anchor.Center);
    private readonly Label NameText = Kit.Label().Title().Gold();
    private readonly Label InfoText = Kit.Label().Muted();
    private readonly Label UnfoundedText = Kit.Label("caption.shop.familiarIngot").Small().Tinted(Theme.Sky);
    private readonly PackageContents contents = new();
    private readonly PackagePrice price = new();
    private Box TimerBox = null!;
    /// <summary>
    /// Set only by SetEnable; before that it holds the enum's default value, so nothing here should
    /// be asked about the package until one was shown.
    /// </summary>
    private InappType tempIapType;

    internal Button myButton => price.myButton;
    internal Label TimerText { get; } = Kit.Label().Heading().OneLine();

    private static InappInventory Offers => DataManager.Inst.GetInappInventory();

    public void Initialize() => myButton.OnClick(DoButton);

    public InappType IapIndex() => tempIapType;

    /// <summary>
    /// Time is kept by timed offer, not by package, so the package is first mapped back to its
    /// offer. One that no timed offer stands for gives 0.
    /// </summary>
    public int LeftTime() => TimedOffers.OfferOf(tempIapType) is { } offer ? Offers.GetFastLeftTime(offer) : 0;

    public void SetEnable(InappType type)
    {
        // Must come before the calls below, which read the type from this field.
        tempIapType = type;
        // Decided by package, not by the time left: the starter pack is a timed offer, yet it
        // shows no countdown here.
        TimerBox.Visible = type is not (InappType.PACKAGE_ENCHANT or InappType.STARTER_PACK);
        PopIn();
        TweenHelper.Inst.SetPanelEnableBox(BoxRect!, startScale: 0.75f, seconds: 1.5f, delay: 0.15f, Ease.OutBounce);
        // Writes the time at once; otherwise the previous package's time would stay until the next
        // tick.
        UpdateTimerText();
        UpdateInfo();
    }

    public void SetDisable() => Visible = false;

    /// <summary>
    /// Reads the type at the press, so the one handler added in Initialize serves whichever package
    /// is shown.
    /// </summary>
    public void DoButton() => MainUIManager.Inst.GetPanel<InappPanel>().DoPurchase(tempIapType);

    public void UpdateTimerText() => TextHelper.Inst.SetTimerText(TimerText, LeftTime(), onlyMinute: true);

    public override void DoAndroidBack()
    {
        if (BackkeyAble())
            SetDisable();
    }

    protected override void Build(Box root)
    {
        TimerBox = Kit.Row(Kit.Icon("icons/clock"), Kit.Label(ExtraTextType.AVALIABLE_PURCHASE_TIME).Muted(), TimerText)
            .Justified(Align.Center);
        root.Popup("caption.shop.gift", SetDisable, Hue.Gold)
            .Narrow()
            .Column(
                new Box().High(340).With(new ShineRays(440).Box, IconImage),
                NameText,
                InfoText,
                contents,
                UnfoundedText,
                TimerBox,
                price
            );
    }

    private void UpdateInfo()
    {
        var catalogue = InappDataBox.Inst;
        var info = catalogue.GetInappInformation(tempIapType);
        (IconImage.Sprite, NameText.Text, InfoText.Text) = (
            TimedOffers.PictureOf(tempIapType),
            info.GetNameString(),
            info.GetInfoString()
        );
        price.Show(info);
        contents.Show(catalogue.GetInappReward(tempIapType));
        // Only the custom ingot offer can show this note, and only if its mineral ranks strictly
        // below the best one founded. With a best of 5, mineral 3 shows it and mineral 5 does not.
        UnfoundedText.Visible =
            tempIapType == InappType.CUSTOM_INGOT
            && (int)catalogue.tempCustomMineralType < Offers.GetBestFoundedMineral();
    }

    /// <summary>
    /// Subscribes once for the life of the popup, not at each showing, so OnDestroy must remove the
    /// same handler for the same tick.
    /// </summary>
    protected override void OnWake() => TimeManager.Inst.OnSecond(SecondTick.FeaturedOffer, TickWhileShown);

    protected override void OnDestroy() => TimeManager.Inst.OffSecond(SecondTick.FeaturedOffer, TickWhileShown);

    private void TickWhileShown()
    {
        // Ticks keep coming while the popup is hidden, and are ignored then.
        if (Visible)
            UpdateTimerText();
    }
}
