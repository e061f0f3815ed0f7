namespace Emberdelve.Game.Tests.Design;

public sealed class HeroDesignRuleTests : IDisposable
{
    private readonly GameDriver game = GameDriver.WithServices();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(100_000, 200, 500, 5)]
    [InlineData(2_000_000, 100, 20_000, 200)]
    [InlineData(65_000, 100, 650, 6)]
    [InlineData(65_000, -1, 50, 5)]
    [InlineData(65_000, 0, 50, 5)]
    public void A_gold_step_is_priced_by_its_scale_and_cap(int scale, int cap, int first, int rise)
    {
        var step = new GoldUpgradeInformation(default, default, scale, cap);

        Assert.Equal((first, rise), (step.GetTotalUpgradeCostPiece(), step.GetUpgradeAdds()));
    }

    [Fact]
    public void Gold_steps_take_their_tier_from_their_place_and_their_stat_from_their_name()
    {
        var steps = Enum.GetValues<GoldUpgradeType>()
            .Select(HeroStatsSheetDataBox.Inst.GetGoldUpgradeInformation)
            .ToArray();

        Assert.Equal("00011122233333334444444555", string.Concat(steps.Select(step => step.GetUpgradeTier())));
        Assert.Equal("01201234012340123401201234", string.Concat(steps.Select(step => step.GetAllowIndex())));
    }

    [Theory]
    [InlineData(InfinityUpgradeType.GOLD_AD, 4, 1_000)]
    [InlineData(InfinityUpgradeType.GOLD_MDEF, 5, 1_600)]
    [InlineData(InfinityUpgradeType.SOUL_AD, 10, 350)]
    [InlineData(InfinityUpgradeType.SOUL_AD, 100_000_000, 100_000_000)]
    public void An_infinity_price_steps_up_every_five_levels_until_the_purse_limit(
        InfinityUpgradeType type,
        int level,
        int price
    ) => Assert.Equal(price, HeroStatsSheetDataBox.Inst.GetInfinityUpgradeCost(type, level));

    [Theory]
    [InlineData(1, 1_700, 21, 0)]
    [InlineData(9, 3_300, 25, 3)]
    [InlineData(100, 20_000, 25, 0)]
    public void A_level_pays_capped_rewards(int level, int gold, int diamonds, int gems)
    {
        var reward = HeroDataBox.Inst.GetLevelUpLoopItem(level);

        Assert.Equal((gold, diamonds, gems), (reward.gold.Count, reward.dia.Count, reward.gem.Count));
    }

    [Fact]
    public void Skill_numbers_grow_with_the_level()
    {
        var numbers = new SkillAbilitys(
            10,
            [1, 2],
            [3],
            [new(SubSkillAbilityType.TIME, 3), new(SubSkillAbilityType.RANGE, 2)]
        );

        Assert.Equal([9.5f, 5f, 1f], new[] { 1, 10, 20 }.Select(numbers.GetLastCoolTime));
        Assert.Equal((2f, 3), (numbers.GetLastPower(12), numbers.GetCounter(12)));
        Assert.Equal(5.7f, numbers.GetLastSubAbility(0, 10), 1e-5f);
        Assert.Equal(2.9f, numbers.GetLastSubAbility(1, 10), 1e-5f);
    }

    [Fact]
    public void A_box_draws_by_its_weights_and_within_its_bounds()
    {
        var box = ItemDataBox.Inst.GetItemBoxInformation(ItemBoxType.TYPE_11);

        Assert.InRange(Draws(box.GetGachaObjectType).Count(kind => kind == ItemBoxGachaObjectType.NONE), 1_400, 1_620);
        Assert.All(Draws(() => box.PickRandomCostCount(CostType.GOLD)), gold => Assert.InRange(gold, 17_000, 25_000));
        Assert.Equal([4, 5, 6], Outcomes(box.PickRandomBookCount));
        Assert.Equal([2, 3, 4], Outcomes(box.PickRandomIngotCount));
        Assert.Equal(box.spawnAbleMinerals.Order(), Outcomes(box.PickRandomIngot));
        Assert.Equal([ItemIndex.RUNE_STONE_LEVEL_2, ItemIndex.RUNE_STONE_LEVEL_3], Outcomes(box.PickRandomRuneType));
    }

    [Fact]
    public void A_rune_stone_gives_its_own_level_or_the_next() =>
        Assert.Equal(
            [RuneLevel.LEVEL_2, RuneLevel.LEVEL_3],
            Outcomes(() => AccDataBox.Inst.PickRandomRuneLevel(ItemIndex.RUNE_STONE_LEVEL_2))
        );

    [Fact]
    public void A_slot_rolls_every_option_it_allows_and_no_other()
    {
        var options = SlotOptionDataBox.Inst;
        var allowed = Enum.GetValues<SlotOptionType>()
            .Where(type => options.GetSlotOptionInformation(type).equipAbleTypes.Contains(EquipmentType.BOOTS));

        Assert.Equal(
            allowed,
            Outcomes(() => options.PickRandomOption(EquipmentType.BOOTS, EquipmentTier.TIER_20).slotOptionType)
        );
    }

    [Fact]
    public void Forcing_gets_harder_and_pays_more()
    {
        var slots = SlotOptionDataBox.Inst;

        Assert.Equal(
            [0, 0.1f, 0.52f, 0.65f, 1.25f, 2.38f],
            new[] { 0, 1, 5, 6, 11, 20 }.Select(level => MathF.Round(slots.GetSlotForcePow(level), 3))
        );
        Assert.Equal(0.00025f, slots.GetSlotForceForcePer(29));
        Assert.Equal(
            [0, 0.16f, 0.2f, 0],
            new[] { 0, 1, 2, 5 }.Select(stone => MathF.Round(slots.GetSlotForceSubStonePer(0, stone), 3))
        );
        Assert.Equal(0.512f, ItemDataBox.Inst.GetForcePers(ItemTier.TIER_3, 3), 1e-5f);
        Assert.Equal(0.343f, ItemDataBox.Inst.GetForcePers(ItemTier.TIER_4, 3), 1e-5f);
        Assert.Equal(0.001f, ItemDataBox.Inst.GetForcePers(ItemTier.TIER_5, 20));
    }

    [Fact]
    public void Stepped_tables_change_at_their_edges()
    {
        Assert.Equal(
            [230, 430, 700, 900, 3_600, 3_200],
            new[] { 299, 300, 2_999, 3_000, 29_999, 30_000 }.Select(HammerDataBox.Inst.GetSkipDiaCount)
        );
        Assert.Equal([0, 1, 2, 11], new[] { 50, 100, 101, 1_000_000_000 }.Select(ItemDataBox.Inst.GetZoneLevel));
        Assert.Equal([10, 13, 15], new[] { 2, 3, 6 }.Select(level => AccIndexSelector.GetPickAbleAcc(level).Count));
        Assert.Equal(28, EquipDataBox.Inst.GetArmorInformation(35).ItemIndex);
    }

    private static T[] Draws<T>(Func<T> draw) => [.. Enumerable.Range(0, 4_000).Select(_ => draw())];

    private static T[] Outcomes<T>(Func<T> draw) => [.. Draws(draw).Distinct().Order()];
}
