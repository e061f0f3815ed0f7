/*
 * Holds the numbers behind the gold, guild and infinity upgrades, the hero's start values and the
 * base stats of equipment by tier. OnWake publishes the box as Inst, then reads and checks the two
 * design files; the gold and guild tables and the base stats are null until then. The infinity
 * track needs no file, as it is built from its enum. GoldUpgradeInformation calls back through
 * Inst to find the step before it, so the box must be awake before that is asked.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The three upgrade tracks, the hero's start values and the base stats of equipment.</summary>
public sealed class HeroStatsSheetDataBox : Component
{
    private const int infinityLockHeroLevel = 20;
    private const int infinityRewardDiamondCount = 40;
    /// <summary>
    /// Whole blocks of this many levels add one more surcharge to the infinity price.
    /// </summary>
    private const int InfinityLevelsPerSurcharge = 5;

    private static readonly DesignFile Upgrades = new("upgrades");
    private static readonly DesignFile BaseStats = new("base-stats");
    private static readonly NamePack[] statsDetailInfos = NamePack.ForEach<UnitStatsType>("stat");

    /// <summary>
    /// Indexed by the upgrade tier. The length also decides how many tier names GoldUpgradeTierPack
    /// asks for, so a new colour needs a new name text.
    /// </summary>
    private static readonly TextColorType[] TierColors =
    [
        TextColorType.YELLOW,
        TextColorType.GREEN,
        TextColorType.CYAN,
        TextColorType.PURPLE,
        TextColorType.ORANGE,
        TextColorType.RED,
    ];

    private static readonly NamePack[] GoldUpgradeTierPack =
    [
        .. Enumerable.Range(0, TierColors.Length).Select(tier => new NamePack(tier, $"goldUpgradeTier.{tier}")),
    ];

    /// <summary>
    /// Filled when the box is constructed, before OnWake, with one entry for each enum value.
    /// </summary>
    private readonly Dictionary<InfinityUpgradeType, InfinityUpgradeInformation> infiUpgradeDic =
        Enum.GetValues<InfinityUpgradeType>().ToDictionary(type => type, type => new InfinityUpgradeInformation(type));

    private Dictionary<GoldUpgradeType, GoldUpgradeInformation> goldDic = null!;
    private Dictionary<GuildUpgradeType, GuildUpgradeInformation> guildDic = null!;
    private BaseStatsDesign baseStats = null!;

    public static HeroStatsSheetDataBox Inst { get; private set; } = null!;

    public UnitStartStats StartStats => baseStats.StartStats;

    public GoldUpgradeInformation GetGoldUpgradeInformation(GoldUpgradeType type) => goldDic[type];

    public GuildUpgradeInformation GetGuildUpgradeInformation(GuildUpgradeType type) => guildDic[type];

    public InfinityUpgradeInformation GetInfinityUpgradeInformation(InfinityUpgradeType type) => infiUpgradeDic[type];

    private const string TrainingMark = "++";
    private const string MarkSize = "80%";

    public string GetName(GoldUpgradeType target, int tier)
    {
        // A tier past the last colour falls back to white instead of running off the array.
        var color = tier < TierColors.Length ? TierColors[tier] : TextColorType.WHITE;
        var format = TextHelper.Inst.StringFormatColorReplace(0, Texts.Get("join.training"), color, "");
        // The two plus signs mark the step, so they are drawn smaller, in the tier's colour, apart from the stat's name.
        format = format.Replace(
            TrainingMark,
            TextHelper.Inst.GetHTMLString(color, $"<size={MarkSize}>{TrainingMark}</size>")
        );
        // The names go in last, after the plus signs have been restyled, so a "++" inside a tier
        // or stat name would keep its own look.
        return string.Format(format, GoldUpgradeTierPack.Clamped(tier).GetName(), goldDic[target].GetNameString());
    }

    public string GetName(GuildUpgradeType target) =>
        TranslateDataBox.Inst.GetUnitStatsString(guildDic[target].GetTargetingStatsType());

    public Sprite GetGoldUpgradeIconImage(GoldUpgradeType target) =>
        Art.Get($"stats/{goldDic[target].GetTargetingStatsType()}");

    public string GetStatsDetailIdleString() => Texts.Get("stat.idle");

    /// <summary>
    /// The stat's number is the index here, so this relies on UnitStatsType counting up from 0
    /// without gaps.
    /// </summary>
    public string GetStatsDetailInfos(UnitStatsType target) => statsDetailInfos[(int)target].GetInfo();

    public int GetInfinityLockLevel() => infinityLockHeroLevel;

    public int GetInfinityRewardDiaCount() => infinityRewardDiamondCount;

    /// <summary>
    /// The tier's number is the index in all three sheets; LoadBaseStats checks that their lengths
    /// match the number of tiers.
    /// </summary>
    public ItemAbilitySheet GetWeaponAbilitySheet(EquipmentTier tier) => baseStats.weaponSheet[(int)tier];

    public ItemAbilitySheet GetBootsAbilitySheet(EquipmentTier tier) => baseStats.bootsSheet[(int)tier];

    /// <summary>The base stats of armor, helmets, cloaks and shields.</summary>
    public ItemAbilitySheet GetArmorAbilitySheet(EquipmentTier tier) => baseStats.armorsSheet[(int)tier];

    /// <summary>
    /// The price grows by perLevel with each level and by a further surcharge at every fifth. For
    /// gold, level 0 costs 100 + 500 = 600, level 4 costs 500 + 500 = 1000 and level 5 costs 600 +
    /// 1000 = 1600. For soul stones, level 0 costs 25 + 25 = 50 and level 5 costs 150 + 50 = 200.
    /// </summary>
    public int GetInfinityUpgradeCost(InfinityUpgradeType type, int level)
    {
        // The long literals carry the whole sum in 64 bits, so a high level is cut to the
        // currency's maximum below before the cast to int, rather than overflowing on the way.
        var (perLevel, surcharge) = IsInfinityGoldUpgradeType(type) ? (100L, 500L) : (25L, 25L);
        var price = perLevel * level + perLevel + surcharge * (1 + level / InfinityLevelsPerSurcharge);
        return (int)Math.Min(price, Enums.COST_MAX[GetInfinityUpgradeCostType(type)]);
    }

    /// <summary>
    /// Leans on the enum's order: the gold types must stay together at the front, with GOLD_MDEF
    /// last among them.
    /// </summary>
    public bool IsInfinityGoldUpgradeType(InfinityUpgradeType type) => type <= InfinityUpgradeType.GOLD_MDEF;

    public CostType GetInfinityUpgradeCostType(InfinityUpgradeType type) =>
        IsInfinityGoldUpgradeType(type) ? CostType.GOLD : CostType.SOUL_STONE;

    public UnitStartStats GetHeroStartStats() => StartStats;

    protected override void OnWake()
    {
        Inst = this;
        LoadUpgrades();
        LoadBaseStats();
    }

    private void LoadUpgrades()
    {
        var design = Upgrades.Read<UpgradesDesign>();
        goldDic = Upgrades.Index(
            nameof(design.goldUpgradeInformations),
            design.goldUpgradeInformations,
            step => step.myType
        );
        guildDic = Upgrades.Index(
            nameof(design.guildUpgradeInformations),
            design.guildUpgradeInformations,
            step => step.myType
        );

        // A step may point back to a lower type or to DAMAGE_BASE, which may thus name itself.
        // Following the steps backwards therefore goes down until it reaches the first one and
        // cannot circle among the later ones.
        foreach (var (type, step) in goldDic)
        {
            var before = step.BEFORE_TARGET_UPGRADE;
            Upgrades.Require(
                before < type || before == GoldUpgradeType.DAMAGE_BASE,
                $"{type}.BEFORE_TARGET_UPGRADE",
                "an earlier step, or the first"
            );
        }
        // An upgrade opens above its unlock level, so a hero at level 1 needs one whose value is 0
        // or less; a value of 1 would open at level 2.
        Upgrades.Require(
            guildDic.Values.Any(step => step.UNLOCK_HERO_LEVEL < 1),
            "UNLOCK_HERO_LEVEL",
            "a guild upgrade that is open at level 1"
        );
    }

    private void LoadBaseStats()
    {
        baseStats = BaseStats.Read<BaseStatsDesign>();
        // The getters index the sheets by tier without a check of their own, so a missing entry
        // has to be caught here, at load.
        var tiers = EnumExtensions.Length<EquipmentTier>();
        BaseStats.RequireCount(nameof(baseStats.weaponSheet), baseStats.weaponSheet, tiers);
        BaseStats.RequireCount(nameof(baseStats.bootsSheet), baseStats.bootsSheet, tiers);
        BaseStats.RequireCount(nameof(baseStats.armorsSheet), baseStats.armorsSheet, tiers);
        BaseStats.Require(StartStats.START_HP > 0, "StartStats.START_HP", "more than 0");
    }

    private sealed record UpgradesDesign(
        GoldUpgradeInformation[] goldUpgradeInformations,
        GuildUpgradeInformation[] guildUpgradeInformations
    );

    private sealed record BaseStatsDesign(
        UnitStartStats StartStats,
        ItemAbilitySheet[] weaponSheet,
        ItemAbilitySheet[] bootsSheet,
        ItemAbilitySheet[] armorsSheet
    );
}
