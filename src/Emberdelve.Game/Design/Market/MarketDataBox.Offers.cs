/*
 * Creates the market's offers and prices them. PickRandom draws a kind by weight, and
 * CreateGachaRollPiece fills it with something that suits the market level and that the player can
 * still use, or else with a substitute. GetCost then draws a currency and converts the offer's
 * diamond price into it. The draws depend on the player's current state in DataManager, so the
 * same call can give another result later.
 */
using static Emberdelve.Game.Rules.GachaRollPieceType;

namespace Emberdelve.Game.Rules;

public sealed partial class MarketDataBox
{
    /// <summary>
    /// These three costs are in diamonds and are charged unconverted, because RandomCostType allows
    /// knights and items no other currency.
    /// </summary>
    private const int KnightCost = 200;
    private const int MarketScrollCost = 300;
    private const int TownScrollCost = 400;

    // What one diamond of a price is in the other currencies.
    private const int soulPow = 60;
    private const int goldPow = 450;

    private const int IngotsInOffer = 5;

    private static readonly CostType[] Currencies = [CostType.GOLD, CostType.DIA, CostType.SOUL_STONE];

    /// <summary>The weights of the kinds of offer.</summary>
    public IReadOnlyDictionary<GachaRollPieceType, float> itemTypeChances { get; } =
        new OrderedDictionary<GachaRollPieceType, float>
        {
            [INGOT] = 0.3f,
            [SKILL] = 0.1f,
            [KNIGHT] = 0.1f,
            [ACC] = 0.2f,
            [POTION] = 0.2f,
            [ITEM_BOX] = 0.1f,
            [COST] = 0.1f,
            [ITEM] = 0.05f,
        };

    /// <summary>
    /// Read anew on each access, so a level gained between two offers already counts for the
    /// second.
    /// </summary>
    public int marketLevel => DataManager.Inst.GetMarketLevel();

    public int GetMarketTargetEXP() => marketTargetEXPs.Clamped(marketLevel);

    /// <summary>One offer. A player's very first is always the same.</summary>
    public GachaRollPiece PickRandom(bool isFirst) =>
        isFirst
            ? new GachaRollPiece().Initialize(MineralType.EMERALD, IngotsInOffer)
            : CreateGachaRollPiece(itemTypeChances.Keys.ElementAt(PickSlot([.. itemTypeChances.Values])));

    /// <summary>An offer of one kind; ingots or potions stand in for what the player has no more use for.</summary>
    public GachaRollPiece CreateGachaRollPiece(GachaRollPieceType type)
    {
        var piece = new GachaRollPiece();
        // The order of the arms matters. A skill or knight that cannot be picked fails its guard
        // and drops to the last arm, which gives ingots; an item of no use drops to the second
        // ITEM arm, which gives three potions.
        return type switch
        {
            SKILL when PickSkill(marketLevel) is { } skill => piece.Initialize(skill),
            KNIGHT when PickKnight() is { } knight => piece.Initialize(knight),
            ACC => piece.Initialize(PickAccIndex(marketLevel)),
            ITEM_BOX => piece.Initialize(PickBox(marketLevel), 3),
            POTION => piece.Initialize(PickPotion(marketLevel), 5),
            COST => piece.Initialize(CostType.GEM_STONE, 30),
            ITEM when PickItem() is var item && IsOfUse(item) => piece.InitilaizeItem(item, 1),
            ITEM => piece.Initialize(PickPotion(marketLevel), 3),
            _ => piece.Initialize(PickMineral(marketLevel), IngotsInOffer),
        };
    }

    /// <summary>One offer that is paid for by watching an advert.</summary>
    public GachaRollPiece PickVideoRewardRandom() =>
        Chance.Range(0f, 0.899f) switch
        {
            < 0.3f => new GachaRollPiece().Initialize(PickMineral(marketLevel), 4),
            < 0.55f => CreateGachaRollPiece(ACC),
            < 0.7f => CreateGachaRollPiece(POTION),
            _ => CreateGachaRollPiece(ITEM_BOX),
        };

