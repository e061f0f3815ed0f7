namespace Emberdelve.Engine.Tests.Particles;

/// <summary>A particle's turn gives the cosine and sine that the rotation matrix gives, to the bit.</summary>
public sealed class ParticleTurnTests
{
    // Floats on either side of each place where the matrix changes its way of working out a turn.
    private const int Around = 4096;

    [Fact]
    public void A_turn_s_cosine_and_sine_are_the_rotation_matrix_s_for_every_turn()
    {
        List<float> turns = [float.NaN, float.PositiveInfinity, float.MaxValue, 1e6f, 100, 0, float.Epsilon];
        float[] edges =
        [
            0.001f * MathF.PI / 180,
            MathF.PI / 2 - 0.001f * MathF.PI / 180,
            MathF.PI / 2 + 0.001f * MathF.PI / 180,
            MathF.PI - 0.001f * MathF.PI / 180,
            MathF.PI,
            MathF.Tau,
        ];
        foreach (var edge in edges)
        {
            var below = edge;
            for (var i = 0; i < Around; i++)
                below = float.BitDecrement(below);
            for (var (turn, i) = (below, 0); i <= 2 * Around; (turn, i) = (float.BitIncrement(turn), i + 1))
                turns.Add(turn);
        }
        // And a spread over the turns that particles take, a few times round.
        for (var turn = 1e-3f; turn < 64; turn *= 1.0001f)
            turns.Add(turn);
        foreach (var turn in turns.Concat(turns.Select(turn => -turn)))
        {
            var matrix = Matrix3x2.CreateRotation(turn);
            var (cos, sin) = Particle.CosSinOf(turn);
            Assert.Equal(
                (BitConverter.SingleToUInt32Bits(matrix.M11), BitConverter.SingleToUInt32Bits(matrix.M12)),
                (BitConverter.SingleToUInt32Bits(cos), BitConverter.SingleToUInt32Bits(sin))
            );
        }
    }
}
