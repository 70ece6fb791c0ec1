using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Rosewood.Chapters;
using Rosewood.Engine;

namespace Rosewood.Desktop;

/// <summary>
/// --bench-frames N: frames drawn back to back without vertical sync on the game's own clock stepping a 60th of a
/// second a frame (what a player at 60 frames a second sees). After a warm-up (60 calm frames in a row: no picture
/// loading and none slower than 50 ms, as a chapter that is still being opened makes them; at most 20 seconds), N
/// frames are timed from the start of their tick to the end of their present; then it prints
/// the frame time (median, p99, worst), the CPU of all the game's threads and of the frame thread, the bytes
/// allocated (by all threads, by the frame thread, and how many frames allocated at all: a glyph met for the first
/// time or a piece of music read in does), the frames presented, the frame times of the frames in which a line
/// was being revealed, and of the frames that drew a change (with their share of the view and their CPU; the
/// others only show the kept picture), and exits.
/// </summary>
public sealed partial class RosewoodGame
{
    const int BenchWarmUpFrames = 60;
    const double BenchCalmFrameMs = 50, BenchLongestWarmUp = 20;

    /// <summary>The game's clock while benchmarking.</summary>
    static readonly FixedStepClock BenchClock = new(1.0 / 60);

    double[] _benchFrames = [];
    double[] _benchRevealFrames = [];
    double[] _benchChangedFrames = [];
    double[] _benchChangedCpu = [];
    double _benchChangedArea;
    int _benchChangedCount;
    long _benchTickCpu;
    double[] _benchAllocations = [];
    int _benchCount, _benchRevealCount, _benchWarm, _benchPresented;
    long _benchTickStart, _benchThreadAllocStart, _benchThreadAllocMax;
    bool _benchMeasuring, _benchRevealing;
    (long Wall, long ProcessCpu, long ThreadCpu, long Allocated, long ThreadAllocated) _benchStart;

    bool Benchmarking => _options.BenchFrames > 0;

    void BenchTickStarts()
    {
        if (!Benchmarking) return;
        _benchTickStart = Stopwatch.GetTimestamp();
        _benchTickCpu = Cpu.Process();
        _benchThreadAllocStart = GC.GetAllocatedBytesForCurrentThread();
        _benchRevealing = ChapterScript.currentPassage is { animateText: true };
    }

    void BenchFramePresented()
    {
        if (!Benchmarking) return;
        var wall = (Stopwatch.GetTimestamp() - _benchTickStart) * 1000.0 / Stopwatch.Frequency;
        if (!_benchMeasuring)
        {
            _benchWarm = wall < BenchCalmFrameMs && _art.Pending == 0 ? _benchWarm + 1 : 0;
            if (_benchWarm < BenchWarmUpFrames && _running.Elapsed.TotalSeconds < BenchLongestWarmUp) return;
            _benchFrames = new double[_options.BenchFrames];
            _benchRevealFrames = new double[_options.BenchFrames];
            _benchAllocations = new double[_options.BenchFrames];
            _benchChangedFrames = new double[_options.BenchFrames];
            _benchChangedCpu = new double[_options.BenchFrames];
            _benchMeasuring = true;
            _benchStart = (Stopwatch.GetTimestamp(), Cpu.Process(), Cpu.Thread(), GC.GetTotalAllocatedBytes(precise: true),
                GC.GetAllocatedBytesForCurrentThread());
            return;
        }
        _benchPresented++;
        var frameAllocated = GC.GetAllocatedBytesForCurrentThread() - _benchThreadAllocStart;
        _benchThreadAllocMax = Math.Max(_benchThreadAllocMax, frameAllocated);
        _benchAllocations[_benchCount] = frameAllocated;
        _benchFrames[_benchCount++] = wall;
        if (_benchRevealing) _benchRevealFrames[_benchRevealCount++] = wall;
        if (_renderer.LastArea > 0)
        {
            _benchChangedArea += _renderer.LastArea / (double)(_view.Width * _view.Height);
            _benchChangedCpu[_benchChangedCount] = (Cpu.Process() - _benchTickCpu) / 1e6;
            _benchChangedFrames[_benchChangedCount++] = wall;
        }
        if (_benchCount == _benchFrames.Length) BenchReport();
    }

