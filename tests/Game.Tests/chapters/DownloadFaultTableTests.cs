/*
 * Runs the chapter download against a loopback server, with one thing broken per case. The Faults
 * table names each case and pairs the expected fault with an action that breaks the route, the
 * tile's address or the disk. The table test keeps a good copy on the device, brings the list up
 * while all is well, breaks one thing through Breaking, downloads, and checks message, files and
 * kept copy. It then undoes the break and fetches the mended chapter. The break has to come after
 * the list is up, and the undo before the retry. A shorter test checks that no two faults share a
 * message.
 */
using System.IO.Compression;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Tests;
using static Rosewood.Game.Tests.PlayerFixture;
using IPAddress = System.Net.IPAddress;
using IPEndPoint = System.Net.IPEndPoint;

namespace Rosewood.Game.Tests;

/// <summary>
/// Every way a chapter server can fail a download, each served by the test's own loopback server while a good copy
/// of the chapter is kept on the device: the player reads what went wrong, the kept copy is untouched and offered at
/// once, nothing is left behind in the data folder or written outside it, and Retry fetches the chapter once the
/// server is mended.
/// </summary>
public sealed class DownloadFaultTableTests : IDisposable
{
    readonly ChapterListFixture _f = new();

    public void Dispose() => _f.Dispose();

    static readonly string Path1 = ChapterListFixture.PathOf("enchapter1");

    /// <summary>The kept copy plays "One" first; the mended server's copy plays "Fresh".</summary>
    static readonly byte[] Kept = ChapterListFixture.Chapter(1);

    /// <summary>
    /// Differs from Kept in its first shown passage and in its bytes, so the end of the test can
    /// tell which copy is on disk and which one plays.
    /// </summary>
    static readonly byte[] Mended = ChapterListFixture.Chapter(1, story: Doc(
        P("Start", "Narrator: hidden", null, "Fresh"),
        P("Fresh", "Narrator: A new morning.", null, "CHAPTEREND"),
        P("CHAPTEREND", "Narrator: The end.", null, "Start")));

    /// <summary>
    /// A case; <paramref name="Floods"/> when the server sends far more than a package may hold, so the memory the
    /// download took is worth measuring (the measure is of the whole process, which other tests share).
    /// </summary>
    sealed record Fault(DownloadFault Expected, Action<Breaking> Break, bool Floods = false);

    /// <summary>What a case may break: the route of the chapter, the tile's server address, the disk.</summary>
    sealed class Breaking(LoopbackServer server, ChapterDownloader tile)
    {
        public LoopbackServer Server => server;

        public ChapterDownloader Tile => tile;

        public List<IDisposable> Undo { get; } = new();

        /// <summary>
        /// The head is the status line and headers, each already ending in CRLF, because the
        /// Connection header and the blank line are added straight after it. Without sendOnly the
        /// whole body goes out; a null body sends none.
        /// </summary>
        public void Raw(string head, byte[]? body = null, int? sendOnly = null) => server.Route(Path1, async s =>
        {
            // Connection: close lets a reply without a Content-Length end where the connection
            // ends.
            await LoopbackServer.Write(s, head + "Connection: close\r\n\r\n");
            if (body != null) await s.WriteAsync(body.AsMemory(0, sendOnly ?? body.Length));
        });
    }

