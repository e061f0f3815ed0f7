namespace Emberdelve.Engine.Tests.Rendering;

/// <summary>A tint packed four channels at a time is the tint packed channel by channel, to the bit.</summary>
public sealed class TintPackTests
{
    [Fact]
    public void Packing_the_four_channels_at_once_gives_every_tint_as_one_by_one()
    {
        List<float> values =
        [
            float.NaN,
            float.NegativeInfinity,
            float.MinValue,
            -1,
            -float.Epsilon,
            -0f,
            0,
            float.Epsilon,
            1,
            1.0001f,
            3,
            float.MaxValue,
            float.PositiveInfinity,
        ];
        // Either side of each step from one byte to the next.
        for (var step = 0; step < byte.MaxValue; step++)
        {
            var edge = (step + 0.5f) / byte.MaxValue;
            values.AddRange([float.BitDecrement(edge), edge, float.BitIncrement(edge)]);
        }
        for (var i = 0; i < values.Count; i++)
        {
            // Each value in each channel, beside others.
            var color = new Vector4(
                values[i],
                values[(i + 1) % values.Count],
                values[(i + 7) % values.Count],
                values[(i + 31) % values.Count]
            );
            Assert.Equal(MaterialValues.Pack(color), MaterialValues.PackQuickly(color));
        }
    }
}
