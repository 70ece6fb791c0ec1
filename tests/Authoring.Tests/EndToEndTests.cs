/*
 * Follows chapter packages from the builder through the server to the game's own download and
 * loading code, so that a disagreement between two of these stages shows up. Downloads need a host
 * from NewHost, whose frames Await keeps running until the request is done. The other tests stay
 * with the builder and use tiny documents of their own to check which packages remain after
 * errors, removals and unchanged input. Files are written below _temp, while loaded packages are
 * shared state that Dispose clears.
 */
using System.Diagnostics;
using Rosewood.Chapters;
using Rosewood.ChapterServer;
using Rosewood.Engine;
using Rosewood.Story;
using Rosewood.StoryBuild;

namespace Rosewood.Authoring.Tests;

/// <summary>The shipped story documents, built into packages, served, downloaded by the game and opened.</summary>
public sealed class EndToEndTests : IDisposable
{
    readonly string _temp = Path.Combine(Path.GetTempPath(), "rosewood-e2e-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Unloaded before the folder goes, as packages were loaded from files in it, and so that
        // none is left for the next test.
        ContentPackage.UnloadAllPackages();
        // DirectoryNotFoundException is an IOException, so a test that never created the folder
        // passes here too.
        try { Directory.Delete(_temp, true); } catch (IOException) { }
    }

    static string Stories => Path.Combine(ContentPaths.Root, "stories");

    GameHost NewHost()
    {
        // Story state outlives a single host, so it is reset before the new one is made.
        StoryBuildState.Reset();
        return new GameHost(new FixedStepClock(1.0 / 60.0)) { CatchBehaviourErrors = false, DataFolder = Path.Combine(_temp, "data") };
    }

    /// <summary>Runs frames until the request is done; the transfer itself runs on another thread.</summary>
    static void Await(GameHost host, WebRequest request)
    {
        // Measured in real time, since the transfer does not follow the host's simulated clock.
        var waited = Stopwatch.StartNew();
        while (!request.isDone && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            host.RunFrame();
            // Gives the transfer thread time to work between frames instead of spinning.
            Thread.Sleep(2);
        }
        // After 20 seconds the loop ends and this fails the test, so a stuck download cannot hang
        // the run.
        Assert.True(request.isDone, "the download did not finish");
    }

    [Fact]
    public async Task A_built_and_served_package_downloads_and_opens_in_the_game()
    {
        var outFolder = Path.Combine(_temp, "server");
        var result = PackageBuilder.ForShippedContent(outFolder).Build();
        // Errors and lint findings are joined into the message, because a bare false would not
        // tell which document failed.
        Assert.True(result.Ok, string.Join("\n", result.Errors.Concat(result.Findings.Select(f => f.ToString()))));
        var chapters = new StoryImport(Stories).ChaptersOf("en");
        Assert.NotEmpty(chapters);

        await using var server = new StaticFileServer(outFolder).Start();
        var host = NewHost();
        var device = Path.Combine(host.DataFolder, "Chapters", "en", "enchapter1");
        // Given a path, the request writes to that file. The address is joined without a slash, so
        // BaseUrl has to end in one.
        var download = WebRequest.Get(server.BaseUrl + "upload/stories/teststory/enchapter1", device).Send();
        Await(host, download);
        Assert.False(download.isNetworkError || download.isHttpError, download.error);
        Assert.True(File.Exists(device));

        var package = ContentPackage.LoadFromFile(device);
        Assert.NotNull(package);
        var template = ChapterTemplate.FromPackage(package!, "enchapter1");
        Assert.NotNull(template);
        var root = template!.Instantiate(null);
        var first = root.GetComponent<ChapterScript>()!.firstPassage;
        Assert.Equal("Start", first?.Name);
        // A fresh instance has each child switched off, the first passage included.
        Assert.All(root.Children, c => Assert.False(c.ActiveSelf));
        Assert.Contains(root.Children, c => StoryMarkup.IsChapterEnd(c.Name));
        // Each link needs a resolved passage at its side: the two lists are equally long and no
        // reference is null.
        Assert.All(ChapterTrees.Passages(root), p => Assert.True(p.links.Count == p.linkRefs.Count && p.linkRefs.All(r => r != null), p.Node.Name));

        // The icon package: one picture per released chapter, the coming-soon picture and the date; one tile fewer than assets.
        var icons = WebRequest.Get(server.BaseUrl + "upload/stories/teststory/chaptericons").Send();
        Await(host, icons);
        // This request had no path, so the package is read from the bytes held in memory.
        var iconPackage = ContentPackage.LoadFromMemory(icons.downloadHandler.Data, "icons");
        Assert.NotNull(iconPackage);
        // With three released chapters, for example, the count has to be five.
        Assert.Equal(chapters.Count + 2, iconPackage!.AssetCount);
        foreach (var n in chapters) Assert.NotNull(iconPackage.GetSprite("chapter" + n));
        Assert.NotNull(iconPackage.GetSprite("comingSoonIcn"));
        Assert.Equal(File.ReadAllText(Path.Combine(Stories, "date.txt")).Trim(), iconPackage.GetText("date"));
        // An empty date file would pass the comparison above, so the text is checked for content
        // as well.
        Assert.NotEmpty(iconPackage.GetText("date")!);

        var missing = WebRequest.Probe(server.BaseUrl + "upload/stories/teststory/enchapter99").Send();
        Await(host, missing);
        Assert.True(missing.isHttpError);
        Assert.Equal(404, missing.responseCode);
    }

