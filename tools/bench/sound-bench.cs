// Sound benchmark and listen-free report: renders every score in content/music, one at a time and then all at
// once, and prints per clip its length, render time, RMS, peak and the loop seam's step.
// Run from the repository root:  dotnet run -c Release tools/bench/sound-bench.cs [folder-to-write-wave-files]
#:project ../../src/Game/Game.csproj
#:property TreatWarningsAsErrors=false
using System.Diagnostics;
using Rosewood.Engine;
using Rosewood.Engine.Sound.Synth;
using Rosewood.Story;

if (Directory.Exists("content/fonts")) ContentPaths.Root = Path.GetFullPath("content");
var library = new SoundLibrary(ContentPaths.Combine("music"), null);
var roles = SoundLibrary.AllRoles.ToList();
string? waves = args.Length > 0 ? args[0] : null;
if (waves != null) Directory.CreateDirectory(waves);

Synthesizer.Render(File.ReadAllText(library.ScorePath("clickSound"))); // warm up the JIT
Console.WriteLine($"{"clip",-18} {"seconds",8} {"render ms",10} {"RMS",7} {"dBFS",6} {"peak",6} {"seam",7} {"p99.9 step",10}");
// This clock also covers reading the scores, the statistics and the printing, so its total exceeds
// the sum of the render times.
var total = Stopwatch.StartNew();
foreach (var role in roles)
{
    var text = File.ReadAllText(library.ScorePath(role));
    var watch = Stopwatch.StartNew();
    var audio = Synthesizer.Render(text);
    var ms = watch.Elapsed.TotalMilliseconds;
    var s = audio.Samples;
    double sum = 0;
    float peak = 0;
    foreach (var x in s) { sum += x * x; peak = Math.Max(peak, Math.Abs(x)); }
    // Samples are compared two apart because the two channels are interleaved: i and i - 2 belong
    // to the same channel. The clip needs at least three samples for there to be a step.
    var steps = new float[s.Length - 2];
    for (int i = 2; i < s.Length; i++) steps[i - 2] = Math.Abs(s[i] - s[i - 2]);
    Array.Sort(steps);
    // The jump from the last frame back to the first, the larger of both channels: (0.10, 0.20)
    // after (0.12, 0.17) gives 0.03. Clips that do not loop get NaN.
    float seam = audio.Loop ? Math.Max(Math.Abs(s[0] - s[^2]), Math.Abs(s[1] - s[^1])) : float.NaN;
    double rms = Math.Sqrt(sum / s.Length);
    // The sorted steps make the percentile a plain index: 1500 steps give 1498. A seam near that
    // value is no bigger than steps inside the clip. An RMS of 0.1 prints as -20.0 dBFS.
    Console.WriteLine($"{role,-18} {audio.Seconds,8:0.00} {ms,10:0} {rms,7:0.000} {20 * Math.Log10(rms),6:0.0} {peak,6:0.000} {seam,7:0.0000} {steps[(int)(steps.Length * 0.999)],10:0.0000}");
    if (waves != null) File.WriteAllBytes(Path.Combine(waves, role + ".wav"), WavFile.Encode(audio));
}
Console.WriteLine($"all {roles.Count} one after another: {total.ElapsedMilliseconds} ms");
total.Restart();
Parallel.ForEach(roles, role => Synthesizer.Render(File.ReadAllText(library.ScorePath(role))));
Console.WriteLine($"all {roles.Count} at once on {Environment.ProcessorCount} cores: {total.ElapsedMilliseconds} ms");

var cacheDir = Path.Combine(Path.GetTempPath(), "rw-sound-bench-" + Guid.NewGuid().ToString("N")[..6]);
var cache = new ClipCache(cacheDir);
var menu = File.ReadAllText(library.ScorePath("mainMenuAudio"));
// Fills the new, empty cache, so that the ten timed calls ask for a clip already rendered.
cache.GetOrRender("mainMenuAudio", menu);
total.Restart();
for (int i = 0; i < 10; i++) cache.GetOrRender("mainMenuAudio", menu);
Console.WriteLine($"main menu music read back from the cache: {total.Elapsed.TotalMilliseconds / 10:0.0} ms");
Directory.Delete(cacheDir, recursive: true);
