using System.Diagnostics;
using System.Globalization;
using Rosewood.Tests;
using Xunit.Abstractions;

namespace Rosewood.Engine.Tests;

/// <summary>
/// Kills a child process that writes the store in a loop. It touches no state of this process but a store folder of
/// its own, so it runs in a collection of its own beside the other tests (it takes most of their time).
/// </summary>
[Collection(nameof(StoreCrashTests))]
public class StoreCrashTests(ITestOutputHelper output)
{
    /// <summary>
    /// The suite runs a quick 40 kills (at most 15 s); ROSEWOOD_KILL_ROUNDS=1000 makes it the benchmark, with no
    /// time limit, its figures in the test output.
    /// </summary>
    [Fact]
    public void A_store_killed_during_flushes_always_reopens_with_a_whole_generation()
    {
        using var dir = new TempDir();
        var helper = Path.Combine(AppContext.BaseDirectory, "Rosewood.StoreWriter.dll");
        var random = new Random(1234);
        var watch = Stopwatch.StartNew();
        var asked = int.TryParse(Environment.GetEnvironmentVariable("ROSEWOOD_KILL_ROUNDS"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 0;
        var roundLimit = asked > 0 ? asked : 40;
        var timeLimit = asked > 0 ? TimeSpan.MaxValue : TimeSpan.FromSeconds(15);
        var rounds = 0;
        var killedMidRun = 0;
        var acknowledged = 0L;
        while (rounds < roundLimit && watch.Elapsed < timeLimit)
        {
            rounds++;
            var psi = new ProcessStartInfo("dotnet", [helper, dir.Path]) { RedirectStandardOutput = true, UseShellExecute = false };
            using var child = Process.Start(psi)!;
            var start = int.Parse(child.StandardOutput.ReadLine()!.Split(' ')[1], CultureInfo.InvariantCulture);
            var lastSaved = start;
            var readLines = new Thread(() =>
            {
                while (child.StandardOutput.ReadLine() is { } line)
                    if (line.StartsWith("saved ", StringComparison.Ordinal)) Volatile.Write(ref lastSaved, int.Parse(line[6..], CultureInfo.InvariantCulture));
            });
            readLines.Start();
            Thread.Sleep(random.Next(1, 120));
            if (!child.HasExited) killedMidRun++;
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            readLines.Join(TimeSpan.FromSeconds(5));
            var confirmed = Volatile.Read(ref lastSaved);
            acknowledged += confirmed - start;

            var store = KeyValueStore.Open(dir.Path);
            var generation = store.GetInt("gems");
            // The flush in progress when the child died either fully happened or not at all.
            Assert.InRange(generation, confirmed, confirmed + 1);
            if (generation == 0) continue;
            Assert.Equal(generation * 2, store.GetInt("diamond"));
            Assert.Equal(generation / 4f, store.GetFloat("volume"));
            Assert.Equal("Tania " + generation, store.GetString("playerName"));
            for (var i = 0; i < 40; i++) Assert.Equal(generation, store.GetInt("chapterUnlocked" + i));
            Assert.StartsWith(generation + "xxx", store.GetString("lastPlayedPassage0"));
        }
        output.WriteLine($"{rounds} kills ({killedMidRun} while flushing) after {acknowledged} acknowledged flushes, "
            + $"{watch.Elapsed.TotalSeconds:F0} s: no acknowledged write lost, no torn store");
        Assert.True(killedMidRun >= rounds / 2, $"only {killedMidRun} of {rounds} children were still running when killed");
        Assert.True(KeyValueStore.Open(dir.Path).GetInt("gems") > 0, "the children never flushed");
    }
}
