/*
 * Stores the player's counters and applies the rules for changing them: caps, level-ups and the
 * rewards that follow. After a saved state is read, Initialize must run before the counters are
 * used, because it fits older arrays to the current enumerations and builds the furnace lookup.
 * Currencies, ingots and minerals all change through UpdateResourceArray. A guild level-up spends
 * experience, then grants skill points and market experience, which may in turn raise the market
 * level.
 */
using Emberdelve.Game.Shell;

namespace Emberdelve.Game.Rules;

/// <summary>The player's counters: currencies, materials, level, mines and upgrade tracks.</summary>
public sealed partial class UserStats
{
    /// <summary>
    /// Ceiling for GuildEXP, far above the range of int, which is why that counter is a long.
    /// </summary>
    private const long expMax = 1_000_000_000_000_000;
    public const int MaxGuildLevel = 100_000_000;
    /// <summary>
    /// Marks a state without a known day; Initialize replaces it with the current local day.
    /// </summary>
    private const int UnknownDay = -1;

    // The saved text has these fields in this order, so all of them stay in this one file.
    public string VersionString = EmberdelveGame.Version;
    /// <summary>
    /// This and the other arrays made by Zeros have one element per enumeration member and are read
    /// by the member's numeric value, so reordering an enumeration would shift the meaning of saved
    /// amounts.
    /// </summary>
    public int[] Costs = Zeros<CostType>();
    public int[] Ingots = Zeros<MineralType>();
    public int[] Minerals = Zeros<MineralType>();
    public int GuildLevel = 1;
    public long GuildEXP;
    public int GuildSPPoint;
    public int[] GoldUpgrades = Zeros<GoldUpgradeType>();
    public int[] HammerUpgradeLevels = Zeros<HammerUpgradeType>();
    public bool NoADS;
    public int TimeMarketLevel = 1;
    public int TimeMarketEXP;
    public int HammerFlameLevel;
    public int TownLevel = 1;
    public int[] GuildUpgrades = Zeros<GuildUpgradeType>();
    public int[] ArtifactCounts = Zeros<ArtifactTypes>();
    public int[] expTotems = Zeros<TotemType>();
    public int[] goldTotems = Zeros<GoldTotemType>();
    public int[] perTotems = Zeros<PerTotemType>();
    public float[] freeAdsT = SavedArrays.OnePer((FreeAdsGachaType _) => 0f);
    public int TownBonusCount;
    public bool FlameProcessing;
    public bool firstIap;
    public bool firstQuit;
    public int FreeRewardLevels;
    /// <summary>
    /// Each set is given its own position as index, and hyperForceToggle later selects one by that
    /// position.
    /// </summary>
    public HyperForceEntity[] hyperForceEntities =
    [
        .. Enumerable.Range(0, Enums.HYPER_FORCE_TOGGLE_COUNT).Select(index => new HyperForceEntity(index)),
    ];
    public MineType currentMineType;
    /// <summary>
    /// Levels and scores of mines start at 1, not 0, so a missing element cannot simply be filled
    /// with zero; ResizeArrays takes it from a new instance.
    /// </summary>
    public int[] MineralLevels = SavedArrays.OnePer((MineType _) => 1);
    public int[] MineScores = SavedArrays.OnePer((MineType _) => 1);
    public int[] infinityUpgrades = Zeros<InfinityUpgradeType>();
    /// <summary>
    /// The entry at index 0 starts as taken, so the first reward that GetInfinityTargetRewardIndex
    /// offers a new player is index 1.
    /// </summary>
    public bool[] infinityRewarded = [true, .. new bool[InfinityRewardCount - 1]];
    public int CurrentDay = InappDataBox.Inst.GetCurrentDayLocal();
    public FurnaceCard[] furnaceCards = InitializeFurnaceCards();
    public int furnaceLevel;
    public int hyperForceToggle;

    /// <summary>
    /// The rocks that the last timed round of the town would yield over a whole round's time, the pauses between
    /// rounds included; 0 until a round has been timed, as in a save made before it was kept.
    /// </summary>
    public float MinedRocksPerRound;

