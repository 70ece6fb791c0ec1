/*
 * Checks that importing chapter text does not disturb a game that is already running. Both tests
 * set up a game, record state reachable through statics such as GameHost.Current or
 * RefScript.Instance, import other chapters, and compare afterwards. The first covers the host,
 * store and data folder, including a failing import; the second covers a chapter in mid-play.
 */
using Rosewood.Chapters;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Stage;
using Rosewood.Story;
using Rosewood.StoryBuild;
using Rosewood.Tests;
using static Rosewood.Game.Tests.PlayerFixture;

namespace Rosewood.Game.Tests;

public class StoryImportIsolationTests
{
    [Fact]
    public void Importing_a_chapter_leaves_the_running_games_host_and_data_folder_as_they_were()
    {
        using var data = new TempDir();
        var game = TestHosts.Create();
        game.DataFolder = data.Path;
        game.Store.SetInt(ProgressKeys.Gems, 42);
        // Filled by the log handler below, so it samples the current host at moments inside the
        // import, where a temporary swap that is undone before returning would show.
        var seen = new List<GameHost?>();
        // Watched from inside the import too: the game's host stays the current one throughout.
        Log.Written += _ => seen.Add(GameHost.Current);

        var chapter = Import(Doc(P("Start", "Narrator: Hello.", null, "Start")));
        // The JSON breaks off after an opening bracket, so this import fails: it returns null and
        // reports the reason through the out parameter.
        var failed = StoryImport.ImportText("{ \"passages\": [", "en", 1, out var error);

        Assert.NotNull(chapter);
        Assert.Null(failed);
        Assert.StartsWith("JSON error in enChapter1: ", error);
        // The game's balances and downloads still go to its own store and folder.
        Assert.Same(game, GameHost.Current);
        // Needed before the next check, since Assert.All passes on an empty list.
        Assert.NotEmpty(seen);
        Assert.All(seen, h => Assert.Same(game, h));
        Assert.Equal(42, Progress.Gems);
        Assert.Equal(data.Path, game.DataFolder);
        Assert.Empty(Directory.EnumerateFileSystemEntries(data.Path));
    }

    [Fact]
    public void Importing_while_an_arabic_chapter_plays_leaves_the_games_registry_chapter_and_names_in_place()
    {
        var game = Play(Doc(P("Start", "go", null, "Hi"), P("Hi", "HELEN: Hello.", null, "CHAPTEREND"), P("CHAPTEREND", "Narrator: End.")),
            language: "local_ar");
        game.Host.RunFor(0.5);
        // One tuple holds the references and values an import could overwrite, so a single
        // equality check compares them pairwise afterwards.
        var before = (RefScript.Instance, RefScript.currNameset, RefScript.helenCharScr, ChapterScript.Instance,
            ChapterScript.currentPassage, PassagScript.isArabic, MainMenuScript.playerName);
        Assert.True(before.isArabic);

        Assert.NotNull(Import(Doc(P("Start", "go", null, "Other"), P("Other", "MIKE: Another chapter.", null, "CHAPTEREND"),
            P("CHAPTEREND", "Narrator: End."))));

        Assert.Equal(before, (RefScript.Instance, RefScript.currNameset, RefScript.helenCharScr, ChapterScript.Instance,
            ChapterScript.currentPassage, PassagScript.isArabic, MainMenuScript.playerName));
        game.TapStory();
        // Unchanged statics are not enough: the interrupted chapter must also still react to a tap
        // and reach its end.
        Assert.True(game.Host.RunUntil(() => game.Current?.Node.Name == "CHAPTEREND", 20));
    }
}