    /// <summary>
    /// The actions run only when the test calls Break, so building the table changes nothing. The
    /// expected fault turns on what the client can notice: with a declared length 200 bytes too
    /// long the missing bytes show, giving CutOff, while half a body without a length looks
    /// complete and only fails as a package, giving BadPackage. A length 200 bytes too short also
    /// gives BadPackage, since the package ends early.
    /// </summary>
    static readonly Dictionary<string, Fault> Faults = new()
    {
        ["an HTML page with 200"] = new(DownloadFault.BadPackage, b => b.Server.Serve(Path1, "<html><body>Maintenance</body></html>"u8.ToArray())),
        ["an empty body"] = new(DownloadFault.BadPackage, b => b.Server.Serve(Path1, [])),
        ["204 No Content"] = new(DownloadFault.BadPackage, b => b.Raw("HTTP/1.1 204 No Content\r\n")),
        ["a redirect without a target"] = new(DownloadFault.BadPackage, b => b.Raw("HTTP/1.1 302 Found\r\nContent-Length: 0\r\n")),
        ["a gzip-encoded body"] = new(DownloadFault.BadPackage, b =>
        {
            // Once unpacked this would be a good chapter, and the length given is that of the
            // packed bytes, so the encoding is all that is wrong.
            var gz = Gzip(Mended);
            b.Raw($"HTTP/1.1 200 OK\r\nContent-Encoding: gzip\r\nContent-Length: {gz.Length}\r\n", gz);
        }),
        ["a body cut short without a length"] = new(DownloadFault.BadPackage, b => b.Raw("HTTP/1.1 200 OK\r\n", Mended, Mended.Length / 2)),
        ["the wrong chapter"] = new(DownloadFault.BadPackage, b => b.Server.Serve(Path1, ChapterListFixture.Chapter(2))),
        ["the icon package in place of the chapter"] = new(DownloadFault.BadPackage, b => b.Server.Serve(Path1, ChapterListFixture.Icons(3))),
        ["a package without a manifest"] = new(DownloadFault.BadPackage, b => b.Server.Serve(Path1, Zip(("enchapter1.json", 1)))),
        ["a zip with hostile entry names"] = new(DownloadFault.BadPackage, b => b.Server.Serve(Path1, Zip(("../escaped-rosewood", 1), ("/tmp/escaped-rosewood", 1), ("manifest.json", 1)))),
        ["a zip of many entries"] = new(DownloadFault.BadPackage, b => b.Server.Serve(Path1, Zip(Enumerable.Range(0, 5000).Select(i => ("e" + i, 1)).ToArray()))),
        ["a non-zip"] = new(DownloadFault.BadPackage, b => b.Server.Serve(Path1, Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray())),
        ["a body longer than its Content-Length"] = new(DownloadFault.BadPackage, b => b.Server.Serve(Path1, Mended, declaredLength: Mended.Length - 200)),
        ["a body shorter than its Content-Length"] = new(DownloadFault.CutOff, b => b.Server.Serve(Path1, Mended, declaredLength: Mended.Length + 200)),
        ["a connection cut mid-body"] = new(DownloadFault.CutOff, b => b.Server.Serve(Path1, Mended, sendOnly: Mended.Length / 3)),
        ["a declared length far above the limit"] = new(DownloadFault.BadPackage, b => b.Raw("HTTP/1.1 200 OK\r\nContent-Length: 10000000000\r\n", Mended), Floods: true),
        ["an endless body without a length"] = new(DownloadFault.BadPackage, b =>
        {
            // With a limit of 4 MiB and blocks of 64 KiB, the 64th block reaches the limit and the
            // next one passes it, early in the flood.
            ContentPackage.Limits = ContentPackage.Limits with { MaxPackageBytes = 4 << 20 };
            var block = new byte[64 << 10];
            b.Server.Route(Path1, async s =>
            {
                await LoopbackServer.Write(s, "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n");
                for (var i = 0; i < 8192; i++) await s.WriteAsync(block); // 512 MB, unless the game hangs up first
            });
        }, Floods: true),
        ["a chapter tree with \"options\":[null]"] = new(DownloadFault.BadPackage, b => b.Server.Serve(Path1, ChapterListFixture.BrokenTree(p => p["options"] = new JsonArray((JsonNode?)null)))),
        ["a link to null"] = new(DownloadFault.BadPackage, b => b.Server.Serve(Path1, ChapterListFixture.BrokenTree(p => p["links"] = new JsonArray((JsonNode?)null)))),
        ["a link to a missing passage"] = new(DownloadFault.BadPackage, b => b.Server.Serve(Path1, ChapterListFixture.BrokenTree(p => p["links"] = new JsonArray("Nowhere")))),
        ["404"] = new(DownloadFault.NotOnServer, b => b.Server.Status(Path1, 404, "Not Found", "<html>gone</html>")),
        ["500"] = new(DownloadFault.ServerError, b => b.Server.Status(Path1, 500, "Internal Server Error", "<html>oops</html>")),
        ["connection refused"] = new(DownloadFault.NoConnection, b =>
        {
            // Kept so that the undo can point the tile back at the test's server before Retry.
            var address = b.Tile.webLocation;
            b.Tile.webLocation = $"http://127.0.0.1:{DeadPort()}/{ChapterServerLayout.Folder}/";
            b.Undo.Add(new Undo(() => b.Tile.webLocation = address));
        }),
        ["a stall at 1 byte/s, given up after seconds"] = new(DownloadFault.Stalled, b =>
        {
            // Trickle goes on for about a minute, longer than the test waits for the failure; the
            // short idle limit lets the download give up well before.
            WebRequest.IdleTimeout = TimeSpan.FromSeconds(1);
            Trickle(b.Server);
        }),
        ["a stall at 1 byte/s, cancelled on the panel"] = new(DownloadFault.Cancelled, b => Trickle(b.Server)),
        ["a full disk"] = new(DownloadFault.DiskFull, b =>
        {
            b.Server.Serve(Path1, Mended);
            b.Undo.Add(FullDisk.Install());
        }),
    };