    public void Initialize()
    {
        // Comes first so that what follows, and every caller afterwards, can index the arrays by
        // any current enumeration member.
        ResizeArrays();
        VersionString = EmberdelveGame.Version;
        // A negative total from a save is raised to 0.
        GuildEXP = Math.Max(GuildEXP, 0);
        if (CurrentDay == UnknownDay)
            CurrentDay = InappDataBox.Inst.GetCurrentDayLocal();
        // Also fills the dictionary behind GetFurnaceCard; before this runs that method finds no
        // card, even though furnaceCards already has some.
        UpdateFurnaceCards();
    }

    public int GetCost(CostType costType) => Costs[(int)costType];

    public int GetIngot(MineralType mineralType) => Ingots[(int)mineralType];

    public int GetMineral(MineralType mineralType) => Minerals[(int)mineralType];

    public void SetCost(CostType costType, bool increase, int amount, CostBoxAnimationLevel ani)
    {
        // Each currency has its own cap in COST_MAX, whereas ingots and minerals share
        // ITEM_COUNT_MAX. A currency without an entry there makes the lookup throw before anything
        // changes.
        UpdateResourceArray(Costs, (int)costType, increase, amount, Enums.COST_MAX[costType]);
        // The counter has already changed here, so without a main screen only the animation is
        // skipped. The box receives the requested amount, even if the cap let less through.
        ScreenFeedback.Main?.UpdateCostBox(costType, ani, amount, true);
    }

    public void SetIngot(MineralType mineralType, bool increase, int amount) =>
        UpdateResourceArray(Ingots, (int)mineralType, increase, amount, Enums.ITEM_COUNT_MAX);

    public void SetMineral(MineralType mineralType, bool increase, int amount) =>
        UpdateResourceArray(Minerals, (int)mineralType, increase, amount, Enums.ITEM_COUNT_MAX);

    public int GetGuildLevel() => GuildLevel;

    public long GetGuildEXP() => GuildEXP;

    public int GetGuildSP() => GuildSPPoint;

    public long GetGuildTargetEXP() => StageDataBox.Inst.GetGuildTargetEXP(GuildLevel);

    public bool LevelUpAble() => GuildEXP >= GetGuildTargetEXP();

    public float GetGuildEXPPer() => Enums.GetLongPercentage(GuildEXP, GetGuildTargetEXP());

    /// <summary>
    /// The sum is computed as a long, so adding an int to a value at or below the cap cannot
    /// overflow before Min cuts it back.
    /// </summary>
    public void AddGuildEXP(int amount) => GuildEXP = Math.Min(GuildEXP + amount, expMax);

    /// <summary>Gains at most one level; experience beyond it stays for the next call.</summary>
    public void DoLevelUp()
    {
        if (!LevelUpAble())
            return;
        // The cost must be taken before the level rises, because GetGuildTargetEXP reads the
        // current GuildLevel. With 250 experience and a target of 100, 150 remain and are measured
        // against the next level's target.
        GuildEXP -= GetGuildTargetEXP();
        GuildLevel = Math.Min(GuildLevel + 1, MaxGuildLevel);
        GuildLevelUpCallback();
    }

    /// <summary>The skill points that all levels so far have granted.</summary>
    public int GetMaxSP() => (GuildLevel - 1) * Enums.GUILD_SP;

    public void SetGuildSP(bool increase, int amount) => GuildSPPoint += increase ? amount : -amount;

    public void ResetGuildSP()
    {
        // Takes back every guild upgrade and hands out the full total of points in exchange. The
        // cached drop bonuses are not touched here, so GuildUpgradeCallback belongs after it.
        Array.Clear(GuildUpgrades);
        GuildSPPoint = GetMaxSP();
    }

    public int GetMarketLevel() => TimeMarketLevel;

    public int GetMarketEXP() => TimeMarketEXP;

    public bool IsMarketMax() => TimeMarketLevel >= Enums.MAX_MARKET_LEVEL;

    public int GetMarketTargetEXP() => MarketDataBox.Inst.GetMarketTargetEXP();

