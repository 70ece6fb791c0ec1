using System.Globalization;
using System.Net;
using Rosewood.ChapterServer;
using Rosewood.Engine;
using Rosewood.Stage;
using Rosewood.StoryBuild;

namespace Rosewood.Authoring;

/// <summary>rosewood-author: build, lint, dump, play and serve chapters.</summary>
public static class Program
{
    const string Usage = """
        rosewood-author — the story authoring tool

          build [--stories DIR] [--out DIR] [--lang en,fr] [--art DIR] [--date TEXT] [--force]
                Builds the chapter packages of every story document and the icon package into
                OUT/upload/stories/teststory/, the layout the chapter server serves. Documents with
                lint errors are skipped unless --force. Defaults: content/stories, build/server,
                every language folder, content/art/chapters, content/stories/date.txt.
          lint FILE|DIR...
                Checks story documents (a folder is searched for CHAPTER<N>.txt). Prints every problem
                as file: passage: error|warning: reason; exits 1 when there are errors.
          dump FILE [--lang CODE]
                Prints the chapter tree of a story document or a chapter package.
          play FILE [--lang CODE] [--choose 0,2,1] [--diamonds N] [--player-name NAME] [--transcript]
                Plays a chapter headless in the game's main scene at 60 frames a second, tapping whenever
                a line waits and taking the listed options in order (0 is the first; the first once the list
                runs out). Prints one JSON line per event: show, options, choose, shop, location, wardrobe,
                end, stuck, and last the stored keys. Exits 1 when the chapter gets stuck.
                --transcript prints a plain-text transcript walked from the chapter tree instead.
          serve [DIR] [--port N] [--host ADDRESS]
                Serves a package folder over HTTP (default build/server on 127.0.0.1:8080).

        A story document's language is the name of its folder (content/stories/en/CHAPTER1.txt is English).
        """;

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(string[] args, TextWriter o, TextWriter err)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help" or "help")
        {
            o.WriteLine(Usage);
            return args.Length == 0 ? 2 : 0;
        }
        Arguments a;
        try
        {
            a = Arguments.Parse(args.Skip(1), ["force", "transcript"]);
        }
        catch (ArgumentException e)
        {
            err.WriteLine(e.Message);
            return 2;
        }
        try
        {
            return args[0] switch
            {
                "build" => Build(a, o, err),
                "lint" => Lint(a, o, err),
                "dump" => Dump(a, o, err),
                "play" => Play(a, o, err),
                "serve" => Serve(a, o, err),
                _ => Unknown(args[0], err),
            };
        }
        catch (ArgumentException e)
        {
            err.WriteLine(e.Message);
            return 2;
        }
    }

    static int Unknown(string command, TextWriter err)
    {
        err.WriteLine($"unknown command {command}; try rosewood-author --help");
        return 2;
    }

    static string ContentFolder(string sub) => Path.Combine(ContentPaths.Root, sub);

    static int Build(Arguments a, TextWriter o, TextWriter err)
    {
        var stories = a.Option("stories") ?? ContentFolder("stories");
        var dateFile = Path.Combine(stories, "date.txt");
        var builder = new PackageBuilder
        {
            StoriesFolder = stories,
            OutputFolder = a.Option("out") ?? Path.Combine("build", "server"),
            ArtFolder = a.Option("art") ?? Path.Combine(ContentPaths.Root, "art", "chapters"),
            Languages = a.List("lang"),
            ReleaseDate = a.Option("date") ?? (File.Exists(dateFile) ? File.ReadAllText(dateFile).Trim() : ""),
            Force = a.Flag("force"),
            Out = o,
        };
        var result = builder.Build();
        foreach (var f in result.Findings) (f.Severity == LintSeverity.Error ? err : o).WriteLine(f);
        foreach (var e in result.Errors) err.WriteLine("error: " + e);
        var skipped = result.Findings.Where(f => f.Severity == LintSeverity.Error).Select(f => f.File).Distinct().Count();
        o.WriteLine($"{result.Written.Count} package(s) written{(skipped > 0 && !builder.Force ? $", {skipped} document(s) skipped for lint errors" : "")}");
        return result.Ok ? 0 : 1;
    }

    static int Lint(Arguments a, TextWriter o, TextWriter err)
    {
        if (a.Positional.Count == 0) throw new ArgumentException("lint needs story documents or folders");
        var files = new List<string>();
        foreach (var p in a.Positional)
        {
            if (Directory.Exists(p))
                files.AddRange(Directory.EnumerateFiles(p, "CHAPTER*.txt", SearchOption.AllDirectories).Order(StringComparer.Ordinal));
            else files.Add(p);
        }
        if (files.Count == 0) throw new ArgumentException("no story documents found");
        int errors = 0, warnings = 0;
        foreach (var file in files)
        {
            var findings = StoryLinter.LintFile(file);
            if (findings.All(f => f.Severity != LintSeverity.Error)) findings.AddRange(LayoutFindings(file));
            foreach (var f in findings)
            {
                (f.Severity == LintSeverity.Error ? err : o).WriteLine(f);
                if (f.Severity == LintSeverity.Error) errors++;
                else warnings++;
            }
        }
        o.WriteLine($"{files.Count} document(s): {errors} error(s), {warnings} warning(s)");
        return errors > 0 ? 1 : 0;
    }

    /// <summary>A document without errors is built too, to measure its lines in the passage layouts.</summary>
    static IEnumerable<LintFinding> LayoutFindings(string file)
    {
        var language = Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(file)));
        if (language == null || !NameSetTable.SetOfLanguage.ContainsKey(language)) return [];
        var data = ChapterSource.Load(file, null, out _);
        return data == null ? [] : StoryLinter.LintLayout(file, data);
    }

    static Chapters.ChapterData? Load(Arguments a, TextWriter err)
    {
        if (a.Positional.Count != 1) throw new ArgumentException("give one story document or chapter package");
        var data = ChapterSource.Load(a.Positional[0], a.Option("lang"), out var error);
        if (data == null) err.WriteLine("error: " + error);
        return data;
    }

    static int Dump(Arguments a, TextWriter o, TextWriter err)
    {
        var data = Load(a, err);
        if (data == null) return 1;
        TreeDump.Write(data, o);
        return 0;
    }

    static int Play(Arguments a, TextWriter o, TextWriter err)
    {
        var listed = a.Option("choose") != null ? a.List("choose") : a.List("choices");
        var choices = listed.Select(c => int.TryParse(c, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n : throw new ArgumentException($"--choose takes option numbers such as 0,2,1, not {c}")).ToList();
        int? diamonds = a.Option("diamonds") is { } d
            ? int.TryParse(d, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0 ? n
                : throw new ArgumentException($"--diamonds takes a number of diamonds, not {d}")
            : null;
        var data = Load(a, err);
        if (data == null) return 1;
        var playerName = a.Option("player-name") ?? "";
        if (a.Flag("transcript"))
        {
            var outcome = new TranscriptPlayer { Chapter = data, Choices = choices, PlayerName = playerName }.Play(o);
            return outcome.ReachedEnd ? 0 : 1;
        }
        var run = new HeadlessStoryRun
        {
            Chapter = data,
            Language = "local_" + data.Language,
            Choices = choices,
            Diamonds = diamonds,
            PlayerName = playerName,
        }.Run(o);
        return run.Stuck ? 1 : 0;
    }

    static int Serve(Arguments a, TextWriter o, TextWriter err)
    {
        var folder = a.Positional.Count > 0 ? a.Positional[0] : Path.Combine("build", "server");
        if (!Directory.Exists(folder))
        {
            err.WriteLine($"error: no folder {folder} (run rosewood-author build first)");
            return 1;
        }
        var port = int.TryParse(a.Option("port") ?? "8080", NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p <= 65535
            ? p : throw new ArgumentException("--port takes a port number");
        var host = a.Option("host");
        var address = host == null ? IPAddress.Loopback
            : IPAddress.TryParse(host, out var ip) ? ip : throw new ArgumentException($"--host takes an IP address, not {host}");
        using var server = new StaticFileServer(folder, address, port) { RequestLogged = line => o.WriteLine(line) };
        server.Start();
        o.WriteLine($"serving {Path.GetFullPath(folder)} at {server.BaseUrl} (Ctrl+C stops)");
        using var stop = new ManualResetEventSlim();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Set();
        };
        stop.Wait();
        return 0;
    }
}
