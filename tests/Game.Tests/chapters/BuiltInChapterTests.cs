/*
 * Ships chapter packages into a temporary content folder and checks how
 * ChapterControl.SwapChapters fills its eight slots as the interface language changes. The test
 * runs in order: a first load for local_en, a repeat that must keep the same set object, then a
 * switch to pl. ContentPaths.Root and Progress.UsedLanguage are static, so each is set before the
 * call that depends on it.
 */
using Rosewood.Chapters;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

public class BuiltInChapterTests
{
    [Fact]
    public void The_built_in_chapter_set_is_loaded_once_per_interface_language_from_the_chapters_found_in_the_content()
    {
        using var content = new TempDir();
        void Ship(string path, byte[] package)
        {
            var file = Path.Combine(content.Path, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, package);
        }
        Ship("Chapters/local_en/enChapter2", ChapterListFixture.Chapter(2));
        Ship("Chapters/local_en/enChapter3", [1, 2, 3]); // not a package: the slot stays empty
        Ship("Chapters/pl/plChapter1", ChapterListFixture.Chapter(1, "pl")); // a language value without "_"
        var host = TestHosts.Create();
        ContentPaths.Root = content.Path;
        Resources.ClearCache();
        var chapters = host.CreateRoot("ChapterControl").AddComponent<ChapterControl>();

        // An empty slot prints as "-", so the string proves position as well as name: enChapter2
        // lands at index 1, with its name in lower case.
        string Slots() => string.Join(",", chapters.importedChapters.chapters.Select(t => t?.Name ?? "-"));
        Progress.UsedLanguage = "local_en";
        chapters.SwapChapters();
        Assert.Equal("-,enchapter2,-,-,-,-,-,-", Slots());
        Assert.NotNull(chapters.importedChapters.chapters[1]!.InstantiateRoot(host).GetComponent<ChapterScript>());

        var loaded = chapters.importedChapters;
        chapters.SwapChapters(); // the same language: nothing is loaded again
        Assert.Same(loaded, chapters.importedChapters);

        Progress.UsedLanguage = "pl";
        chapters.SwapChapters();
        Assert.Equal(("pl", "Chapters/pl/pl"), (chapters.currentLngForChapters, chapters.importedChaptersPrefix));
        Assert.Equal("plchapter1,-,-,-,-,-,-,-", Slots());
    }
}
