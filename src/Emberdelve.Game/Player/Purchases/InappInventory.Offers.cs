/*
 * Decides when a timed offer may pop up and how long it can be bought. UpdateFastLeftTime opens
 * the buying time, DoTimeTicking runs it down, and IapCallback ends it at once. The cool-down is
 * separate: the popup callbacks start it, TickCoolTimes lowers it by one per call, and the
 * PopupAble checks combine it with the player's progress. LeftTime and CoolTime hand out an
 * offer's own field by reference, so shared code can read and write it.
 */
using static Emberdelve.Game.Rules.FastIapType;

namespace Emberdelve.Game.Rules;

// A timed offer has a left time while it is on show, and a cool-down before it may be shown again; both in seconds.
public sealed partial class InappInventory
{
    private const int purchaseAbleSecond = 600;
    private const float ranRange = 0.35f;
    private const int BoxesBeforeOffer = 4;
    private const int MineLevelForOffers = 50;

    private static readonly FastIapType[] Offers = Enum.GetValues<FastIapType>();
    /// <summary>
    /// Indexed by the value of FastIapType, so the order must match: BOX, MINERAL_SCROLL, NO_ADS,
    /// CUSTOM_INGOT. An offer added to the enum needs an entry here, or GetRespawnCoolTime runs
    /// past the end.
    /// </summary>
    private static readonly int[] respawnCoolTimes = [3600, 2600, 1590, 3600];

    private static UserStats Counters => DataManager.Inst.GetUserStats();
    private static int FirstMineLevel => Counters.GetMineralLevel(MineType.LEVEL_1);

    public void UpdateFastLeftTime(FastIapType offer) => LeftTime(offer) = purchaseAbleSecond;

    public int GetFastLeftTime(FastIapType offer) => LeftTime(offer);

    public bool IsTickAble(FastIapType offer) => LeftTime(offer) > 0;

    public void DoTimeTicking(FastIapType offer) => CountDown(ref LeftTime(offer));

    /// <summary>The offer was bought.</summary>
    public void IapCallback(FastIapType offer) => LeftTime(offer) = 0;

    public int GetRespawnCoolTime(FastIapType offer) => respawnCoolTimes[(int)offer];

    /// <summary>
    /// The random factor lies between 0.65 and 1, so a box offer waits 2340 to 3600 seconds. NO_ADS
    /// takes its full 1590 each time.
    /// </summary>
    public void UpdateCoolTime(FastIapType offer) =>
        CoolTime(offer) = (int)MathF.Round(GetRespawnCoolTime(offer) * (offer == NO_ADS ? 1 : RandomResult()));

    /// <summary>One second passes for the cool-down of every offer.</summary>
    public void TickCoolTimes()
    {
        BoxPopupTicking();
        MineralScrollTicking();
        NoADSPopupTicking();
        IngotTicking();
    }

    public void BoxPopupCallback() => UpdateCoolTime(BOX);

    public void MineralScrollCallback() => UpdateCoolTime(MINERAL_SCROLL);

    public void IngotCallback() => UpdateCoolTime(CUSTOM_INGOT);

    public void NoADSCallback()
    {
        // While this flag is set NoADSPopupAble stays false, even after the cool-down has run out.
        noADSPopuped = true;
        UpdateCoolTime(NO_ADS);
    }

    public void BoxPopupTicking() => CountDown(ref BoxPopupCoolTime);

    public void MineralScrollTicking() => CountDown(ref MineralScrollPopupCoolTime);

    public void NoADSPopupTicking() => CountDown(ref noAdsCoolTime);

    public void IngotTicking() => CountDown(ref IngotPopupCoolTime);

    public bool IsBoxCoolTime() => BoxPopupCoolTime > 0;

    public bool IsMineralCoolTime() => MineralScrollPopupCoolTime > 0;

    public bool IsNoADSCoolTime() => noAdsCoolTime > 0;

    public bool IsIngotCoolTime() => IngotPopupCoolTime > 0;

    public void AddBoxUsed() => BoxUsedCount++;

    /// <summary>
    /// Strictly more than four, so the fifth box is the first to allow the offer.
    /// </summary>
    public bool IsBoxUsed() => BoxUsedCount > BoxesBeforeOffer;

    public bool BoxPopupAble() => !IsBoxCoolTime() && IsBoxUsed();

    /// <summary>
    /// The mineral scroll offer opens at first-mine level 50, the ingot offer below only at 51.
    /// Both close once the mineral levels are complete.
    /// </summary>
    public bool MineralScrollPopupAble() =>
        !IsMineralCoolTime() && !Counters.IsMineralLevelCompleteFull() && FirstMineLevel >= MineLevelForOffers;

    public bool IsIngotPopupAble() =>
        !IsIngotCoolTime() && !Counters.IsMineralLevelCompleteFull() && FirstMineLevel > MineLevelForOffers;

    /// <summary>
    /// Besides the cool-down, this waits until the starter kit has popped up, and it stays off for
    /// a player who has NoADS.
    /// </summary>
    public bool NoADSPopupAble() =>
        !IsNoADSCoolTime() && !Counters.NoADS && starterKitPopuped && noAdsPopupAble && !noADSPopuped;

    public bool NoADSPopuped() => noADSPopuped;

    private static float RandomResult() => Chance.Range(1 - ranRange, 1f);

    /// <summary>
    /// Works on the caller's field through the reference and stops at zero, so ticking an idle
    /// offer changes nothing.
    /// </summary>
    private static void CountDown(ref int seconds) => seconds = Math.Max(seconds - 1, 0);

    /// <summary>
    /// Returns the field itself, not its value, which is why callers can assign to the call. Any
    /// offer other than the first three falls through to the ingot field, so a new one needs its
    /// own branch here and in CoolTime.
    /// </summary>
    private ref int LeftTime(FastIapType offer) =>
        ref offer == BOX
            ? ref BoxLeftTime
            : ref offer == MINERAL_SCROLL
                ? ref MineralScrollLeftTime
                : ref offer == NO_ADS ? ref NoADSLeftTime : ref IngotLeftTime;

    private ref int CoolTime(FastIapType offer) =>
        ref offer == BOX
            ? ref BoxPopupCoolTime
            : ref offer == MINERAL_SCROLL
                ? ref MineralScrollPopupCoolTime
                : ref offer == NO_ADS ? ref noAdsCoolTime : ref IngotPopupCoolTime;
}
