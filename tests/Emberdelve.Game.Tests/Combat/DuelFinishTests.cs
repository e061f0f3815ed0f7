namespace Emberdelve.Game.Tests.Combat;

public sealed class DuelFinishTests
{
    [Fact]
    public void The_last_blow_throws_the_beaten_opponents_figure_back_while_the_unit_stays_put()
    {
        using var game = GameDriver.WithGemStones(200);
        game.EnterFight(DungeonType.LADDER_DUNGEON);
        var opponent = DungeonManager.Inst.roundLadderHero!;
        Assert.Equal(Vector2.Zero, opponent.GetDrawOffset());

        game.Overpower(() => !opponent.isAlive);
        var fellAt = opponent.GetMyPos();
        // Where the field's parting drew the figure as it fell, which stays as it falls.
        var parted = opponent.GetApart();
        var away = opponent.GetMyPos().X > UnitManager.Inst.playerHero.GetMyPos().X ? 1 : -1;
        game.Play(LadderHeroObject.KnockSeconds / 2);
        // Half way through the throw the figure is at the top of its arc.
        Assert.Equal(away * LadderHeroObject.KnockBack / 2, opponent.GetDrawOffset().X, 0.1f);
        Assert.Equal(0, opponent.GetDrawOffset().Y, 1e-4f);
        Assert.Equal(LadderHeroObject.KnockHeight, opponent.heroBody.Node.LocalPosition.Y, 0.1f);
        game.Play(LadderHeroObject.KnockSeconds);

        Assert.Equal(fellAt, opponent.GetMyPos());
        Assert.Equal(away * LadderHeroObject.KnockBack, opponent.GetDrawOffset().X, 1e-4f);
        Assert.Equal(0, opponent.GetDrawOffset().Y, 1e-4f);
        Assert.Equal(Vector2.Zero, opponent.heroBody.Node.LocalPosition);

        // Its dust rises where the blow fell, and its last burst where the figure has landed.
        var landed = fellAt + parted + new Vector2(away * LadderHeroObject.KnockBack, 0);
        Assert.Equal(fellAt + parted, Shown(ParticleIndex.BOSS_DUST)!.Node.Position);
        game.PlayUntil(() => Shown(ParticleIndex.BOSS_BOMB) is not null);
        Assert.Equal(landed.X, Shown(ParticleIndex.BOSS_BOMB)!.Node.Position.X, 1e-3f);
        Assert.Equal(landed.Y, Shown(ParticleIndex.BOSS_BOMB)!.Node.Position.Y, 1e-3f);

        static ParticleObject? Shown(ParticleIndex kind) =>
            ParticleManager.Inst.enableParticles.FirstOrDefault(effect => effect.myIndex == kind);
    }
}
