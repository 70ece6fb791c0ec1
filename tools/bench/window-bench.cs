// The game beside a bare MonoGame window (tools/bench/bare-window) of its size, run after run, alternating which goes
// first: start to the first frame presented (warm and with a fresh data folder), CPU while a screen waits for the
// player, frame time while a line is revealed, bytes allocated per frame and peak memory. It prints one table of
// the medians, their ratio to the bare window and the targets (docs/performance.md holds a run).
// From the repository's folder, on Linux (it reads /proc; without DISPLAY it starts Xvfb itself):
//   dotnet run -c Release tools/bench/window-bench.cs [-- --runs 3] [--idle-seconds 10] [--no-chapter] [--first-frame]
// (--first-frame: only the first-frame rows, a few minutes)
#:property TreatWarningsAsErrors=false
#:property Nullable=enable
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

var runs = 3;
var idleSeconds = 10.0;
var chapter = true;
var firstFrameOnly = false;
// Options with a value take it with ++i, which also makes the loop step over it; a missing value
// ends in an index exception.
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--runs": runs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--idle-seconds": idleSeconds = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--no-chapter": chapter = false; break;
        case "--first-frame": firstFrameOnly = true; break;
        // Returns before anything is built or created, so there is nothing to clean up here.
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

// Climbs from the current folder to the one holding the solution; above the top folder
// GetDirectoryName gives null, which becomes the exception.
var root = Directory.GetCurrentDirectory();
while (!File.Exists(Path.Combine(root, "Rosewood.sln"))) root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("run from the repository");
// The relative paths below, and those handed to the started programs, are resolved against this
// folder.
Directory.SetCurrentDirectory(root);
// Both builds finish before the first measurement, so no compiler competes with a measured program
// for the CPU.
Bench.Build("src/Desktop");
Bench.Build("tools/bench/bare-window");
var gameDll = Bench.Output("src/Desktop", "Rosewood.dll");
var bareDll = Bench.Output("tools/bench/bare-window", "BareWindow.dll");
// Has to come before the first window: Ensure may set DISPLAY in this process, and the programs
// started later inherit it.
using var screen = VirtualScreen.Ensure();
var work = Directory.CreateTempSubdirectory("rosewood-window-bench-").FullName;
var results = new Results();
try
{
    // A data folder that has been through a first start (packages built, pictures cached, the age answered), and
    // one with the pictures of the story screens cached.
    var warm = Path.Combine(work, "warm");
    // With no until condition, Watch lets the script run to its own quit. Wait keeps the starts in
    // sequence, as each one builds on the state the previous one left in the same folder.
    Bench.Game(gameDll, ["--data-dir", warm, "--script", Bench.Script(work, "prepare", "wait-for Continue 30", "tap Continue",
        "wait-for Confirm 10", "tap Confirm", "wait-for Download | Play 60", "wait-still", "wait 30", "quit")], TimeSpan.FromSeconds(180)).Wait();
    // The rate-us question comes up on every third start until it is answered; answered "never" here so that it
    // does not stand over the chapter list of a later start.
    Bench.Game(gameDll, ["--data-dir", warm, "--script", Bench.Script(work, "second", "wait-for Continue 30", "tap Continue",
        "wait-for Download | Play 60", "quit")], TimeSpan.FromSeconds(120)).Wait();
    Bench.Game(gameDll, ["--data-dir", warm, "--script", Bench.Script(work, "never-rate", "wait-for Continue 30", "tap Continue",
        "wait-for NeverButton 60", "tap NeverButton", "wait-for Download | Play 60", "quit")], TimeSpan.FromSeconds(120)).Wait();
    // The story of the still screens (two characters, a line, a thought, the phone, a choice, the wardrobe), which the
    // still-screen tests play too.
    var story = Path.GetFullPath("tools/bench/screens-story.txt");
    // The idle second asked for below is not recorded anywhere: without it Watch would end the
    // game as soon as End is reached, and the 30 seconds of settling would be skipped.
    var storyWarm = Path.Combine(work, "story-warm");
    // (the music of the story is rendered into the sound cache meanwhile)
    if (!firstFrameOnly) Bench.Game(gameDll, ["--story", story, "--autoplay", "--stop-at", "End", "--data-dir", storyWarm], TimeSpan.FromSeconds(180),
        until: p => p.Passage("End"), settle: 30, idleSeconds: 1).Wait();

    for (var run = 1; run <= runs; run++)
    {
        Console.Error.WriteLine($"run {run} of {runs}");
        // Odd runs start with the game, even runs with the bare window, so neither one always gets
        // the machine in the state the other left. Three runs put the game first twice.
        var bareFirst = run % 2 == 0;
        if (bareFirst) BareRun();
        GameRun(run);
        if (!bareFirst) BareRun();
    }

    void BareRun()
    {
        // No idle time is asked for, so Watch stops the window once its output mentions the first
        // frame.
        var first = Bench.Bare(bareDll, ["--seconds", "2"], TimeSpan.FromSeconds(30), until: p => p.Said("first-frame")).Result;
        results.Add("first frame, warm", "bare", first.FirstFrame);
        // The bare window is given no data folder, so the same figure serves as the baseline of
        // both first-frame rows.
        results.Add("first frame, fresh data folder", "bare", first.FirstFrame);
        if (firstFrameOnly) return;
        var idle = Bench.Bare(bareDll, [], TimeSpan.FromSeconds(60), until: p => p.Said("first-frame"), idleSeconds: idleSeconds).Result;
        // One idle measurement is the baseline for each of the game's screens.
        foreach (var s in Results.Screens) results.Add("idle CPU, " + s, "bare", idle.IdleCpu);
        results.Add("peak memory, whole chapter", "bare", idle.PeakMiB);
        // Without an until condition the window runs until it exits by itself, and the figures are
        // read from its last bench line.
        var frames = Bench.Bare(bareDll, ["--bench-frames", "600"], TimeSpan.FromSeconds(60)).Result;
        results.Add("frame time p99 while a line is revealed", "bare", frames.BenchValue("p99_ms"));
        results.Add("frame time median while a line is revealed", "bare", frames.BenchValue("median_ms"));
        results.Add("bytes allocated per frame", "bare", frames.BenchValue("alloc_bytes_per_frame"));
        results.Add("bytes allocated by the median frame", "bare", frames.BenchValue("frame_thread_alloc_median"));
    }

    void GameRun(int run)
    {
        // Each ends once its first frame is presented.
        string[] seconds = ["--seconds", "60"];
        results.Add("first frame, warm", "game",
            Bench.Game(gameDll, ["--data-dir", warm, .. seconds], TimeSpan.FromSeconds(60), until: p => p.Event("first-frame")).Result.FirstFrame);
        // The run number in the name means that the folder does not exist yet, which makes this a
        // first start.
        results.Add("first frame, fresh data folder", "game",
            Bench.Game(gameDll, ["--data-dir", Path.Combine(work, $"fresh-{run}"), .. seconds], TimeSpan.FromSeconds(60),
                until: p => p.Event("first-frame")).Result.FirstFrame);
        if (firstFrameOnly) return;

        // The chapter list: the script waits while the benchmark measures.
        var list = Bench.Game(gameDll, ["--data-dir", warm, "--script", Bench.Script(work, "list", "wait-for Continue 30", "tap Continue",
                "wait-for Download | Play 60", "wait-still", "wait 10", $"wait {idleSeconds.ToString(CultureInfo.InvariantCulture)}", "quit")],
            TimeSpan.FromSeconds(120), idleBetween: ("wait 10", $"wait {idleSeconds.ToString(CultureInfo.InvariantCulture)}")).Result;
        results.Add("idle CPU, the chapter list", "game", list.IdleCpu);

        foreach (var (name, passage) in Results.StoryScreens)
        {
            // Each screen of each run gets its own folder, so the autoplayer starts at the
            // beginning of the story and not at the progress of the screen before.
            var data = Bench.StoryFolder(storyWarm, Path.Combine(work, $"story-{run}-{passage}"));
            // The wardrobe counts as reached when its ChangeRoom panel is shown, the other screens
            // when their passage comes up. Fifteen seconds of settling then keep loading and
            // transitions out of the idle figure.
            var r = Bench.Game(gameDll, ["--story", story, "--autoplay", "--stop-at", passage, "--data-dir", data], TimeSpan.FromSeconds(120),
                until: p => passage == "Wardrobe" ? p.Panel("ChangeRoom") : p.Passage(passage), settle: 15, idleSeconds: idleSeconds).Result;
            results.Add("idle CPU, " + name, "game", r.IdleCpu);
        }

        var reveal = Bench.StoryFolder(storyWarm, Path.Combine(work, $"reveal-{run}"));
        var frames = Bench.Game(gameDll, ["--story", "tools/bench/reveal-story.txt", "--autoplay", "--data-dir", reveal, "--bench-frames", "600"],
            TimeSpan.FromSeconds(120)).Result;
        // The game reports these under reveal_ names and the bare window under plain ones; both go
        // into the same row, so that Print can set them side by side.
        results.Add("frame time p99 while a line is revealed", "game", frames.BenchValue("reveal_p99_ms"));
        results.Add("frame time median while a line is revealed", "game", frames.BenchValue("reveal_median_ms"));
        results.Add("bytes allocated per frame", "game", frames.BenchValue("alloc_bytes_per_frame"));
        results.Add("bytes allocated by the median frame", "game", frames.BenchValue("frame_thread_alloc_median"));
        // Only the game fills this row, so its bare and ratio columns print a dash.
        results.Add("CPU of a redrawn frame (ms, all threads)", "game", frames.BenchValue("changed_cpu_median_ms"));

        // Played in the first run only because of its length; the game's side of the row therefore
        // rests on a single value and shows no range.
        if (chapter && run == 1)
        {
            // Chapter 1 played through by the autoplayer (a tap every 1.5 s, option 0): some four minutes.
            var whole = Bench.Game(gameDll, ["--story", "content/stories/en/CHAPTER1.txt", "--autoplay", "--stop-at", "CHAPTEREND",
                "--data-dir", Path.Combine(work, "chapter")], TimeSpan.FromMinutes(10), until: p => p.Passage("CHAPTEREND")).Result;
            results.Add("peak memory, whole chapter", "game", whole.PeakMiB);
        }
        results.Add("peak memory, the chapter list", "game", list.PeakMiB);
    }
}
finally
{
    // A file still held open must not cost the results, nor hide an exception already on its way
    // out of the try block.
    try { Directory.Delete(work, recursive: true); } catch (IOException) { }
}
// Reached only when all runs went through: an exception passes the finally block and skips the
// table.
results.Print(runs, screen.Display);
return 0;

