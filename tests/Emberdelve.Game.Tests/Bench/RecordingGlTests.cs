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
            var presented = new Presented(game);
            // Drawn whole, every batch of the list is one call. A page is bound once, and stays on its unit from batch
            // to batch and from frame to frame.
            presented.Painter.Renderer.KeepsMap = false;
            var first = presented.Frame();
            var bound = PagesOf(presented.Painter.List).ToHashSet();
            Assert.Equal(bound.Count, first.TextureBinds);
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
        }
        finally
        {
            GameDriver.Defaults = default;
        }
    }

    private static IEnumerable<Texture> PagesOf(DrawList list) =>
        list.Batches.ToArray().SelectMany(batch => batch.Textures).Distinct();
}
