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

    public TextWriter Out { get; init; } = Console.Out;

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
    public static PackageBuilder ForShippedContent(string outputFolder, TextWriter? log = null)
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

    public Result Build()
    {
        var written = new List<string>();
        var findings = new List<LintFinding>();
        var errors = new List<string>();
        var import = new StoryImport(StoriesFolder);
        var languages = Languages.Count > 0 ? Languages : import.Languages();
        if (languages.Count == 0) errors.Add($"{StoriesFolder}: no language folders with story documents");
        var target = Path.Combine(OutputFolder, ChapterServerLayout.Folder);
        var released = 0;

        foreach (var language in languages)
        {
            var chapters = import.ChaptersOf(language);
            if (chapters.Count == 0) errors.Add($"{Path.Combine(StoriesFolder, language)}: no CHAPTER<N>.txt documents");
            for (var i = 0; i < chapters.Count; i++)
                if (chapters[i] != i + 1) { errors.Add($"{language}: chapter {i + 1} is missing, so chapter {chapters[i]} cannot be reached"); break; }
            foreach (var n in chapters)
            {
                var file = Path.Combine(StoriesFolder, language, "CHAPTER" + n + ".txt");
                var lint = StoryLinter.LintFile(file);
                findings.AddRange(lint);
                if (!Force && lint.Any(f => f.Severity == LintSeverity.Error)) continue;
                var data = import.Import(language, n, out var error);
                if (data == null)
                {
                    errors.Add($"{file}: {error}");
                    continue;
                }
                findings.AddRange(StoryLinter.LintLayout(file, data));
                var name = ChapterServerLayout.ChapterPackage(language, n);
                var path = Path.Combine(target, name);
                new ContentPackageWriter().AddChapterTemplate(name, data.ToUtf8()).WriteTo(path);
                written.Add(path);
                Out.WriteLine($"{name}: {data.Passages.Count} passages -> {path}");
            }
            released = Math.Max(released, chapters.Count);
        }

        if (released > 0)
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
                var path = Path.Combine(target, ChapterServerLayout.IconPackage);
                icons.WriteTo(path);
                written.Add(path);
                Out.WriteLine($"{ChapterServerLayout.IconPackage}: {released} chapters and the coming-soon tile -> {path}");
            }
            catch (Exception e) when (e is IOException or ArgumentException)
            {
                errors.Add("icon package: " + e.Message);
            }
        }
        return new Result(written, findings, errors);
    }
}
