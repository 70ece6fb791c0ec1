using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Stage;
namespace Rosewood.StoryBuild;

/// <summary>
/// Builds what the chapter server serves from the story documents and the art: one chapter package per chapter
/// and language, and the icon package with one tile picture per released chapter, the coming-soon picture and
/// the release date text. Documents with lint errors are not built unless forced.
/// </summary>
public sealed class PackageBuilder
{
    public required string StoriesFolder { get; init; }

    /// <summary>The folder the server serves; packages go to its <see cref="ChapterServerLayout.Folder"/>.</summary>
    public required string OutputFolder { get; init; }

    /// <summary>Folder of the tile pictures chapter1.svg … and comingSoonIcn.svg.</summary>
    public required string ArtFolder { get; init; }

    /// <summary>Languages to build; all language folders when empty.</summary>
    public IReadOnlyList<string> Languages { get; init; } = [];

    /// <summary>The text every coming-soon tile shows.</summary>
    public string ReleaseDate { get; init; } = "";

    public bool Force { get; init; }

    /// <summary>
    /// Whether each chapter's lines are laid out at every text size to warn of lines that overflow their boxes. The
    /// warnings neither stop a package nor change it; the game's own build of its embedded server, which shows no
    /// warnings, leaves the measure out (the authoring tool's lint and build take it).
    /// </summary>
    public bool MeasureLayout { get; init; } = true;

    /// <summary>
    /// Runs one chapter's import, given as a function, and returns what it returned. The import builds game objects
    /// and writes the game's statics for the while (putting them back after), so a game that runs beside a build on
    /// another thread runs each import on its own frame thread, between frames. At once, on the building thread, when null.
    /// </summary>
    public Func<Func<(ChapterData? Data, string Error)>, (ChapterData? Data, string Error)>? RunImport { get; init; }

    public TextWriter Out { get; init; } = Console.Out;

