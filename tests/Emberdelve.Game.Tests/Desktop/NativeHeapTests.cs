using System.Diagnostics;
using System.Runtime.InteropServices;
using Emberdelve.Desktop;

namespace Emberdelve.Game.Tests.Desktop;

public sealed class NativeHeapTests
{
    private const int PageBytes = 4096;
    private const int BlockBytes = 100 << 10;

    [LinuxFact]
    public void A_large_block_keeps_a_mapping_of_its_own_after_a_larger_one_is_freed()
    {
        // Unsettled, the same blocks share the heap, so the probe can tell the two apart.
        Assert.Equal(("True", "False"), (Probe("settled"), Probe("unsettled")));
    }

    private static string Probe(string settle)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(HeapProbe).Assembly.Location, HeapProbe.LargeBlockMapped, settle]
        )
        {
            RedirectStandardOutput = true,
        };
        using var probe = Process.Start(start)!;
        var answer = probe.StandardOutput.ReadToEnd().Trim();
        probe.WaitForExit();
        Assert.Equal(0, probe.ExitCode);
        return answer;
    }

    [LinuxFact]
    public void Trimming_gives_back_the_pages_of_a_hole_that_a_thread_left_in_its_heap()
    {
        NativeHeap.Settle();
        var (before, after) = (0, 0);
        // A thread of its own, as the driver's are: its blocks come from a heap of that thread's.
        var thread = new Thread(() =>
        {
            // Blocks below the size that gets a mapping of its own; the last one stays, so the hole is not at the end.
            var ones = Enumerable.Repeat((byte)1, BlockBytes).ToArray();
            var blocks = Enumerable.Range(0, 24).Select(_ => Marshal.AllocHGlobal(BlockBytes)).ToList();
            blocks.ForEach(block => Marshal.Copy(ones, 0, block, BlockBytes));
            var middle = (blocks[12] + PageBytes) & ~(nint)(PageBytes - 1);
            blocks[..^1].ForEach(Marshal.FreeHGlobal);
            before = ResidentPages(middle, 16);
            NativeHeap.Trim();
            after = ResidentPages(middle, 16);
            Marshal.FreeHGlobal(blocks[^1]);
        });
        thread.Start();
        thread.Join();

        Assert.Equal((16, 0), (before, after));
    }

    private static int ResidentPages(nint start, int pages)
    {
        var resident = new byte[pages];
        Assert.Equal(0, mincore(start, (nuint)(pages * PageBytes), resident));
        return resident.Count(page => (page & 1) != 0);
    }

    [DllImport("libc", EntryPoint = "mincore")]
    private static extern int mincore(nint start, nuint length, [Out] byte[] resident);
}
