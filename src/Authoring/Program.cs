/*
 * Runs one authoring command and turns its outcome into an exit code. Run parses the words,
 * answers mistakes and help first, then hands the ParseResult to the method for the command's
 * name, which reads its own options from it. Dump, Graph and Play get their chapter through the
 * shared Load. Results go to one writer and errors to the other, and an ArgumentException from a
 * command becomes exit code 2.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.Net;
using Rosewood.ChapterServer;
using Rosewood.CommandLine;
using Rosewood.Engine;
using Rosewood.Stage;
using Rosewood.StoryBuild;

namespace Rosewood.Authoring;

/// <summary>rosewood-author: build, lint, dump, play and serve chapters.</summary>
public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>
    /// Runs one command. Exit codes: 0 done, 1 the command found problems (lint errors, a chapter that gets stuck, a
    /// file that cannot be read), 2 a mistake in the command line, reported with the command's usage.
    /// </summary>
    public static int Run(string[] args, TextWriter o, TextWriter err)
    {
        // "help" and "help build" are read as "--help" and "build --help".
        if (args is ["help", .. var rest]) args = [.. rest, "--help"];
        var result = ToolCommandLine.Root.Parse(args, CommandLineReport.Parsing);
        var mistakes = CommandLineReport.Mistakes(result);
        var command = result.CommandResult.Command;
        // Mistakes come before help: one reported line is enough to return 2, even when --help was
        // written as well. The usage shown is that of the innermost command the parser recognized.
        if (mistakes.Count > 0)
        {
            foreach (var line in mistakes) err.WriteLine(line);
            err.WriteLine();
            err.Write(CommandLineReport.Help(ToolCommandLine.Root, command));
            return 2;
        }
        // The help action is only detected here, not invoked. CommandLineReport.Help renders the
        // text, so it reaches the given writer and matches the usage printed after a mistake.
        if (result.Action is HelpAction)
        {
            o.Write(CommandLineReport.Help(ToolCommandLine.Root, command));
            return 0;
        }
        try
        {
            // A name without an arm of its own falls through to Serve, so a new command needs its
            // arm here or it would start the server.
            return command.Name switch
            {
                "build" => Build(result, o, err),
                "lint" => Lint(result, o, err),
                "texts" => Texts(result, o, err),
                "dump" => Dump(result, o, err),
                "play" => Play(result, o, err),
                "graph" => Graph(result, o, err),
                "import" => TwineImport.Run(result.GetRequiredValue(ToolCommandLine.TwineStory), result.GetValue(ToolCommandLine.ChapterNumber),
                    result.GetValue(ToolCommandLine.ImportOut) ?? ".", o, err),
                _ => Serve(result, o, err),
            };
        }
        catch (ArgumentException e)
        {
            // Lint and Load throw this for words that parse but cannot be used, such as --lang
            // with a package. Other exception types leave Run.
            err.WriteLine(e.Message);
            return 2;
        }
    }

    static string ContentFolder(string sub) => Path.Combine(ContentPaths.Root, sub);

    static int Build(ParseResult a, TextWriter o, TextWriter err)
    {
        var stories = a.GetValue(ToolCommandLine.Stories) ?? ContentFolder("stories");
        // The date file is looked up in the stories folder in use, so --stories moves it too. An
        // explicit --date wins over the file, and with neither the release date is empty.
        var dateFile = Path.Combine(stories, "date.txt");
        var builder = new PackageBuilder
        {
            StoriesFolder = stories,
            OutputFolder = a.GetValue(ToolCommandLine.Out) ?? Path.Combine("build", "server"),
            ArtFolder = a.GetValue(ToolCommandLine.Art) ?? Path.Combine(ContentPaths.Root, "art", "chapters"),
            Languages = a.GetValue(ToolCommandLine.Languages) ?? [],
            ReleaseDate = a.GetValue(ToolCommandLine.Date) ?? (File.Exists(dateFile) ? File.ReadAllText(dateFile).Trim() : ""),
            Force = a.GetValue(ToolCommandLine.Force),
            Out = o,
        };
        var result = builder.Build();
        foreach (var f in result.Findings) (f.Severity == LintSeverity.Error ? err : o).WriteLine(f);
        foreach (var e in result.Errors) err.WriteLine("error: " + e);
        // Documents are counted, not findings: three errors in one file make one skipped document.
        // With Force the count is left out of the summary.
        var skipped = result.Findings.Where(f => f.Severity == LintSeverity.Error).Select(f => f.File).Distinct().Count();
        o.WriteLine($"{result.Written.Count} package(s) written{(skipped > 0 && !builder.Force ? $", {skipped} document(s) skipped for lint errors" : "")}");
        // The exit code follows the builder's own verdict, not the counts printed above.
        return result.Ok ? 0 : 1;
    }

    static int Lint(ParseResult a, TextWriter o, TextWriter err)
    {
        // A folder is expanded to its CHAPTER*.txt files at any depth, sorted ordinally, so
        // CHAPTER10.txt comes before CHAPTER2.txt. Any other path is taken as a file, whatever its
        // name, and left to the linter even if it does not exist.
        var files = new List<string>();
        foreach (var p in a.GetRequiredValue(ToolCommandLine.LintPaths))
        {
            if (Directory.Exists(p))
                files.AddRange(Directory.EnumerateFiles(p, "CHAPTER*.txt", SearchOption.AllDirectories).Order(StringComparer.Ordinal));
            else files.Add(p);
        }
        // Reached when the folders given hold no matching file. It throws, so the exit code is 2
        // rather than the 1 of a lint error.
        if (files.Count == 0) throw new ArgumentException("no story documents found");
        int errors = 0, warnings = 0;
        foreach (var file in files)
        {
            var findings = StoryLinter.LintFile(file);
            // Measuring the layout means importing the document, so it waits until the linter
            // reports no error. Warnings do not prevent it, and its findings join the same list,
            // to be printed and counted alike.
            if (findings.All(f => f.Severity != LintSeverity.Error)) findings.AddRange(LayoutFindings(file));
            foreach (var f in findings)
            {
                (f.Severity == LintSeverity.Error ? err : o).WriteLine(f);
                if (f.Severity == LintSeverity.Error) errors++;
                else warnings++;
            }
        }
        // This check compares the documents with each other, so it runs once over the whole list
        // after the single files. Its findings count as warnings and cannot change the exit code.
        foreach (var f in StoryLinter.LintPricedAcrossDocuments(files))
        {
            o.WriteLine(f);
            warnings++;
        }
        o.WriteLine($"{files.Count} document(s): {errors} error(s), {warnings} warning(s)");
        return errors > 0 ? 1 : 0;
    }

    /// <summary>A document without errors is built too, to measure its lines in the passage layouts.</summary>
    static List<LintFinding> LayoutFindings(string file)
    {
        // The full path is taken first so that a bare "CHAPTER3.txt", linted from inside a folder
        // "en", still yields "en". A folder that is no story language gives no layout findings.
        var language = Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(file)));
        if (language == null || !NameSetTable.SetOfLanguage.ContainsKey(language)) return [];
        StoryImport.MakeRoomFor(file);
        // With a null language, Load falls back to the same folder name that was checked above.
        var data = ChapterSource.Load(file, null, out _);
        return data == null ? [] : StoryLinter.LintLayout(file, data);
    }

    /// <summary>
    /// Returns null only after writing the reason to the error writer, so callers just return 1.
    /// </summary>
    static Chapters.ChapterData? Load(ParseResult a, TextWriter err)
    {
        var path = a.GetRequiredValue(ToolCommandLine.Chapter);
        var language = a.GetValue(ToolCommandLine.Language);
        // ChapterSource.Load would not apply the language to a package, so the combination is
        // refused here. A missing file is not a package and goes on to Load, which reports it with
        // exit code 1 instead of 2.
        if (language != null && ChapterSource.IsPackage(path))
            throw new ArgumentException($"--lang goes with a story document; the chapter package {path} keeps its own language");
        var data = ChapterSource.Load(path, language, out var error);
        if (data == null) err.WriteLine(error);
        return data;
    }

    static int Texts(ParseResult a, TextWriter o, TextWriter err)
    {
        var folder = a.GetValue(ToolCommandLine.TextTables) ?? ContentFolder("Languages");
        if (!Directory.Exists(folder))
        {
            err.WriteLine($"{folder}: error: no such folder");
            return 1;
        }
        // The code's keys are searched in the game's sources beside the content folder (a checkout); without them that check is skipped.
        var sources = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(ContentPaths.Root))!, "src", "Game");
        var findings = TextTableCheck.Check(folder, Directory.Exists(sources) ? sources : null);
        foreach (var f in findings) (f.Error ? err : o).WriteLine(f);
        var errors = findings.Count(f => f.Error);
        o.WriteLine($"{TextTableCheck.FileNames.Length} tables checked: {errors} error(s), {findings.Count - errors} warning(s)");
        // Warnings alone still return 0.
        return errors > 0 ? 1 : 0;
    }

    static int Dump(ParseResult a, TextWriter o, TextWriter err)
    {
        var data = Load(a, err);
        if (data == null) return 1;
        if (a.GetValue(ToolCommandLine.Json)) o.WriteLine(TreeDump.Json(data));
        else TreeDump.Write(data, o);
        return 0;
    }

    static int Graph(ParseResult a, TextWriter o, TextWriter err)
    {
        var data = Load(a, err);
        if (data == null) return 1;
        StoryGraph.Write(data, o);
        return 0;
    }

    static int Play(ParseResult a, TextWriter o, TextWriter err)
    {
        var choices = a.GetValue(ToolCommandLine.Choose) ?? [];
        // Null means the option was not written, which keeps an explicit "--diamonds 0" distinct
        // from no amount given.
        int? diamonds = a.Given(ToolCommandLine.Diamonds) ? a.GetValue(ToolCommandLine.Diamonds) : null;
        var data = Load(a, err);
        if (data == null) return 1;
        // The modes are tried in order: all paths, then transcript, then the headless run. Walking
        // all paths uses neither the choices, the diamonds nor the player name, and the transcript
        // does not use the diamonds.
        if (a.GetValue(ToolCommandLine.AllPaths)) return new PathWalker { Chapter = data }.Write(o) ? 0 : 1;
        var playerName = a.GetValue(ToolCommandLine.PlayerName) ?? "";
        if (a.GetValue(ToolCommandLine.Transcript))
        {
            var outcome = new TranscriptPlayer { Chapter = data, Choices = choices, PlayerName = playerName }.Play(o);
            if (!outcome.ReachedEnd) err.WriteLine($"{a.GetRequiredValue(ToolCommandLine.Chapter)}: error: {outcome.Problem}");
            return outcome.ReachedEnd ? 0 : 1;
        }
        // The run takes its language with a prefix: a chapter in "en" is played as "local_en".
        var run = new HeadlessStoryRun
        {
            Chapter = data,
            Language = "local_" + data.Language,
            Choices = choices,
            Diamonds = diamonds,
            PlayerName = playerName,
        }.Run(o);
        if (!run.ReachedEnd) err.WriteLine($"{a.GetRequiredValue(ToolCommandLine.Chapter)}: error: {run.Problem}");
        return run.ReachedEnd ? 0 : 1;
    }

    static int Serve(ParseResult a, TextWriter o, TextWriter err)
    {
        var folder = a.GetValue(ToolCommandLine.ServeFolder) ?? Path.Combine("build", "server");
        if (!Directory.Exists(folder))
        {
            err.WriteLine($"error: no folder {folder} (run rosewood-author build first)");
            return 1;
        }
        // Given, not the value, decides on the default, so "--port 0" stays 0 and asks for a free
        // port instead of becoming 8080.
        var port = a.Given(ToolCommandLine.Port) ? a.GetValue(ToolCommandLine.Port) : 8080;
        var address = a.GetValue(ToolCommandLine.Host) ?? IPAddress.Loopback;
        using var server = new StaticFileServer(folder, address, port) { RequestLogged = line => o.WriteLine(line) };
        try
        {
            // Starting comes before the "serving" line, so a port that cannot be opened prints
            // only its error and returns 1.
            server.Start();
        }
        catch (System.Net.Sockets.SocketException e)
        {
            err.WriteLine(e.SocketErrorCode switch
            {
                System.Net.Sockets.SocketError.AddressAlreadyInUse => $"error: port {port} on {address} is in use (choose another with --port, or 0 for a free one)",
                System.Net.Sockets.SocketError.AddressNotAvailable => $"error: the address {address} is not one of this machine's, so it cannot be served on",
                System.Net.Sockets.SocketError.AccessDenied => $"error: port {port} on {address} may not be used by this user (ports below 1024 are reserved)",
                _ => $"error: cannot serve on {address} port {port}: {e.Message}",
            });
            return 1;
        }
        o.WriteLine($"serving {Path.GetFullPath(folder)} at {server.BaseUrl} (Ctrl+C stops)");
        using var stop = new ManualResetEventSlim();
        Console.CancelKeyPress += (_, e) =>
        {
            // Without Cancel, Ctrl+C would end the process at once. Cancelling it and setting the
            // event lets Wait return, so the server is disposed and the command returns 0.
            e.Cancel = true;
            stop.Set();
        };
        stop.Wait();
        return 0;
    }
}
