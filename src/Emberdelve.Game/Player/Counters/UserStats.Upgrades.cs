/*
 * Holds the levels and ownership marks of the player's permanent upgrades and turns them into the
 * bonuses that the rest of the game reads. The tracks are arrays in the saved part of UserStats,
 * indexed by the numeric value of their enumeration. Most totals are computed on demand, but the
 * three guild drop bonuses are cached, so GuildUpgradeCallback has to run after guild levels
 * change. Totem marks are 0 or 1, which lets a plain sum serve as a count.
 */
namespace Emberdelve.Game.Rules;

// The gold, guild, hammer and infinity tracks, totems, artifacts and hyper force.
public sealed partial class UserStats
{
    /// <summary>
    /// Also the length of the saved infinityRewarded array; the lookups below clamp to its last
    /// index, 49.
    /// </summary>
    private const int InfinityRewardCount = 50;
    private const int CyclesPerInfinityReward = 2;

    // Drop bonuses of the guild upgrades, cached because every rock reads them.
    private float guildEXP;
    private float guildGold;
    private float guildIngot;

    public int GetGoldUpgradeLevel(GoldUpgradeType target) => GoldUpgrades[(int)target];

    public void AddGoldUpgradeLevel(GoldUpgradeType target, int amount) => GoldUpgrades[(int)target] += amount;

    public int GetGuildUpgradeLevel(GuildUpgradeType target) => GuildUpgrades[(int)target];

    /// <summary>
    /// Leaves the cached drop bonuses as they were; GuildUpgradeCallback brings them up to date,
    /// once after several changes if need be.
    /// </summary>
    public void AddGuildUpgradeLevel(GuildUpgradeType target, int amount) => GuildUpgrades[(int)target] += amount;

    /// <summary>Recomputes the cached drop bonuses.</summary>
    public void GuildUpgradeCallback()
    {
        // The three caches start at 0 and are assigned nowhere else, so they read 0 until this has
        // run.
        guildEXP = GuildBonus(GuildUpgradeType.EXP_PER);
        guildIngot = GuildBonus(GuildUpgradeType.INGOT_DROP_PER);
        guildGold = GuildBonus(GuildUpgradeType.GOLD_DROP_PER);
    }

    public float GetGuildUpgradeEXPDropPer() => guildEXP;

    public float GetGuildUpgradeGoldDropPer() => guildGold;

    public float GetGuildUpgradeIngotDropPer() => guildIngot;

    public int GetHammerUpgradeLevel(HammerUpgradeType target) => HammerUpgradeLevels[(int)target];

    public void AddHammerUpgradeLevel(HammerUpgradeType target) => HammerUpgradeLevels[(int)target]++;

    /// <summary>
    /// The weakest track sets the hammer's level: tracks at 3, 5 and 4 give 3, and raising the 5
    /// changes nothing.
    /// </summary>
    public int GetHammerLevel() => HammerUpgradeLevels.Min();

    public int GetHammerFlameLevel() => HammerFlameLevel;

    public void AddHammerFlameLevel() => HammerFlameLevel++;

    public bool IsFlameProcessing() => FlameProcessing;

    public bool SetFlameProcessing(bool running) => FlameProcessing = running;

    public int GetInfinityUpgradeLevel(InfinityUpgradeType target) => infinityUpgrades[(int)target];

    public void AddInfinityUpgradeLevel(InfinityUpgradeType target, int targetUp) =>
        infinityUpgrades[(int)target] += targetUp;

    /// <summary>The level that every infinity track has reached.</summary>
    public int GetCurrentInfinityMaxLevel() => infinityUpgrades.Min();

    public int GetInfinityRewardLength() => InfinityRewardCount;

    public int InfinityRewardPiece() => CyclesPerInfinityReward;

    /// <summary>The first reward not yet taken, or -1.</summary>
    public int GetInfinityTargetRewardIndex() => Array.IndexOf(infinityRewarded, false);

    /// <summary>
    /// Relies on the index search giving -1 once no entry of the array is false.
    /// </summary>
    public bool IsInfinityRewardMax() => GetInfinityTargetRewardIndex() < 0;

