/*
 * Holds the limits, prices, durations, tuning values and geometry that the helpers in this class
 * and the rest of the game share. Numbers and names are compile-time constants, while tables and
 * vectors are static readonly fields. Readonly protects only the reference to an array, so a
 * caller that writes to an element changes it for all readers. Several constants feed conversions
 * in the helpers, such as LongPrecision for ranking documents and GridScale for tile positions, so
 * changing one shifts those results as well.
 */
namespace Emberdelve.Game;

/// <summary>The constants of the whole game; its small shared helpers are in the other parts of this class.</summary>
public static partial class Enums
{
    // Limits and counts.
    public const int ITEM_COUNT_MAX = 999_999;
    public const int STAGE_ROUND_COUNT = 10;
    public const int SLOT_OPTION_COUNT = 4;
    public const int ITEM_ABILITY_SHEET_LENGTH = 6;
    public const int HYPER_FORCE_SOCKET_LENGTH = 9;
    public const int HYPER_FORCE_TOGGLE_COUNT = 4;
    public const int SKILL_EQUIP_MAX = 6;
    public const int KNIGHT_EQUIP_MAX = 5;
    public const int HERO_EQUIP_COUNT = 4;
    public const int TOWN_MINE_PACK_LENGTH = 10;
    public const int TOWN_CONCEPT_FULL_COUNT = 100;
    public const int ARTIFACT_COUNT_MAX = 10;
    public const int GUILD_SP = 3;
    public const int ACC_FORCE_MAX = 10;
    public const int ACC_COUNT_MAX = 100;
    public const int ACC_EQUIP_COUNT = 9;
    public const int MAX_MARKET_LEVEL = 20;
    public const int MAX_MINERAL_LEVEL = 2000;
    public const int SKILL_LEVEL_MAX = 10;
    /// <summary>
    /// Has to stay at 9 or more, the last entry of KNIGHT_SKILL_UNLOCK_LEVELS, for the fifth skill
    /// to be reachable within the cap.
    /// </summary>
    public const int KNIGHT_LEVEL_MAX = 10;
    public const int INFINITY_UPGRADE_MAX = 100;
    public const int INFINITY_UPGRADE_CYCLE = 100;
    public const int MAX_SLOTFORCE_LEVEL = 30;
    public const int HAMMER_MAX_LEVEL = 20;
    public const int CONQURE_FIELD_MAX_LEVEL = 5;
    public const int HERO_LADDER_UNLOCK_LEVEL = 10;
    public const int DEF_MAX = 100;
    /// <summary>
    /// ToCloudLong multiplies by this and cuts off the rest, and FromCloudLong divides by it, so
    /// three decimals survive: 1.2345 is held as 1234 and comes back as 1.234. Values already
    /// stored under one factor would be misread under another.
    /// </summary>
    public const int LongPrecision = 1000;

    /// <summary>The knight level from which each of a knight's five skills is usable.</summary>
    public static readonly int[] KNIGHT_SKILL_UNLOCK_LEVELS = [1, 3, 5, 7, 9];

    /// <summary>
    /// Lists four cost types only; indexing it with a type that has no entry throws, so use
    /// TryGetValue where the type can vary.
    /// </summary>
    public static readonly IReadOnlyDictionary<CostType, int> COST_MAX = new Dictionary<CostType, int>
    {
        [CostType.GOLD] = 500_000_000,
        [CostType.DIA] = 100_000_000,
        [CostType.SOUL_STONE] = 100_000_000,
        [CostType.GEM_STONE] = 100_000,
    };

    // What each priced action is paid with.
    public const CostType equipUpgradecostType = CostType.GOLD;
    /// <summary>
    /// GoldPurchaseAble tests CostType.GOLD alone, so an action checked through it needs another
    /// check if its cost type changes here.
    /// </summary>
    public const CostType skinPurchaseCostType = CostType.GOLD;
    public const CostType goldTotemPurchaseCostType = CostType.GOLD;
    public const CostType goldUpgradeCostType = CostType.GOLD;
    public const CostType mineralSellCostType = CostType.GOLD;
    public const CostType skillUpgradeCostType = CostType.GOLD;
    public const CostType knightUpgradeCostType = CostType.GOLD;
    public const CostType forceCostType = CostType.SOUL_STONE;
    public const CostType hammerUpgradeCostType = CostType.SOUL_STONE;
    public const CostType fullCountItemGivenCost = CostType.SOUL_STONE;
    public const CostType knightCostType = CostType.DIA;
    public const CostType skillCostType = CostType.DIA;
    public const CostType hyperforceSlotCostType = CostType.DIA;
    public const CostType optionRollCostType = CostType.DIA;
    public const CostType optionUnlockCostType = CostType.DIA;
    public const CostType furnaceUpgradeCostType = CostType.DIA;
    public const CostType conqureUpgradeCostType = CostType.DIA;
    public const CostType randomRelicQuickGenerateCostType = CostType.DIA;
    public const CostType MarketEquipRerollCostType = CostType.DIA;
    public const CostType adventureCostType = CostType.GEM_STONE;
    public const CostType conqureChallangeCostType = CostType.GEM_STONE;
    public const CostType randomRelicCostType = CostType.GEM_STONE;
    public const CostType ladderChallangeCostType = CostType.GEM_STONE;
    public const CostType timerLadderChallangeCostType = CostType.GEM_STONE;
    public const ItemIndex skillBuildItem = ItemIndex.ORE_POWDER;
    /// <summary>
    /// This is an ItemIndex, the type that ItemPurchaseAble takes; the CostType constants above
    /// cannot be passed to it.
    /// </summary>
    public const ItemIndex totemBuildItem = ItemIndex.ORE_POWDER;

