/*
 * Loads the accessory, artifact, relic and rune design data and answers lookups on it. OnWake has
 * to run before other code uses Inst: it publishes the instance, reads the file, builds the
 * accessory and artifact names, and indexes four record lists by their enumerations. The getters
 * then read those dictionaries, while rune odds, stats and type records come from tables held in
 * the code. Runes are addressed in three ways that work together: a type gives its category by
 * division, and a level serves as an index into names, prices and odds.
 */
using static Emberdelve.Game.UnitStatsType;

namespace Emberdelve.Game.Rules;

/// <summary>Accessories, artifacts, relics and runes.</summary>
public sealed class AccDataBox : Component
{
    public const int AccSellAllLockLevel = 10;
    public const ItemIndex runeSellItem = ItemIndex.ORE_POWDER;

    /// <summary>The share of a relic's range that one rolled level covers.</summary>
    public const float RelicLevelTick = 0.1f;

    public static readonly UnitStatsType[] relicStatsTypes = [AD_PER, HP_PER, DEF_PER, MDEF_PER];

    private static readonly DesignFile File = new("accessories");
    private static readonly NamePack[] RuneGradeNamePack = NamePack.ForEach<RuneLevel>("runeGrade");
    /// <summary>
    /// Position is the number of a RuneLevel, so this row gives LEVEL_1 a weight of 70 and LEVEL_2
    /// a weight of 30. The leading zeros in the next two rows shift the same odds up by one level
    /// each; no row has a fifth entry, so LEVEL_5 is not rolled from them.
    /// </summary>
    private static readonly int[] stone1Probs = [70, 30];
    private static readonly int[] stone2Probs = [0, 70, 30];
    private static readonly int[] stone3Probs = [0, 0, 70, 30];

    /// <summary>
    /// GetRuneCateToStats indexes this directly, so a new RuneCategories member needs an entry here
    /// or its lookup throws.
    /// </summary>
    private static readonly Dictionary<RuneCategories, UnitStatsType> cateStatsTypeDic = new()
    {
        [RuneCategories.RUNE_HP] = HP_PER,
        [RuneCategories.RUNE_AP] = AP,
        [RuneCategories.RUNE_AD] = AD_PER,
        [RuneCategories.RUNE_GOLD] = GOLD_DROP_PER,
        [RuneCategories.RUNE_INGOT] = INGOT_DROP_PER,
        [RuneCategories.RUNE_EXP] = EXP_PER,
        [RuneCategories.RUNE_LD_DECREASE] = LAST_DAMAGE_DECRESE,
        [RuneCategories.RUNE_LD_INCREASE] = LAST_DAMAGE_INCREASE,
        [RuneCategories.RUNE_DUNGEONTIME] = DUNGEON_TIME,
        [RuneCategories.RUNE_EQUIP_STATS] = EQUIPMENT_SMELT_STATS,
    };

    /// <summary>
    /// Needs no design data, so it is filled at construction, before OnWake. Two RuneTypes names
    /// sharing one number would make ToDictionary throw on the repeated key.
    /// </summary>
    private readonly Dictionary<RuneTypes, RuneInformation> runeDic = Enum.GetValues<RuneTypes>()
        .ToDictionary(type => type, type => new RuneInformation(type));

    private Design design = null!;
    private Dictionary<AccIndex, AccInformation> accDic = null!;
    private Dictionary<ArtifactTypes, ArtifactInformation> artiDic = null!;
    private Dictionary<RandomRelicType, RandomRelicInformation> relicDic = null!;
    private Dictionary<RuneCategories, RuneCategoriInfo> runeCateDic = null!;

    public static AccDataBox Inst { get; private set; } = null!;

    public int GetSellAllLockLevel() => AccSellAllLockLevel;

    public int GetRandomRelicMaxPoint() => 10;

    public int GetRandomRelicUnLockLevel() => 20;

    public int GetRandomRelicQuickGenerateCost() => 100;

    public int GetRoonUnLockLevel() => 50;

    public int GetRuneInventoryMax() => 40;

    public int GetRuneEquipMax() => 12;

    public int GetRuneTypeInCateCount() => 3;

    public AccInformation GetAccInformation(AccIndex accIndex) => accDic[accIndex];

    public ArtifactInformation GetArtifactInformation(ArtifactTypes type) => artiDic[type];

    public RandomRelicInformation GetRandomRelicInformation(RandomRelicType type) => relicDic[type];

    public RuneInformation GetRuneInformation(RuneTypes type) => runeDic[type];

