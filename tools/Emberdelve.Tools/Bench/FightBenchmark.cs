using System.Diagnostics;
using static Emberdelve.Game.SkillIndex;

namespace Emberdelve.Tools;

/// <summary>How much faster than real time the heaviest fight runs without a window.</summary>
public sealed class FightBenchmark : IBenchmark
{
    private const int Minions = 100;
    private const float WarmUpSeconds = 30;
    private const float SampleSeconds = 10;
    private const int Samples = 5;

    /// <summary>The hero with six skills and five knights against a hundred minions, and nobody falls.</summary>
    public static Arena HeaviestFight()
    {
        var arena = new Arena();
        arena.Equip(_4_FIRE_BOLT, _7_VOID_SOUL, _10_FROZEN_GUARD, _24_FROZEN_ORB, _27_FLAME_PILLAR, _29_METEOR);
        foreach (var knight in Enum.GetValues<ClassType>().Take(Enums.KNIGHT_EQUIP_MAX))
            arena.Enlist(knight);
        foreach (var unit in UnitManager.Inst.GetPlayerTeamUnits(TeamType.PLAYER))
            unit.UpdateHp(Arena.Endless);

        var kinds = Enum.GetValues<MinionIndex>();
        for (var i = 0; i < Minions; i++)
            arena
                .Spawn(Chance.Direction() * Chance.Range(3f, 9f), kind: kinds[i % kinds.Length])
                .UpdateHp(Arena.Endless);
        arena.PartyActs = true;
        return arena;
    }

    public IEnumerable<Figure> Measure()
    {
        GameDriver.Defaults = (IsPresenting: false, null);
        using var arena = HeaviestFight();
        arena.Game.Play(WarmUpSeconds);
        yield return new(
            "fight_times_real_time",
            Figure.Median(Enumerable.Range(0, Samples).Select(_ => Sample(arena))),
            AtLeast: 20
        );
    }

    private static double Sample(Arena arena)
    {
        var watch = Stopwatch.StartNew();
        arena.Game.Play(SampleSeconds);
        return SampleSeconds / watch.Elapsed.TotalSeconds;
    }
}
