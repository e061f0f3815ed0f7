/*
 * Holds the shop's catalogue, read from one JSON file when the component wakes and then served
 * through Inst. OnWake builds three dictionaries, for how packages are shown, what they contain
 * and the extra-cost offers, and then checks the contents of the last two. The other parts of the
 * class build on these: one turns rewards into pieces, the other opens timed offers. Two temp
 * properties carry a choice from one step of a purchase to a later one.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The shop's catalogue: the packages, what they hold and how often they may be bought.</summary>
public sealed partial class InappDataBox : Component
{
    /// <summary>The seconds after which the special box can be bought again.</summary>
    public const int SpecialBoxRepurchaseTime = 21_600;

    private const string File = "data/packages.json";

    /// <summary>
    /// Only a fixed point to count days from; any midnight would serve, but a different one would
    /// shift every day number.
    /// </summary>
    private static readonly DateTime EpochDate = DateTime.UnixEpoch;

    /// <summary>
    /// Packages are split over two dictionaries with the same key type but filled from separate
    /// lists. A type absent from the one asked throws KeyNotFoundException.
    /// </summary>
    private Dictionary<InappType, InappInformation> inappDic = null!;
    private Dictionary<InappType, InappReward> inappRewards = null!;
    private Dictionary<InappExtraCostType, ExtraCostInappInformation> extraDic = null!;

    public static InappDataBox Inst { get; private set; } = null!;

    /// <summary>The packages that can be bought again, so many times a day.</summary>
    public static IReadOnlyList<InappType> RepurchaseCheckItems { get; } =
    [
        InappType.PACKAGE_SCROLL_PACK,
        InappType.PACKAGE_HYPER_FORCE,
        InappType.NEW_POTION_PACKAGE,
        InappType.NEW_GOLDEN_APPLE_PACKAGE,
        InappType.NEW_ORE_POWDER_PACKAGE,
        InappType.PACKAGE_ENCHANT,
        InappType.RUNE_SET,
    ];

    /// <summary>The currency of every package's price.</summary>
    public string currencyCode { get; private set; } = "";

    /// <summary>The package being bought.</summary>
    public InappType tempInappType { get; set; }

    /// <summary>The mineral of the latest ingot offer.</summary>
    public MineralType tempCustomMineralType { get; private set; }

    protected override void OnWake()
    {
        Inst = this;
        var data = Content.Read<Data>(File);
        currencyCode = data.currencyCode;
        inappDic = DesignCheck.Index(
            data.inappInformation,
            info => info.inappType,
            File,
            nameof(data.inappInformation)
        );
        inappRewards = DesignCheck.Index(
            data.inappRewards,
            reward => reward.inappType,
            File,
            nameof(data.inappRewards)
        );
        extraDic = DesignCheck.Index(
            data.extraCostInappInfo,
            info => info.targetType,
            File,
            nameof(data.extraCostInappInfo)
        );
        // Runs after indexing so that the type can name the faulty entry in the message.
        foreach (var (type, reward) in inappRewards)
            Check(reward, $"{type}.rewardItems");
        // Named by the offer's own type, since the inappType of a reward inside an extra-cost
        // offer may be left at its default.
        foreach (var (type, offer) in extraDic)
            Check(offer.rewards, $"{type}.rewards");
    }

    public InappInformation GetInappInformation(InappType type) => inappDic[type];

    public ExtraCostInappInformation GetExtraInappInformation(InappExtraCostType type) => extraDic[type];

    public InappReward GetInappReward(InappType type) => inappRewards[type];

    public string GetToggleInfoString(InappPanelToggleType tab) => Texts.Get($"shopTab.{tab}.info");

    /// <summary>
    /// The fallback of 1 also answers for packages that have no daily limit, so this number does
    /// not tell whether a limit applies; CheckRepurchasedType does.
    /// </summary>
    public int GetDailyPurchaseAbleCount(InappType type) =>
        type switch
        {
            InappType.PACKAGE_SCROLL_PACK or InappType.PACKAGE_ENCHANT => 2,
            InappType.RUNE_SET => 5,
            _ => 1,
        };

    public bool CheckRepurchasedType(InappType type) => RepurchaseCheckItems.Contains(type);

    /// <summary>A day number that changes at local midnight.</summary>
    public int GetCurrentDayLocal() => (Time.LocalNow - EpochDate).Days;

    /// <summary>In ticks.</summary>
    public long GetTimeUntilMidnight() => TimeSpan.TicksPerDay - Time.LocalNow.TimeOfDay.Ticks;

    /// <summary>
    /// Sets the mineral without opening an offer. The next custom ingot offer overwrites it.
    /// </summary>
    public void SetTempCustomMineralType(MineralType mineralType) => tempCustomMineralType = mineralType;

    public MineralType GetTempCustomMineralType() => tempCustomMineralType;

    /// <summary>
    /// The key only says in a message where the entry stands.
    /// </summary>
    private static void Check(InappReward reward, string key)
    {
        DesignCheck.Positive(reward.rewardItems.Select(entry => entry.Amount), File, key);
        // ToPiece pays diamonds as amount plus level, so the sum is what has to pass: an entry of
        // 100 with a bonus of 20 is checked as 120.
        foreach (var entry in reward.rewardItems.Where(entry => entry.itemType == InappRewardItemType.DIAMOND))
            DesignCheck.Grant(CostType.DIA, entry.Amount + entry.ItemLevel, File, key);
    }

    private sealed record Data(
        string currencyCode,
        InappInformation[] inappInformation,
        InappReward[] inappRewards,
        ExtraCostInappInformation[] extraCostInappInfo
    );
}