    /// <summary>
    /// Levels past the end share the last entry: level 60 reads index 49, so the answer for it
    /// turns true when the last reward is taken.
    /// </summary>
    public bool GetInfinityRewarded(int targetLev) => infinityRewarded[Math.Min(targetLev, InfinityRewardCount - 1)];

    public void SetInfinityRewarded(int targetIndex) =>
        infinityRewarded[Math.Min(targetIndex, InfinityRewardCount - 1)] = true;

    public bool HasTotem(TotemType totem) => expTotems[(int)totem] == 1;

    public bool HasGoldTotem(GoldTotemType totem) => goldTotems[(int)totem] == 1;

    public bool HasPerTotem(PerTotemType totem) => perTotems[(int)totem] == 1;

    /// <summary>
    /// Sets the mark to 1 instead of counting up, so granting the same totem twice leaves
    /// GetTotemCount and the ability sum unchanged.
    /// </summary>
    public void SetTotem(TotemType totem) => expTotems[(int)totem] = 1;

    public void SetGoldTotem(GoldTotemType totem) => goldTotems[(int)totem] = 1;

    public void SetPerTotem(PerTotemType totem) => perTotems[(int)totem] = 1;

    public int GetTotemCount() => expTotems.Sum();

    public int GetGoldTotemCount() => goldTotems.Sum();

    public int GetPerTotemCount() => perTotems.Sum();

    public float GetTotemAbility() =>
        SumOwned<TotemType>(HasTotem, totem => TotemDataBox.Inst.GetTotemInformation(totem).Ability);

    public float GetGoldTotemAbility() =>
        SumOwned<GoldTotemType>(HasGoldTotem, totem => TotemDataBox.Inst.GetGoldTotemInformation(totem).Ability);

    public float GetPerTotemAbility() =>
        SumOwned<PerTotemType>(HasPerTotem, totem => TotemDataBox.Inst.GetPerTotemInformation(totem).Ability);

    public int GetArtifactCount(ArtifactTypes artifact) => ArtifactCounts[(int)artifact];

    public void AddArtifactCount(ArtifactTypes artifact)
    {
        // At the cap a further copy is dropped without an error or a return value that tells the
        // caller.
        if (GetArtifactCount(artifact) < Enums.ARTIFACT_COUNT_MAX)
            ArtifactCounts[(int)artifact]++;
    }

    public HyperForceEntity GetHyperForceEntity(int targetIndex) => hyperForceEntities[targetIndex];

    /// <summary>The set in use.</summary>
    public HyperForceEntity GetHyperForceEntity() => hyperForceEntities[hyperForceToggle];

    public int GetHyperForceToggle() => hyperForceToggle;

    /// <summary>
    /// Stored unchecked and used directly as an array index by GetHyperForceEntity, so it must lie
    /// from 0 to HYPER_FORCE_TOGGLE_COUNT - 1.
    /// </summary>
    public void SetHyperForceToggle(int toggle) => hyperForceToggle = toggle;

    public bool HasHyperForceSocket(int slotIndex) =>
        hyperForceEntities[slotIndex].toggleStats == HyperForceToggleStats.FREE;

    public float GetHyperForceAbility() => GetHyperForceEntity().GetFullAbility();

    /// <summary>
    /// A locked set counts as 0 whatever it holds, so the result is the best among the unlocked
    /// sets and 0 when all are locked.
    /// </summary>
    public int GetBestForcePoint() => hyperForceEntities.Max(set => set.IsLocked ? 0 : set.GetFullPoint());

    private float GuildBonus(GuildUpgradeType track) =>
        HeroStatsSheetDataBox.Inst.GetGuildUpgradeInformation(track).GetAbility(GetGuildUpgradeLevel(track));

    /// <summary>
    /// Walks the whole enumeration and adds the abilities of the owned members, starting from 0,
    /// which is also the result when none is owned.
    /// </summary>
    private static float SumOwned<TTotem>(Func<TTotem, bool> isOwned, Func<TTotem, float> abilityOf)
        where TTotem : struct, Enum =>
        Enum.GetValues<TTotem>().Where(isOwned).Aggregate(0f, (sum, totem) => sum + abilityOf(totem));
}
