namespace Emberdelve.Game;

public static partial class Enums
{
    /// <summary>Uniform in [min, max); an empty range gives min.</summary>
    public static long LongRandom(long min, long max) => min == max ? min : Chance.Source.NextLong(min, max);

    /// <summary>A weighted index into <paramref name="probs"/>.</summary>
    public static int RandomCost(ReadOnlySpan<int> probs) => RandomCost(probs, Chance.Value);

    /// <summary>The index that a draw in [0, 1] selects. A draw rounded up to the total wraps to the first weight.</summary>
    internal static int RandomCost(ReadOnlySpan<int> probs, float draw)
    {
        var total = 0;
        foreach (var weight in probs)
            total += weight;

        var left = Round(draw * total);
        for (var i = 0; i < probs.Length; i++)
        {
            if (left < probs[i])
                return i;
            left -= probs[i];
        }
        return Math.Max(probs.IndexOfAnyExcept(0), 0);
    }

    /// <summary>A chance roll; <paramref name="checkPer"/> is a fraction.</summary>
    public static bool CalculatePercentage(float checkPer) => Chance.Value <= MathF.Min(checkPer, 1);

    public static T[] ShuffleArray<T>(T[] array)
    {
        for (var i = 0; i < array.Length; i++)
            array.Swap(Chance.Range(0, array.Length), Chance.Range(0, array.Length));
        return array;
    }

    /// <summary>The same seed always gives the same order.</summary>
    public static T[] ShuffleArray<T>(T[] array, int seed)
    {
        var generator = new Random(seed);
        for (var i = 0; i < array.Length - 1; i++)
            array.Swap(generator.Next(i, array.Length), i);
        return array;
    }

    /// <summary>Shuffles so that no element stays in its place.</summary>
    public static List<T> ShuffleList<T>(List<T> list)
    {
        for (var n = list.Count - 1; n > 0; n--)
            list.Swap(n, Chance.Range(0, n));
        return list;
    }
}