    [Fact]
    public void A_document_with_lint_errors_is_not_built_unless_forced()
    {
        var stories = Path.Combine(_temp, "stories");
        Directory.CreateDirectory(Path.Combine(stories, "en"));
        // The link leads to "Nowhere", a passage the document does not have; this is the lint
        // error the test relies on.
        File.WriteAllText(Path.Combine(stories, "en", "CHAPTER1.txt"),
            """{"passages": [{"name": "Start", "text": "go\n[[Nowhere]]", "links": [{"name": "Nowhere"}]}]}""");
        // Both builders share their folders and differ only in Force, so that alone explains the
        // different outcome.
        PackageBuilder Builder(bool force) => new()
        {
            StoriesFolder = stories,
            OutputFolder = Path.Combine(_temp, "out"),
            ArtFolder = Path.Combine(ContentPaths.Root, "art", "chapters"),
            Force = force,
            Out = TextWriter.Null,
        };
        var refused = Builder(false).Build();
        Assert.False(refused.Ok);
        // Looks for the chapter package by name, so other files may still have been written.
        Assert.DoesNotContain(refused.Written, w => w.EndsWith("enchapter1", StringComparison.Ordinal));
        var forced = Builder(true).Build();
        // Checks only that the package was written; whether a forced build counts as Ok is left
        // open.
        Assert.Contains(forced.Written, w => w.EndsWith("enchapter1", StringComparison.Ordinal));
    }

    [Fact]
    public void The_output_matches_the_documents_that_built()
    {
        var stories = Path.Combine(_temp, "stories");
        var output = Path.Combine(_temp, "out");
        var served = Path.Combine(output, ChapterServerLayout.Folder);
        // A minimal document that builds: a start passage whose one link leads to an existing
        // chapter end.
        const string Sound = """{"passages": [{"name": "Start", "text": "go\n[[CHAPTEREND]]", "links": [{"name": "CHAPTEREND"}]}, {"name": "CHAPTEREND", "text": "end"}]}""";
        // Writes a document, or deletes it when the text is null; deleting a file that is not
        // there is no error.
        void Put(string language, int n, string? text)
        {
            var file = Path.Combine(stories, language, $"CHAPTER{n}.txt");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            if (text == null) File.Delete(file);
            else File.WriteAllText(file, text, System.Text.Encoding.UTF8);
        }
        // Runs the real command and returns its exit code; output and errors share one writer, so
        // a message is found in either.
        int Build(out string said)
        {
            var o = new StringWriter();
            var code = Program.Run(["build", "--stories", stories, "--out", output], o, o);
            said = o.ToString();
            return code;
        }
        // Sorted by ordinal, because the order in which a file system lists its entries is not
        // fixed.
        string[] Packages() => [.. Directory.GetFiles(served).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];
        string[] Announced()
        {
            // Unloaded in the finally block so that the next build can replace the file and the
            // next call reads the new one. The prefix leaves out the date and the coming-soon
            // picture.
            var icons = ContentPackage.LoadFromFile(Path.Combine(served, ChapterServerLayout.IconPackage))!;
            try { return [.. icons.AssetNames.Where(n => n.StartsWith("chapter", StringComparison.Ordinal)).Order(StringComparer.Ordinal)]; }
            finally { icons.Unload(); }
        }

        Put("en", 1, Sound);
        Put("en", 2, Sound);
        Put("fr", 1, Sound);
        Assert.Equal(0, Build(out var said));
        Assert.Equal(["chaptericons", "enchapter1", "enchapter2", "frchapter1"], Packages());
        // Tiles go by chapter number and not by language: three chapter packages, but only two
        // tiles.
        Assert.Equal(["chapter1", "chapter2"], Announced());

        // A chapter that no longer builds loses its package, and the tiles stop announcing it.
        File.WriteAllText(Path.Combine(stories, "en", "CHAPTER2.txt"), Sound, System.Text.Encoding.Unicode);
        // Exit code 1 reports the bad document, yet the packages of the sound ones are still there
        // afterwards.
        Assert.Equal(1, Build(out said));
        Assert.Contains("CHAPTER2.txt:1:1: error: the document is saved as UTF-16", said);
        Assert.Equal(["chaptericons", "enchapter1", "frchapter1"], Packages());
        Assert.Equal(["chapter1"], Announced());

        // Removed documents and languages take their packages with them.
        Put("en", 2, null);
        Directory.Delete(Path.Combine(stories, "fr"), true);
        Assert.Equal(0, Build(out said));
        Assert.Equal(["chaptericons", "enchapter1"], Packages());

        // An output that is a file is a plain error.
        var file = Path.Combine(_temp, "a-file");
        File.WriteAllText(file, "");
        var err = new StringWriter();
        Assert.Equal(1, Program.Run(["build", "--stories", stories, "--out", file], TextWriter.Null, err));
        Assert.Equal($"error: {file}: a file, not a folder: the packages go into a folder", err.ToString().Trim());
    }