/// <summary>The figures of every run, by row and by program.</summary>
sealed class Results
{
    /// <summary>
    /// Name becomes part of the row's title; Passage is what the game is told to stop at and what
    /// its events are matched against, so it has to agree with the story file.
    /// </summary>
    public static readonly (string Name, string Passage)[] StoryScreens =
        [("a line waiting for a tap", "Line"), ("a thought", "Thought"), ("the phone", "Sms"), ("a choice", "Ask"), ("the wardrobe", "Wardrobe")];

    /// <summary>
    /// BareRun builds its idle rows from these names and GameRun writes the chapter list's name
    /// out; if the texts differ, the two programs land in separate rows.
    /// </summary>
    public static IEnumerable<string> Screens => StoryScreens.Select(s => s.Name).Prepend("the chapter list");

    /// <summary>
    /// Row title, then program ("game" or "bare"), then one value for each run that gave one.
    /// </summary>
    readonly Dictionary<string, Dictionary<string, List<double>>> _rows = new();
    /// <summary>
    /// Titles in the order they were first added, which is the order of the printed table; a
    /// Dictionary promises no order of its own.
    /// </summary>
    readonly List<string> _order = new();

    /// <summary>
    /// The row and the program are entered even when the value is NaN, so a failed measurement
    /// still shows up as a dash, while the NaN itself stays out of the median and the range.
    /// </summary>
    public void Add(string row, string program, double value)
    {
        if (!_rows.TryGetValue(row, out var programs))
        {
            _rows[row] = programs = new();
            _order.Add(row);
        }
        if (!programs.TryGetValue(program, out var values)) programs[program] = values = new();
        if (!double.IsNaN(value)) values.Add(value);
    }

