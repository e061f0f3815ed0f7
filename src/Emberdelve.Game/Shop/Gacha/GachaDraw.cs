/*
 * Turns a kind and a number of rolls into a list of random pieces, and can merge that list for
 * display. GetResultPieces picks per kind, with Open giving several pieces per box.
 * DoCombineResults takes such a raw list, adds up what stacks and also reports the best ingot to
 * the shop inventory, so calling it has an effect beyond its result.
 */
using Emberdelve.Game.Rules;
using static Emberdelve.Game.Rules.GachaRollPieceType;

namespace Emberdelve.Game.Screens;

/// <summary>Draws the pieces of a roll. It counts the roll for the achievements, but grants nothing.</summary>
public static class GachaDraw
{
    /// <summary>A new player's first skills are the first ones of the list, in order.</summary>
    private const int FixedSkills = 2;

    /// <summary>What is merged, in the order in which it is shown.</summary>
    private static readonly GachaRollPieceType[] Stackable = [COST, INGOT, ITEM, POTION];

    private static DataManager Player => DataManager.Inst;

    public static List<GachaRollPiece> GetResultPieces(GachaBoxType kind, int count, ItemBoxType box)
    {
        var rolls = Enumerable.Range(0, count);
        switch (kind)
        {
            case GachaBoxType.KNIGHT:
                Player.DoAchiveQuest(AchivementQuestType.OUT_KNIGHT_GACHA, count);
                // The list is filled at once. A query left unevaluated would draw new pieces each
                // time it was read.
                return [.. rolls.Select(_ => new GachaRollPiece().Initialize(PickKnight()))];
            case GachaBoxType.SKILL:
                Player.DoAchiveQuest(AchivementQuestType.OUT_SKILL_GACHA, count);
                var owned = Player.GetSkillInventory().HasSkillCount();
                // Nothing is granted during the draw, so the roll number stands in for the skills
                // gained so far. With 1 owned, roll 0 gives 1 and takes a fixed skill, and roll 1
                // gives 2 and is random.
                return [.. rolls.Select(roll => new GachaRollPiece().Initialize(PickSkill(owned + roll)))];
            case GachaBoxType.ITEM_BOX:
                Player.DoAchiveQuest(AchivementQuestType.OUT_BOX_OPEN, count);
                // Each box gives two or three pieces, so 5 boxes make a list of 10 to 15.
                return [.. rolls.SelectMany(_ => Open(ItemDataBox.Inst.GetItemBoxInformation(box)))];
            // Covers artifacts, which count towards no achievement here.
            default:
                return
                [
                    .. rolls.Select(_ => new GachaRollPiece().Initialize(Chance.Pick(Enum.GetValues<ArtifactTypes>()))),
                ];
        }
    }

    /// <summary>Sums what stacks and puts it first; the rest follows as it was drawn.</summary>
    public static List<GachaRollPiece> DoCombineResults(List<GachaRollPiece> raw)
    {
        // The nullable cast lets Max return null when no ingot was drawn, which becomes 0; on
        // plain integers it would throw.
        var bestMineral = raw.Where(piece => piece.pieceType == INGOT).Max(piece => (int?)piece.typeIndex) ?? 0;
        Player.GetInappInventory().CheckBestFoundedMineral(bestMineral);
        Player.GetInappInventory().CheckIngotTargetMineral(bestMineral, fromBox: true);

        // Going through Stackable first sets the order of kinds. Costs of 100 and 50 with the same
        // typeIndex, drawn around an ingot, come out as one cost of 150 and then the ingot.
        var stacks = Stackable.SelectMany(kind =>
            raw.Where(piece => piece.pieceType == kind).GroupBy(piece => piece.typeIndex)
        );
        return [.. stacks.Select(Merge), .. raw.Where(piece => !Stackable.Contains(piece.pieceType))];
    }

    private static GachaRollPiece Merge(IEnumerable<GachaRollPiece> stack)
    {
        var merged = new GachaRollPiece().Add(stack.First(), 0);
        // Replaces whatever amount Add left: 3, 5 and 2 give 10. A group has at least one piece,
        // so First finds one.
        merged.amount = stack.Sum(piece => piece.amount);
        return merged;
    }

    private static ClassType PickKnight() => (ClassType)Chance.Range(0, KnightDataBox.Inst.GetClassLength());

    private static SkillIndex PickSkill(int skillsBefore)
    {
        // The count itself serves as the skill's index, 0 and then 1. After that a tier is drawn,
        // and then a skill within it.
        if (skillsBefore < FixedSkills)
            return (SkillIndex)skillsBefore;
        var tier = (ItemTier)Enums.RandomCost(SkillDataBox.Inst.GetSkillGachaProbs());
        return Chance.Pick(SkillDataBox.Inst.GetHeroTierSkills(tier));
    }

    /// <summary>
    /// Runs only as it is read, so reading the result twice would draw again and count the box
    /// twice.
    /// </summary>
    private static IEnumerable<GachaRollPiece> Open(ItemBoxInformation box)
    {
        var (slot, currency, mineral) = (box.GetGachaObjectType(), box.PickRandomCostType(), box.PickRandomIngot());
        InappDataBox.Inst.AddBoxUsed();
        yield return new GachaRollPiece().Initialize(currency, box.PickRandomCostCount(currency));
        yield return new GachaRollPiece().Initialize(mineral, box.PickRandomIngotCount());
        if (PickExtra(box, slot) is { } extra)
            yield return extra;
    }

    /// <summary>
    /// Returns null for a slot without an extra, and the box then gives just its currency and
    /// ingot.
    /// </summary>
    private static GachaRollPiece? PickExtra(ItemBoxInformation box, ItemBoxGachaObjectType slot)
    {
        var piece = new GachaRollPiece();
        return slot switch
        {
            ItemBoxGachaObjectType.ACC => piece.Initialize(box.PickRandomAcc()),
            ItemBoxGachaObjectType.POTION => piece.Initialize(box.PickRandomPotion(), box.PickRandomPotionCount()),
            ItemBoxGachaObjectType.SKILL => piece.Initialize(box.PickRandomSkill()),
            ItemBoxGachaObjectType.RUNE => piece.InitilaizeItem(box.PickRandomRuneType(), box.PickRandomRuneCount()),
            ItemBoxGachaObjectType.GOLD_APPLE => piece.InitilaizeItem(ItemIndex.GOLD_APPLE, 1),
            ItemBoxGachaObjectType.ENCHANT_BOOK => piece.InitilaizeItem(
                box.PickRandomBookType(),
                box.PickRandomBookCount()
            ),
            _ => null,
        };
    }
}
