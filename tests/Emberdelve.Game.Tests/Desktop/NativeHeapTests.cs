using System.Runtime.InteropServices;
using Emberdelve.Desktop;

namespace Emberdelve.Game.Tests;

public sealed class NativeHeapTests
{
    // glibc marks a block that has a mapping of its own in the size word just before it.
    private const long MappedBit = 2;

    [LinuxFact]
    public void A_large_block_keeps_a_mapping_of_its_own_after_a_larger_one_is_freed()
    {
        NativeHeap.Settle();

        // Left to itself, glibc would serve blocks up to this size from the shared heap once it is freed.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(24 << 20));
        var block = Marshal.AllocHGlobal(2 << 20);
        try
        {
            Assert.Equal(MappedBit, Marshal.ReadInt64(block, -sizeof(long)) & MappedBit);
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }
}