    /// <summary>
    /// Works on a sorted copy: 3, 1, 2 gives 2, and 4, 1, 3, 2 gives 2.5, the mean of the middle
    /// pair. No values give NaN.
    /// </summary>
    static double Median(List<double>? v)
    {
        if (v == null || v.Count == 0) return double.NaN;
        var s = v.Order().ToList();
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }

    /// <summary>
    /// Goes by the start of the title and falls back to ms, so a new row in another unit needs its
    /// own prefix here.
    /// </summary>
    static string Unit(string row) => row.StartsWith("idle CPU", StringComparison.Ordinal) ? "% of a core" : row.StartsWith("peak memory", StringComparison.Ordinal) ? "MiB"
        : row.StartsWith("bytes", StringComparison.Ordinal) ? "B" : row.StartsWith("first frame", StringComparison.Ordinal) ? "s" : "ms";

    /// <summary>
    /// Apart from the idle rows, titles are matched in full, so a renamed row silently loses its
    /// verdict. Comparisons with NaN are false, hence a missing figure counts as not met. With a
    /// bare first frame of 0.4 s, the warm limit is 0.6 s.
    /// </summary>
    static string Target(string row, double game, double bare) => row switch
    {
        _ when row.StartsWith("idle CPU", StringComparison.Ordinal) => Verdict(game <= 5 && game < bare, "≤ 5 %, below bare"),
        "first frame, warm" => Verdict(game <= 1.5 * bare, "≤ 1.5× bare"),
        "first frame, fresh data folder" => Verdict(game <= 2 * bare, "≤ 2× bare"),
        "frame time p99 while a line is revealed" => Verdict(game <= 8, "≤ 8 ms"),
        "bytes allocated by the median frame" => Verdict(game < 1, "0 in steady state"),
        "peak memory, whole chapter" => Verdict(game <= 1.5 * bare && game <= 200, "≤ 1.5× bare, ≤ 200 MiB"),
        _ => "",
    };