    public RuneCategoriInfo GetRuneCategoriesInformation(RuneCategories category) => runeCateDic[category];

    public UnitStatsType GetRuneCateToStats(RuneCategories category) => cateStatsTypeDic[category];

    /// <summary>
    /// Integer division maps each run of three type numbers to one category: 0 to 2 give RUNE_HP, 3
    /// to 5 give RUNE_AP. Both enumerations must therefore keep the same order, with three types to
    /// a category.
    /// </summary>
    public RuneCategories GetRuneCategory(RuneTypes runeType) =>
        (RuneCategories)((int)runeType / GetRuneTypeInCateCount());

    public string GetRuneGradeName(RuneLevel level) => RuneGradeNamePack[(int)level].GetName();

    /// <summary>How much of <see cref="runeSellItem"/> a sold rune pays.</summary>
    public int GetRuneSellStone(RuneLevel level) => design.RuneSellStone[(int)level];

    /// <summary>The gold and the soul stones that an accessory sells for.</summary>
    public int[] GetSellCosts(AccCard accCard)
    {
        // At force level 10 the factor is 0.6 * 10 + 13 = 19, so a base cost of 5 becomes 95.
        // ConvertAll fills a new array, which leaves the one from EquipDataBox unchanged.
        var factor = 0.6f * accCard.GetForceLevel() + 13f;
        return Array.ConvertAll(
            EquipDataBox.Inst.GetDeleteCosts(accCard.GetItemTier()),
            cost => Maths.RoundToInt(factor * cost)
        );
    }

    public RuneTypes PickRandomRuneType() => Chance.Pick(Enum.GetValues<RuneTypes>());

    /// <summary>
    /// Any item other than the first two stones falls through to the odds of the third, so the
    /// caller must check that the item is a rune stone.
    /// </summary>
    public RuneLevel PickRandomRuneLevel(ItemIndex targetItem)
    {
        var weights = targetItem switch
        {
            ItemIndex.RUNE_STONE_LEVEL_1 => stone1Probs,
            ItemIndex.RUNE_STONE_LEVEL_2 => stone2Probs,
            _ => stone3Probs,
        };
        return (RuneLevel)Enums.RandomCost(weights);
    }

    /// <summary>
    /// TranslateDataBox.Inst and GameManager.Inst must be set by the time this runs, as the names
    /// and the debug check read them.
    /// </summary>
    protected override void OnWake()
    {
        Inst = this;
        design = File.Read<Design>();
        // The records are changed in place, so the dictionaries built below hand out the ones that
        // already carry their names.
        Array.ForEach(design.accInfos, accessory => accessory.UpdateString());
        Array.ForEach(design.artiInfos, artifact => artifact.UpdateString());
        // A repeated key keeps its first record, but an enumeration member without a record
        // throws, so direct indexing in the getters works for every defined key.
        accDic = File.IndexFirst(nameof(design.accInfos), design.accInfos, accessory => accessory.accIndex);
        artiDic = File.IndexFirst(nameof(design.artiInfos), design.artiInfos, artifact => artifact.artifactTypes);
        relicDic = File.IndexFirst(nameof(design.relicInfos), design.relicInfos, relic => relic.relicType);
        runeCateDic = File.IndexFirst(
            nameof(design.runeCategoriInfos),
            design.runeCategoriInfos,
            rune => rune.runeCategories
        );

        File.RequireCount(nameof(design.RuneSellStone), design.RuneSellStone, RuneGradeNamePack.Length);
        // GetAbilities clamps its index, so without this check a short list would quietly repeat
        // its last bonus for the higher levels.
        foreach (var (category, rune) in runeCateDic)
            File.RequireCount($"{category}.Abilities", rune.Abilities, RuneGradeNamePack.Length);

        if (!GameManager.Inst.PrintInfoDebug)
            return;
        LogNames(design.relicInfos.Select(relic => relic.Names));
        LogNames(design.runeCategoriInfos.Select(rune => rune.Names));
        LogNames(RuneGradeNamePack.Select(grade => grade.Names));
    }

    private static void LogNames(IEnumerable<string[]> names) =>
        Log.Info(string.Join('\n', names.Select(name => name[(int)LanguageType.ENG])));

    private sealed record Design(
        AccInformation[] accInfos,
        ArtifactInformation[] artiInfos,
        RandomRelicInformation[] relicInfos,
        RuneCategoriInfo[] runeCategoriInfos,
        int[] RuneSellStone
    );
}
