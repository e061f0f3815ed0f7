/*
 * Draws the card of one package, decides whether it can be taken and passes a click on to the
 * shop. Initialize fills in the name, price, contents and click handler; DoEnable renews what may
 * differ at each opening. UpdateInfo then switches the card between its price and its completed
 * mark. A countdown in OnUpdate repeats the sweep of light.
 */
using Emberdelve.Game.Rules;

namespace Emberdelve.Game.Screens;

/// <summary>One package of the shop, and whether it can still be taken.</summary>
public sealed class InappColumn(InappType myType, InappPanelToggleType toggleType, InappPanel shop) : ShelfCard
{
    /// <summary>Seconds between two sweeps of light.</summary>
    private const float tickTime = 3.25f;

    private readonly UITweener tweener = new(UITweenType.INAPP_COLUMN_SHINE);
    private readonly PackagePrice price = new();
    private readonly Image HighLightFlash = Kit.Image("ui/rounded").Fill().Hidden();
    private Box PurchaseCompleteBox = null!;
    /// <summary>
    /// Seconds left until the next sweep. It starts at 0, so the first update that takes time off
    /// it plays one.
    /// </summary>
    private float currentT;

    public InappType myType { get; } = myType;
    public InappPanelToggleType toggleType { get; } = toggleType;

    internal Button myButton => price.myButton;
    internal Label PurchaseAbleCountText { get; } = Kit.Label().Font(28).OneLine();
    internal Label PurchaseCompleteText { get; } = Kit.Label().Small().Muted();

    private static InappDataBox Catalogue => InappDataBox.Inst;
    private static InappInventory Taken => DataManager.Inst.GetInappInventory();

    private bool isRepurchaseType => Catalogue.CheckRepurchasedType(myType);

    /// <summary>
    /// IsAvailable treats 0 or less as the end of the wait, and UpdateInfo raises a negative value
    /// to 0 before printing it.
    /// </summary>
    private static int SpecialBoxWait =>
        DataManager.Inst.timerStats.GetRemainingSecondsFromDateTimePlusSeconds(
            TimerType.SPECIAL_BOX_TIME,
            InappDataBox.SpecialBoxRepurchaseTime
        );

    /// <summary>
    /// The first arm compares enum values: each type up to DIA_4 can be taken without limit, so
    /// where a new type is placed in the enum matters. The special box is open until first taken
    /// and again after its wait. Of the rest, repeatable packages follow their allowance and the
    /// others can be taken once.
    /// </summary>
    private bool IsAvailable =>
        myType switch
        {
            <= InappType.DIA_4 => true,
            InappType.SPECIAL_BOX => !IsPurchased() || SpecialBoxWait <= 0,
            _ => isRepurchaseType ? Taken.RefeatPurchaseAble(myType) : !IsPurchased(),
        };

    public bool IsPurchased() => DataManager.Inst.IsInappPurchased(myType);

    public void Initialize()
    {
        var info = Catalogue.GetInappInformation(myType);
        (IconImage.Sprite, NameText.Text) = (info.IconImage, info.GetNameString());
        price.Show(info);
        Contents.Show(Catalogue.GetInappReward(myType));
        myButton.OnClick(DoButton);
    }

    public void DoEnable()
    {
        // Its boxes suit the hero's weapon, which may have changed.
        if (myType == InappType.SPECIAL_BOX)
        {
            IconImage.Sprite = ItemDataBox.Inst.GetItemBoxInformation(Catalogue.PickCustomItemBoxType()).GetIconImage();
            Contents.Show(Catalogue.GetInappReward(myType));
        }
        // Plays a sweep on opening and restarts the countdown, so the next follows 3.25 seconds
        // later.
        DoAnimate();
    }

    public void UpdateInfo()
    {
        // Read once, so that the price, the shine, the completed mark and the tint all show the
        // same state.
        var isAvailable = IsAvailable;
        price.Visible = Shine.Visible = isAvailable;
        PurchaseCompleteBox.Visible = !isAvailable;
        IconImage.Color = isAvailable ? Color.White : Color.Grey;
        // Written even while its box is hidden. The special box shows its remaining wait, the
        // others a fixed caption.
        PurchaseCompleteText.Text =
            myType == InappType.SPECIAL_BOX
                ? $"{ExtraTextType.WATING_REPURCHASE.Text()}\n<color=white>{TextHelper.Inst.GetTimerString(Math.Max(0, SpecialBoxWait))}"
                : Texts.Get(isRepurchaseType ? "caption.shop.tomorrow" : "caption.shop.taken");

        var (today, allowance) = (Taken.GetInappRepurchaseCount(myType), Catalogue.GetDailyPurchaseAbleCount(myType));
        PurchaseAbleCountText.Visible = isRepurchaseType;
        PurchaseAbleCountText.Text = $"({TextHelper.Counter(today, allowance)})";
        // Turns yellow when the allowance is used up, for example at 3 taken of 3.
        PurchaseAbleCountText.Color = today == allowance ? Color.Yellow : Color.White;
    }

    public void DoTimeTick()
    {
        // Only the special box displays a running wait, so the other cards need no redraw each
        // tick.
        if (myType == InappType.SPECIAL_BOX)
            UpdateInfo();
    }

    public void DoButton()
    {
        // DoPurchase itself checks only the daily allowance, so this test is what holds back a
        // one-time package already taken or a box still waiting.
        if (IsAvailable)
            shop.DoPurchase(myType);
    }

    public void DoHighLightFlash() =>
        TweenHelper.Inst.FlashImageAlpha(HighLightFlash, 0.5f, delay: 1, enable: true, flashAlpha: 0.4f);

    protected override void Build(Box root)
    {
        PurchaseCompleteBox = Kit.Column(Kit.Icon("icons/check"), PurchaseCompleteText).Spaced(Gap.None);
        BuildCard(root, price, PurchaseCompleteBox, PurchaseAbleCountText);
        BackgroundImage.With(HighLightFlash).Add(tweener);
    }

    protected override void OnUpdate()
    {
        if ((currentT -= Time.Delta) < 0)
            DoAnimate();
    }

    private void DoAnimate()
    {
        currentT = tickTime;
        // Packages already taken stop shining, except on the diamond tab. The countdown restarts
        // either way.
        if (toggleType == InappPanelToggleType.DIAMONDS || !IsPurchased())
            tweener.SetTween();
    }
}
