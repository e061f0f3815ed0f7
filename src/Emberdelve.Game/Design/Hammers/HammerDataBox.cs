/*
 * Loads and checks the hammer's design data on wake, then answers what the hammer can do at its
 * present upgrade levels. A track's worth is its amount for one level times the level that
 * DataManager holds; Bought works it out at each call, so nothing here needs a refresh after an
 * upgrade. GetHammerPower draws a roll between the two ends that the tracks have raised and grades
 * it, and HammerPowerResult turns the roll into a factor. OnWake has to run before anything that
 * reads the design or the tracks.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The hammer: its rolls, its five upgrade tracks and its flame.</summary>
public sealed class HammerDataBox : Component
{
    /// <summary>
    /// The ends of the roll before upgrades; FORCE_GRADE_MIN and FORCE_GRADE_MAX add to them.
    /// </summary>
    public const float startGachaMin = 0f;
    public const float startGachaMax = 0.5f;
    /// <summary>
    /// The factors for a roll of 0 and of 1. HammerPowerResult blends between them, so a roll of
    /// 0.5 gives a factor of 2.
    /// </summary>
    public const float abilityMaxMin = 1f;
    public const float abilityMaxMax = 3f;

    private const float BestRoll = 1f;

    private static readonly DesignFile File = new("hammer");

    private Design design = null!;
    private Dictionary<HammerUpgradeType, HammerInformation> tracks = null!;

    public static HammerDataBox Inst { get; private set; } = null!;

    public float GetGachaPowerMin() => startGachaMin + Bought(HammerUpgradeType.FORCE_GRADE_MIN);

    /// <summary>The top of the roll, which reaches the best roll there is, 1, at the track's last level and never passes it.</summary>
    public float GetGachaPowerMax() => MathF.Min(startGachaMax + Bought(HammerUpgradeType.FORCE_GRADE_MAX), BestRoll);

    /// <summary>
    /// A multiplier that starts at 1, so the track at level 0 leaves the reward as it is.
    /// </summary>
    public float GetRewardPower() => 1f + Bought(HammerUpgradeType.FORCE_REWARD);

    /// <summary>The share that is cut from the odds of an ingot's lowest tier.</summary>
    public float GetLowPerRemove() => Bought(HammerUpgradeType.FORCE_LOW_INGOT_PER);

    public float GetSuperForcePer() => Bought(HammerUpgradeType.SUPER_FORCE_PER);

    public HammerPowerResult GetHammerPower()
    {
        // GetGachaPowerMin has no cap of its own, so the draw is held to 1 once more here.
        var roll = MathF.Min(Chance.Range(GetGachaPowerMin(), GetGachaPowerMax()), BestRoll);
        // A bound belongs to the grade above it: 0.5 is ADVANCED and 0.9 is PERFECT. With both
        // roll tracks at level 0 the draw lies between 0 and 0.5, so FLAWLESS and PERFECT need
        // upgrades.
        var grade = roll switch
        {
            < 0.5f => ItemAbilityGrade.NORMAL,
            < 0.75f => ItemAbilityGrade.ADVANCED,
            < 0.9f => ItemAbilityGrade.FLAWLESS,
            _ => ItemAbilityGrade.PERFECT,
        };
        return new(grade, roll);
    }

    /// <summary>The bonus of every flame level up to and including this one.</summary>
    public float GetFullAbility(int currentLev) =>
        design.hammerFlameInformation.Take(currentLev + 1).Aggregate(0f, (sum, flame) => sum + flame.Abilities);

    /// <summary>
    /// Levels count from 0, so the top level is one less than the number of entries.
    /// </summary>
    public int GetHammerFlameMaxLevel() => design.hammerFlameInformation.Length - 1;

    public HammerFlameInformation GetHammerFlameInformation(int lev) => design.hammerFlameInformation[lev];

    public HammerInformation GetHammerInformation(HammerUpgradeType type) => tracks[type];

    public int GetUpgradeCost(int lev) => design.UpgradeCosts.Clamped(lev);

    public Sprite GetHammerSprite(int index) => Art.Get($"hammers/{index}");

    public int GetSkipDiaCount(int remainingSec)
    {
        var basePrice = remainingSec switch
        {
            < 300 => 200,
            < 3_000 => 400,
            < 30_000 => 600,
            _ => 200,
        };
        return basePrice + Enums.CalculateDiamondsNeeded(remainingSec);
    }

    public float GetStartAbilityMin() => startGachaMin;

    public float GetStartAbilityMax() => startGachaMax;

    public float GetAbilityMin() => abilityMaxMin;

    public float GetAbilityMax() => abilityMaxMax;

    protected override void OnWake()
    {
        Inst = this;
        design = File.Read<Design>();
        tracks = File.Index(nameof(design.hammerInformation), design.hammerInformation, track => track.upgradeType);

        File.RequireCount(nameof(design.UpgradeCosts), design.UpgradeCosts, Enums.HAMMER_MAX_LEVEL);
        File.Require(
            design.hammerFlameInformation.Length > 1,
            nameof(design.hammerFlameInformation),
            "at least two levels"
        );
        // The countdown's format has no place for days.
        foreach (var (level, flame) in design.hammerFlameInformation.Index())
            File.Require(
                flame.upgradeTime < TimeSpan.SecondsPerDay,
                $"hammerFlameInformation[{level}].upgradeTime",
                "less than 24 hours"
            );
    }

    /// <summary>
    /// Grows in a straight line from 0 at level 0: a track worth 0.02 a level gives 0.1 at level 5.
    /// </summary>
    private float Bought(HammerUpgradeType type) =>
        tracks[type].LevelAbility * DataManager.Inst.GetHammerUpgradeLevel(type);

    private sealed record Design(
        HammerInformation[] hammerInformation,
        int[] UpgradeCosts,
        HammerFlameInformation[] hammerFlameInformation
    );
}
