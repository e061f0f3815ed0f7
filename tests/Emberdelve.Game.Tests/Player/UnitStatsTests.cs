/*
 * Checks the arithmetic of stats on bare objects, with no game running: how four inputs make a
 * final value, how damage spreads around attack, and where a sheet stops at zero. Inputs go in
 * first, then an update call works out the results that are read.
 */
using static Emberdelve.Game.UnitStatsSheetType;
using static Emberdelve.Game.UnitStatsType;

namespace Emberdelve.Game.Tests.Player;

public sealed class UnitStatsTests
{
    /// <summary>
    /// AD is (100 + 20 + 30) × 1.5 = 225, while ASPD adds its power and leaves out the ability: 100
    /// + 10 + 5 = 115. AVOID and CRIT_PER sum to 1.1 and 1.3 but stop at 0.9 and 1; CRIT_DMG
    /// ignores power.
    /// </summary>
    [Theory]
    [InlineData(AD, 100, 20, 30, 0.5f, 225)]
    [InlineData(MDEF, 4, 0, 0, 1, 8)]
    [InlineData(HP, 100, 0, 0, -1, 0)]
    [InlineData(ASPD, 100, 10, 50, 5, 115)]
    [InlineData(AVOID, 0.5f, 0.6f, 0, 0, 0.9f)]
    [InlineData(CRIT_PER, 0.7f, 0.6f, 0, 0, 1)]
    [InlineData(CRIT_DMG, 2, 3, 1, 0.3f, 6)]
    public void The_four_inputs_make_the_final_value(
        UnitStatsType kind,
        float start,
        float stat,
        float ability,
        float pow,
        float final
    )
    {
        var stats = new IUnitStats();
        stats.GetStatSheet(START).AddOption(kind, start);
        stats.GetStatSheet(STAT).AddOption(kind, stat);
        stats.GetStatSheet(ABILITY).AddOption(kind, ability);
        stats.AddAbility(POW, IUnitStats.GetPowerStatType(kind), pow);
        stats.UpdateStats();

        Assert.Equal(
            final,
            Enums.IsLongType(kind) ? stats.GetStatsLong(FINAL_START, kind) : stats.GetStats(FINAL_START, kind)
        );
    }

    [Fact]
    public void Damage_spreads_around_attack_with_its_percentage_and_a_rise_in_power_shows_once()
    {
        var stats = new IUnitStats();
        stats.AddAbility(START, AD, 1000);
        stats.AddAbility(STAT, AD_PER, 0.1f);
        stats.UpdatePlayStats();
        // Attack is 1000 × 1.1 = 1100, and the spread is 12% to either side: 968 and 1232.
        Assert.Equal((968, 1232, true), (stats.GetMinDamage(), stats.GetMaxDamage(), stats.PowerChanged()));

        stats.SetPowerComplete();
        Assert.False(stats.PowerChanged());
    }

    [Fact]
    public void Only_hit_points_stop_at_zero()
    {
        var sheet = new StatsSheet();
        sheet.Add(CRIT_PER, 0.05f);
        sheet.Minus(HP, 10);
        sheet.Minus(DEF, 6);

        Assert.Equal((0, -6), (sheet.GetStatsLong(HP), sheet.GetStatsLong(DEF)));
        // HP is back at zero and drops out of the list, while a negative DEF stays in.
        Assert.Equal([CRIT_PER, DEF], sheet.GetAddAbleStats());
    }
}