    [Fact]
    public void Packages_are_rebuilt_only_when_an_input_changed()
    {
        var stories = Path.Combine(_temp, "stories");
        Directory.CreateDirectory(Path.Combine(stories, "en"));
        var doc = Path.Combine(stories, "en", "CHAPTER1.txt");
        File.WriteAllText(doc, """{"passages": [{"name": "Start", "text": "go\n[[CHAPTEREND]]", "links": [{"name": "CHAPTEREND"}]}, {"name": "CHAPTEREND", "text": "end"}]}""");
        var builder = new PackageBuilder
        {
            StoriesFolder = stories,
            OutputFolder = Path.Combine(_temp, "out"),
            ArtFolder = Path.Combine(ContentPaths.Root, "art", "chapters"),
            Out = TextWriter.Null,
        };
        // Nothing has been built yet, so the first call builds; null from the second means the
        // output was up to date.
        Assert.True(builder.BuildIfStale()!.Ok);
        Assert.Null(builder.BuildIfStale());
        // Only the time stamp moves and the text stays the same, so the write time alone makes the
        // output stale. A whole minute is well above the resolution of file times.
        File.SetLastWriteTimeUtc(doc, File.GetLastWriteTimeUtc(doc).AddMinutes(1));
        Assert.NotNull(builder.BuildIfStale());
        Assert.True(File.Exists(Path.Combine(_temp, "out", "upload", "stories", "teststory", "enchapter1")));
    }

    [Fact]
    public void The_serve_command_serves_what_build_wrote()
    {
        var outFolder = Path.Combine(_temp, "served");
        // No --stories is given, so the shipped documents are built.
        Assert.Equal(0, Program.Run(["build", "--out", outFolder, "--lang", "en"], TextWriter.Null, TextWriter.Null));

        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        // The probe only finds a free port number and has to let go of it before the server can
        // listen there.
        probe.Stop();

        var start = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // ArgumentList passes each entry as one argument, so paths with spaces need no quoting.
        foreach (var arg in new[] { typeof(Program).Assembly.Location, "serve", outFolder, "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        using var server = System.Diagnostics.Process.Start(start)!;
        try
        {
            // Blocks until the server prints its first line, which serves as the sign that it is
            // ready. If the process ends early the line is null and the next check fails.
            var ready = server.StandardOutput.ReadLine();
            Assert.StartsWith("serving ", ready);
            Assert.Contains($"http://127.0.0.1:{port}/", ready);

            var host = NewHost();
            var device = Path.Combine(host.DataFolder, "Chapters", "en", "enchapter2");
            // Asks for chapter 2, so the shipped English story needs at least two chapters.
            var download = WebRequest.Get($"http://127.0.0.1:{port}/upload/stories/teststory/enchapter2", device).Send();
            Await(host, download);
            Assert.False(download.isNetworkError || download.isHttpError, download.error);
            var package = ContentPackage.LoadFromFile(device);
            Assert.NotNull(ChapterTemplate.FromPackage(package!, "enchapter2"));
        }
        finally
        {
            server.Kill();
            // Waits until the process is really gone, so that it holds nothing in the folder
            // Dispose is about to delete.
            server.WaitForExit();
        }
    }
}