    static string Verdict(bool met, string target) => $"{target}: {(met ? "met" : "NOT met")}";

    public void Print(int runs, string display)
    {
        // Keeps about three significant digits: 123.4 prints as 123, 12.34 as 12.3 and 1.234 as
        // 1.23.
        static string F(double v) => double.IsNaN(v) ? "–" : v.ToString(v >= 100 ? "F0" : v >= 10 ? "F1" : "F2", CultureInfo.InvariantCulture);
        // A single value has no spread, so the range appears from two values on.
        string Range(List<double>? v) => v is { Count: > 1 } ? $" ({F(v.Min())}–{F(v.Max())})" : "";
        Console.WriteLine($"Rosewood beside a bare MonoGame window, {runs} run(s), medians (range); {Machine.Describe()}, display {display}");
        Console.WriteLine();
        Console.WriteLine("| | unit | game | bare window | game ÷ bare | target |");
        Console.WriteLine("|---|---|---|---|---|---|");
        foreach (var row in _order)
        {
            // A program without an entry leaves null here, which Median and Range both accept.
            _rows[row].TryGetValue("game", out var g);
            _rows[row].TryGetValue("bare", out var b);
            double game = Median(g), bare = Median(b);
            // The test bare > 0 rejects a zero baseline and, since NaN fails it, a missing one as
            // well.
            var ratio = bare > 0 && !double.IsNaN(game) ? (game / bare).ToString("F2", CultureInfo.InvariantCulture) + "×" : "–";
            Console.WriteLine($"| {row} | {Unit(row)} | {F(game)}{Range(g)} | {F(bare)}{Range(b)} | {ratio} | {Target(row, game, bare)} |");
        }
    }
}

/// <summary>What one program did in one run.</summary>
sealed class Outcome
{
    /// <summary>
    /// NaN stands for "not measured", and Results.Add drops it. Watch sets this field when its
    /// until condition first holds, so for later screens it is the time to that screen.
    /// </summary>
    public double FirstFrame = double.NaN;
    public double IdleCpu = double.NaN;
    public double PeakMiB = double.NaN;
    public readonly List<string> Output = new();

    /// <summary>
    /// Reads one name=value field from the last output line that starts with "bench:". From "bench:
    /// p99_ms=4.2 median_ms=1.1", p99_ms gives 4.2. A missing line or field gives NaN.
    /// </summary>
    public double BenchValue(string name)
    {
        var line = Output.LastOrDefault(l => l.StartsWith("bench:", StringComparison.Ordinal));
        // The name must begin the field and be followed by "=", so p99_ms does not pick up
        // reveal_p99_ms.
        var field = line?.Split(' ').FirstOrDefault(f => f.StartsWith(name + "=", StringComparison.Ordinal));
        return field == null ? double.NaN : double.Parse(field[(name.Length + 1)..], CultureInfo.InvariantCulture);
    }
}

/// <summary>A program while it runs: its output lines and its events so far.</summary>
sealed class Watched
{
    /// <summary>
    /// Filled by the process's output callbacks on other threads, so every access locks the list.
    /// </summary>
    public readonly List<string> Lines = new();
    /// <summary>
    /// Needs no lock: Watch's polling loop both adds to it and evaluates the conditions that read
    /// it.
    /// </summary>
    public readonly List<JsonElement> Events = new();

