/*
 * Checks what a player owns, levels up and wears, from currency caps to card copies, loadouts and
 * forged stats. xUnit builds a new instance for each test, so the base class makes a new player
 * before the test body runs. A test changes that player through `Player`, `Counters` or `Hero`,
 * then reads the result back from the same shared objects. Where order or persistence matters, the
 * test saves and reloads before it asserts.
 */
namespace Emberdelve.Game.Tests.Player;

public sealed class BelongingsTests : PlayerTest
{
    [Fact]
    public void Counters_stop_at_their_caps_and_at_zero_without_wrapping()
    {
        // The first pass reaches the caps and the second adds to a full counter. 500,000,000 +
        // 2,147,483,647 does not fit an int, so a sum made before the clamp would turn negative.
        for (var twice = 0; twice < 2; twice++)
        {
            Player.SetCost(CostType.GOLD, true, int.MaxValue);
            Player.SetItemCount(true, ItemIndex.ORE_POWDER, int.MaxValue);
            Player.SetPotionCount(PotionType.GOLD_1, true, int.MaxValue);
        }
        // Nothing is owned here, so taking 50 and 5 away must leave 0 and not a negative balance.
        Player.SetCost(CostType.DIA, false, 50);
        Player.SetItemBoxCount(ItemBoxType.TYPE_1, false, 5);

        Assert.Equal([500_000_000, 0, 0, 0], Counters.Costs);
        Assert.Equal(
            (999_999, 999_999, 0),
            (
                Player.GetItemCount(ItemIndex.ORE_POWDER),
                Player.GetPotionCount(PotionType.GOLD_1),
                Player.GetItemBoxCount(ItemBoxType.TYPE_1)
            )
        );
    }

    [Fact]
    public void A_level_up_takes_one_level_at_a_time_and_its_points_can_be_reset()
    {
        // The surplus is far above zero, so the assertion shows that one call takes one level's
        // price and carries the other 100,000 over.
        var target = (int)Player.GetGuildTargetEXP();
        Player.AddGuildEXP(target + 100_000);
        Player.DoLevelUp();
        Assert.Equal(
            (2, 100_000, 3, 1),
            (Player.GetGuildLevel(), Player.GetGuildEXP(), Counters.GetGuildSP(), Player.GetMarketEXP())
        );

        // Two of the three points are spent and put into HP. The reset has to add those two back
        // to the one left, 1 + 2 = 3, and clear the upgrade.
        Counters.SetGuildSP(false, 2);
        Counters.AddGuildUpgradeLevel(GuildUpgradeType.HP, 2);
        Counters.ResetGuildSP();
        Assert.Equal((3, 0), (Counters.GetGuildSP(), Counters.GetGuildUpgradeLevel(GuildUpgradeType.HP)));
    }

    [Fact]
    public void A_mine_at_its_last_level_opens_the_next()
    {
        // This stops just short of the last level, so the second mine is still locked. The two
        // rounds then bring the first mine to 2000, which opens the second mine but not the third.
        Counters.SetMineralLevel(MineType.LEVEL_1, true, 1998);
        Assert.False(Player.GetMineUnLocked(MineType.LEVEL_2));
        Player.AddTownRoundIndex();
        Player.AddTownRoundIndex();

        Assert.Equal((2000, 3), (Player.GetMineralLevel(MineType.LEVEL_1), Player.GetRoundIndex()));
        Assert.Equal([true, true, false], Enum.GetValues<MineType>().Select(Player.GetMineUnLocked));
    }

    [Fact]
    public void Every_copy_of_a_card_is_just_enough_for_its_last_level()
    {
        var (skill, knight) = (Player.GetSkill(default), Player.GetKnightInventory().GetKnight(ClassType.THIEF));
        // A million copies run into the cap on the count. The loops below then spend them, and
        // would stop short of level 10 if that cap were lower than the total price of the levels.
        skill.SetCount(true, 1_000_000);
        knight.SetCount(true, 1_000_000);
        while (!skill.IsLevelMax() && skill.PurchaseAble())
            skill.AddLevel();
        while (!knight.IsLevelMax() && knight.PurchaseAble())
            knight.AddLevel();

        Assert.Equal((10, 10, 3), (skill.GetSkillLevel(), knight.GetLevel(), knight.GetSkinLevel()));
        Assert.Equal((true, true), (skill.TotalCountMax(), knight.TotalCountMax()));
    }

