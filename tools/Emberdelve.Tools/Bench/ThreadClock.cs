using System.Runtime.InteropServices;

namespace Emberdelve.Tools;

/// <summary>The calling thread's own CPU time, which leaves out its waits and sleeps.</summary>
internal static class ThreadClock
{
    private const int ThreadCpuClock = 3;

    /// <exception cref="PlatformNotSupportedException">The system cannot tell: figures would then be made up.</exception>
    public static long Nanoseconds() =>
        OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out var time) == 0
            ? time.Seconds * 1_000_000_000 + time.Nanoseconds
            : throw new PlatformNotSupportedException("This system does not tell a thread's own time.");

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private record struct TimeSpec(long Seconds, long Nanoseconds);
}
