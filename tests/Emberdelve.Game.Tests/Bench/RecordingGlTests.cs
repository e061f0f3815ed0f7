namespace Emberdelve.Game.Tests.Bench;

public sealed class RecordingGlTests
{
    [Fact]
    public void A_presented_frame_counts_the_renderer_s_own_calls_to_draw_and_bind()
    {
        GameDriver.Defaults = (IsPresenting: true, null);
        try
        {
            using var game = GameDriver.InTown();
            AssertEachPageIsBoundOnce(new Presented(game), isFirstFrame: true);
        }
        finally
        {
            GameDriver.Defaults = default;
        }
    }

    // The heaviest fight holds more sprite pages than sixteen units take with the glyphs', and the town after it draws
    // its pictures from where the fight left them.
    [Fact]
    public void The_heaviest_fight_and_the_town_after_it_bind_each_page_once() =>
        ArtInFightTests.InPresentedHeaviestFight(
            (arena, presented) =>
            {
                var game = arena.Game;
                game.BetweenFrames = null;
                Assert.True(PagesOf(presented.Painter.List).Count() > DrawBatch.FewestTextures);
                AssertEachPageIsBoundOnce(presented);

                game.BetweenFrames = presented.MixAndPaint;
                game.WinFight();
                game.Tap(GameDriver.Result.HomeButton);
                game.Play(4);
                game.BetweenFrames = null;
                Assert.Equal(DungeonType.TOWN, GameManager.Inst.dungeonType);
                AssertEachPageIsBoundOnce(presented);
            }
        );

    private static void AssertEachPageIsBoundOnce(Presented presented, bool isFirstFrame = false)
    {
        // Drawn whole, every batch of the list is one call. A page is bound once, and stays on its unit from batch to
        // batch and from frame to frame.
        presented.Painter.Renderer.KeepsMap = false;
        var first = presented.Frame();
        var bound = PagesOf(presented.Painter.List).ToHashSet();
        Assert.InRange(bound.Count, 1, presented.Painter.Renderer.PagesPerBatch);
        // Pages drawn before stay on their units.
        Assert.InRange(first.TextureBinds, isFirstFrame ? bound.Count : 0, bound.Count);
        var drawnFrames = 0;
        for (var frame = 0; frame < 10; frame++)
        {
            var drawn = presented.Painter.Drawn;
            var cost = presented.Frame();
            var batches = presented.Painter.List.Batches.ToArray();
            if (presented.Painter.Drawn == drawn)
            {
                // A frame that shows the same as the last is left as it is, and calls nothing.
                Assert.Equal((0, 0), (cost.DrawCalls, cost.TextureBinds));
                continue;
            }
            drawnFrames++;
            Assert.Equal(batches.Length, cost.DrawCalls);
            Assert.Equal(PagesOf(presented.Painter.List).Count(bound.Add), cost.TextureBinds);
            Assert.True(cost.CpuMilliseconds > 0 && cost.Quads > 0);
        }
        Assert.True(drawnFrames > 0);
        presented.Painter.Renderer.KeepsMap = true;
    }

    private static IEnumerable<Texture> PagesOf(DrawList list) =>
        list.Batches.ToArray().SelectMany(batch => batch.Textures).Distinct();
}
