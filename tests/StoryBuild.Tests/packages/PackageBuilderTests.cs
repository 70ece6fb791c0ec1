/*
 * Runs PackageBuilder on tiny story documents in a temporary folder and compares what ends up in
 * the served folder. The tests build more than once, or plant files first, because the rules at
 * stake concern what a build does to earlier output: keep a package it can't replace, drop
 * chapters that can't be reached, and clear partial files. Failing disks are simulated through the
 * CreateFile hook.
 */
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Tests;

namespace Rosewood.StoryBuild.Tests;

public class PackageBuilderTests
{
    /// <summary>
    /// Two linked passages make a complete chapter. The first test replaces the quoted "end", which
    /// occurs once, to get packages with different bytes.
    /// </summary>
    const string Chapter = """{"passages": [{"name": "Start", "text": "go\n[[CHAPTEREND]]", "links": [{"name": "CHAPTEREND"}]}, {"name": "CHAPTEREND", "text": "end"}]}""";

    [Fact]
    public void A_build_onto_a_full_disk_leaves_every_package_before_it_as_it_was_and_no_partial_file()
    {
        using var temp = new TempDir();
        var stories = temp.File("stories");
        var served = Path.Combine(temp.File("out"), ChapterServerLayout.Folder);
        void Write(string text)
        {
            Directory.CreateDirectory(Path.Combine(stories, "en"));
            foreach (var n in new[] { 1, 2 }) File.WriteAllText(Path.Combine(stories, "en", $"CHAPTER{n}.txt"), text);
        }
        // CreateFile is set only when a function is passed, so the plain Build() keeps the
        // builder's own way of creating files.
        PackageBuilder.Result Build(Func<string, Stream>? create = null)
        {
            var builder = new PackageBuilder
            {
                StoriesFolder = stories,
                OutputFolder = temp.File("out"),
                ArtFolder = ContentPaths.Combine("art", "chapters"),
                Out = TextWriter.Null,
            };
            return (create == null ? builder : new PackageBuilder
            {
                StoriesFolder = builder.StoriesFolder,
                OutputFolder = builder.OutputFolder,
                ArtFolder = builder.ArtFolder,
                Out = builder.Out,
                CreateFile = create,
            }).Build();
        }
        // A snapshot of names and contents, so leftover files show up as extra keys and changed
        // packages as different bytes.
        Dictionary<string, byte[]> Served() => Directory.GetFiles(served).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

        Write(Chapter);
        Assert.True(Build().Ok);
        var before = Served();
        Assert.Equal(["chaptericons", "enchapter1", "enchapter2"], before.Keys.Order(StringComparer.Ordinal));

        // The documents change; the icon package's write fails a few bytes in, as on a full disk.
        Write(Chapter.Replace("\"end\"", "\"the end\"", StringComparison.Ordinal));
        // Only the icon package meets the full disk. CreateNew throws if the path already exists,
        // so the build succeeds only if chapters are first written under a new name and not over
        // the served package.
        var result = Build(path => path.Contains(ChapterServerLayout.IconPackage, StringComparison.Ordinal)
            ? new FullDiskStream(path, 64) : new FileStream(path, FileMode.CreateNew));
        // One failure doesn't undo the rest: enchapter1 is new while the icons stay as they were.
        Assert.Equal([$"icon package: {FullDisk.Message}; the one built before is kept"], result.Errors);
        var after = Served();
        Assert.Equal(before.Keys.Order(StringComparer.Ordinal), after.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(before["chaptericons"], after["chaptericons"]);
        Assert.NotEqual(before["enchapter1"], after["enchapter1"]);
        // The new chapters are now the state that the next failing build must preserve.
        before = after;

        // Every write fails: every package stays as it was, and the icons are not rewritten to announce fewer.
        Write(Chapter.Replace("\"end\"", "\"the very end\"", StringComparison.Ordinal));
        result = Build(path => new FullDiskStream(path, 64));
        // One error for each of the two chapters and one for the icons, in that order.
        Assert.Equal(3, result.Errors.Count);
        Assert.All(result.Errors.Take(2), e => Assert.EndsWith(FullDisk.Message, e));
        Assert.Equal("icon package: not rewritten while packages cannot be written; the one built before is kept", result.Errors[2]);
        after = Served();
        Assert.Equal(before.Keys.Order(StringComparer.Ordinal), after.Keys.Order(StringComparer.Ordinal));
        // Compares contents package by package, so the message can name the one that changed.
        Assert.All(before, p => Assert.True(p.Value.AsSpan().SequenceEqual(after[p.Key]), p.Key + " changed"));

        // With room again the new version replaces the old.
        Assert.True(Build().Ok);
        Assert.False(before["enchapter1"].AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(served, "enchapter1"))));
    }

    [Fact]
    public void Chapters_after_a_missing_one_are_neither_built_nor_announced()
    {
        using var temp = new TempDir();
        var stories = temp.File("stories");
        Directory.CreateDirectory(Path.Combine(stories, "en"));
        foreach (var n in new[] { 1, 2, 3 }) File.WriteAllText(Path.Combine(stories, "en", $"CHAPTER{n}.txt"), Chapter);
        var served = Path.Combine(temp.File("out"), ChapterServerLayout.Folder);
        PackageBuilder.Result Build() => new PackageBuilder
        {
            StoriesFolder = stories,
            OutputFolder = temp.File("out"),
            ArtFolder = ContentPaths.Combine("art", "chapters"),
            Out = TextWriter.Null,
        }.Build();
        // This first build serves all three chapters, so the second has old packages to remove.
        Assert.True(Build().Ok);

        File.Delete(Path.Combine(stories, "en", "CHAPTER2.txt"));
        var result = Build();

        // CHAPTER3.txt still exists, but a player gets to it only through chapter 2.
        Assert.Equal(["en: chapter 2 is missing, so chapter 3 cannot be reached"], result.Errors);
        // enchapter2 and enchapter3 from the first build must be gone, not merely left unbuilt.
        Assert.Equal(["chaptericons", "enchapter1"], Directory.GetFiles(served).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal));
        var icons = ContentPackage.LoadFromFile(Path.Combine(served, "chaptericons"))!;
        var names = icons.AssetNames.ToList();
        // Loading adds to the static list of open packages, so this one is closed once its names
        // are copied.
        icons.Unload();
        Assert.Contains("chapter1", names);
        Assert.DoesNotContain("chapter2", names);
        Assert.DoesNotContain("chapter3", names);
    }

    [Fact]
    public void Partial_files_a_stopped_build_left_are_removed_by_the_next()
    {
        using var temp = new TempDir();
        var stories = temp.File("stories");
        Directory.CreateDirectory(Path.Combine(stories, "en"));
        File.WriteAllText(Path.Combine(stories, "en", "CHAPTER1.txt"), Chapter);
        var served = Path.Combine(temp.File("out"), ChapterServerLayout.Folder);
        Directory.CreateDirectory(served);
        // Has the leading dot and ".part-" ending of a build's partial file. The next file only
        // resembles it and must survive.
        File.WriteAllText(Path.Combine(served, ".enchapter1.part-0123456789ab"), "half");
        File.WriteAllText(Path.Combine(served, "notes.part-1.txt"), "someone's own");

        Assert.True(new PackageBuilder { StoriesFolder = stories, OutputFolder = temp.File("out"), ArtFolder = ContentPaths.Combine("art", "chapters"), Out = TextWriter.Null }
            .Build().Ok);

        // GetFiles lists dot files too, so the partial file's absence here means it was deleted.
        Assert.Equal(["chaptericons", "enchapter1", "notes.part-1.txt"], Directory.GetFiles(served).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal));
    }
}
