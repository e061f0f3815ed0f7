using static Emberdelve.Game.UnitStatsSheetType;
using static Emberdelve.Game.UnitStatsType;

namespace Emberdelve.Game.Tests.Combat;

public sealed class LadderTests : IDisposable
{
    private readonly GameDriver game = GameDriver.InTown();

    public static TheoryData<LadderTier> Tiers => new(Enum.GetValues<LadderTier>());

    public void Dispose() => game.Dispose();

    // With the tier's level L, the opponent has (0.2 + L / 40) times its worn attack, (6 + 2L) times its health,
    // (4 + L) times its defences, and 250 + 75L more attack speed, added after the cap on what it wears.
    [Theory]
    [MemberData(nameof(Tiers))]
    public void The_opponents_stats_follow_from_its_equipment_and_its_tiers_level(LadderTier tier)
    {
        var card = new LadderHeroCard(tier);
        var level = StageDataBox.Inst.ladderDungeonInformation.GetLadderDungeonInfo(tier).ladderHeroSheet.LevelPow;
        var (worn, start) = (card.GetEquipInfo().GetLadderHeroFullStats(), HeroStatsSheetDataBox.Inst.StartStats);
        var stats = card.GetLastStats();

        Assert.Multiple(
            () => Near((0.2f + 0.025f * level) * (worn.Damage + start.START_AD), stats.GetStatsLong(FINAL_CURRENT, AD)),
            () => Near((6 + 2 * level) * (worn.HP + start.START_HP), stats.GetStatsLong(FINAL_CURRENT, HP)),
            () => Near((4 + level) * (worn.DEF + start.START_DEF), stats.GetStatsLong(FINAL_CURRENT, DEF)),
            () => Near((4 + level) * (worn.MDEF + start.START_MDEF), stats.GetStatsLong(FINAL_CURRENT, MDEF)),
            () =>
                Near(
                    Math.Min(worn.ASPD + StageDataBox.DefaultASPD, Enums.MAX_ASPD) + 75 * level + 250,
                    stats.GetStats(FINAL_CURRENT, ASPD)
                ),
            () => Assert.Equal(PowerHelper.GetPower(stats), card.GetPower())
        );
    }

    // The sums run in single precision, so a large figure may lose its last digit.
    private static void Near(double expected, double actual) =>
        Assert.InRange(actual, Math.Floor(expected * (1 - 1e-6)) - 1, Math.Ceiling(expected * (1 + 1e-6)) + 1);
}
