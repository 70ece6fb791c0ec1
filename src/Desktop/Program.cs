using Rosewood.Engine;

namespace Rosewood.Desktop;

public static class Program
{
    /// <summary>
    /// The options, or null with the exit code when the game does not start: 0 after --help (printed to
    /// <paramref name="output"/>), 2 after a mistake (printed with the usage to <paramref name="error"/>).
    /// </summary>
    internal static DesktopOptions? ReadCommandLine(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        var options = DesktopOptions.Parse(args, out var mistakes);
        exitCode = 0;
        if (options != null) return options;
        if (mistakes is { Length: > 0 })
        {
            foreach (var line in mistakes.Split('\n')) error.WriteLine("Rosewood: " + line);
            error.WriteLine();
            error.Write(DesktopOptions.Usage);
            exitCode = 2;
        }
        else output.Write(DesktopOptions.Usage);
        return null;
    }

    /// <summary>
    /// The checks of the disk before the window opens; false with the exit code 2 and the mistakes printed to
    /// <paramref name="error"/> when the game cannot keep its data or write its screenshot.
    /// </summary>
    internal static bool CheckDisk(DesktopOptions options, TextWriter error, out int exitCode)
    {
        var mistakes = DesktopCommandLine.DiskMistakes(options);
        foreach (var line in mistakes) error.WriteLine("Rosewood: " + line);
        exitCode = mistakes.Count > 0 ? 2 : 0;
        return mistakes.Count == 0;
    }

    /// <summary>
    /// The lock on the options' data folder, held while the game runs; null when another game holds it (exit code
    /// 4) or it cannot be taken (2), with the reason printed to <paramref name="error"/>.
    /// </summary>
    internal static ProfileLock? TakeProfile(DesktopOptions options, TextWriter error, out int exitCode)
    {
        var folder = DataDirectory.Resolve(options.DataDir);
        var held = ProfileLock.TryTake(folder, out var inUse, out var why);
        exitCode = held != null ? 0 : inUse ? 4 : 2;
        if (held == null) error.WriteLine("Rosewood: " + why + (inUse ? "; close it first, or give this one a folder of its own with --data-dir DIR" : ""));
        return held;
    }

    public static int Main(string[] args)
    {
        StartUpTimeline.Mark("main");
        var options = ReadCommandLine(args, Console.Out, Console.Error, out var exitCode);
        if (options == null) return exitCode;
        using var console = DesktopLog.Console(options.Verbose, Console.Out, Console.Error);
        // A fault nobody caught still reaches the log file before the process ends.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Error($"the game stopped: {e.ExceptionObject}");
        var launcher = new GameLauncher();
        string? eventsError = null;
        using var eventLog = options.Events == null ? null : Scripting.EventLog.Open(options.Events, out eventsError);
        if (eventsError != null)
        {
            Console.Error.WriteLine("Rosewood: " + eventsError);
            return 2;
        }
        // First of the host's set-up, so the events' clock starts with the game.
        if (eventLog != null) launcher.BeforeFirstScene += (host, _) => eventLog.Attach(HostBridge.GameEvents.Install(host));
        // The game's main scene, which opens unless another is asked for ("--scene demo" shows the renderer's test
        // scene): its loading screen on the first frame, the menus under it built right after.
        launcher.AddScene(Scenes.MainSceneBuilder.SceneName,
            host => Scenes.MainSceneBuilder.BuildWithStartUpFirst(host, build => FirstFrame.Post(host, () =>
            {
                build();
                StartUpTimeline.Mark("menus built");
            })), isDefault: true);
        // The passage names on screen, for writers and testers.
        if (options.Debug) launcher.BeforeFirstScene += (host, _) => host.SetService(new Scenes.DebugOverlay());
        // Ratings, sharing, the maker's pages and the exit question, the desktop's way.
        launcher.BeforeFirstScene += (host, _) => host.SetService<HostBridge.IHostActivity>(Host.DesktopHostActivity.ForDesktop(host));
        // The chapter server the home screen downloads from: the named one, else one inside the game.
        launcher.BeforeFirstScene += EmbeddedChapterServer.Install;
        // The game's music and effects, rendered from their scores into the data folder's sound cache; the main
        // scene starts rendering them ahead of time, so a piece is ready (or nearly) when the story first asks.
        launcher.BeforeFirstScene += (host, _) => host.SetService(Story.SoundLibrary.ForGame(host.DataFolder));
        // A preview keeps its saves apart from the player's own unless a data folder is named.
        if (options.Story != null && options.DataDir == null)
            options = options with { DataDir = Path.Combine(Path.GetTempPath(), "rosewood-story-data"), FreshProgress = true };
        if (!CheckDisk(options, Console.Error, out exitCode)) return exitCode;
        // Held until the game ends, so that a second game on this profile never writes its store alongside.
        using var profile = TakeProfile(options, Console.Error, out exitCode);
        if (profile == null) return exitCode;
        // One game per data folder (the lock above), so one writer of its log file.
        var logFile = DesktopLog.AttachFile(DataDirectory.Resolve(options.DataDir), new SystemLocalClock());
        if (options.Story != null && !StoryPreview.Install(options, launcher, out var storyError))
        {
            Console.Error.WriteLine("Rosewood: " + storyError);
            DesktopLog.Detach(logFile);
            return 2;
        }
        try
        {
            SoftwareRendering.LimitThreads();
            using var game = new RosewoodGame(options, launcher);
            StartUpTimeline.Mark("window created");
            game.Run();
            return game.ExitCode;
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
            DesktopLog.Detach(logFile);
        }
    }
}
