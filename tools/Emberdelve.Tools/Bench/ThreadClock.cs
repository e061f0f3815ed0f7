using System.Runtime.InteropServices;

namespace Emberdelve.Tools;

/// <summary>The calling thread's own CPU time, which leaves out its waits and sleeps.</summary>
internal static class ThreadClock
{
    private const int ThreadCpuClock = 3;

    /// <summary>-1 where the system cannot tell.</summary>
    public static long Nanoseconds()
    {
        if (!OperatingSystem.IsLinux())
            return -1;
        return ClockGetTime(ThreadCpuClock, out var time) == 0 ? time.Seconds * 1_000_000_000 + time.Nanoseconds : -1;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private record struct TimeSpec(long Seconds, long Nanoseconds);
}
