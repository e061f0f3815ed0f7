/*
 * Loads items, furnace recipes and boxes on wake, checks them and indexes them by key, then
 * answers lookups from those tables. Prices, odds and times come from small formulas or from lists
 * by level, and the caller supplies the level, as no player progress is kept here. GetZoneLevel
 * turns a stat level into the row that GetPercentageTicks reads. Loading the boxes asks
 * SkillDataBox for the hero skills, so that component has to be ready before this one wakes.
 */
namespace Emberdelve.Game.Rules;

/// <summary>Items, boxes and furnace recipes, and the prices and odds of forcing an accessory.</summary>
public sealed class ItemDataBox : Component
{
    private const float FurnaceAdd = 0.1f;
    private const int FurnaceSkipFee = 10;
    private const float LeastForceChance = 0.001f;
    private const int MineralsPerBox = 3;
    private const int FirstZoneTop = 50;
    /// <summary>
    /// Stat levels above this count as this one, which bounds the zones and so the rows that
    /// perByStatLevels needs.
    /// </summary>
    private const int HighestStatLevel = 100_000;

    private static readonly DesignFile File = new("items");
    private static readonly DesignFile Boxes = new("boxes");
    /// <summary>
    /// Prices by the accessory's present level, from 0 to 9; forceGolds runs in parallel.
    /// </summary>
    private static readonly int[] forceSouls = [5, 75, 150, 400, 800, 1_500, 3_000, 5_000, 9_000, 15_000];
    private static readonly int[] forceGolds =
    [
        500,
        1_500,
        3_500,
        7_500,
        12_500,
        20_000,
        30_000,
        40_000,
        45_000,
        50_000,
    ];

    private Design design = null!;
    private Dictionary<ItemBoxType, ItemBoxInformation> boxDic = null!;
    private Dictionary<ItemIndex, ItemInformation> itemDic = null!;
    /// <summary>
    /// Filled by adding and not cleared, so a second wake would fail the check for duplicate
    /// recipes.
    /// </summary>
    private readonly Dictionary<ItemIndex, FurnaceInformation> furnaceDic = [];

    public static ItemDataBox Inst { get; private set; } = null!;

    /// <summary>What the furnace can build, in the order of its recipes.</summary>
    public ItemIndex[] furnaceAbleItems { get; private set; } = [];

    /// <summary>
    /// Each price pays for one step up from the level at its position, so the number of prices is
    /// also the top level.
    /// </summary>
    public int FurnaceLevelMax => design.furnaceUpgradeCosts.Length;

    public ItemInformation GetItemInformation(ItemIndex item) => itemDic[item];

    public ItemBoxInformation GetItemBoxInformation(ItemBoxType box) => boxDic[box];

    public FurnaceInformation GetFurnaseInformation(ItemIndex product) => furnaceDic[product];

    public Sprite GetIconImage(ItemIndex item) => itemDic[item].IconImage;

    public int GetForceSoul(int level) => forceSouls.Clamped(level);

    public int GetForceGold(int level) => forceGolds.Clamped(level);

    /// <summary>The chance that forcing an accessory from this level succeeds.</summary>
    public float GetForcePers(ItemTier itemTier, int level)
    {
        // Each level multiplies the chance by this factor: from level 3 it is 0.512 up to TIER_3
        // and 0.343 above. Level 0 is certain, and the floor of 0.001 takes over at level 31 or,
        // for the higher tiers, at level 20.
        var factor = itemTier <= ItemTier.TIER_3 ? 0.8f : 0.7f;
        var chance = 1f;
        for (var i = 0; i < level; i++)
            chance *= factor;
        return MathF.Max(chance, LeastForceChance);
    }

    public int GetFurnaceUpgradeCost(int lev) => design.furnaceUpgradeCosts.Clamped(lev);

    /// <summary>
    /// A factor that starts at 1: level 5 gives 1.5.
    /// </summary>
    public float GetFurnacePower(int lev) => 1f + FurnaceAdd * lev;

    public float GetFurnaceAddPer() => FurnaceAdd;

    /// <summary>
    /// The flat fee comes on top of the price for the time that is left.
    /// </summary>
    public int GetFurnaceSkipDia(int remainingSec) => Enums.CalculateDiamondsNeeded(remainingSec) + FurnaceSkipFee;

    /// <summary>
    /// The level sets the base and the tier multiplies it: level 4 of a tier numbered 2 costs 1,300
    /// times 3, so 3,900.
    /// </summary>
    public int GetUpgradeTargetGold(ItemTier tier, int currentLevel) => (300 * currentLevel + 100) * ((int)tier + 1);