    /// <summary>None when the cards of all the level's skills are full.</summary>
    public SkillIndex? PickSkill(int lev)
    {
        // The weights belong to positions in the list, not to particular skills: once a skill is
        // full, those behind it move up a slot. The slot is drawn without regard to how many
        // skills remain, so it has to be clamped to the shorter list.
        var open = GetPickAbleSkills(lev).FindAll(skill => !DataManager.Inst.skillInventory.GetTotalCountMax(skill));
        return open.Count > 0 ? open.Clamped(PickSlot(skillTargetChances)) : null;
    }

    /// <summary>None when every knight's card is full.</summary>
    public ClassType? PickKnight()
    {
        var open = Array.FindAll(
            Enum.GetValues<ClassType>(),
            knight => !DataManager.Inst.knightInventory.GetTotalCountMax(knight)
        );
        return open.Length > 0 ? Chance.Pick(open) : null;
    }

    public AccIndex PickAccIndex(int lev) => AccIndexSelector.PickAccIndex(lev);

    /// <summary>Draws a currency and prices the offer in it. The amount offered does not matter.</summary>
    public CostStruct GetCost(GachaRollPiece piece)
    {
        // Drawn anew on each call, so a caller must keep the returned cost rather than ask again
        // for the same piece.
        var currency = RandomCostType(piece.pieceType);
        var factor = currency switch
        {
            CostType.GOLD => goldPow,
            CostType.SOUL_STONE => soulPow,
            _ => 1,
        };
        // An ingot offer with type index 2 is worth 20 * 2 + 30 = 70 diamonds, which makes 70 *
        // 450 = 31500 in gold or 70 * 60 = 4200 in soul stones.
        return new(currency, DiamondPrice(piece) * factor);
    }

    public CostType RandomCostType(GachaRollPieceType pieceType) =>
        pieceType is KNIGHT or ITEM ? CostType.DIA : Chance.Pick(Currencies);

    /// <summary>
    /// Prices grow with the numeric value of the tier or type index, so reordering those enums
    /// changes them: a skill of tier value 2 costs 40 * 2 + 100 = 180. A new item or currency on
    /// offer needs an arm of its own, as the last arm prices it at 0.
    /// </summary>
    private static int DiamondPrice(GachaRollPiece piece) =>
        piece.pieceType switch
        {
            SKILL => 40 * (int)piece.GetTier() + 100,
            KNIGHT => KnightCost,
            ACC => 50 * (int)AccDataBox.Inst.GetAccInformation(piece.GetAccIndex()).GetItemTier() + 60,
            ITEM_BOX => 40 * piece.typeIndex + 80,
            POTION => 5 * (int)PotionDataBox.Inst.GetPotionInformation(piece.GetPotionType()).GetItemTier() + 30,
            COST when piece.GetCostType() == CostType.GEM_STONE => 20,
            INGOT => 20 * piece.typeIndex + 30,
            ITEM when piece.GetItemIndex() == ItemIndex.TIME_MARKET_SCROLL => MarketScrollCost,
            ITEM when piece.GetItemIndex() == ItemIndex.MINERAL_SCROLL => TownScrollCost,
            _ => 0,
        };

    /// <summary>
    /// A scroll is of use only while the level it is checked against is below its maximum; for the
    /// mineral scroll that is the level of the mine type the player is in now.
    /// </summary>
    private bool IsOfUse(ItemIndex item) =>
        item switch
        {
            ItemIndex.TIME_MARKET_SCROLL => marketLevel < Enums.MAX_MARKET_LEVEL,
            ItemIndex.MINERAL_SCROLL => DataManager.Inst.userStats.GetMineralLevel(
                DataManager.Inst.GetCurrentMineType()
            ) < Enums.MAX_MINERAL_LEVEL,
            _ => true,
        };

    private static int PickSlot(IReadOnlyList<float> weights)
    {
        // The weights need not add up to 1, as the draw is scaled to their sum; the small
        // deduction keeps it below that sum. With the offer weights, a draw of 0.35 passes INGOT
        // at 0.3 and stops at SKILL, where the running sum reaches 0.4.
        var draw = Chance.Range(0f, weights.Sum() - 0.001f);
        var sum = 0f;
        for (var slot = 0; slot < weights.Count; slot++)
        {
            sum += weights[slot];
            if (sum > draw)
                return slot;
        }
        // Reached only if no running sum exceeds the draw; the first slot then stands in.
        return 0;
    }
}
