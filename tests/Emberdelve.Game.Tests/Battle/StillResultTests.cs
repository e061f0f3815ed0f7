namespace Emberdelve.Game.Tests.Battle;

public sealed class StillResultTests
{
    [Fact]
    public void The_result_of_a_lost_fight_holds_still_while_the_arrow_bobs_over_the_hero_beneath_it()
    {
        using var game = GameDriver.InTown();
        game.EnterFight(DungeonType.STAGE);
        game.KillHero();
        game.Tap(GameDriver.ReviveOffer.SkipButton);
        game.AwaitResult();
        // The hero's health gauges run down to nothing after the death, and must arrive there rather than creep on.
        game.Play(10);

        // The arrow bobs over the hero without end, as it should, but the result's backdrop hides it.
        var arrow = TargetingArrow.Inst.Node.Children[0];
        var (last, now, queue) = (new DrawList(), new DrawList(), new RenderQueue());
        // A frame to make the pictures of the sprites shown.
        queue.DrawFrame(last);
        game.Frame();
        queue.DrawFrame(last);
        TakePatches(last);
        var bob = arrow.LocalPosition;
        game.Frame();
        queue.DrawFrame(now);
        TakePatches(now);
        Assert.NotEqual(bob, arrow.LocalPosition);
        Assert.True(arrow.Visible);

        var moved = now.Looks.ToArray().Zip(last.Looks.ToArray()).Where(pair => pair.First != pair.Second);
        Assert.True(now.ShowsTheSameAs(last), string.Join("\n", moved));
    }

    // As the window does when it shows a frame.
    private static void TakePatches(DrawList list)
    {
        foreach (var texture in list.Batches.ToArray().SelectMany(batch => batch.Textures))
        {
            while (texture.TryTakePatch(out _)) { }
        }
    }
}