    /// <summary>
    /// AD_PER is among perStats, so amounts of this reward are fractions: 0.05 means 5 %.
    /// </summary>
    public const UnitStatsType LadderRewardStatsType = UnitStatsType.AD_PER;

    // Durations, in seconds.
    public const float STAGE_FULL_TIME = 180;
    public const float BOSS_FIGHT_TIME = 111;
    public const float TOWN_MINING_TIME = 139;
    public const float TOWN_BONUS_STAGE_TIME = 33;
    public const float BATTLE_TIME_MAX = 30;
    public const float POISONING_TICK_DURATION = 0.25f;
    public const float IGNITE_TICK_DURATION = 0.25f;
    public const float GAGE_SECOND = 1.1f;
    public const float SCENE_CHANGE_DURATION = 0.4f;
    public const float FightLoadingDuration = 0.3f;
    public const float SceneMoveLoadingTime = 0.75f;
    public const float UI_ANIMATION_TIME_DEFAULT = 0.5f;
    public const float GAME_END_DELAY = 1;
    public const float TEXT_FLOATING_DURATION = 1;

    // Tuning.
    public const float MAX_ASPD = 2000;
    /// <summary>
    /// The divisor in GetASPDPow: a speed of 150 becomes a factor of 1.5, and MAX_ASPD becomes 20.
    /// </summary>
    public const float ASPD_POW = 100;
    public const float MOVESPEED_POW = 100;
    public const float MIN_SKILL_COOLTIME = 0.2f;
    public const float MAX_SKILL_ACC = 3;
    public const float MIN_DEF_PER = 0.6f;
    public const float MAX_DEF_PER = 0.99f;
    public const float DEFAULT_INGOT_DROP_PER = 0.02f;
    public const float EXTRA_MINERAL_PER_MAX = 0.7f;
    public const float SELL_ITEM_COST_PERCENTAGE = 0.4f;
    public const float MINION_STEP_DISTANCE = 1.5f;
    public const float StarRotSpeed = -360;
    /// <summary>
    /// Being a constant, it is ready when the static field ShadowColor is initialised, whichever
    /// part of the class that field is declared in.
    /// </summary>
    public const float SHADOW_ALPHA = 0.35f;
    public const float BackgroundAlpha = 0.825f;
    public const float TEXT_FLOATING_YOFFSET = 50;

    // Scenes and animator states.
    public const string SCENENAME_LOADING = "Loading";
    public const string SCENENAME_MAIN = "Main";
    public const string ANI_IDLE = "Idle";
    public const string ANI_WALK = "Walk";
    public const string ANI_DEAD = "Dead";
    public const string ANI_BOSSDEAD = "BossDead";
    public const string ANI_ATTACK = "Attack";
    public const string ANI_SKILL = "Skill";
    public const string ANI_DEFAULTATTACK = "DefaultAttack";

    // Geometry. Angles are in degrees: 0 is up, and they grow counter-clockwise.
    public const float xViewportMin = 0.45f;
    public const float xViewportMax = 0.7f;

    /// <summary>How far a skill's range circle is tilted away from the viewer.</summary>
    public const float defaultAngle = 22.5f;

    /// <summary>
    /// The sine and cosine of 45 degrees. It gives the diagonal entries of eightDirections a length
    /// of 1, like the straight ones, so movement along them is not faster. It also flattens
    /// ShadowScale, where 0.35 becomes about 0.247.
    /// </summary>
    private const float Diagonal = 0.70710677f;

    /// <summary>
    /// Twice GridScale on each axis, so it spans two tiles each way.
    /// </summary>
    public static readonly Vector2 defaultGridSize = Vector2.One;

    /// <summary>The size of one tile in world units.</summary>
    public static readonly Vector2 GridScale = new(0.5f, 0.5f);

    /// <summary>
    /// Steps of 60 degrees from straight up, the same values that GetAngle360(6) gives.
    /// </summary>
    public static readonly float[] SixAngles = [0, 60, 120, 180, 240, 300];
    /// <summary>
    /// The lower half in steps of 45 degrees: 90 is left, 180 is down and 270 is right, since
    /// angles grow counter-clockwise from up.
    /// </summary>
    public static readonly float[] HalfCircleAngles = [90, 135, 180, 225, 270];

    /// <summary>Up first, then clockwise.</summary>
    public static readonly Vector2[] eightDirections =
    [
        new(0, 1),
        new(Diagonal, Diagonal),
        new(1, 0),
        new(Diagonal, -Diagonal),
        new(0, -1),
        new(-Diagonal, -Diagonal),
        new(-1, 0),
        new(-Diagonal, Diagonal),
    ];
}
