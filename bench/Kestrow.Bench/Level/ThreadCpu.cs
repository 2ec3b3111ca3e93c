/*
 * Gives a running total from libc's clock, so a caller such as SystemProfile's Sample subtracts
 * two readings taken on one thread.
 */
namespace Kestrow.Bench.Level;

/// <summary>The calling thread's CPU time (CLOCK_THREAD_CPUTIME_ID), on Linux.</summary>
public static class ThreadCpu
{
    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>
    /// Off Linux the first test short-circuits, so libc isn't called and the result is 0, as on a
    /// failed call; 2 s and 5 ns give 2,000,000,005.
    /// </summary>
    public static long Nanoseconds() =>
        OperatingSystem.IsLinux() && ClockGetTime(3, out var time) == 0 ? time.Seconds * 1_000_000_000 + time.Nanoseconds : 0;
}
