/*
 * Turns the draw tables of boxes and of the market into pairs of a piece and its chance, ready to
 * be listed. A draw is split in two steps: a kind has a share, and the pieces within that kind
 * divide it either by weights or evenly. Each method joins such groups through Weighted and Even,
 * and the shared helpers below wrap raw indexes as pieces. Nothing is rescaled, so the chances add
 * up only as far as the tables do.
 */
using Emberdelve.Game.Rules;
using Outcomes = System.Collections.Generic.IEnumerable<(Emberdelve.Game.Rules.GachaRollPiece Piece, float Per)>;

namespace Emberdelve.Game.Screens;

/// <summary>The outcomes of a box and of the time market, from the weights that their draws use.</summary>
public static class Odds
{
    /// <summary>
    /// Makes a new piece at every read, so that no two outcomes share one. Keeping a single
    /// instance would let one Initialize call overwrite another's piece.
    /// </summary>
    private static GachaRollPiece Blank => new();

    public static Outcomes CurrenciesOf(ItemBoxInformation box) =>
        box.costTypeChances.Select(entry => (Blank.Initialize(entry.Key, 1), entry.Value));

    public static Outcomes IngotsOf(ItemBoxInformation box)
    {
        // Picks the weight table whose length fits the box: with 3 minerals and 3 entries in
        // ingotCosts that table is used, otherwise ingotCosts4. Weights are matched by position,
        // so the table must list them in the order of spawnAbleMinerals.
        var weights = box.spawnAbleMinerals.Length == box.ingotCosts.Count ? box.ingotCosts : box.ingotCosts4;
        // A share of 1 leaves the weights as they are, since ingots are listed as a draw of their
        // own.
        return Weighted(1, box.spawnAbleMinerals.Select(Ingot), weights.Values);
    }

    /// <summary>
    /// Each slot's chance is the share that its pieces divide. Runes go by their scroll weights,
    /// the golden apple takes its whole slot, and the others split theirs evenly.
    /// </summary>
    public static Outcomes ExtrasOf(ItemBoxInformation box)
    {
        var slots = box.itemTypeChances;
        return
        [
            .. Even(slots[ItemBoxGachaObjectType.SKILL], box.spawnAbleSkills.Select(Skill)),
            .. Even(slots[ItemBoxGachaObjectType.ACC], box.spawnAbleAccs.Select(Accessory)),
            .. Even(slots[ItemBoxGachaObjectType.POTION], box.spawnAblePotions.Select(Potion)),
            .. Weighted(
                slots[ItemBoxGachaObjectType.RUNE],
                box.GetSpawnAbleRuneItems().Select(Item),
                box.GetRuneScrollChances().Values
            ),
            (Item(ItemIndex.GOLD_APPLE), slots[ItemBoxGachaObjectType.GOLD_APPLE]),
            .. Even(slots[ItemBoxGachaObjectType.ENCHANT_BOOK], box.spawnAbleBooks.Select(Item)),
        ];
    }

    /// <summary>
    /// The level narrows the boxes, ingots, skills, accessories and potions. Items, knights and the
    /// gem stone are listed alike at every level, with the gem stone taking the whole currency
    /// share.
    /// </summary>
    public static Outcomes OfMarket(int level)
    {
        var market = MarketDataBox.Inst;
        var kinds = market.itemTypeChances;
        return
        [
            .. Weighted(
                kinds[GachaRollPieceType.ITEM_BOX],
                market.GetPickAbleBox(level).Select(box => Blank.Initialize(box, 1)),
                market.BoxPers
            ),
            .. Weighted(
                kinds[GachaRollPieceType.INGOT],
                market.GetPickAbleMinerals(level).Select(Ingot),
                market.MarketPerChances
            ),
            .. Weighted(
                kinds[GachaRollPieceType.SKILL],
                market.GetPickAbleSkills(level).Select(Skill),
                market.skillTargetChances
            ),
            .. Even(kinds[GachaRollPieceType.ACC], AccIndexSelector.GetPickAbleAcc(level).Select(Accessory)),
            .. Even(kinds[GachaRollPieceType.ITEM], market.purchaseAbleItems.Select(Item)),
            .. Even(
                kinds[GachaRollPieceType.KNIGHT],
                Enum.GetValues<ClassType>().Select(knight => Blank.Initialize(knight))
            ),
            .. Even(kinds[GachaRollPieceType.POTION], market.GetPickAblePotions(level).Select(Potion)),
            (Blank.Initialize(CostType.GEM_STONE, 1), kinds[GachaRollPieceType.COST]),
        ];
    }

    /// <summary>
    /// Pairs by position and stops at the shorter sequence, so both must be in the same order. A
    /// share of 0.2 with weights 0.5 and 0.3 gives 0.1 and 0.06.
    /// </summary>
    private static Outcomes Weighted(float share, IEnumerable<GachaRollPiece> pieces, IEnumerable<float> weights) =>
        pieces.Zip(weights, (piece, weight) => (piece, share * weight));

    private static Outcomes Even(float share, IEnumerable<GachaRollPiece> pieces)
    {
        // The count is needed before the first chance can be given, and the list saves running the
        // source twice. A share of 0.3 over 3 pieces gives 0.1 each; with no pieces there are no
        // rows and no division.
        var all = pieces.ToList();
        return all.Select(piece => (piece, share / all.Count));
    }

    private static GachaRollPiece Ingot(MineralType mineral) => Blank.Initialize(mineral, 1);

    private static GachaRollPiece Skill(SkillIndex skill) => Blank.Initialize(skill);

    private static GachaRollPiece Accessory(AccIndex accessory) => Blank.Initialize(accessory);

    private static GachaRollPiece Potion(PotionType potion) => Blank.Initialize(potion, 1);

    private static GachaRollPiece Item(ItemIndex item) => Blank.InitilaizeItem(item, 1);
}
