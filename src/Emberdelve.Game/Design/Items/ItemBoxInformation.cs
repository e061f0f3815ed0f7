/*
 * Holds what a kind of box can contain and makes the random draws for its contents.
 * GetGachaObjectType and PickRandomCostType decide what comes out, and the other draws then choose
 * the exact item or the amount. Pick makes the weighted choices and Draw the counts, which come
 * mostly from a table by box type. The draws are independent and keep no state, so it is up to the
 * caller to combine them. ItemDataBox checks the lists on load, as an empty one would leave
 * nothing to pick.
 */
namespace Emberdelve.Game.Rules;

/// <summary>A kind of box, and the draws that opening one makes.</summary>
public sealed record ItemBoxInformation(
    ItemBoxType boxType,
    EquipmentTier itemTier,
    MineralType[] spawnAbleMinerals,
    SkillIndex[] spawnAbleSkills,
    AccIndex[] spawnAbleAccs,
    PotionType[] spawnAblePotions
)
{
    // By box type. Both ends of a range can be drawn.
    private static readonly Counts[] CountsByType =
    [
        new(Potions: (1, 1), Runes: (1, 1), Books: (1, 1), Diamonds: (1, 1)),
        new(Potions: (1, 1), Runes: (1, 1), Books: (1, 1), Diamonds: (1, 2)),
        new(Potions: (1, 1), Runes: (1, 1), Books: (1, 1), Diamonds: (2, 3)),
        new(Potions: (2, 2), Runes: (1, 1), Books: (1, 1), Diamonds: (2, 4)),
        new(Potions: (3, 3), Runes: (1, 1), Books: (2, 3), Diamonds: (2, 5)),
        new(Potions: (4, 4), Runes: (1, 1), Books: (2, 3), Diamonds: (3, 5)),
        new(Potions: (4, 4), Runes: (1, 2), Books: (2, 3), Diamonds: (4, 5)),
        new(Potions: (4, 5), Runes: (1, 2), Books: (3, 5), Diamonds: (4, 5)),
        new(Potions: (5, 5), Runes: (1, 2), Books: (3, 5), Diamonds: (5, 6)),
        new(Potions: (5, 6), Runes: (1, 3), Books: (4, 6), Diamonds: (5, 6)),
        new(Potions: (5, 6), Runes: (1, 3), Books: (4, 6), Diamonds: (6, 7)),
        new(Potions: (6, 7), Runes: (1, 3), Books: (4, 6), Diamonds: (6, 7)),
        new(Potions: (6, 7), Runes: (1, 4), Books: (5, 7), Diamonds: (7, 8)),
        new(Potions: (6, 7), Runes: (1, 4), Books: (5, 7), Diamonds: (7, 8)),
    ];

    /// <summary>
    /// Used for a type outside the enum, which has no row in the table.
    /// </summary>
    private static readonly Counts OtherCounts = new(Potions: (1, 1), Runes: (1, 1), Books: (1, 1), Diamonds: (8, 9));

    /// <summary>
    /// The order matters, as PickRandomBookType uses the position drawn from enchantBookChances.
    /// </summary>
    public ItemIndex[] spawnAbleBooks { get; } = [ItemIndex.FORCEBOOK_WEAPON, ItemIndex.FORCEBOOK_EQUIPMENT];

    // These weights need not add up to 1.
    public OrderedDictionary<ItemBoxGachaObjectType, float> itemTypeChances { get; } =
        new()
        {
            [ItemBoxGachaObjectType.ACC] = 0.2f,
            [ItemBoxGachaObjectType.POTION] = 0.1f,
            [ItemBoxGachaObjectType.SKILL] = 0.2f,
            [ItemBoxGachaObjectType.RUNE] = 0.1f,
            [ItemBoxGachaObjectType.GOLD_APPLE] = 0.01f,
            [ItemBoxGachaObjectType.ENCHANT_BOOK] = 0.05f,
            [ItemBoxGachaObjectType.NONE] = 0.4f,
        };

    public OrderedDictionary<CostType, float> costTypeChances { get; } =
        new()
        {
            [CostType.GOLD] = 0.6f,
            [CostType.SOUL_STONE] = 0.25f,
            [CostType.DIA] = 0.15f,
        };

    public OrderedDictionary<int, float> enchantBookChances { get; } = ByPosition(0.5f, 0.5f);
    /// <summary>
    /// By position in spawnAbleMinerals: the first mineral has a weight of 0.5, the third 0.15.
    /// </summary>
    public OrderedDictionary<int, float> ingotCosts { get; } = ByPosition(0.5f, 0.35f, 0.15f);
    public OrderedDictionary<int, float> ingotCosts4 { get; } = ByPosition(0.5f, 0.3f, 0.2f, 0.1f);

    public Sprite IconImage => Art.Get($"boxes/{boxType}");
    public string[] Names => Texts.All($"box.{boxType}.name");
    public string[] Infos => Texts.All($"box.{boxType}.info");

    public string GetNameString() => TextHelper.Inst.GetNameOrInfo(Names);

    public string GetInfoString() => TextHelper.Inst.GetNameOrInfo(Infos);

    public EquipmentTier GetItemTier() => itemTier;

    public Sprite GetIconImage() => IconImage;

    public ItemBoxGachaObjectType GetGachaObjectType() => Pick(itemTypeChances);

    public CostType PickRandomCostType() => Pick(costTypeChances);

    public int PickRandomCostCount(CostType costType) =>
        costType switch
        {
            CostType.GOLD => PickAmount(least: 1_000, perGrade: 2_000),
            CostType.DIA => PickAmount(least: 3, perGrade: 5),
            CostType.SOUL_STONE => PickAmount(least: 200, perGrade: 400),
            _ => 1,
        };

    /// <summary>
    /// Goes by the type passed in, unlike the potion, rune and book counts, which go by this box's
    /// own type.
    /// </summary>
    public int PickRandomDiaCount(ItemBoxType itemBoxType) => Draw(CountsOf(itemBoxType).Diamonds);

    /// <summary>
    /// The drawn position indexes the minerals directly, so the weights must not outnumber them.
    /// ItemDataBox checks each box's minerals against a count of three, which matches ingotCosts.
    /// </summary>
    public MineralType PickRandomIngot() =>
        spawnAbleMinerals[Pick(spawnAbleMinerals.Length == ingotCosts.Count ? ingotCosts : ingotCosts4)];

    public int PickRandomIngotCount() => Draw((2, 4));

    public AccIndex PickRandomAcc() => Chance.Pick(spawnAbleAccs);

    public SkillIndex PickRandomSkill() => Chance.Pick(spawnAbleSkills);

    public PotionType PickRandomPotion() => Chance.Pick(spawnAblePotions);

    public int PickRandomPotionCount() => Draw(CountsOf(boxType).Potions);

    public int PickRandomRuneCount() => Draw(CountsOf(boxType).Runes);

    public int PickRandomBookCount() => Draw(CountsOf(boxType).Books);

    /// <summary>
    /// The lower rune comes first, since GetRuneScrollChances gives its first weight to the first
    /// position.
    /// </summary>
    public ItemIndex[] GetSpawnAbleRuneItems() =>
        boxType <= ItemBoxType.TYPE_3
            ? [ItemIndex.RUNE_STONE_LEVEL_1, ItemIndex.RUNE_STONE_LEVEL_2]
            : [ItemIndex.RUNE_STONE_LEVEL_2, ItemIndex.RUNE_STONE_LEVEL_3];

    /// <summary>
    /// Together with the rune pair this makes better boxes richer: TYPE_5 gives level 2 at 70% and
    /// level 3 at 30%, and from TYPE_9 on the two are even.
    /// </summary>
    public OrderedDictionary<int, float> GetRuneScrollChances() =>
        boxType <= ItemBoxType.TYPE_8 ? ByPosition(0.7f, 0.3f) : ByPosition(0.5f, 0.5f);

    public ItemIndex PickRandomRuneType() => GetSpawnAbleRuneItems().Clamped(Pick(GetRuneScrollChances()));

    public ItemIndex PickRandomBookType() => spawnAbleBooks.Clamped(Pick(enchantBookChances));

    /// <summary>
    /// The random factor touches just the part that grows with the box type, and least is added
    /// whole. TYPE_1 counts as 0, so it gives exactly 1,000 gold; TYPE_3 gives 1,000 plus 4,000
    /// times 0.8 to 1.2, so 4,200 to 5,800.
    /// </summary>
    private int PickAmount(int least, int perGrade) =>
        Maths.RoundToInt(Chance.Range(0.8f, 1.2f) * (perGrade * (int)boxType) + least);

    private static Counts CountsOf(ItemBoxType type) => Enum.IsDefined(type) ? CountsByType[(int)type] : OtherCounts;

    /// <summary>
    /// The integer range leaves out its upper end, so 1 is added to let the greatest count come up.
    /// </summary>
    private static int Draw((int Least, int Most) range) => Chance.Range(range.Least, range.Most + 1);

    private static OrderedDictionary<int, float> ByPosition(params float[] weights) =>
        new(weights.Select((weight, position) => KeyValuePair.Create(position, weight)));

    /// <summary>
    /// Draws a point on the summed weights and returns the first key whose running sum reaches it,
    /// so a key's chance is its weight divided by the total. In itemTypeChances a draw of 0.25
    /// passes ACC at 0.2 and stops at POTION at 0.3. Weights must not be negative, and an empty
    /// dictionary throws.
    /// </summary>
    private static T Pick<T>(OrderedDictionary<T, float> weights)
        where T : notnull
    {
        var draw = Chance.Range(0f, weights.Values.Sum());
        var sum = 0f;
        foreach (var (key, weight) in weights)
        {
            sum += weight;
            if (sum >= draw)
                return key;
        }
        // Sum adds in double precision and the loop in single, so rounding can leave the running
        // sum just short of the draw. The first key then stands in.
        return weights.GetAt(0).Key;
    }

    private readonly record struct Counts((int, int) Potions, (int, int) Runes, (int, int) Books, (int, int) Diamonds);
}
