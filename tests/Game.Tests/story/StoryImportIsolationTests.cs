using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Tests;
using static Rosewood.Game.Tests.PlayerFixture;

namespace Rosewood.Game.Tests;

public class StoryImportIsolationTests
{
    [Fact]
    public void Importing_a_chapter_leaves_the_running_games_host_and_data_folder_as_they_were()
    {
        using var data = new TempDir();
        var previous = DataDirectory.Path;
        try
        {
            DataDirectory.Path = data.Path;
            var game = TestHosts.Create();
            game.Store.SetInt(ProgressKeys.Gems, 42);
            var chapter = Import(Doc(P("Start", "Narrator: Hello.", null, "Start")));
            Assert.NotNull(chapter);
            // The game's balances and downloads still go to its own store and folder.
            Assert.Same(game, GameHost.Current);
            Assert.Equal(42, Progress.Gems);
            Assert.Equal(data.Path, DataDirectory.Path);
        }
        finally
        {
            DataDirectory.Path = previous;
        }
    }
}
