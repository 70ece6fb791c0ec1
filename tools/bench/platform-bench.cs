// Platform services benchmark: store flushes, Arabic shaping, package opening, hostile package refusal, downloads.
// Run from the repository root:  dotnet run -c Release tools/bench/platform-bench.cs
#:project ../../src/StoryBuild/StoryBuild.csproj
#:property TreatWarningsAsErrors=false
using System.Diagnostics;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.StoryBuild;

// The relative name only resolves from the repository root; it is made absolute so that later
// lookups do not depend on the working directory.
if (Directory.Exists("content/fonts")) ContentPaths.Root = Path.GetFullPath("content");
// Six hex digits of a new GUID give each run its own folder, so the stores start out empty; the
// last line deletes it.
var dir = Path.Combine(Path.GetTempPath(), "rw-bench-" + Guid.NewGuid().ToString("N")[..6]);
foreach (var keys in new[] { 60, 1000 })
{
    var store = KeyValueStore.Open(Path.Combine(dir, keys.ToString()));
    for (var i = 0; i < keys; i++) store.SetInt(ProgressKeys.ChapterUnlocked(i), i);
    store.SetString(ProgressKeys.PlayerName, "Tania");
    store.Save();
    // The clock starts after the store is filled and saved once, so creating the file is not part
    // of the average.
    var sw = Stopwatch.StartNew();
    const int n = 200;
    // Gems gets a different value on each pass, so every Save follows a real change.
    for (var i = 0; i < n; i++) { store.SetInt(ProgressKeys.Gems, i); store.Save(); }
    Console.WriteLine($"store flush, {keys} keys: {sw.Elapsed.TotalMilliseconds / n:F2} ms per flush, file {new FileInfo(store.FilePath!).Length} bytes");
    sw.Restart();
    for (var i = 0; i < 50; i++) KeyValueStore.Open(Path.Combine(dir, keys.ToString()));
    Console.WriteLine($"store open, {keys} keys: {sw.Elapsed.TotalMilliseconds / 50:F2} ms");
}
var text = string.Concat(Enumerable.Repeat("مرحبا يا تانيا، كيف حالك اليوم؟ لا أعرف 25 ", 5));
// One untimed call keeps first-call JIT work out of the loop below; the package is opened once
// untimed for the same reason.
ArabicShaper.Shape(text);
var w = Stopwatch.StartNew();
for (var i = 0; i < 20000; i++) ArabicShaper.Shape(text);
// Milliseconds times 1000 over 20000 calls: 400 ms in total prints as 20.0 us.
Console.WriteLine($"shaper: {text.Length}-char line in {w.Elapsed.TotalMilliseconds * 1000 / 20000:F1} us");

var json = "[" + string.Join(",", Enumerable.Range(0, 20000).Select(i => $"{{\"name\":\"P{i}\",\"text\":\"Line {i} of the chapter\",\"links\":[\"P{i + 1}\"]}}")) + "]";
var pkg = new ContentPackageWriter().AddChapterTemplate("enchapter3", json).ToArray();
Console.WriteLine($"chapter package: {json.Length} chars JSON -> {pkg.Length} bytes zip");
ContentPackage.LoadFromMemory(pkg)!.Unload();
w.Restart();
for (var i = 0; i < 20; i++) ContentPackage.LoadFromMemory(pkg)!.Unload();
Console.WriteLine($"package open: {w.Elapsed.TotalMilliseconds / 20:F2} ms");
var icons = new ContentPackageWriter();
foreach (var f in Directory.GetFiles(ContentPaths.Combine("art", "BGS"), "*.svg").Take(10)) icons.AddSpriteFile(Path.GetFileNameWithoutExtension(f), f);
var iconBytes = icons.ToArray();
w.Restart();
for (var i = 0; i < 20; i++) ContentPackage.LoadFromMemory(iconBytes)!.Unload();
Console.WriteLine($"10-sprite package ({iconBytes.Length} bytes): open {w.Elapsed.TotalMilliseconds / 20:F2} ms");
// hostile: 60000 entries
using (var ms = new MemoryStream())
{
    // The archive writes its central directory when it is disposed, so this using has to end
    // before ToArray takes the bytes.
    using (var z = new System.IO.Compression.ZipArchive(ms, System.IO.Compression.ZipArchiveMode.Create, true))
        for (var i = 0; i < 60000; i++) z.CreateEntry("e" + i);
    var b = ms.ToArray();
    // This counter covers the current thread alone, so allocations on other threads do not blur
    // the figure.
    var before = GC.GetAllocatedBytesForCurrentThread();
    w.Restart();
    ContentPackage.LoadFromMemory(b);
    Console.WriteLine($"60000-entry zip ({b.Length} bytes) refused in {w.Elapsed.TotalMilliseconds:F3} ms, {GC.GetAllocatedBytesForCurrentThread() - before} bytes allocated");
}
// Download 32 MB from loopback, into memory and into a file.
var payload = new byte[32 * 1024 * 1024];
// The fixed seed yields the same payload on each run.
new Random(7).NextBytes(payload);
// Port 0 lets the system pick a free port, which can be read back only after Start.
var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
listener.Start();
var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
// Serves one connection at a time in the background until Stop makes the pending accept throw,
// which ends the task.
_ = Task.Run(async () =>
{
    while (true)
    {
        using var client = await listener.AcceptTcpClientAsync();
        var s = client.GetStream();
        var reader = new StreamReader(s, leaveOpen: true);
        // Skips the request line and headers up to the blank line; null means that the client
        // closed early.
        while (!string.IsNullOrEmpty(await reader.ReadLineAsync())) { }
        await s.WriteAsync(System.Text.Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {payload.Length}\r\nConnection: close\r\n\r\n"));
        await s.WriteAsync(payload);
    }
});
// A null target downloads into memory, a path into that file.
foreach (var target in new[] { null, Path.Combine(dir, "Chapters", "en", "enchapter1") })
{
    GC.Collect();
    // Counts precisely over all threads, so what the loopback server allocates is included as
    // well.
    var allocated = GC.GetTotalAllocatedBytes(true);
    w.Restart();
    var request = WebRequest.Get($"http://127.0.0.1:{port}/enchapter1", target).Send();
    while (!request.isDone) Thread.Sleep(1);
    // 33554432 bytes make 32 MB; taking 0.1 s would print 320 MB/s.
    var mb = payload.Length / 1048576.0;
    Console.WriteLine($"download {mb:F0} MB to {(target == null ? "memory" : "file")}: {mb / w.Elapsed.TotalSeconds:F0} MB/s, " +
        $"{(GC.GetTotalAllocatedBytes(true) - allocated) / 1048576.0:F1} MB allocated, error: {request.error ?? "none"}");
}
listener.Stop();
Directory.Delete(dir, true);
