/*
 * Checks IDebug.DrawCircle by the LineRenderers it leaves under Scenes.Root, and the gradients
 * that ColorSetDrawer makes from text. The circle tests need a running game, while the gradient
 * test calls plain functions without one.
 */
namespace Emberdelve.Game.Tests.DevTools;

public sealed class DebugDrawingTests
{
    /// <summary>
    /// Copies the points of each line, so a list taken earlier does not change with the scene.
    /// </summary>
    private static List<Vector2>[] Lines() =>
        [.. Scenes.Root.GetAllBelow<LineRenderer>().Select(line => line.Points.ToList())];

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 4)]
    [InlineData(-1, 4)]
    public void A_circle_without_radius_or_segments_draws_nothing(float radius, int segments)
    {
        using var game = GameDriver.InTown();
        var before = Lines().Length;
        IDebug.DrawCircle(Vector2.Zero, radius, segments, Color.Red);
        Assert.Equal(before, Lines().Length);
    }

    [Fact]
    public void Four_segments_draw_a_square_through_the_axis_points_for_one_frame()
    {
        using var game = GameDriver.InTown();
        var before = Lines().Length;
        IDebug.DrawCircle(new(1, 1), 2, 4, Color.Red);
        var square = Lines()[^1];
        // Centre (1, 1) and radius 2 give a corner at each quarter turn from (3, 1), and the first
        // point again to close the square.
        Vector2[] corners = [new(3, 1), new(1, 3), new(-1, 1), new(1, -1), new(3, 1)];
        Assert.All(square.Zip(corners), pair => Assert.True(Vector2.Distance(pair.First, pair.Second) < 1e-4f));
        game.Frames(2);
        Assert.Equal(before, Lines().Length);
    }

    [Fact]
    public void A_gradient_needs_four_colours_and_turns_over_by_half_a_turn()
    {
        Assert.Equal(default, ColorSetDrawer.DoGenerate("#ff0000/#00ff00/#0000ff"));
        // Three colours give the default gradient. With four, a part that is no colour only leaves
        // its own corner at the default.
        var gradient = ColorSetDrawer.DoGenerate("#ff0000/#00ff00/#0000ff/nothing");
        Assert.Equal((Color.FromHex("#ff0000"), default(Color)), (gradient.TopLeft, gradient.BottomRight));
        var turned = ColorSetDrawer.DoColorChange(gradient);
        Assert.Equal((gradient.BottomRight, gradient.TopLeft), (turned.TopLeft, turned.BottomRight));
    }
}
