using System.Diagnostics;
using System.Globalization;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Stage;
using Rosewood.StoryBuild;
using Xunit.Abstractions;

namespace Rosewood.Fuzz.Tests;

/// <summary>
/// Random playthroughs of the shipped chapters in the headless player: random choices, diamonds, names and
/// languages. None may throw or get stuck, and memory must not grow from one run to the next. The suite plays a
/// few; ROSEWOOD_SOAK_RUNS=1000 is the soak, its figures in the test output.
/// </summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    static int Runs =>
        int.TryParse(Environment.GetEnvironmentVariable("ROSEWOOD_SOAK_RUNS"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 6;

    /// <summary>Every shipped chapter of every shipped language, imported once.</summary>
    static readonly Lazy<List<(string Language, int Chapter, ChapterData Data)>> Shipped = new(() =>
    {
        var import = new StoryImport(ContentPaths.Combine("stories"));
        var chapters = new List<(string, int, ChapterData)>();
        foreach (var language in import.Languages())
            foreach (var n in import.ChaptersOf(language))
                chapters.Add((language, n, import.Import(language, n, out var error) ?? throw new InvalidOperationException($"{language} {n}: {error}")));
        return chapters;
    });

    [Fact]
    public void Random_playthroughs_never_throw_get_stuck_or_grow_memory()
    {
        RefScript.LoadBuiltInSprite = Resources.LoadSprite;
        var chapters = Shipped.Value;
        var random = new Random(2026);
        var watch = Stopwatch.StartNew();
        long? settled = null;
        long peak = 0;
        long settledSet = 0;
        var ended = 0;
        var problems = new List<string>();
        for (var i = 0; i < Runs; i++)
        {
            var (language, chapter, data) = chapters[random.Next(chapters.Count)];
            var run = new HeadlessStoryRun
            {
                Chapter = data,
                Language = "local_" + language,
                // Two options are offered wherever there is a choice; a third only at some.
                Choices = Enumerable.Range(0, random.Next(0, 40)).Select(_ => random.Next(0, 2)).ToList(),
                Diamonds = random.Next(0, 4) == 0 ? 0 : random.Next(0, 500),
                PlayerName = random.Next(0, 3) switch { 0 => "", 1 => "Zoë", _ => "لينا" },
            };
            var result = run.Run(TextWriter.Null);
            Assert.False(result.Stuck, $"run {i}, {language} chapter {chapter}, choices [{string.Join(",", run.Choices)}]: stuck at {result.StuckAt}");
            if (result.ReachedEnd) ended++;
            else if (result.Problem != null) problems.Add(result.Problem.Split(':')[0]);
            Log.Clear();
            // Memory after the first runs (the chapters, pictures and fonts loaded once) is the floor later runs come back to.
            if (i == Math.Min(Runs - 1, 4) || (i > 4 && i % 50 == 0) || i == Runs - 1)
            {
                var now = GC.GetTotalMemory(forceFullCollection: true);
                if (settled == null) settledSet = Environment.WorkingSet;
                settled ??= now;
                peak = Math.Max(peak, now);
            }
        }
        var growth = peak - settled!.Value;
        output.WriteLine($"{Runs} playthroughs of {chapters.Count} chapters, {ended} to the end, in {watch.Elapsed.TotalSeconds:F0} s; "
            + $"managed memory {settled.Value >> 20} MiB after the first runs, at most {growth >> 20} MiB above it after; "
            + $"working set {settledSet >> 20} MiB then, {Environment.WorkingSet >> 20} MiB at the end");
        foreach (var g in problems.GroupBy(p => p.Split(' ')[0] + " " + p.Split(' ').ElementAtOrDefault(1)))
            output.WriteLine($"  {g.Count()} not to the end: {g.First()}");
        Assert.True(growth < 32L << 20, $"memory grew by {growth >> 20} MiB over {Runs} runs");
    }
}