    public bool Said(string text)
    {
        lock (Lines) return Lines.Any(l => l.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>
    /// Looks at all events since the start, so once true it stays true. Each event must have a
    /// kind, as GetProperty throws without one.
    /// </summary>
    public bool Event(string kind) => Events.Any(e => e.GetProperty("kind").GetString() == kind);

    /// <summary>
    /// The kind is tested first because name is read only from events that are expected to carry
    /// it.
    /// </summary>
    public bool Passage(string name) => Events.Any(e => e.GetProperty("kind").GetString() == "passage" && e.GetProperty("name").GetString() == name);

    public bool Panel(string name) => Events.Any(e => e.GetProperty("kind").GetString() == "panel-shown" && e.GetProperty("name").GetString() == name);

    public bool StepDone(string step) => Events.Any(e => e.GetProperty("kind").GetString() == "step" && e.GetProperty("step").GetString() == step);
}

static class Bench
{
    public static void Build(string project)
    {
        var psi = new ProcessStartInfo("dotnet", ["build", "-c", "Release", "--nologo", "-v", "quiet", project]) { RedirectStandardOutput = true };
        using var p = Process.Start(psi)!;
        // Reading to the end before waiting matters: a full pipe would block the build while this
        // process waits for it to exit.
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"build of {project} failed:\n{output}");
    }

    /// <summary>
    /// Searches below bin/Release so that the framework's folder need not be named; with several
    /// matches the latest written wins, and with none First throws.
    /// </summary>
    public static string Output(string project, string dll) =>
        Directory.GetFiles(Path.Combine(project, "bin", "Release"), dll, SearchOption.AllDirectories)
            .OrderByDescending(File.GetLastWriteTimeUtc).First();

    /// <summary>
    /// Writes one step per line and overwrites an earlier script of that name, as the list script
    /// is in each run.
    /// </summary>
    public static string Script(string folder, string name, params string[] steps)
    {
        var path = Path.Combine(folder, name + ".script");
        File.WriteAllLines(path, steps);
        return path;
    }

    /// <summary>
    /// A fresh data folder for a story (its progress starts anew) with the pictures and the music already made in
    /// <paramref name="warm"/>: the pictures copied, the sound cache linked.
    /// </summary>
    public static string StoryFolder(string warm, string folder)
    {
        Directory.CreateDirectory(folder);
        CopyFolder(Path.Combine(warm, "cache"), Path.Combine(folder, "cache"));
        // Being a link, the cache is shared: whatever a game adds through it lands in the warm
        // folder. The target should be absolute, since a relative one would be resolved from the
        // link's own folder.
        if (Directory.Exists(Path.Combine(warm, "sound-cache"))) Directory.CreateSymbolicLink(Path.Combine(folder, "sound-cache"), Path.Combine(warm, "sound-cache"));
        return folder;
    }

    public static void CopyFolder(string from, string to)
    {
        // A missing source is no error; the story folder then just starts without cached pictures.
        if (!Directory.Exists(from)) return;
        // Creates the subfolders first because File.Copy does not. Each path is mapped by swapping
        // the prefix: from/a/b becomes to/a/b.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(dir.Replace(from, to));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories)) File.Copy(file, file.Replace(from, to), overwrite: true);
    }

    public static Task<Outcome> Game(string dll, string[] args, TimeSpan timeout, Func<Watched, bool>? until = null, double settle = 0,
        double idleSeconds = 0, (string From, string To)? idleBetween = null)
    {
        // A unique name for each start, so no events of an earlier game are read; Watch deletes
        // the file at the end.
        var events = Path.Combine(Path.GetTempPath(), $"rosewood-bench-events-{Guid.NewGuid():N}.jsonl");
        return Watch(dll, [.. args, "--events", events], events, timeout, until, settle, idleSeconds, idleBetween);
    }

    /// <summary>
    /// Has no events file, so until can only use Said here; settling is fixed at 3 seconds.
    /// </summary>
    public static Task<Outcome> Bare(string dll, string[] args, TimeSpan timeout, Func<Watched, bool>? until = null, double idleSeconds = 0) =>
        Watch(dll, args, null, timeout, until, 3, idleSeconds, null);

    /// <summary>
    /// Runs a program: the time from its start until <paramref name="until"/> holds (its first frame, its screen);
    /// then, after <paramref name="settle"/> seconds, its CPU over <paramref name="idleSeconds"/>, or between two
    /// script steps; its peak resident memory; then ends it, unless it ends by itself first.
    /// </summary>
    static async Task<Outcome> Watch(string dll, string[] args, string? eventsFile, TimeSpan timeout, Func<Watched, bool>? until,
        double settle, double idleSeconds, (string From, string To)? idleBetween)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // Selects OpenAL Soft's null output, so the programs run without a sound device.
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        var outcome = new Outcome();
        var watched = new Watched();
        // Started before the process, so launching the dotnet host counts towards the first frame.
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        void Take(string? line)
        {
            // A null line marks the end of a stream.
            if (line == null) return;
            lock (watched.Lines) watched.Lines.Add(line);
        }
        p.OutputDataReceived += (_, e) => Take(e.Data);
        p.ErrorDataReceived += (_, e) => Take(e.Data);
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        // Offset in bytes up to which the events file has been parsed; each pass continues from
        // there.
        long eventsRead = 0;
        var peakKiB = 0L;
        double? cpuFrom = null, wallFrom = null;
        // Without a condition there is nothing to wait for, and the program simply runs until it
        // exits or the time is up.
        var reached = until == null;
        while (!p.HasExited && clock.Elapsed < timeout)
        {
            if (eventsFile != null && File.Exists(eventsFile))
            {
                // Sharing for reading and writing lets the game keep its file open and go on
                // appending.
                using var f = new FileStream(eventsFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                f.Seek(eventsRead, SeekOrigin.Begin);
                using var reader = new StreamReader(f);
                var rest = reader.ReadToEnd();
                // Only complete lines are taken; a half-written last line is left for the next
                // pass. With "ab\ncd" read, end is 2, "ab" is parsed and the offset moves by 3.
                var end = rest.LastIndexOf('\n');
                if (end >= 0)
                {
                    foreach (var l in rest[..end].Split('\n', StringSplitOptions.RemoveEmptyEntries)) watched.Events.Add(JsonDocument.Parse(l).RootElement.Clone());
                    // Seek counts bytes, so the text is measured in UTF-8; counting characters
                    // would drift after the first non-ASCII name.
                    eventsRead += System.Text.Encoding.UTF8.GetByteCount(rest[..(end + 1)]);
                }
            }
            // VmHWM is the kernel's own high-water mark, so peaks between two polls are caught. It
            // has to be read while the process lives; afterwards the reading is 0 and Max keeps
            // the earlier one.
            peakKiB = Math.Max(peakKiB, Proc.StatusKiB(p.Id, "VmHWM:"));
            // until cannot be null here, because reached starts out true in that case.
            if (!reached && until!(watched))
            {
                reached = true;
                outcome.FirstFrame = clock.Elapsed.TotalSeconds;
                // Nothing is left to measure, so the loop ends and the program is killed below.
                if (idleSeconds <= 0 && idleBetween == null) break;
            }
            if (reached && idleBetween is { } between)
            {
                if (cpuFrom == null && watched.StepDone(between.From)) (cpuFrom, wallFrom) = (Proc.CpuSeconds(p.Id), clock.Elapsed.TotalSeconds);
                if (cpuFrom != null && watched.StepDone(between.To))
                {
                    outcome.IdleCpu = 100 * (Proc.CpuSeconds(p.Id) - cpuFrom.Value) / (clock.Elapsed.TotalSeconds - wallFrom!.Value);
                    // Ends the measurement, so that later polls do not overwrite the figure.
                    idleBetween = null;
                }
            }
            else if (reached && idleSeconds > 0)
            {
                await Task.Delay(TimeSpan.FromSeconds(settle));
                var (cpu0, wall0) = (Proc.CpuSeconds(p.Id), clock.Elapsed.TotalSeconds);
                await Task.Delay(TimeSpan.FromSeconds(idleSeconds));
                // CPU seconds over wall seconds: 0.5 s of CPU in 10 s is 5 % of a core. Several
                // busy threads can pass 100. If the process is gone, NaN carries through.
                outcome.IdleCpu = 100 * (Proc.CpuSeconds(p.Id) - cpu0) / (clock.Elapsed.TotalSeconds - wall0);
                peakKiB = Math.Max(peakKiB, Proc.StatusKiB(p.Id, "VmHWM:"));
                break;
            }
            await Task.Delay(2);
        }
        // Kills only a program that was started to reach a point and did so. Scripts and frame
        // benchmarks have no condition and get the rest of their time to finish by themselves.
        if (!p.HasExited && (until != null || idleSeconds > 0) && idleBetween == null && reached)
        {
            peakKiB = Math.Max(peakKiB, Proc.StatusKiB(p.Id, "VmHWM:"));
            p.Kill(entireProcessTree: true);
        }
        // Clamped at zero because the difference turns negative once the timeout has passed.
        if (!p.WaitForExit(timeout - clock.Elapsed > TimeSpan.Zero ? timeout - clock.Elapsed : TimeSpan.Zero))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
        }
        // The overload without a timeout also waits until the redirected output has been
        // delivered; without it the closing bench line could be missing from Lines.
        p.WaitForExit();
        // Only a warning: the figures not measured stay NaN and the benchmark goes on.
        if (!reached) Console.Error.WriteLine($"warning: {Path.GetFileName(dll)} {string.Join(' ', args)}: not reached in {timeout.TotalSeconds:F0} s");
        outcome.PeakMiB = peakKiB / 1024.0;
        lock (watched.Lines) outcome.Output.AddRange(watched.Lines);
        if (eventsFile != null) File.Delete(eventsFile);
        return outcome;
    }
}

