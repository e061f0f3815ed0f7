/*
 * Loads the minerals, the forging odds of their ingots and the mines, and answers lookups and
 * price questions about them. OnWake reads data/minerals.json, indexes each list by its enum key,
 * lets the mines expand their ranges and then checks the result. The lookups index these
 * dictionaries directly, so they work only after OnWake, and a key without a record throws.
 * MineInformation and MineralLevelPacks call back into this class through Inst, for the HP formula
 * and for the length of a mine's mineral list.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The minerals, their ingots and the mines, with the fixed prices of working them.</summary>
public sealed partial class MineralDataBox : Component
{
    public const int TownRoundClearMineralLEVEL = 1;
    public const int TownBonusStageAdds = 147;
    public const int TownBonusGageTarget = 9999;

    private const string File = "data/minerals.json";
    private const int TownScrollLevel = 25;
    /// <summary>
    /// GetRefineMineralCount adds 25 for each full ten in the mineral's enum number: numbers 0 to 9
    /// need 100 minerals, 10 to 19 need 125. Reordering the enum therefore changes prices.
    /// </summary>
    private const int RefineMineralCount = 100;
    private const int RefineMineralCountAdds = 25;
    /// <summary>
    /// GetMixMineralCount works the same way in steps of five: enum numbers 0 to 4 need 50 ingots,
    /// 5 to 9 need 60.
    /// </summary>
    private const int MixMineralCount = 50;
    private const int MixMineralCountAdds = 10;

    /// <summary>With fewer, the rounding of the weighted draw visibly shifts the odds.</summary>
    private const int LeastWeightTotal = 1000;

    /// <summary>A full stack must sell for no more than a 32-bit number.</summary>
    private const int MostForOne = int.MaxValue / Enums.ITEM_COUNT_MAX;

    /// <summary>
    /// The three dictionaries are null until OnWake fills them and are not replaced afterwards.
    /// </summary>
    private Dictionary<MineralType, MineralInformation> mineralDic = null!;
    private Dictionary<MineralType, IngotItemPercentages> ingotPerDic = null!;
    private Dictionary<MineType, MineInformation> mineDic = null!;

    public static MineralDataBox Inst { get; private set; } = null!;

    public IEnumerable<IngotItemPercentages> ingotItemPers => ingotPerDic.Values;

    protected override void OnWake()
    {
        Inst = this;
        var data = Content.Read<Data>(File);
        mineralDic = DesignCheck.Index(
            data.mineralInformation,
            info => info.mineralType,
            File,
            nameof(data.mineralInformation)
        );
        ingotPerDic = DesignCheck.Index(data.ingotItemPers, odds => odds.mineralType, File, nameof(data.ingotItemPers));
        mineDic = DesignCheck.Index(data.mineInformation, mine => mine.mineType, File, nameof(data.mineInformation));
        // Must come before Check, which reads the first entry of a mine's mineral list; that list
        // is empty until UpdateInfo has run.
        foreach (var mine in data.mineInformation)
            mine.UpdateInfo();
        Check();

        if (GameManager.Inst.PrintInfoDebug)
            Log.Info(string.Join('\n', data.mineralInformation.Select(info => info.Names[(int)LanguageType.ENG])));
    }

    public MineralInformation GetMineralInformation(MineralType mineralType) => mineralDic[mineralType];

    public MineInformation GetMineInformation(MineType mineType) => mineDic[mineType];

    public Sprite GetIngotIcon(MineralType mineralType) => mineralDic[mineralType].IngotIconImage;

    public Sprite GetPieceIcon(MineralType mineralType) => mineralDic[mineralType].PieceIconImage;

    public IngotItemPercentages GetIngotItemPercentages(MineralType mineralType) => ingotPerDic[mineralType];

    public EquipmentTier GetIngotBestTier(MineralType mineralType) => ingotPerDic[mineralType].GetBestTier();

    public int GetMineralSellCost(MineralType target) => mineralDic[target].sellCost;

    public int GetMineralToForcePowder(MineralType mineralType) => mineralDic[mineralType].forcePowder;

    public int GetMineralToOrePowder(MineralType mineralType) => mineralDic[mineralType].orePowder;

    /// <summary>
    /// The mineral levels of all mines together, as each mine has its own run up to
    /// MAX_MINERAL_LEVEL.
    /// </summary>
    public int GetFullMineralLevelMAX() => mineDic.Count * Enums.MAX_MINERAL_LEVEL;

    public int GetRoundClearMineralLevel() => TownRoundClearMineralLEVEL;

    /// <summary>The mineral levels that one mineral scroll gives.</summary>
    public int GetTownScrollLevel() => TownScrollLevel;

    public int GetTownBonusStageAdds() => TownBonusStageAdds;

    public int GetTownBonusGageTarget() => TownBonusGageTarget;

    /// <summary>The minerals that make one ingot.</summary>
    public int GetRefineMineralCount(MineralType targetType) =>
        RefineMineralCount + RefineMineralCountAdds * ((int)targetType / 10);

    /// <summary>The ingots that make one ingot of the next mineral.</summary>
    public int GetMixMineralCount(MineralType targetType) =>
        MixMineralCount + MixMineralCountAdds * ((int)targetType / 5);

    /// <summary>
    /// The start sheet gives the base, and the level sheet gives what has been added by this round.
    /// </summary>
    public long GetHP(DefaultStatsSheet startSheet, DefaultStatsSheet levelSheet, int roundIndex) =>
        startSheet.HP + levelSheet.At(roundIndex);

    /// <summary>
    /// Defence grows by the same formula. The caller passes sheets that hold defence values, which
    /// are read through the same members as HP.
    /// </summary>
    public long GetDEF(DefaultStatsSheet startSheet, DefaultStatsSheet levelSheet, int roundIndex) =>
        GetHP(startSheet, levelSheet, roundIndex);

    /// <summary>
    /// LEVEL_2 is ten times LEVEL_1 both here and in GetDiaToGoldPow, so the two sizes trade at the
    /// same rate: 100 for 5 and 1000 for 50.
    /// </summary>
    public int GetDiaToGoldCost(DiaToGoldLevel diaToGoldLevel) => diaToGoldLevel == DiaToGoldLevel.LEVEL_2 ? 1000 : 100;

    public int GetDiaToGoldPow(DiaToGoldLevel diaToGoldLevel) => diaToGoldLevel == DiaToGoldLevel.LEVEL_2 ? 50 : 5;

    private void Check()
    {
        foreach (var (type, info) in mineralDic)
        {
            // Every mineral needs its own forging odds; the lookup throws if there are none.
            var odds = ingotPerDic[type];
            // The upper limit keeps price times a full stack of ITEM_COUNT_MAX within an int, and
            // a price of 0 is refused as well.
            Content.Require(
                new[] { info.sellCost, info.orePowder, info.forcePowder }.All(price => price is > 0 and <= MostForOne),
                File,
                $"{type}",
                $"a sellCost, orePowder and forcePowder from 1 to {MostForOne}"
            );
            // The length is compared first, so Min is not reached with an empty array. One weight
            // for each tier is needed because IngotItemPercentages casts an index into the weights
            // straight to EquipmentTier.
            Content.Require(
                odds.ItemPers.Length == EnumExtensions.Length<EquipmentTier>()
                    && odds.ItemPers.Min() >= 0
                    && odds.GetFullCount() >= LeastWeightTotal,
                File,
                $"{type}.ItemPers",
                $"a weight for each equipment tier, {LeastWeightTotal} or more in all"
            );
        }
        // Only the first mine is checked, because MineInformation puts stone in front of the other
        // mines' ranges itself.
        Content.Require(
            mineDic[MineType.LEVEL_1].GetSpawnAbleMinerals()[0] == MineralType.STONE,
            File,
            $"{MineType.LEVEL_1}.fromMineral",
            $"a range that starts at {MineralType.STONE}"
        );
    }

    private sealed record Data(
        MineInformation[] mineInformation,
        MineralInformation[] mineralInformation,
        IngotItemPercentages[] ingotItemPers
    );
}
