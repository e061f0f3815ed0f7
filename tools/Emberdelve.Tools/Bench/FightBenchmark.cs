using static Emberdelve.Game.SkillIndex;

namespace Emberdelve.Tools;

/// <summary>
/// How much faster than real time the heaviest fight's rules run in the main thread's own time, with its effects and
/// particles as a window shows them, but nothing drawn.
/// </summary>
public sealed class FightBenchmark : IBenchmark
{
    public const int Minions = 100;

    // Read at the moment of the fight at which its presented figures are, in samples of five seconds.
    private const float SampleSeconds = 5;
    private const int Samples = (int)(
        (PresentedProbe.MeasuredToSecond - PresentedProbe.MeasuredFromSecond) / SampleSeconds
    );

    /// <summary>
    /// A stage, with its map and minimap, where the hero with six skills and five knights fights a boss and a hundred
    /// minions, with all their effects and numbers, and nobody falls.
    /// </summary>
    /// <param name="minions">Others than a hundred, to see how the cost grows with them.</param>
    /// <param name="beforeFight">Given the game before it asks for the fight, as to show its frames.</param>
    public static Arena HeaviestFight(int minions = Minions, Action<GameDriver>? beforeFight = null)
    {
        // The party and the crowd are set up behind the cover, as a round's first wave is.
        var arena = Arena.InFight(DungeonType.STAGE, beforeFight, underCover: arena => Stage(arena, minions));
        foreach (
            var unit in FightStageManager.Inst.Enemies.Concat(UnitManager.Inst.GetPlayerTeamUnits(TeamType.PLAYER))
        )
            unit.UpdateHp(Arena.Endless);
        arena.PartyActs = true;
        return arena;
    }

    private static void Stage(Arena arena, int minions)
    {
        arena.Equip(_4_FIRE_BOLT, _7_VOID_SOUL, _10_FROZEN_GUARD, _24_FROZEN_ORB, _27_FLAME_PILLAR, _29_METEOR);
        foreach (var column in FightHud.ActiveSkillColumns)
            column.MakeIconReady();

        var kinds = Enum.GetValues<MinionIndex>();
        arena.Spawn(Vector2.UnitY * 4, EnemyLevelType.BOSS, kinds[^1]);
        for (var i = 0; i < minions; i++)
            arena.Spawn(Chance.Direction() * Chance.Range(3f, 9f), kind: kinds[i % kinds.Length]);
        // No round names these kinds, so the fight asks for their frames ahead as a round does for its own.
        DungeonManager.MakeFiguresReady([
            (kinds[^1], EnemyLevelType.BOSS),
            .. kinds.Take(minions).Select(kind => (kind, EnemyLevelType.NORMAL)),
        ]);
        DungeonManager.MakePoolsAhead(minions + 1);
    }

    public IEnumerable<Figure> Measure()
    {
        GameDriver.Defaults = (IsPresenting: true, null);
        GameDriver.HandlesMemoryAsTheProgram = true;
        using var arena = HeaviestFight();
        arena.Game.Play(PresentedProbe.MeasuredFromSecond);
        yield return new(
            "fight_simulation_times_real_time",
            Figure.Median(Enumerable.Range(0, Samples).Select(_ => Sample(arena))),
            AtLeast: 20
        );
    }

    private static double Sample(Arena arena)
    {
        var cpu = ThreadClock.Nanoseconds();
        arena.Game.Play(SampleSeconds);
        return SampleSeconds / ((ThreadClock.Nanoseconds() - cpu) / 1e9);
    }
}
