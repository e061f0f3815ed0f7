/*
 * Draws 64-bit integers from a Random by filling eight bytes, then redrawing values above a limit
 * and reducing the rest to the range with a remainder. The signed methods cast their bounds and
 * reuse the unsigned draw.
 */
using System.Buffers.Binary;

namespace Emberdelve.Game;

/// <summary>Unbiased draws of 64-bit integers.</summary>
public static class RandomExtentions
{
    public static ulong NextULong(this Random rng)
    {
        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        rng.NextBytes(bytes);
        return BinaryPrimitives.ReadUInt64LittleEndian(bytes);
    }

    public static ulong NextULong(this Random rng, ulong max, bool inclusiveUpperBound = false) =>
        rng.NextULong(0, max, inclusiveUpperBound);

    public static ulong NextULong(this Random rng, ulong min, ulong max, bool inclusiveUpperBound = false)
    {
        var range = max - min;
        if (inclusiveUpperBound)
        {
            // The full range has 2^64 values, so range++ would wrap to 0; every raw draw already
            // fits.
            if (range == ulong.MaxValue)
                return rng.NextULong();
            range++;
        }
        if (range == 0)
            throw new ArgumentOutOfRangeException(
                nameof(max),
                "Max must be greater than min when inclusiveUpperBound is false, and greater than or equal to when true"
            );

        // Draws past the last whole multiple of the range would favour the low values.
        var limit = range * (ulong.MaxValue / range);
        ulong draw;
        do draw = rng.NextULong();
        while (draw > limit);
        return min + draw % range;
    }

    public static long NextLong(this Random rng) => (long)rng.NextULong();

    /// <summary>
    /// Starts at long.MinValue, not at 0 as the ulong overload does, so results can be negative.
    /// </summary>
    public static long NextLong(this Random rng, long max, bool inclusiveUpperBound = false) =>
        rng.NextLong(long.MinValue, max, inclusiveUpperBound);

    /// <summary>
    /// Wrapping arithmetic keeps negative bounds right: -5 to 5 gives a range of 10, and adding min
    /// wraps back.
    /// </summary>
    public static long NextLong(this Random rng, long min, long max, bool inclusiveUpperBound = false) =>
        (long)rng.NextULong((ulong)min, (ulong)max, inclusiveUpperBound);
}
