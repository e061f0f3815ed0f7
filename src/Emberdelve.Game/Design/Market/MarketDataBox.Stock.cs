/*
 * Works out what the time market can offer at each market level and draws single offers from it.
 * The GetPickAble methods turn a level into candidates, and the Pick methods choose among them
 * through Chance. The level tables are constants, but the box weights, the mineral weights outside
 * levels 18 to 20 and the items on sale come from the data read in OnWake, so those draws need the
 * component awake.
 */
using static Emberdelve.Game.Rules.MineralType;

namespace Emberdelve.Game.Rules;

public sealed partial class MarketDataBox
{
    private const int SecondPotionTierLevel = 8;

    /// <summary>The three minerals of each market level from 1.</summary>
    private static readonly MineralType[][] MineralsByLevel =
    [
        [STONE, EMERALD, GARNET],
        [EMERALD, GARNET, TURQUOISE],
        [EMERALD, GARNET, TURQUOISE],
        [GARNET, GARNET, TURQUOISE],
        [TURQUOISE, GARNET, TURQUOISE],
        [OPAL, STEEL, ZIRCON],
        [STEEL, ZIRCON, SUN_STONE],
        [ZIRCON, SUN_STONE, AQUAMARINE],
        [SUN_STONE, AQUAMARINE, AMBER],
        [AQUAMARINE, AMBER, TOURMALINE],
        [AMBER, TOURMALINE, TITANIUM],
        [TOURMALINE, TITANIUM, HESSONITE],
        [TITANIUM, HESSONITE, SAPPAHIRE],
        [HESSONITE, SAPPAHIRE, PUREGOLD],
        [SAPPAHIRE, PUREGOLD, MELANITE],
        [PUREGOLD, MELANITE, PERIDOT],
        [MELANITE, PERIDOT, AMETHYST],
        [PERIDOT, AMETHYST, OBSIDIAN],
        [AMETHYST, OBSIDIAN, PRISM],
        [OBSIDIAN, PRISM, PRISM],
    ];

    private static readonly PotionType[] PotionTier1 = EnumExtensions.Between(PotionType.VITALITY_1, PotionType.GOLD_1);
    private static readonly PotionType[] PotionTier2 = EnumExtensions.Between(PotionType.VITALITY_2, PotionType.GOLD_2);

    /// <summary>The weights of a level's four skills.</summary>
    public IReadOnlyList<float> skillTargetChances { get; } = [0.45f, 0.25f, 0.15f, 0.05f];

    /// <summary>
    /// Row 0 is level 1, and a level below 1 or above 20 falls back to that row. The spread copies
    /// it, so a caller that changes its array leaves the table intact.
    /// </summary>
    public MineralType[] GetPickAbleMinerals(int lev) =>
        [.. MineralsByLevel.ElementAtOrDefault(lev - 1) ?? MineralsByLevel[0]];

    public ItemBoxType[] GetPickAbleBox(int lev)
    {
        var common = lev switch
        {
            < 4 => ItemBoxType.TYPE_1,
            < 7 => ItemBoxType.TYPE_2,
            < 11 => ItemBoxType.TYPE_3,
            < 15 => ItemBoxType.TYPE_4,
            < 18 => ItemBoxType.TYPE_5,
            _ => ItemBoxType.TYPE_6,
        };
        // The second box is the next enum value, so the box types must stay declared in rising
        // order.
        return [common, common + 1];
    }

    /// <summary>
    /// The window starts at lev - 1 and has one skill for each weight in skillTargetChances: level
    /// 5 gives indexes 4 to 7, while levels 0 and 1 both give 0 to 3.
    /// </summary>
    public List<SkillIndex> GetPickAbleSkills(int lev) =>
        lev is < 0 or > Enums.MAX_MARKET_LEVEL
            ? []
            : [.. Enumerable.Range(Math.Max(lev - 1, 0), skillTargetChances.Count).Select(index => (SkillIndex)index)];

    public IReadOnlyList<PotionType> GetPickAblePotions(int lev) =>
        lev < SecondPotionTierLevel ? PotionTier1 : PotionTier2;

    public MineralType PickMineral(int lev)
    {
        // The last levels have no further minerals to offer, so they shift the odds upward instead.
        var (second, third) = lev switch
        {
            20 => (0.25f, 0.8f),
            19 => (0.4f, 0.85f),
            18 => (0.55f, 0.9f),
            _ => (MarketPerChances[0], MarketPerChances[0] + MarketPerChances[1]),
        };
        // One draw is held against running totals: at level 20, 0.5 is above 0.25 but not above
        // 0.8, so the middle mineral comes out.
        var draw = Chance.Value;
        return GetPickAbleMinerals(lev)[
            draw > third ? 2
            : draw > second ? 1
            : 0
        ];
    }

    public ItemBoxType PickBox(int lev) => GetPickAbleBox(lev)[Chance.Range(0f, 0.999f) > BoxPers[0] ? 1 : 0];

    public PotionType PickPotion(int lev) => Chance.Pick(GetPickAblePotions(lev));

    public ItemIndex PickItem() => Chance.Pick(purchaseAbleItems);
}
