/*
 * Rolls socket options for equipment and gives the chances, costs and bonuses of forcing a slot.
 * OnWake reads the design file, indexes its options by type and by the slot that can bear them,
 * and then checks them, so that later rolls find an option for each slot. A roll draws a tier by
 * the odds of the equipment's tier and an option from the slot's list. The force bonus and chances
 * come from constants here, but the book counts and the odds come from the design file.
 */
namespace Emberdelve.Game.Rules;

/// <summary>The options of the equipment slots' sockets, and the rules of forcing a slot.</summary>
public sealed class SlotOptionDataBox : Component
{
    public const int rollCost = 100;

    private const float baseIncrease = 0.1f;
    private const float incrementStep = 0.025f;
    /// <summary>
    /// The first division by this in GetSlotForcePow is between integers and moves up in steps of
    /// five levels; the second is in floats. Level 5 gives 0.025 * 1 * 4 / 5 + 0.5 = 0.52, and
    /// level 6 gives 0.025 * 2 * 5 / 5 + 0.6 = 0.65.
    /// </summary>
    private const int LevelsPerIncrement = 5;

    private static readonly DesignFile File = new("slot-options");
    /// <summary>
    /// Indexed by the stone's number, where 0 means no stone and adds nothing.
    /// </summary>
    private static readonly float[] SupportStoneFactors = [0f, 0.2f, 0.35f, 0.5f, 0.75f];

    /// <summary>
    /// Entry n is the chance of forcing from level n, so the first attempt, from level 0, succeeds
    /// with 0.8.
    /// </summary>
    private static readonly float[] ForceChances =
    [
        0.8f,
        0.6f,
        0.5f,
        0.44f,
        0.35f,
        0.27f,
        0.19f,
        0.13f,
        0.1f,
        0.075f,
        0.05f,
        0.03f,
        0.02f,
        0.015f,
        0.01f,
        0.009f,
        0.008f,
        0.006f,
        0.004f,
        0.002f,
        0.001f,
        0.0005f,
        0.00025f,
    ];

    private Design design = null!;
    private Dictionary<SlotOptionType, SlotOptionInformation> optionDic = null!;
    /// <summary>
    /// The options that a roll may give for each slot, without NONE.
    /// </summary>
    private Dictionary<EquipmentType, SlotOptionType[]> optionEquipAbleDic = null!;

    public static SlotOptionDataBox Inst { get; private set; } = null!;

    public SlotOptionInformation GetSlotOptionInformation(SlotOptionType type) => optionDic[type];

    public int GetRollCost() => rollCost;

    /// <summary>The odds of an option's tier on a piece of equipment of the given tier.</summary>
    public SkillGachaPercentages GetOptionProbs(EquipmentTier currentTier) =>
        design.optionProbs.Clamped((int)currentTier);

    public SlotOptionPiece PickRandomOption(EquipmentType equipmentType, EquipmentTier currentTier)
    {
        // The drawn index is cast to a tier, so the weights in a row must follow the order of the
        // ItemTier numbers.
        var tier = (ItemTier)Enums.RandomCost(GetOptionProbs(currentTier).SkillPers);
        return new(Chance.Pick(optionEquipAbleDic[equipmentType]), tier);
    }

    /// <summary>The share that a slot's force level adds to the stats of the piece in it.</summary>
    public float GetSlotForcePow(int lev) =>
        lev == 0
            ? 0f
            : incrementStep * ((lev - 1) / LevelsPerIncrement + 1) * (lev - 1) / LevelsPerIncrement
                + baseIncrease * lev;

    /// <summary>The chance that forcing a slot from this level succeeds.</summary>
    public float GetSlotForceForcePer(int lev) => ForceChances.Clamped(lev);

    /// <summary>What support stone 1 to 4 adds to that chance; the two together never pass 1.</summary>
    public float GetSlotForceSubStonePer(int lev, int toggleType)
    {
        // The stone scales the chance instead of adding a fixed share. From level 5, stone 3 adds
        // 0.27 * 0.5 = 0.135. From level 0, stone 4 would add 0.6 to 0.8, so it is cut to 0.2. A
        // number outside the table adds 0.
        var chance = GetSlotForceForcePer(lev);
        return MathF.Min(chance * SupportStoneFactors.ElementAtOrDefault(toggleType), 1f - chance);
    }

    public int GetSlotForceBookCount(int lev) => design.forceBookCount.Clamped(lev);

    /// <summary>
    /// The first slot is free and the next three rise in price; any other index costs 100.
    /// </summary>
    public int GetSlotUnlockCost(int slotIndex) =>
        slotIndex switch
        {
            0 => 0,
            1 => 200,
            2 => 300,
            3 => 400,
            _ => 100,
        };

    protected override void OnWake()
    {
        Inst = this;
        // The steps depend on each other: both dictionaries are built from the design, and Check
        // reads all three.
        design = File.Read<Design>();
        optionDic = File.Index(
            nameof(design.optionInformation),
            design.optionInformation,
            option => option.slotOptionType
        );
        optionEquipAbleDic = Enum.GetValues<EquipmentType>().ToDictionary(slot => slot, OptionsOf);
        Check();
        // GameManager.Inst must be set by now, as its flag is read on every load.
        if (GameManager.Inst.PrintInfoDebug)
            Log.Info(string.Join('\n', design.optionInformation.Select(option => option.Names[(int)LanguageType.KOR])));
    }

    /// <summary>
    /// NONE is left out so that it can't be rolled, though it stays in optionDic if the design
    /// lists it.
    /// </summary>
    private SlotOptionType[] OptionsOf(EquipmentType slot) =>
        [
            .. design
                .optionInformation.Where(option =>
                    option.slotOptionType != SlotOptionType.NONE && option.equipAbleTypes.Contains(slot)
                )
                .Select(option => option.slotOptionType),
        ];

    private void Check()
    {
        // An empty list would leave PickRandomOption nothing to pick for that slot.
        foreach (var (slot, options) in optionEquipAbleDic)
            File.Require(options.Length > 0, nameof(design.optionInformation), $"an option for the {slot} slot");
        foreach (var (type, option) in optionDic)
            File.Require(option.abilities.Length > 0, $"{type}.abilities", "at least one amount");
        File.Require(design.optionProbs.Length > 0, nameof(design.optionProbs), "at least one row");
        foreach (var (tier, row) in design.optionProbs.Index())
            File.RequireTierWeights($"optionProbs[{tier}]", row.SkillPers);
        // The length is tested first, as Min throws on an empty array. A count of 0 is refused
        // too, so each listed level costs at least one book.
        File.Require(
            design.forceBookCount.Length > 0 && design.forceBookCount.Min() > 0,
            nameof(design.forceBookCount),
            "positive counts"
        );
    }

    /// <summary>
    /// The odds have one row for each equipment tier and the book counts one entry for each force
    /// level, both starting at 0.
    /// </summary>
    private sealed record Design(
        SlotOptionInformation[] optionInformation,
        SkillGachaPercentages[] optionProbs,
        int[] forceBookCount
    );
}
