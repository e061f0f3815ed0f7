namespace Emberdelve.Game.Tests.Design;

public sealed class MineralDesignTests
{
    [Theory]
    [InlineData(5, false, 0, new[] { 40, 0, 0, 0, 0 })]
    [InlineData(5, false, 750, new[] { 13, 13, 10, 4, 0 })]
    [InlineData(5, false, 1600, new[] { 8, 0, 12, 11, 9 })]
    [InlineData(5, true, 1600, new[] { 0, 0, 15, 14, 11 })]
    [InlineData(1, true, 1600, new[] { 40 })]
    public void Minerals_come_and_go_with_the_level(int minerals, bool isBonus, int level, int[] blocks) =>
        Assert.Equal(blocks, new MineralLevelPacks(minerals).GetCountPack(isBonus, level, 40));

    [Theory]
    [InlineData(false, 24)]
    [InlineData(false, 40)]
    [InlineData(true, 40)]
    [InlineData(true, 50)]
    public void Every_level_gets_exactly_the_blocks_asked_for(bool isBonus, int blocks)
    {
        var packs = new MineralLevelPacks(5);
        var levels = Enumerable.Range(0, MineralLevelPacks.MAX_LEVEL + 1);

        Assert.All(
            levels,
            level =>
            {
                var counts = packs.GetCountPack(isBonus, level, blocks);
                Assert.Equal(blocks, counts.Sum());
                Assert.All(counts, count => Assert.True(count >= 0));
            }
        );
    }

    [Theory]
    [InlineData(0.25, 45)]
    [InlineData(0.95, 6)]
    public void The_hammer_cuts_only_the_lowest_tier_and_never_below_a_tenth(float cut, int left)
    {
        var odds = new IngotItemPercentages(MineralType.STONE, [0, 60, 30, 10, 0]);

        Assert.Equal([0, left, 30, 10, 0], odds.RemoveMinPers(cut));
        Assert.Equal((100, EquipmentTier.TIER_4), (odds.GetFullCount(), odds.GetBestTier()));
    }

    [Fact]
    public void The_mines_yield_every_mineral_and_the_ingots_every_tier()
    {
        using var game = GameDriver.WithServices();
        var box = MineralDataBox.Inst;
        var yields = Enum.GetValues<MineType>()
            .Select(mine => box.GetMineInformation(mine).GetSpawnAbleMinerals())
            .ToList();

        Assert.All(yields, minerals => Assert.Equal(MineralType.STONE, minerals[0]));
        Assert.Equal(Enum.GetValues<MineralType>(), yields.SelectMany(minerals => minerals).Distinct());
        Assert.All(
            Enum.GetValues<EquipmentTier>(),
            tier => Assert.Contains(box.ingotItemPers, odds => odds.ItemPers[(int)tier] > 0)
        );
    }
}