    void BenchReport()
    {
        var seconds = (Stopwatch.GetTimestamp() - _benchStart.Wall) / (double)Stopwatch.Frequency;
        var processCpu = (Cpu.Process() - _benchStart.ProcessCpu) / 1e6 / _benchCount;
        var threadCpu = (Cpu.Thread() - _benchStart.ThreadCpu) / 1e6 / _benchCount;
        var allocated = (GC.GetTotalAllocatedBytes(precise: true) - _benchStart.Allocated) / (double)_benchCount;
        var threadAllocated = (GC.GetAllocatedBytesForCurrentThread() - _benchStart.ThreadAllocated) / (double)_benchCount;
        var all = _benchFrames.AsSpan(0, _benchCount);
        var allocating = 0;
        foreach (var a in _benchAllocations) if (a > 0) allocating++;
        var reveal = _benchRevealFrames.AsSpan(0, _benchRevealCount);
        var changed = _benchChangedFrames.AsSpan(0, _benchChangedCount);
        var changedCpu = _benchChangedCpu.AsSpan(0, _benchChangedCount);
        var line = string.Create(CultureInfo.InvariantCulture,
            $"bench: frames={_benchCount} presented={_benchPresented} view={_view.Width}x{_view.Height} seconds={seconds:F2} " +
            $"median_ms={Percentile(all, 0.5):F3} p99_ms={Percentile(all, 0.99):F3} max_ms={Percentile(all, 1):F3} " +
            $"cpu_ms_per_frame={processCpu:F3} frame_thread_cpu_ms={threadCpu:F3} " +
            $"alloc_bytes_per_frame={allocated:F1} frame_thread_alloc_bytes_per_frame={threadAllocated:F1} frame_thread_alloc_max={_benchThreadAllocMax} " +
            $"frame_thread_alloc_median={Percentile(_benchAllocations, 0.5):F0} frames_allocating={allocating} " +
            $"reveal_frames={_benchRevealCount} reveal_median_ms={Percentile(reveal, 0.5):F3} reveal_p99_ms={Percentile(reveal, 0.99):F3} " +
            $"changed_frames={_benchChangedCount} changed_area={_benchChangedArea / Math.Max(1, _benchChangedCount):F3} " +
            $"changed_median_ms={Percentile(changed, 0.5):F3} changed_p99_ms={Percentile(changed, 0.99):F3} changed_cpu_median_ms={Percentile(changedCpu, 0.5):F3}");
        Console.WriteLine(line);
        Exit();
    }

    static double Percentile(Span<double> values, double p)
    {
        if (values.Length == 0) return double.NaN;
        values.Sort();
        return values[Math.Clamp((int)Math.Ceiling(p * values.Length) - 1, 0, values.Length - 1)];
    }

    /// <summary>CPU time of the whole process and of the calling thread in nanoseconds (Linux), or 0 where it cannot be read.</summary>
    static class Cpu
    {
        [StructLayout(LayoutKind.Sequential)]
        struct TimeSpec
        {
            public long Seconds;
            public long Nanoseconds;
        }

        [DllImport("libc", EntryPoint = "clock_gettime")]
        static extern int ClockGetTime(int clock, out TimeSpec time);

        const int ProcessClock = 2, ThreadClock = 3;
        static bool _unavailable = !OperatingSystem.IsLinux();

        public static long Process() => Read(ProcessClock);

        public static long Thread() => Read(ThreadClock);

        static long Read(int clock)
        {
            if (_unavailable) return 0;
            try
            {
                return ClockGetTime(clock, out var t) == 0 ? t.Seconds * 1_000_000_000 + t.Nanoseconds : 0;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _unavailable = true;
                return 0;
            }
        }
    }
}
