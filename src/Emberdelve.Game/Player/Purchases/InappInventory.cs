/*
 * Keeps the player's shop state: packages taken, coupons, repeat counts, offer timers and the two
 * mineral indexes behind the ingot pack. The constructor calls UpdateCoolTime for each entry of
 * Offers; Initialize then zeroes their left times and refits the count array, so it belongs after
 * loading and before the counts are used. The starter-kit popup waits on two capped counters that
 * must both be full. Purchase history and repeat counts are separate records: adding to one leaves
 * the other as it was.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The player's side of the shop: packages taken, coupons redeemed, and the state of the timed offers.</summary>
public sealed partial class InappInventory
{
    private const int adsCompleteTarget = 6;
    private const int adsButtonedTarget = 5;
    private const int LowestOfferedIngot = 3;

    /// <summary>
    /// The upper bound of both mineral clamps. Math.Clamp throws when its lower bound exceeds the
    /// upper, so this must not drop below LowestOfferedIngot.
    /// </summary>
    private static readonly int LastMineral = EnumExtensions.Length<MineralType>() - 1;

    // The saved text has these fields in this order, so all of them stay in this one file.
    public List<InappType> inappPurchased = [];
    public int BoxLeftTime;
    public int MineralScrollLeftTime;
    public int starterKitADSCompleteCount;
    public int starterKitButtonedCount;
    public bool starterKitPopuped;
    public int BoxUsedCount;
    public int BoxPopupCoolTime;
    public int MineralScrollPopupCoolTime;
    public List<string> couponList = [];
    public bool noADSPopuped;
    public int noAdsCoolTime;
    public int NoADSLeftTime;
    public bool noAdsPopupAble;
    public int[] inappRepurchaseCount = new int[EnumExtensions.Length<InappType>()];
    public int IngotLeftTime;
    public int IngotPopupCoolTime;
    public int bestFoundedMineralIndex;
    public int customIngotTargetMineral;

    public InappInventory()
    {
        foreach (var offer in Offers)
            UpdateCoolTime(offer);
    }

    public void Initialize()
    {
        // An offer never survives a restart.
        foreach (var offer in Offers)
            LeftTime(offer) = 0;
        // The counts are indexed by the enum's number, so an array saved when InappType had fewer
        // members would be too short for the newer ones.
        inappRepurchaseCount = ArrayExtensions.ResizeArrayToEnumLength<int, InappType>(inappRepurchaseCount);
    }

    public void AddStarterKitADSCount() =>
        starterKitADSCompleteCount = Math.Min(starterKitADSCompleteCount + 1, adsCompleteTarget);

    public void AddStarterKitButtonedCount()
    {
        starterKitButtonedCount = Math.Min(starterKitButtonedCount + 1, adsButtonedTarget);
        Log.Info($"AddStarterKitButtonedCount   ++++++{starterKitButtonedCount}");
    }

    public bool StarterKitADSReady() => starterKitADSCompleteCount >= adsCompleteTarget;

    public bool StarterKitDownButtonReady() => starterKitButtonedCount >= adsButtonedTarget;

    public bool StarterKitPopupReady() => StarterKitADSReady() && StarterKitDownButtonReady();

    public void SetStarterKitPopupComplete()
    {
        // Only the ad count restarts. The button count stays full, so StarterKitPopupReady turns
        // true again after six more ads alone.
        starterKitADSCompleteCount = 0;
        starterKitPopuped = noAdsPopupAble = true;
    }

    public bool StarterKitPopedUp() => starterKitPopuped;

    /// <summary>
    /// Duplicates are kept: a package taken twice is listed twice, and IsPurchased needs just one
    /// entry.
    /// </summary>
    public void AddPurchased(InappType inappType) => inappPurchased.Add(inappType);

    public bool IsPurchased(InappType inappType) => inappPurchased.Contains(inappType);

    public void AddInappRepurchaseCount(InappType inappType) => inappRepurchaseCount[(int)inappType]++;

    /// <summary>How often the package was taken since the last daily reset.</summary>
    public int GetInappRepurchaseCount(InappType inappType) => inappRepurchaseCount[(int)inappType];

    public void ResetAllPurchasedCount() => Array.Clear(inappRepurchaseCount);

    /// <summary>
    /// The comparison is strict: with a daily limit of 3, counts 0 to 2 allow a purchase and 3
    /// refuses it.
    /// </summary>
    public bool RefeatPurchaseAble(InappType target) =>
        GetInappRepurchaseCount(target) < InappDataBox.Inst.GetDailyPurchaseAbleCount(target);

    public void AddCouponList(string code)
    {
        if (!CouponContains(code))
            couponList.Add(code);
    }

    public bool CouponContains(string code) => couponList.Contains(code);

    /// <summary>
    /// Clamps the index into the enum's range, then keeps the higher value, so a worse result
    /// cannot lower the record; SetBestFoundedMineral overwrites it unconditionally.
    /// </summary>
    public void CheckBestFoundedMineral(int targetBest) =>
        bestFoundedMineralIndex = Math.Max(bestFoundedMineralIndex, Math.Clamp(targetBest, 0, LastMineral));

    /// <summary>The ingot pack offers one mineral above the best that was mined, or one below the best from a box.</summary>
    public void CheckIngotTargetMineral(int mapBest, bool fromBox)
    {
        // From a mapBest of 5, a box gives 4 and mining gives 6; a mined best of 1 gives 2, which
        // is raised to 3. The next line keeps the stored target if it is higher.
        var candidate = Math.Clamp(fromBox ? mapBest - 1 : mapBest + 1, LowestOfferedIngot, LastMineral);
        customIngotTargetMineral = Math.Max(customIngotTargetMineral, candidate);
    }

    public int GetBestFoundedMineral() => bestFoundedMineralIndex;

    public void SetBestFoundedMineral(int target) => bestFoundedMineralIndex = target;

    public int GetIngotTargetMineral() => customIngotTargetMineral;

    public void SetIngotTargetMineral(int target) => customIngotTargetMineral = target;
}
