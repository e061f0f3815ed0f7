namespace Emberdelve.Game.Tests;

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
    }
}