    /// <summary>Gains at most one market level.</summary>
    public void SetMarketEXP(bool increase, int amount)
    {
        if (IsMarketMax())
        {
            // At the last market level experience is held at 0, whichever direction was asked for.
            TimeMarketEXP = 0;
            return;
        }
        TimeMarketEXP += increase ? amount : -amount;
        // Only a gain can raise the level. With 80 experience, a gain of 50 and a target of 100,
        // the level goes up by one and 30 carry over.
        if (increase && TimeMarketEXP >= GetMarketTargetEXP())
        {
            // Subtracted before the level goes up, so the comparison above and the cost are taken
            // at the same level.
            TimeMarketEXP -= GetMarketTargetEXP();
            TimeMarketLevel++;
        }
    }

    public bool IsNoADS() => NoADS;

    public void SetNoADS() => NoADS = true;

    public bool FirstIap() => firstIap;

    public void SetFirstIap() => firstIap = true;

    public bool FirstQuit() => firstQuit;

    public void SetFirstQuit() => firstQuit = true;

    public int GetFreeRewardLevel() => FreeRewardLevels;

    public void AddFreeRewardLevel() => FreeRewardLevels++;

    /// <summary>The day number of the last daily reset of the shop.</summary>
    public int GetCurrentDay() => CurrentDay;

    public void SetCurrentDay(int day) => CurrentDay = day;

    private void GuildLevelUpCallback()
    {
        // Grants the same number of points per level that GetMaxSP multiplies by, so a later reset
        // gives back what was earned. Change both together.
        SetGuildSP(true, Enums.GUILD_SP);
        SetMarketEXP(true, MarketDataBox.Inst.GetLevelEXP());
    }

    /// <summary>A save may be older than some members of the enumerations that index these.</summary>
    private void ResizeArrays()
    {
        Costs = ArrayExtensions.ResizeArrayToEnumLength<int, CostType>(Costs);
        Ingots = ArrayExtensions.ResizeArrayToEnumLength<int, MineralType>(Ingots);
        Minerals = ArrayExtensions.ResizeArrayToEnumLength<int, MineralType>(Minerals);
        GoldUpgrades = ArrayExtensions.ResizeArrayToEnumLength<int, GoldUpgradeType>(GoldUpgrades);
        HammerUpgradeLevels = ArrayExtensions.ResizeArrayToEnumLength<int, HammerUpgradeType>(HammerUpgradeLevels);
        GuildUpgrades = ArrayExtensions.ResizeArrayToEnumLength<int, GuildUpgradeType>(GuildUpgrades);
        ArtifactCounts = ArrayExtensions.ResizeArrayToEnumLength<int, ArtifactTypes>(ArtifactCounts);
        expTotems = ArrayExtensions.ResizeArrayToEnumLength<int, TotemType>(expTotems);
        goldTotems = ArrayExtensions.ResizeArrayToEnumLength<int, GoldTotemType>(goldTotems);
        perTotems = ArrayExtensions.ResizeArrayToEnumLength<int, PerTotemType>(perTotems);
        freeAdsT = ArrayExtensions.ResizeArrayToEnumLength<float, FreeAdsGachaType>(freeAdsT);

        // These arrays need more than zeros for missing elements: levels start at 1, the first
        // reward is taken and sets are objects. The new instance supplies those starting values;
        // constructing it does not call Initialize, so there is no recursion.
        var fresh = new UserStats();
        MineralLevels = MineralLevels.CompletedFrom(fresh.MineralLevels);
        MineScores = MineScores.CompletedFrom(fresh.MineScores);
        infinityUpgrades = infinityUpgrades.CompletedFrom(fresh.infinityUpgrades);
        infinityRewarded = infinityRewarded.CompletedFrom(fresh.infinityRewarded);
        hyperForceEntities = hyperForceEntities.CompletedFrom(fresh.hyperForceEntities);
    }

    private static void UpdateResourceArray(int[] array, int index, bool increase, int amount, int maxLimit) =>
        array[index] = Amounts.Change(array[index], increase, amount, maxLimit);

    private static int[] Zeros<TEnum>()
        where TEnum : struct, Enum => new int[EnumExtensions.Length<TEnum>()];
}