    /// <summary>
    /// Multiplies by the level itself, so level 0 takes no scrolls, while a skill at level 0 takes
    /// 2.
    /// </summary>
    public int GetUpgradeTargetScrollCount(ItemTier tier, int currentLevel) => (2 * (int)tier + 2) * currentLevel;

    public int GetSkillUpgradeScrollCount(int currentLevel) => 2 * currentLevel + 2;

    /// <summary>
    /// The ticks left divided by the speed, with the fraction cut off: 90 ticks at speed 2 give 45.
    /// </summary>
    public int GetEggSpawnTime(int currentTick, int targetTick, float spd) => (int)((targetTick - currentTick) / spd);

    /// <summary>Each zone spans twice the stat levels of the one before.</summary>
    public int GetZoneLevel(int statLevel)
    {
        // The top of the zone doubles at each step, and a level equal to it still belongs to the
        // zone: 50 is in zone 0, 51 and 100 in zone 1, 101 in zone 2. From 51,201 on the answer is
        // 11.
        var zone = 0;
        while (FirstZoneTop << zone < Math.Min(statLevel, HighestStatLevel))
            zone++;
        return zone;
    }

    public ItemPerByStatLevel GetPercentageTicks(int statLevel) => design.perByStatLevels[GetZoneLevel(statLevel)];

    public int GetItemLengthByType(ItemType itemType) => GetItemInfosByType(itemType).Count;

    /// <summary>
    /// Builds a new list at each call, in the order of the design file, so a caller may change the
    /// list without touching the data.
    /// </summary>
    public List<ItemInformation> GetItemInfosByType(ItemType itemType) =>
        [.. design.itemInformation.Where(item => item.itemType == itemType)];

    protected override void OnWake()
    {
        Inst = this;
        design = File.Read<Design>();
        itemDic = File.Index(nameof(design.itemInformation), design.itemInformation, item => item.itemIndex);
        // GetPercentageTicks indexes the rows by zone without a check. The highest zone is 11, so
        // the count asked for is 12.
        File.RequireCount(nameof(design.perByStatLevels), design.perByStatLevels, GetZoneLevel(HighestStatLevel) + 1);
        IndexRecipes();
        LoadBoxes();
    }

    private void IndexRecipes()
    {
        foreach (var recipe in design.furnaceInformation)
        {
            var key = $"furnaceInformation.{recipe.buildItemIndex}";
            // TryAdd makes a second recipe for the same product fail the check instead of
            // replacing the first.
            File.Require(furnaceDic.TryAdd(recipe.buildItemIndex, recipe), key, "only one recipe");
            File.Require(recipe.buildTime > 0, $"{key}.buildTime", "more than 0");
            File.Require(
                recipe.materialItems.Length > 0 && recipe.materialItems.All(material => material.Count > 0),
                $"{key}.materialItems",
                "materials, each with a positive count"
            );
        }
        furnaceAbleItems = Array.ConvertAll(design.furnaceInformation, recipe => recipe.buildItemIndex);
        // The guide teaches the furnace with this recipe.
        File.Require(
            furnaceDic.ContainsKey(ItemIndex.FORCEBOOK_WEAPON),
            nameof(design.furnaceInformation),
            "a recipe for FORCEBOOK_WEAPON"
        );
        File.Require(FurnaceLevelMax > 0, nameof(design.furnaceUpgradeCosts), "at least one price");
    }

    private void LoadBoxes()
    {
        boxDic = Boxes.Index("", Boxes.Read<ItemBoxInformation[]>(), box => box.boxType);
        foreach (var (type, box) in boxDic)
        {
            // PickRandomIngot chooses its weights by this count.
            Boxes.RequireCount($"{type}.spawnAbleMinerals", box.spawnAbleMinerals, MineralsPerBox);
            Boxes.Require(box.spawnAbleAccs.Length > 0, $"{type}.spawnAbleAccs", "at least one accessory");
            Boxes.Require(box.spawnAblePotions.Length > 0, $"{type}.spawnAblePotions", "at least one potion");
            // Besides an empty list, this catches a skill that a box could draw but that is not
            // among the hero skills.
            Boxes.Require(
                box.spawnAbleSkills.Length > 0 && box.spawnAbleSkills.All(SkillDataBox.Inst.GetHeroSkills().Contains),
                $"{type}.spawnAbleSkills",
                "at least one skill, and only hero skills"
            );
        }
    }

    private sealed record Design(
        ItemInformation[] itemInformation,
        FurnaceInformation[] furnaceInformation,
        int[] furnaceUpgradeCosts,
        ItemPerByStatLevel[] perByStatLevels
    );
}
