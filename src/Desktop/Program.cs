using Rosewood.Engine;

namespace Rosewood.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options == null)
        {
            if (error is { Length: > 0 }) Console.Error.WriteLine("Rosewood: " + error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return error is { Length: > 0 } ? 2 : 0;
        }
        Log.Written += line => Console.WriteLine(line);
        // The game's main scene, which opens unless another is asked for ("--scene demo" shows the renderer's test scene).
        GameLauncher.AddScene(Scenes.MainSceneBuilder.SceneName, host => Scenes.MainSceneBuilder.Build(host), isDefault: true);
        // The chapter server the home screen downloads from: the named one, else one inside the game.
        GameLauncher.BeforeFirstScene += EmbeddedChapterServer.Install;
        // The game's music and effects, rendered from their scores into the data folder's sound cache; the main
        // scene starts rendering them ahead of time, so a piece is ready (or nearly) when the story first asks.
        GameLauncher.BeforeFirstScene += (_, o) => Scenes.AudioSection.Library = Story.SoundLibrary.ForGame(GameLauncher.DataFolder(o));
        if (options.Story != null)
        {
            // A preview keeps its saves apart from the player's own unless a data folder is named.
            if (options.DataDir == null)
                options = options with { DataDir = Path.Combine(Path.GetTempPath(), "rosewood-story-data"), FreshProgress = true };
            if (!StoryPreview.Install(options, out var storyError))
            {
                Console.Error.WriteLine("Rosewood: " + storyError);
                return 2;
            }
        }
        try
        {
            using var game = new RosewoodGame(options);
            game.Run();
            return 0;
        }
        catch (ArgumentException e) when (e.Message.StartsWith("no scene", StringComparison.Ordinal))
        {
            Console.Error.WriteLine("Rosewood: " + e.Message);
            return 2;
        }
        catch (Exception e) when (e.GetType().Name is "NoSuitableGraphicsDeviceException" or "DllNotFoundException")
        {
            Console.Error.WriteLine($"Rosewood: cannot open a window: {e.Message}");
            return 3;
        }
        finally
        {
            EmbeddedChapterServer.Stop();
        }
    }
}
