using Rosewood.Engine;
using Rosewood.Scenes;
using Rosewood.Stage;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

/// <summary>The stage review scene (--scene stage): the cast in the café, not the game's home screen.</summary>
public sealed class StagePreviewTests
{
    [Fact]
    public void The_stage_scene_opens_on_its_cast_under_the_story_bar_with_the_home_screen_away()
    {
        var host = TestHosts.Create();
        // Set before the build, which loads the background through it; the path given here is what
        // the SourcePath check reads.
        RefScript.LoadBuiltInSprite = path => new Sprite(path, 2160, 1920);
        var scene = StagePreviewBuilder.Stage(host, StageFixture.StandInPiece);
        host.RunFrames(10);

        Assert.True(scene.Story.StoryView.ActiveInHierarchy);
        Assert.False(scene.ChapterList.Root.ActiveInHierarchy);
        Assert.False(scene.Story.Menu.mainMenu!.ActiveInHierarchy);
        Assert.Contains("CAFE", RefScript.thisRend!.Sprite!.SourcePath);
        var onStage = scene.Stage.Characters.Where(c => c.Node.ActiveInHierarchy).Select(c => (c.Key, c.Node.Position.X)).ToList();
        Assert.Equal([("HELEN", -3f), ("TANIA", 0f), ("MIKE", 3f)], onStage.OrderBy(c => c.X));
    }
}
