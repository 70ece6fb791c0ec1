using CsCheck;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.StoryBuild;
using Xunit.Abstractions;

namespace Rosewood.Fuzz.Tests;

/// <summary>
/// The readers of what comes from outside (a chapter package from the server, the chapter tree inside it, a
/// writer's story document, an interface text table) never throw and never hang, whatever the bytes: they give a result or a reason.
/// Each property runs for <see cref="Mutants.Seconds"/>; a failure prints the seed that replays it, and the input
/// that failed is kept in corpus/found as a fixture that every run replays.
/// </summary>
public sealed class ReaderFuzzTests(ITestOutputHelper output)
{
    /// <summary>The corpus stories imported once: their chapter trees and packages are the seeds of the other two readers.</summary>
    static readonly Lazy<(List<byte[]> Trees, List<byte[]> Packages)> Seeds = new(() =>
    {
        var trees = new List<byte[]>();
        var packages = new List<byte[]>();
        foreach (var (story, n) in Mutants.Stories.Select((s, i) => (s, i)))
        {
            var data = StoryImport.ImportText(story, "en", 1, out var error) ?? throw new InvalidOperationException("corpus story does not import: " + error);
            trees.Add(data.ToUtf8());
            packages.Add(new ContentPackageWriter().AddChapterTemplate("enchapter" + (n + 1), data.ToUtf8()).AddText("note", "a text asset").ToArray());
        }
        return (trees, packages);
    });

    [Fact]
    public void Any_package_bytes_open_or_are_refused()
    {
        Gen.Frequency((3, Mutants.Bytes(Seeds.Value.Packages)), (1, Gen.Byte.Array[0, 600]))
            .Sample(OpenPackage, writeLine: output.WriteLine, time: Mutants.Seconds, threads: 1, print: Mutants.Print);
    }

    [Fact]
    public void Any_chapter_tree_reads_or_is_refused_and_a_playable_one_builds()
    {
        Mutants.Bytes(Seeds.Value.Trees).Sample(ReadTree, writeLine: output.WriteLine, time: Mutants.Seconds, threads: 1, print: Mutants.Print);
    }

    [Fact]
    public void Any_story_document_imports_or_is_refused()
    {
        Gen.Frequency((3, Mutants.StoryEdits), (1, Mutants.Bytes(Mutants.Stories.Select(Mutants.Utf8).ToList()).Select(b => System.Text.Encoding.UTF8.GetString(b))))
            .Sample(Import, writeLine: output.WriteLine, time: Mutants.Seconds, threads: 1, print: Mutants.Print);
    }

    /// <summary>The interface text tables of the corpus, as bytes.</summary>
    static readonly List<byte[]> Texts =
        Directory.GetFiles(Mutants.Corpus("texts"), "*.po").Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToList();

    [Fact]
    public void Any_text_table_reads()
    {
        Mutants.Bytes(Texts).Select(b => System.Text.Encoding.UTF8.GetString(b))
            .Sample(ReadTexts, writeLine: output.WriteLine, time: Mutants.Seconds, threads: 1, print: Mutants.Print);
    }

    [Fact]
    public void Inputs_found_by_earlier_runs_stay_handled()
    {
        var found = Directory.Exists(Mutants.Corpus("found")) ? Directory.GetFiles(Mutants.Corpus("found")) : [];
        foreach (var file in found.Where(f => !f.EndsWith(".md", StringComparison.Ordinal)))
        {
            var bytes = File.ReadAllBytes(file);
            switch (Path.GetExtension(file))
            {
                case ".package": OpenPackage(bytes); break;
                case ".tree": ReadTree(bytes); break;
                case ".story": Import(File.ReadAllText(file)); break;
                case ".po": ReadTexts(File.ReadAllText(file)); break;
                default: throw new InvalidDataException($"{file}: name a found input .package, .tree, .story or .po");
            }
        }
    }

    static void OpenPackage(byte[] bytes)
    {
        var package = ContentPackage.LoadFromMemory(bytes, "fuzz");
        if (package == null) return;
        try
        {
            foreach (var name in package.AssetNames)
            {
                package.GetBytes(name);
                if (package.KindOf(name) == AssetKind.Chapter) ChapterTemplate.FromPackage(package, name, out _);
                else package.GetText(name);
            }
        }
        finally
        {
            package.Unload();
        }
    }

    static void ReadTree(byte[] bytes)
    {
        var data = ChapterData.FromUtf8(bytes, out var error);
        if (data == null)
        {
            Assert.False(string.IsNullOrEmpty(error));
            return;
        }
        if (data.IsPlayable(out _)) ChapterTemplate.Build(data).Destroy();
    }

    static void ReadTexts(string text) => Rosewood.Localisation.TextManager.Read(text, new Dictionary<string, string>(StringComparer.Ordinal));

    static void Import(string document)
    {
        var data = StoryImport.ImportText(document, "en", 1, out var error);
        if (data == null) Assert.False(string.IsNullOrEmpty(error));
    }
}