/// <summary>What /proc tells of a process (Linux).</summary>
static class Proc
{
    // Clock ticks a second of /proc/PID/stat's CPU times: 100 on every Linux this runs on.
    const double Ticks = 100;

    public static double CpuSeconds(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            // The name in parentheses may itself contain spaces or brackets, so the split starts
            // after the last one. Index 0 is then the 3rd field, and the 14th is index 11.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            // utime and stime are the 14th and 15th fields; the first two (pid, name) are cut off above.
            return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / Ticks;
        }
        catch (IOException)
        {
            // The process has ended; NaN makes the whole figure count as not measured.
            return double.NaN;
        }
    }

    /// <summary>
    /// From a line such as "VmHWM:   204800 kB" this takes 204800. It gives 0 when the line is
    /// absent or the process is gone, which is harmless in the caller's Max.
    /// </summary>
    public static long StatusKiB(int pid, string field)
    {
        try
        {
            var line = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(l => l.StartsWith(field, StringComparison.Ordinal));
            return line == null ? 0 : long.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return 0;
        }
    }
}

static class Machine
{
    public static string Describe()
    {
        // Splitting into two parts at most keeps any further colon in the model name; without such
        // a line the result is null and prints as unknown.
        var cpu = File.Exists("/proc/cpuinfo")
            ? File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal))?.Split(':', 2)[1].Trim()
            : null;
        // The first figure is the load average over the last minute, which shows whether the
        // machine was busy with other work.
        var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";
        return $"{cpu ?? "unknown CPU"}, {Environment.ProcessorCount} cores, load {load}";
    }
}

