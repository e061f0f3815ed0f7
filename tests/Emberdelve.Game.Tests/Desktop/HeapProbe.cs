using System.Runtime.InteropServices;
using Emberdelve.Desktop;

namespace Emberdelve.Game.Tests.Desktop;

/// <summary>
/// What the C heap does with a large block, asked in a process of its own: in the test process, blocks that earlier
/// tests freed leave holes in the heaps of its threads, and a hole that fits serves a block whatever the settings say.
/// </summary>
public static class HeapProbe
{
    public const string LargeBlockMapped = "large-block-mapped";

    // glibc marks a block that has a mapping of its own in the size word just before it.
    private const long MappedBit = 2;

    /// <summary>Whether a large block has a mapping of its own after a larger one was freed, with the heap settled or not.</summary>
    public static bool IsLargeBlockMapped(bool settle)
    {
        if (settle)
            NativeHeap.Settle();
        // Left to itself, glibc would serve blocks up to this size from the shared heap once it is freed.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(24 << 20));
        var block = Marshal.AllocHGlobal(2 << 20);
        try
        {
            return (Marshal.ReadInt64(block, -sizeof(long)) & MappedBit) != 0;
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }
}
