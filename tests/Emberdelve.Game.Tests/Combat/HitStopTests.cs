namespace Emberdelve.Game.Tests.Combat;

public sealed class HitStopTests
{
    private const int Frames = 30 * Time.FramesPerSecond;

    /// <summary>
    /// A boss dungeon, whose boss strikes heavily, fought by the hero and five knights, archers and casters among them,
    /// whose crits and shots are drawn with pauses and flights.
    /// </summary>
    [Fact]
    public void The_pause_of_heavy_blows_and_the_flight_of_shots_change_no_blow_and_no_result()
    {
        var (plain, _, _) = Fight(hitStop: 0);
        // Held far longer than the game holds them, so that any part that the poses played in the fight would show.
        var (weighty, heldFrames, shotFrames) = Fight(hitStop: 0.5f);

        // Poses were held and shots flew, and still every unit lost the same health in the same frames.
        Assert.InRange(heldFrames, 10, Frames);
        Assert.InRange(shotFrames, 4, Frames);
        Assert.InRange(plain.Distinct().Count(), 20, Frames);
        Assert.Equal(plain.Count, weighty.Count);
        for (var frame = 0; frame < plain.Count; frame++)
            Assert.True(plain[frame] == weighty[frame], $"Frame {frame}: {plain[frame]} against {weighty[frame]}");
    }

    [Fact]
    public void A_pause_holds_the_struck_figure_and_its_striker_for_a_moment_only()
    {
        using var arena = new Arena();
        var boss = arena.Dummy(new(1, 0), EnemyLevelType.BOSS);
        var bystander = arena.Dummy(new(-3, 0));
        using (var hit = boss.TakeHit(DamageEntityType.NORMAL))
            arena.Hero.TakeDamage(hit);

        Assert.True(arena.Hero.heroBody.ani.IsHeld);
        Assert.True(HeldPose(boss));
        Assert.False(HeldPose(bystander));
        arena.Game.Play(0.1f);
        Assert.False(arena.Hero.heroBody.ani.IsHeld);
        Assert.False(HeldPose(boss));

        // A plain minion's blow pauses the hero only when it is a critical one.
        arena.Hero.UpdateHp(Arena.Endless);
        var crits = 0;
        for (var blow = 0; blow < 40; blow++)
        {
            using var hit = bystander.TakeHit(DamageEntityType.NORMAL);
            arena.Hero.TakeDamage(hit);
            Assert.Equal(hit.IsCritical(), arena.Hero.heroBody.ani.IsHeld);
            crits += hit.IsCritical() ? 1 : 0;
            arena.Game.Play(0.1f);
        }
        Assert.InRange(crits, 1, 39);
    }

    [Theory]
    [InlineData(ClassType.ARCHER)]
    [InlineData(ClassType.WIZARD)]
    [InlineData(ClassType.MAGE)]
    public void A_ranged_blow_is_drawn_flying_from_the_striker_to_arrive_in_the_frame_it_lands(ClassType shooter)
    {
        using var arena = new Arena();
        var target = arena.Dummy(new(4, 1));
        var knight = arena.Enlist(shooter, level: 1);
        knight.UpdatePosition(arena.Hero.GetMyPos());
        arena.Game.Frame();
        knight.heroBody.DoDefaultAttack(target, knight.GetMyPos().DirectionTo(target.GetMyPos()));
        var apart = 0f;

        List<float> flight = [];
        var before = target.HPCurrent;
        arena.Game.PlayUntil(
            () =>
            {
                if (target.HPCurrent < before)
                    return true;
                if (ParticleManager.Inst.enableShots.SingleOrDefault() is { } shot)
                {
                    // How far the shooter's figure stands from the target as the shot leaves it.
                    if (flight.Count == 0)
                        apart = Vector2.Distance(knight.GetDrawnPos(), target.GetEffectPoint().Position);
                    flight.Add(Vector2.Distance(shot.Node.Position, target.GetEffectPoint().Position));
                }
                return false;
            },
            limitSeconds: 3
        );

        // It flew for some frames, ever nearer, and was gone in the frame in which the blow landed, close to its end.
        Assert.InRange(flight.Count, 4, 30);
        Assert.Equal(flight.OrderByDescending(left => left), flight);
        Assert.InRange(flight[0], apart - 1, apart + 1);
        Assert.InRange(flight[^1], 0, 0.6f);
        Assert.Empty(ParticleManager.Inst.enableShots);
    }

    private static bool HeldPose(MinionObject minion) => minion.Node.GetAllBelow<Animator>().Any(ani => ani.IsHeld);

    /// <summary>Each frame's health of every unit, with where it stands; the frames in which a pose was held, or a shot flew.</summary>
    private static (List<string> Health, int HeldFrames, int ShotFrames) Fight(float hitStop)
    {
        using var arena = Arena.InFight(DungeonType.BOSS_DUNGEON);
        FightStageManager.Inst.HitStopSeconds = hitStop;
        arena.PartyActs = true;
        List<string> health = [];
        var (held, shots) = (0, 0);
        for (var frame = 0; frame < Frames; frame++)
        {
            arena.Game.Frame();
            var units = UnitManager.Inst.GetPlayerTeamUnits(TeamType.PLAYER).Concat(FightStageManager.Inst.Enemies);
            health.Add(string.Join(" ", units.Select(unit => $"{unit.HPCurrent}{unit.GetMyPos()}")));
            if (units.Any(unit => unit.Node.GetAllBelow<Animator>().Any(ani => ani.IsHeld)))
                held++;
            if (ParticleManager.Inst.enableShots.Any())
                shots++;
            // Without the weight, no shot is seen to fly: each is put away as soon as it is loosed.
            if (hitStop == 0)
                ParticleManager.Inst.DisableAllParticles();
        }
        return (health, held, shots);
    }
}