    [Fact]
    public void A_grant_pays_each_kind_and_turns_copies_of_a_full_card_into_soul_stones()
    {
        // Filling this card first is what makes the first piece of the grant a surplus copy, paid
        // as 300 soul stones.
        Player.SetKnightCount(ClassType.MAGE, true, 1_000_000);
        GachaRollPiece[] pieces =
        [
            new GachaRollPiece().Initialize(ClassType.MAGE),
            new GachaRollPiece().Initialize(HeroType.TYPE_2),
            new GachaRollPiece().Initialize(SkillIndex._1_POWER_STRIKE),
            new GachaRollPiece().Initialize(AccIndex.AP_LOW),
            new GachaRollPiece().Initialize(MineralType.STONE, 4),
            new GachaRollPiece().InitializeNoAds(),
        ];
        GachaDataBox.Inst.GivePieceRewards(pieces, doQuest: false);

        Assert.Equal([pieces[0]], pieces.Where(piece => piece.isFull));
        Assert.Equal((300, 4), (Player.GetCost(CostType.SOUL_STONE), Player.GetIngotCount(MineralType.STONE)));
        // The summon track gains its point even though the grant was made with `doQuest: false`.
        Assert.Equal(
            (1, 1),
            (
                Player.GetSkill(SkillIndex._1_POWER_STRIKE).skillLev,
                Player.GetGoalQuestInventory().GetEXP(GoalQuestTypes.SKILL)
            )
        );
        Assert.Equal(
            (1, true, false),
            (Player.GetFullAccCards().Count, Player.IsNoADS(), Player.HasSkin(HeroType.TYPE_2))
        );
    }

    [Fact]
    public void Loadouts_keep_their_order_through_a_swap_and_a_restart()
    {
        Hero.GetKnightInfo().SetEquip(true, ClassType.ARCHER);
        Hero.GetKnightInfo().SetEquip(true, ClassType.WIZARD);
        // The newcomer takes the place of the knight it replaces, so CLERIC comes first and WIZARD
        // stays second.
        Hero.GetKnightInfo().DoInsertKnight(ClassType.ARCHER, ClassType.CLERIC);
        var spare = new AccCard(AccIndex.AP_HIGH);
        Player.AddAccCard(spare);
        Wear(AccIndex.HP_RING_LOW);
        // The argument is evaluated first, so AP_LOW is already worn in second place when the
        // spare replaces it. The spare has to be in the inventory by then.
        Player.DoInsertAcc(Wear(AccIndex.AP_LOW), spare);
        Reload();

        Assert.Equal([ClassType.CLERIC, ClassType.WIZARD], Hero.GetEquipedKnightTypes());
        Assert.Equal(
            [AccIndex.HP_RING_LOW, AccIndex.AP_HIGH],
            Player.GetAccInventory().GetEquipedAcc().Select(card => card.accIndex)
        );
        Assert.Equal(AccIndex.AP_LOW, Assert.Single(Player.GetAccInventory().PickAutoSellItems(3)).accIndex);
    }

    [Fact]
    public void Auto_equip_takes_the_best_skills_and_none_twice()
    {
        // The sort is stable, so skills of equal tier stay in inventory order, and the expected
        // six depend on that.
        var best = Player.GetSkillInventory().GetSkills().OrderByDescending(skill => skill.GetSkillTier()).ToList();
        best.ForEach(skill => skill.SetCount(true, 1));
        // The best skill is already worn when auto-equip runs, which would show a second copy of
        // it in the result.
        Hero.GetSkillInfo().SetEquip(true, best[0].skillIndex);
        Hero.GetSkillInfo().DoAutoEquipSkill();

        Assert.Equal(best.Take(6), Hero.GetSkillsAll());
    }

    [Fact]
    public void A_forged_piece_multiplies_each_base_stat_by_its_own_roll_and_the_flame()
    {
        Player.AddHammerFlameLevel();
        var piece = new EquipmentCard(EquipmentType.ARMOR, 12);
        // The base sheet must be taken before the roll, because the property gives the rolled
        // sheet afterwards.
        var basis = piece.itemAbilitySheet;
        piece.GenerateNewAbility();

        var rolled = piece.itemAbilitySheet;
        var flame = HammerDataBox.Inst.GetFullAbility(1);
        // The flame and the roll are added before they multiply the base, and the cast drops the
        // fraction. Grade 1 belongs to HP and grade 2 to DEF.
        Assert.Equal((long)(basis.HP * (flame + rolled.itemGrades[1].GetLastPower())), rolled.HP);
        Assert.Equal((long)(basis.DEF * (flame + rolled.itemGrades[2].GetLastPower())), rolled.DEF);
        Assert.True(rolled.HP > basis.HP);
    }

    /// <summary>
    /// The same saved 60 becomes 20 or 30 depending on the flag, while 12 is within bounds and
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData(60, false, 20)]
    [InlineData(50, false, 30)]
    [InlineData(60, true, 30)]
    [InlineData(12, false, 12)]
    public void An_impossible_slot_level_is_corrected(int saved, bool wasChecked, int level)
    {
        var slot = new EquipmentSlotInfo { SlotLevel = saved, isCheckedMaxLevel = wasChecked };
        slot.CheckMaxLevel();
        Assert.Equal(level, slot.SlotLevel);
    }
}