    /// <summary>
    /// Opens the file a package is written to: a hidden temporary file beside the package, moved over it only once
    /// it is whole and on the disk, so a write that fails (a full disk) leaves the package before it as it was.
    /// </summary>
    public Func<string, Stream> CreateFile { get; init; } = path => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16);

    const string PartMarker = ".part-";

    public sealed record Result(List<string> Written, List<LintFinding> Findings, List<string> Errors)
    {
        public bool Ok => Errors.Count == 0 && Findings.All(f => f.Severity != LintSeverity.Error);
    }

    const string StampFile = "build-stamp.txt";

    /// <summary>
    /// A builder over the shipped content: content/stories, the tiles in content/art/chapters and the release date in
    /// content/stories/date.txt. The desktop game builds its embedded server's folder with it
    /// (<c>PackageBuilder.ForShippedContent(folder).BuildIfStale()</c>, then serves the folder).
    /// </summary>
    public static PackageBuilder ForShippedContent(string outputFolder, TextWriter? log = null, bool measureLayout = true,
        Func<Func<(ChapterData? Data, string Error)>, (ChapterData? Data, string Error)>? runImport = null)
    {
        var stories = ContentPaths.Combine("stories");
        var dateFile = Path.Combine(stories, "date.txt");
        return new PackageBuilder
        {
            StoriesFolder = stories,
            OutputFolder = outputFolder,
            ArtFolder = ContentPaths.Combine("art", "chapters"),
            ReleaseDate = File.Exists(dateFile) ? File.ReadAllText(dateFile).Trim() : "",
            Out = log ?? TextWriter.Null,
            MeasureLayout = measureLayout,
            RunImport = runImport,
        };
    }

    /// <summary>
    /// Builds only when the inputs (documents, tile art, name sets, the chapter data format) differ from those of
    /// the last build into the same folder; the game's embedded server calls this at start-up. Returns null when the
    /// packages were already up to date.
    /// </summary>
    public Result? BuildIfStale()
    {
        var stamp = InputStamp();
        var stampPath = Path.Combine(OutputFolder, StampFile);
        if (File.Exists(stampPath) && File.ReadAllText(stampPath) == stamp) return null;
        var result = Build();
        if (result.Ok)
        {
            Directory.CreateDirectory(OutputFolder);
            AtomicFile.Write(stampPath, System.Text.Encoding.UTF8.GetBytes(stamp));
        }
        return result;
    }

    string InputStamp()
    {
        var files = new List<string>();
        if (Directory.Exists(StoriesFolder)) files.AddRange(Directory.EnumerateFiles(StoriesFolder, "CHAPTER*.txt", SearchOption.AllDirectories));
        if (Directory.Exists(ArtFolder)) files.AddRange(Directory.EnumerateFiles(ArtFolder, "*.svg"));
        files.Add(NameSetTable.DefaultPath);
        var lines = new List<string>
        {
            $"format {ChapterData.CurrentFormat} {typeof(PackageBuilder).Assembly.ManifestModule.ModuleVersionId}",
            "languages " + string.Join(",", Languages), "date " + ReleaseDate, "force " + Force,
        };
        foreach (var f in files.Order(StringComparer.Ordinal))
        {
            var info = new FileInfo(f);
            lines.Add(info.Exists ? $"{Path.GetFullPath(f)} {info.Length} {info.LastWriteTimeUtc.Ticks}" : $"{f} missing");
        }
        return string.Join("\n", lines);
    }

    /// <summary>
    /// Builds every document of the languages asked for and leaves the output matching what built: a chapter
    /// package whose document was skipped, failed or removed is deleted (for the languages built), and the icon
    /// package announces only the chapters that built in every language that has them.
    /// </summary>
    public Result Build()
    {
        var written = new List<string>();
        var findings = new List<LintFinding>();
        var errors = new List<string>();
        var target = Path.Combine(OutputFolder, ChapterServerLayout.Folder);
        if (File.Exists(OutputFolder) || File.Exists(target))
        {
            errors.Add($"{OutputFolder}: a file, not a folder: the packages go into a folder");
            return new Result(written, findings, errors);
        }
        RemoveParts(target);
        var import = new StoryImport(StoriesFolder);
        var languages = Languages.Count > 0 ? Languages : import.Languages();
        if (languages.Count == 0) errors.Add($"{StoriesFolder}: no language folders with story documents");
        var released = 0;
        var firstFailed = int.MaxValue;
        var unwritten = new List<string>();

        foreach (var language in languages)
        {
            var chapters = import.ChaptersOf(language);
            if (chapters.Count == 0) errors.Add($"{Path.Combine(StoriesFolder, language)}: no CHAPTER<N>.txt documents");
            // Chapters after a gap cannot be reached: they are not built (an old package of theirs goes) and the
            // icons announce only the chapters before it.
            var reachable = chapters.Count;
            for (var i = 0; i < chapters.Count; i++)
                if (chapters[i] != i + 1) { errors.Add($"{language}: chapter {i + 1} is missing, so chapter {chapters[i]} cannot be reached"); reachable = i; break; }
            foreach (var n in chapters.Take(reachable))
            {
                var file = Path.Combine(StoriesFolder, language, "CHAPTER" + n + ".txt");
                if (!BuildChapter(import, language, n, file, target, findings, errors, written, unwritten)) firstFailed = Math.Min(firstFailed, n);
            }
            released = Math.Max(released, reachable);
        }
        released = Math.Min(released, firstFailed - 1);
        RemoveStale(target, languages, [.. written, .. unwritten]);

        var iconPath = Path.Combine(target, ChapterServerLayout.IconPackage);
        // A package that built but could not be written keeps the one before it, which the icons before announce.
        if (unwritten.Count > 0) errors.Add($"icon package: not rewritten while packages cannot be written{(File.Exists(iconPath) ? "; the one built before is kept" : "")}");
        else if (released > 0) WriteIcons(released, iconPath, written, errors);
        else if (File.Exists(iconPath)) File.Delete(iconPath);
        return new Result(written, findings, errors);
    }

    /// <summary>Lints, imports and writes one chapter's package; false when it was skipped or failed.</summary>
    /// <param name="unwritten">Gets the packages that built but could not be written: the one before stays, unannounced.</param>
    bool BuildChapter(StoryImport import, string language, int n, string file, string target,
        List<LintFinding> findings, List<string> errors, List<string> written, List<string> unwritten)
    {
        var lint = StoryLinter.LintFile(file);
        findings.AddRange(lint);
        if (!Force && lint.Any(f => f.Severity == LintSeverity.Error)) return false;
        StoryImport.MakeRoomFor(file);
        (ChapterData? Data, string Error) Import()
        {
            var d = import.Import(language, n, out var e);
            return (d, e);
        }
        var (data, error) = RunImport == null ? Import() : RunImport(Import);
        if (data == null)
        {
            errors.Add($"{file}: {error}");
            return false;
        }
        if (MeasureLayout) findings.AddRange(StoryLinter.LintLayout(file, data));
        var name = ChapterServerLayout.ChapterPackage(language, n);
        var path = Path.Combine(target, name);
        try
        {
            // Packed straight into the file: a long chapter's tree is never held as bytes, nor the package.
            Write(path, new ContentPackageWriter().AddChapterTemplate(name, data.WriteUtf8).WriteTo);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.Add($"{path}: cannot be written: {e.Message}");
            unwritten.Add(path);
            return false;
        }
        written.Add(path);
        Out.WriteLine($"{name}: {data.Passages.Count} passages -> {path}");
        return true;
    }

    /// <summary>Deletes the chapter packages of the built languages that this build did not write.</summary>
    void RemoveStale(string target, IReadOnlyList<string> languages, List<string> written)
    {
        if (!Directory.Exists(target)) return;
        var kept = new HashSet<string>(written.Select(Path.GetFileName)!, StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(target))
        {
            var name = Path.GetFileName(path);
            if (kept.Contains(name) || !IsChapterPackageName(name, Languages.Count > 0 ? languages : null)) continue;
            File.Delete(path);
            Out.WriteLine($"{name}: removed (its document did not build or is gone)");
        }
    }

    /// <summary>"enchapter3": a language code (of <paramref name="languages"/> when given), "chapter", a number.</summary>
    static bool IsChapterPackageName(string name, IReadOnlyList<string>? languages)
    {
        var at = name.IndexOf("chapter", StringComparison.Ordinal);
        if (at < 2 || at + 7 >= name.Length || !name[(at + 7)..].All(char.IsAsciiDigit)) return false;
        var language = name[..at];
        return languages?.Contains(language) ?? NameSetTable.SetOfLanguage.ContainsKey(language);
    }

    void WriteIcons(int released, string path, List<string> written, List<string> errors)
    {
        try
        {
            var icons = new ContentPackageWriter();
            for (var n = 1; n <= released; n++)
            {
                var art = Path.Combine(ArtFolder, "chapter" + n + ".svg");
                if (!File.Exists(art)) throw new FileNotFoundException($"no tile picture for chapter {n}: {art}");
                icons.AddSpriteFile("chapter" + n, art);
            }
            icons.AddSpriteFile("comingSoonIcn", Path.Combine(ArtFolder, "comingSoonIcn.svg"));
            icons.AddText("date", ReleaseDate);
            Write(path, icons.WriteTo);
            written.Add(path);
            Out.WriteLine($"{ChapterServerLayout.IconPackage}: {released} chapters and the coming-soon tile -> {path}");
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            errors.Add("icon package: " + e.Message + (File.Exists(path) ? "; the one built before is kept" : ""));
        }
    }

    /// <summary>Writes a package through a temporary file, flushed to the disk, then moved over the package.</summary>
    void Write(string path, Action<Stream> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = Path.Combine(Path.GetDirectoryName(path)!, "." + Path.GetFileName(path) + PartMarker + Guid.NewGuid().ToString("N")[..12]);
        try
        {
            using (var stream = CreateFile(temp))
            {
                write(stream);
                if (stream is FileStream file) file.Flush(flushToDisk: true);
                else stream.Flush();
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>Temporary files a build that was stopped left behind (hidden, so the server never served them).</summary>
    static void RemoveParts(string target)
    {
        if (!Directory.Exists(target)) return;
        foreach (var part in Directory.EnumerateFiles(target, "*" + PartMarker + "*"))
            if (Path.GetFileName(part).StartsWith('.')) File.Delete(part);
    }
}
