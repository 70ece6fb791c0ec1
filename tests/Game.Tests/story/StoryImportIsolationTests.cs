using Rosewood.Economy;
using Rosewood.Engine;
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
        var seen = new List<GameHost?>();
        // Watched from inside the import too: the game's host stays the current one throughout.
        Log.Written += _ => seen.Add(GameHost.Current);

        var chapter = Import(Doc(P("Start", "Narrator: Hello.", null, "Start")));
        var failed = StoryImport.ImportText("{ \"passages\": [", "en", 1, out var error);

        Assert.NotNull(chapter);
        Assert.Null(failed);
        Assert.StartsWith("JSON error in enChapter1: ", error);
        // The game's balances and downloads still go to its own store and folder.
        Assert.Same(game, GameHost.Current);
        Assert.NotEmpty(seen);
        Assert.All(seen, h => Assert.Same(game, h));
        Assert.Equal(42, Progress.Gems);
        Assert.Equal(data.Path, game.DataFolder);
        Assert.Empty(Directory.EnumerateFileSystemEntries(data.Path));
    }
}
