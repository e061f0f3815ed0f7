using System.Runtime.InteropServices;

namespace Emberdelve.Game.Tests.Battle;

public sealed class TextsInSightTests
{
    [Fact]
    public void A_number_beyond_the_view_is_passed_over_until_the_view_comes_to_it_and_every_frame_draws_as_with_all_shown()
    {
        GameDriver.Defaults = (IsPresenting: true, null);
        try
        {
            using var arena = new Arena();
            arena.Game.Play(0.5f);
            // The numbers' parent moved off the world's origin: their boxes are in its space.
            FightTextManager.Inst.Node.LocalPosition = new(7, -3);
            var camera = MainCamera.Inst.GetCamera();
            var (middle, view) = (camera.ViewportToWorld(new(0.5f)), camera.ViewSize);
            // One in the view, one beside its right edge, one far over it and one far to its left.
            Vector2[] points =
            [
                middle,
                middle + new Vector2(view.X / 2 + 0.2f, 0),
                middle + new Vector2(0, 2 * view.Y),
                middle - new Vector2(2 * view.X, 0),
            ];
            foreach (var point in points)
                FightTextManager.Inst.SpawnMissText(point);
            var numbers = points
                .Select(point => FightTextManager.Inst.ShowingTexts.Single(text => text.Anchor == point))
                .ToArray();
            arena.Game.Frame();
            Assert.Equal([true, true, false, false], numbers.Select(number => number.myText.Enabled));

            // The view leaps towards the one far over it, which goes as it comes under the HUD, and in each frame
            // chases the hero back a little; then it leaps to the one far to its left.
            var (high, left) = (numbers[2], numbers[3]);
            for (var step = 1; step <= 11; step++)
            {
                var at = MainCamera.Inst.GetCamPos();
                MainCamera.Inst.SetPosition(step <= 10 ? at + (high.Box.Center - at) / (11 - step) : left.Box.Center);
                arena.Game.Frame();
                var shown = numbers.Where(number => number.InUse).Select(number => number.myText).ToArray();
                var passedOver = shown.Where(text => !text.Enabled).ToArray();
                var (all, drawn) = (Drawn(shown), Drawn(shown.Except(passedOver)));
                Assert.True(Same(drawn, all), $"{passedOver.Length} passed over change the quads in frame {step}");
            }
            Assert.True(left is { InUse: true, myText.Enabled: true });
            Assert.True(Drawn([left.myText]).QuadCount > 0);
        }
        finally
        {
            GameDriver.Defaults = default;
        }
    }

    /// <summary>The same quads, looks and batches, whatever pages were written to meanwhile.</summary>
    private static bool Same(DrawList one, DrawList other) =>
        MemoryMarshal.AsBytes(one.Vertices).SequenceEqual(MemoryMarshal.AsBytes(other.Vertices))
        && MemoryMarshal.AsBytes(one.Looks).SequenceEqual(MemoryMarshal.AsBytes(other.Looks))
        && one.Batches.Length == other.Batches.Length
        && one.Batches.ToArray()
            .Zip(other.Batches.ToArray())
            .All(pair =>
                (pair.First.FirstQuad, pair.First.QuadCount) == (pair.Second.FirstQuad, pair.Second.QuadCount)
                && pair.First.Textures.SequenceEqual(pair.Second.Textures)
            );

    /// <summary>The quads that the texts add through the field's view, as the frame's queue adds them.</summary>
    private static DrawList Drawn(IEnumerable<WorldText> texts)
    {
        var list = new DrawList();
        RenderQueue.Paint([.. texts], list, MainCamera.Inst.GetCamera().WorldToScreenMatrix);
        return list;
    }
}
