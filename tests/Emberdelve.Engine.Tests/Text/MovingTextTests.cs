/*
 * Puts one number on screen through a series of changes and checks, after each, that its vertices
 * equal those of a new number made in that state. Put makes a number and Pose sets its whole
 * state; both the long-lived number and the new one go through Pose. Only one of them is visible
 * at each drawing, so the vertices compared come from one number alone.
 */
using Emberdelve.Engine.Tests.Rendering;

namespace Emberdelve.Engine.Tests.Text;

public sealed class MovingTextTests : DrawingTest
{
    private static readonly ColorGradient Gold = new(Color.FromHex("#fff3a0"), Color.FromHex("#ff9d2e"));

    /// <summary>What a number can be in one frame: its letters, place, scale, turn, size, colour and gradient.</summary>
    private sealed record Shown(
        string Text,
        Vector2 At,
        float Scale = 1,
        float Rotation = 0,
        float FontSize = 24,
        float Alpha = 1,
        ColorGradient? Gradient = null
    );

    // A number lays out its letters once and works out only where they land in each frame: whatever it went through,
    // it draws as a number shown so from the start would. A world unit is 100 screen units, each a window pixel.
    private static readonly Shown[] Steps =
    [
        new("12", new(3.0041f, 0.0017f), Gradient: Gold),
        new("12", new(3.0074f, 0.0017f), Gradient: Gold),
        new("12", new(3.0074f, 0.0117f), Gradient: Gold),
        new("12", new(3.0074f, 0.0117f), Scale: 1.2f, Gradient: Gold),
        new("12", new(3.0074f, 0.0117f), Alpha: 0.5f, Gradient: Gold),
        new("12", new(3.0074f, 0.0117f), Alpha: 0.25f, Gradient: Gold),
        new("47", new(3.0074f, 0.0117f), Alpha: 0.25f, Gradient: Gold),
        new("47", new(3.0074f, 0.0117f), Gradient: new(Color.Red, Color.Blue)),
        new("47", new(3.0074f, 0.0117f)),
        new("47", new(3.0074f, 0.0117f), FontSize: 28, Gradient: Gold),
        new("47", new(3.0074f, 0.0117f), Scale: 2, Gradient: Gold),
        new("47", new(3.0074f, 0.0117f), Rotation: 10, Gradient: Gold),
        new("47", new(3.0051f, 0.0117f), Gradient: Gold),
        new("-1,250", new(3.0051f, 0.0117f), Gradient: new(Color.Red, Color.Red, Color.Blue, Color.Green)),
        new("-1,250", new(3.0051f, 0.0117f), Gradient: Gold),
        new("<color=red>1</color>2", new(3.0051f, 0.0117f), Gradient: Gold),
        new("12", new(3.0051f, 0.0117f), Gradient: Gold),
    ];

    [Fact]
    public void A_moving_number_draws_in_each_frame_as_one_shown_so_from_the_start()
    {
        var number = Put(Steps[0]);
        // The order matters, as each step starts from what the one before left behind. Step 1
        // moves x from 300.41 to 300.74 pixels, a part of a pixel, and step 2 moves y from 0.17 to
        // 1.17, a whole one.
        for (var step = 0; step < Steps.Length; step++)
        {
            var shown = Steps[step];
            Pose(number, shown);
            Draw();
            var drawn = List.AllVertices();
            Assert.NotEmpty(drawn);

            // Hidden rather than destroyed, so that it goes into the next step with whatever it
            // has kept.
            number.Node.Visible = false;
            var fresh = Put(shown);
            Draw();
            // The message names the step, which a bare comparison of vertices would not.
            Assert.True(drawn.SequenceEqual(List.AllVertices()), $"step {step}: {shown}");
            fresh.Node.Destroy();
            number.Node.Visible = true;
        }
    }

    private static WorldText Put(Shown shown)
    {
        var number = Engine.Scenes.Root.AddChild("Number", Vector2.Zero).Add(new WorldText());
        Pose(number, shown);
        return number;
    }

    /// <summary>
    /// Sets every property, also those a step leaves at their defaults, so nothing carries over:
    /// step 3 scales by 1.2, and step 4, which names no scale, goes back to 1.
    /// </summary>
    private static void Pose(WorldText number, Shown shown)
    {
        number.Text = shown.Text;
        (number.FontSize, number.Gradient) = (shown.FontSize, shown.Gradient);
        number.Color = Color.White.WithAlpha(shown.Alpha);
        (number.Node.LocalPosition, number.Node.Scale) = (shown.At, new(shown.Scale));
        number.Node.Rotation = shown.Rotation;
    }
}