    /// <summary>
    /// Only names are handed to the theory, since a Fault holds a delegate, which xUnit cannot
    /// serialise to list each case by itself.
    /// </summary>
    public static TheoryData<string> Cases => new(Faults.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_fault_is_told_in_plain_words_keeps_the_kept_copy_playing_and_retry_works_once_the_server_is_mended(string name)
    {
        var fault = Faults[name];
        _f.Keep(1, Kept);
        _f.ServeIcons(1).Start();
        var tile = _f.Tile(1);
        Assert.Equal(ButtonName.Play, tile.State);
        var package = ChapterStorage.PackagePath(_f.DataFolder, "en", 1);
        // Taken once the list is up, so that files it has stored by then are not counted as left
        // behind by the download.
        var before = Files();
        var events = new List<DownloadEvent>();
        _f.List.Download += events.Add;
        var breaking = new Breaking(_f.Server, tile);
        fault.Break(breaking);

        GC.Collect();
        // This counter only grows: freed memory is not taken off, so the difference is what was
        // allocated during the download, not what was still held at its end.
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        // Called directly because the tile shows Play for the kept copy, and a tap there would
        // open the chapter instead.
        tile.DownloadBundle();
        if (fault.Expected == DownloadFault.Cancelled)
        {
            _f.Host.RunFor(1.5);
            // Only a few bytes have trickled in by now. The panel shows progress in the same text
            // field that holds the error message after a fault.
            Assert.Equal("0%", tile.downloadPanel!.errorMessageDisplay!.Text);
            _f.Host.Tap(tile.downloadPanel.cancelButton!.Node);
        }
        Assert.True(_f.Until(() => events.Any(e => e.Kind == DownloadEventKind.Failed), 30), "the download never ended");
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;

        Assert.Equal(fault.Expected, tile.LastFault);
        var message = DownloadFaults.Message(fault.Expected);
        Assert.Equal(message, events.Single(e => e.Kind == DownloadEventKind.Failed).Message);
        // A cancel takes the panel away; after the other faults it stays up with the message and
        // the Retry button.
        if (fault.Expected == DownloadFault.Cancelled) Assert.Null(tile.downloadPanel);
        else
        {
            Assert.Equal(("ERROR DOWNLOADING", message), (tile.downloadPanel!.errorTitleDisplay!.Text, tile.downloadPanel.errorMessageDisplay!.Text));
            Assert.True(tile.downloadPanel.retryButton!.Node.ActiveSelf);
            // With Close beside it, the two stand apart.
            Assert.True(tile.downloadPanel.retryButton.Node.Rect!.ScreenRect.XMax < tile.downloadPanel.closeButton!.Node.Rect!.ScreenRect.X);
        }
        // The kept copy is untouched, offered at once, and still opens.
        Assert.Equal(Kept, File.ReadAllBytes(package));
        Assert.Equal(ButtonName.Play, tile.State);
        var reopened = ChapterStorage.OpenChapter(package, "enchapter1", out var error);
        Assert.True(reopened != null, error);
        reopened.Unload();
        // Nothing left in the data folder, nothing written beside it.
        Assert.Equal(before, Files());
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_f.DataFolder)!, "escaped-rosewood")));
        Assert.False(File.Exists("/tmp/escaped-rosewood"));
        // 64 MiB is far under both the 512 MB flood and the 10 GB declared length, so reading the
        // whole body or reserving the declared size would fail here.
        if (fault.Floods) Assert.True(allocated < 64 << 20, $"the download allocated {allocated >> 20} MB");

        // Mended: Retry (or the download again, after a cancel) brings the server's chapter, which then plays.
        foreach (var undo in breaking.Undo) undo.Dispose();
        _f.Server.Serve(Path1, Mended);
        // A cancelled download has no panel left and so no Retry button; it is started anew from
        // the tile.
        if (tile.downloadPanel is { } panel) _f.Host.Tap(panel.retryButton!.Node);
        else tile.DownloadBundle();
        Assert.True(_f.Until(() => events.Any(e => e.Kind == DownloadEventKind.Done)), "the retry never finished");
        Assert.Equal(Mended, File.ReadAllBytes(package));
        // Sizes are cut off at the colon because the new package may differ in length; the names
        // must be the same as before, with no temporary file added.
        Assert.Equal(before.Select(f => f.Split(':')[0]), Files().Select(f => f.Split(':')[0]));
        _f.Host.RunFor(0.2);
        Assert.Equal(ButtonName.Play, tile.State);
        _f.Host.Tap(tile.playButton!.Node);
        Assert.True(_f.Until(() => ChapterScript.currentPassage != null));
        Assert.Equal("Fresh", ChapterScript.currentPassage!.Node.Name);
    }

    [Fact]
    public void Each_fault_has_words_of_its_own()
    {
        // Taken from the enum itself, so a fault added later is checked without a change here.
        var faults = Enum.GetValues<DownloadFault>().Where(f => f != DownloadFault.None).ToList();
        var messages = faults.Select(DownloadFaults.Message).ToList();
        Assert.All(messages, m => Assert.False(string.IsNullOrWhiteSpace(m)));
        Assert.Equal(faults.Count, messages.Distinct().Count());
    }

    /// <summary>The chapter folder as it stands, file names with sizes.</summary>
    string[] Files() => Directory.GetFiles(ChapterStorage.Root(_f.DataFolder), "*", SearchOption.AllDirectories)
        .Select(p => Path.GetRelativePath(_f.DataFolder, p) + ":" + new FileInfo(p).Length).Order().ToArray();

    static void Trickle(LoopbackServer server) => server.Route(Path1, async s =>
    {
        // The full length is declared, so the client goes on waiting for the rest after each byte.
        await LoopbackServer.Write(s, $"HTTP/1.1 200 OK\r\nContent-Length: {Mended.Length}\r\nConnection: close\r\n\r\n");
        for (var i = 0; i < 60; i++)
        {
            await s.WriteAsync(Mended.AsMemory(i, 1));
            // Sends the byte off at once instead of leaving it in a buffer.
            await s.FlushAsync();
            await Task.Delay(1000);
        }
    });

    /// <summary>A zip of entries of the given names and sizes, with no thought for what a package must hold.</summary>
    static byte[] Zip(params (string Name, int Size)[] entries)
    {
        using var memory = new MemoryStream();
        // The zip's directory is written when the archive is disposed, so this block must end
        // before ToArray; leaveOpen keeps the memory stream usable after that.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (entryName, size) in entries)
            {
                // Create mode allows one open entry at a time, so each stream is closed at the end
                // of its round.
                using var s = zip.CreateEntry(entryName, CompressionLevel.NoCompression).Open();
                s.Write(new byte[size]);
            }
        }
        return memory.ToArray();
    }

    static byte[] Gzip(byte[] data)
    {
        using var memory = new MemoryStream();
        using (var gz = new GZipStream(memory, CompressionLevel.Fastest, leaveOpen: true)) gz.Write(data);
        return memory.ToArray();
    }

    /// <summary>A port nothing listens on: taken from the system, then let go.</summary>
    static int DeadPort()
    {
        // Port 0 lets the system choose a free port, whose number can be read only after Start.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
