using System.Numerics;

namespace Emberdelve.Engine;

/// <summary>
/// Memory for pictures on their way into an atlas page and on to the graphics card, kept for the next ones. Sprites come
/// and go from the art cache all through play, and most of their pictures are large: new memory for each would bring
/// collections. Only so much is kept, so that a burst of pictures, as when a page is given over, does not hold its
/// memory for good.
/// </summary>
/// <param name="mostKeptBytes">How much memory it keeps for later, at most.</param>
internal sealed class PictureMemory(long mostKeptBytes)
{
    /// <summary>A few pictures' worth, which is what the frames of play bring while no page is given over.</summary>
    public const long KeptBytes = 8 << 20;

    // Pieces of memory go by powers of two, so that one of them serves pictures of many sizes.
    private readonly Stack<byte[]>[] free = [.. Enumerable.Range(0, 32).Select(_ => new Stack<byte[]>())];
    private readonly Lock gate = new();
    private long kept;

    public static PictureMemory Shared { get; } = new(KeptBytes);

    /// <summary>How much it keeps now, in bytes.</summary>
    public long Kept
    {
        get
        {
            lock (gate)
                return kept;
        }
    }

    /// <summary>Memory of at least that many bytes, whose contents are left from its last use.</summary>
    public byte[] Rent(int bytes)
    {
        var size = SizeClass(bytes);
        lock (gate)
        {
            if (free[size].TryPop(out var memory))
            {
                kept -= memory.Length;
                return memory;
            }
        }
        return GC.AllocateUninitializedArray<byte>(1 << size);
    }

    /// <summary>Gives back memory from <see cref="Rent"/>, which nobody may use any more.</summary>
    public void Return(byte[] memory)
    {
        // What did not come from here fits no size class.
        if (!BitOperations.IsPow2(memory.Length))
            return;
        lock (gate)
        {
            if (kept + memory.Length > mostKeptBytes)
                return;
            free[SizeClass(memory.Length)].Push(memory);
            kept += memory.Length;
        }
    }

    /// <summary>
    /// Lets go of all it keeps, for the collector to take: for a screen that makes no pictures for a long while, as a
    /// fight once its cover lifts.
    /// </summary>
    public void LetGo()
    {
        lock (gate)
        {
            foreach (var pieces in free)
                pieces.Clear();
            kept = 0;
        }
    }

    private static int SizeClass(int bytes) =>
        BitOperations.Log2(BitOperations.RoundUpToPowerOf2((uint)Math.Max(bytes, 1)));
}