/// <summary>The X display the windows open on: DISPLAY, or an Xvfb of our own for the run.</summary>
sealed class VirtualScreen : IDisposable
{
    /// <summary>
    /// Null when DISPLAY was already set; Dispose then leaves that display alone.
    /// </summary>
    readonly Process? _xvfb;

    VirtualScreen(string display, Process? xvfb)
    {
        Display = display;
        _xvfb = xvfb;
    }

    /// <summary>
    /// Text for the report: with an Xvfb of our own it carries a suffix, so it is not a value for
    /// DISPLAY.
    /// </summary>
    public string Display { get; }

    public static VirtualScreen Ensure()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display)) return new VirtualScreen(display, null);
        // With -displayfd 1 the server picks a free display number itself and writes it to its
        // standard output.
        var psi = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"]) { RedirectStandardOutput = true, RedirectStandardError = true };
        var xvfb = Process.Start(psi) ?? throw new InvalidOperationException("Xvfb did not start");
        // Blocks until the number arrives, so no window is opened before the server has announced
        // its display; null means that the output closed without one.
        var number = xvfb.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb gave no display");
        Environment.SetEnvironmentVariable("DISPLAY", ":" + number.Trim());
        return new VirtualScreen(":" + number.Trim() + " (Xvfb)", xvfb);
    }

    public void Dispose()
    {
        // The pattern also fails on null, and an Xvfb that has already exited is not killed again.
        if (_xvfb is { HasExited: false }) _xvfb.Kill();
        _xvfb?.Dispose();
    }
}
