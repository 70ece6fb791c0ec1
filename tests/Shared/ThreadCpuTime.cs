using System.Runtime.InteropServices;

namespace Rosewood.Tests;

/// <summary>
/// CPU seconds spent by the calling thread. Tests that compare how the cost of work grows with its size read this
/// rather than the wall clock, so a machine busy with other processes does not change the ratio they check.
/// </summary>
public static class ThreadCpuTime
{
    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    const int ClockThreadCpuTime = 3;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>The calling thread's CPU time so far, in seconds (the wall clock where the system has no such clock).</summary>
    public static double Now()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ClockThreadCpuTime, out var time) == 0)
            return time.Seconds + time.Nanoseconds / 1e9;
        return System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency;
    }

    /// <summary>The least CPU time of <paramref name="runs"/> runs of <paramref name="work"/> on this thread.</summary>
    public static double Least(int runs, Action work)
    {
        var least = double.MaxValue;
        for (var run = 0; run < runs; run++)
        {
            var start = Now();
            work();
            least = Math.Min(least, Now() - start);
        }
        return least;
    }
}
