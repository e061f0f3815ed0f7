/*
 * Turns a new player into the late account. Start hands Grow to GameDriver.InTown when the account
 * is Late, and StartAgain comes back through Start, so an account begun afresh is grown again.
 * Grow works on the given player, but Any draws from the static Chance, not from the monkey's own
 * chance field.
 */
namespace Emberdelve.Tools;

// The late account: past the guide, every menu open, and much of everything to spend.
public sealed partial class Monkey
{
    private const int LateGuildLevel = 120;
    private const int LateGold = 400_000_000;
    private const int LateCurrency = 60_000;
    private const int LateItems = 600;
    private const int LateBoxes = 40;
    private const int LatePotions = 25;
    private const int LateIngots = 8_000;
    private const int LateMinerals = 90_000;
    private const int LateCards = 80;
    private const int LateAccessories = 12;
    private const int LateRunes = 20;
    private const int LateArtifacts = 60;

    private static void Grow(DataManager player)
    {
        // Ends only on a looping quest, so it relies on ClearTownQuest moving the player on to the
        // next one.
        while (!player.GetCurrentTownQuest().isLoopingQuest)
            player.GetStageInventory().ClearTownQuest();
        Cheats.Each<MenuRockType>(player.AddMenuAble);
        player.GetUserStats().GuildLevel = LateGuildLevel;
        player.GetUserStats().SetMineralLevel(MineType.LEVEL_1, increase: true, LateGuildLevel * 4);
        Cheats.Each<CostType>(currency => player.SetCost(currency, true, LateCurrency));
        // Gold is a CostType too, so it has already been through the sweep above and gets its own,
        // larger amount here.
        player.SetCost(CostType.GOLD, true, LateGold);
        Cheats.Each<ItemIndex>(item => player.SetItemCount(true, item, LateItems));
        Cheats.Each<ItemBoxType>(box => player.SetItemBoxCount(box, true, LateBoxes));
        Cheats.Each<PotionType>(potion => player.SetPotionCount(potion, true, LatePotions));
        Cheats.Each<MineralType>(mineral => player.SetIngot(mineral, true, LateIngots));
        Cheats.Each<MineralType>(mineral => player.SetMineral(mineral, true, LateMinerals));
        foreach (var knight in KnightInventory.Classes)
            player.SetKnightCount(knight, true, LateCards);
        foreach (var skill in SkillDataBox.Inst.GetHeroSkills())
            player.SetSkillCount(skill, true, LateCards);
        // Stops at twelve cards or at a full inventory, whichever comes first.
        for (var i = 0; i < LateAccessories && !player.GetAccInventory().IsCountFull(); i++)
            player.AddAccCard(new(Any<AccIndex>()));
        for (var i = 0; i < LateRunes && !player.GetRuneInventory().IsInventoryFull(); i++)
            player.AddRuneCard(new(Any<RuneTypes>(), Any<RuneLevel>()));
        // Types are drawn with repeats, so sixty draws may give one type several times and another
        // none.
        for (var i = 0; i < LateArtifacts; i++)
            player.AddArtifactCount(Any<ArtifactTypes>());
        Cheats.Equip(EquipmentTier.TIER_5);
        foreach (var stage in player.GetStageInventory().stageProgresses.Take(3))
        {
            stage.hasThis = true;
            Array.Fill(stage.stageClears, true);
        }
        player.UpdateLadderTier(LadderTier.GOLD);
    }

    private static T Any<T>()
        where T : struct, Enum
    {
        // The index is good only while Range leaves out its upper bound: five values need 0 to 4.
        var values = Enum.GetValues<T>();
        return values[Chance.Range(0, values.Length)];
    }
}
