using System.Numerics;
using Rosewood.Chapters;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Scenes;
using Rosewood.Stage;
using Rosewood.Story;
using Rosewood.StoryBuild;

namespace Rosewood.Desktop;

/// <summary>
/// <c>--story FILE</c>: plays one story document straight away in the main scene, imported on the spot, so writers
/// and we can look at a chapter without packaging it. With <c>--autoplay</c> a stand-in player taps every
/// <see cref="AutoPlayer.Interval"/> seconds, takes option 0 and leaves the wardrobe, to reach later passages.
/// </summary>
public static class StoryPreview
{
    public const string SceneName = "story";

    /// <summary>Diamonds the preview starts with, so priced options can be taken.</summary>
    public const int PreviewDiamonds = 500;

    /// <summary>
    /// Lints the document, printing what lint finds to <paramref name="findings"/> (the error output unless told
    /// otherwise), imports it and makes the preview scene the one the launcher starts; false with a reason when it
    /// cannot be read. A draft with lint errors still plays, so a writer can look at it.
    /// </summary>
    public static bool Install(DesktopOptions options, GameLauncher launcher, out string error, TextWriter? findings = null)
    {
        var file = Path.GetFullPath(options.Story!);
        if (!File.Exists(file))
        {
            error = $"--story: no such file {file}";
            return false;
        }
        var language = options.Language ?? "en";
        if (!NameSetTable.SetOfLanguage.ContainsKey(language))
        {
            error = $"--lang: not a story language: {language} (known: {string.Join(", ", NameSetTable.SetOfLanguage.Keys)})";
            return false;
        }
        // The same strict reading as the authoring tool's: an encoding, size or JSON fault is refused here, with its place.
        if (!StoryDocumentReader.TryRead(file, out var document, out var refusal))
        {
            error = $"--story: {file} was not imported: {refusal}";
            return false;
        }
        foreach (var f in StoryLinter.Lint(file, document!)) (findings ?? Console.Error).WriteLine(f);
        var data = StoryImport.ImportText(document!.Text, language, 1, out error);
        if (data == null)
        {
            error = $"--story: {file} was not imported: {error}";
            return false;
        }
        var chapter = data;
        launcher.AddScene(SceneName, host => Build(host, chapter, language, options.AutoPlay ? new AutoPlayer.Settings(options.StopAt) : null, options.FreshProgress), isDefault: true);
        error = "";
        return true;
    }

    static void Build(GameHost host, ChapterData chapter, string language, AutoPlayer.Settings? autoPlay, bool freshProgress)
    {
        // The preview's own folder starts every run as a new player: nothing bought, a purse of diamonds.
        if (freshProgress) host.Store.DeleteAll();
        if (!host.Store.HasKey(ProgressKeys.Diamond)) host.Store.SetInt(ProgressKeys.Diamond, PreviewDiamonds);
        var scene = MainSceneBuilder.Build(host);
        scene.Stage.Registry.SwapNameset("local_" + language);
        scene.Story.Chapters.OpenChapter(ChapterTemplate.FromData(chapter.Name, chapter), 0);
        if (autoPlay != null)
        {
            var node = new SceneNode("AutoPlayer");
            node.AddComponent(new AutoPlayer(scene, autoPlay));
            host.AddRoot(node);
        }
    }
}

/// <summary>Taps the story on: a tap low on the screen for a line, option 0's button for a choice, continue in the wardrobe.</summary>
public sealed class AutoPlayer(MainScene scene, AutoPlayer.Settings settings) : Component
{
    /// <param name="StopAt">The passage at which the stand-in player stops tapping (the screen then stays on it).</param>
    public sealed record Settings(string? StopAt);

    public const float Interval = 1.5f;

    /// <summary>True once the passage to stop at has been shown.</summary>
    public bool Stopped { get; private set; }

    float _wait = Interval;
    Vector2? _release;

    protected override void Update()
    {
        if (_release is { } up)
        {
            Host.Input.QueuePointerUp(up);
            _release = null;
        }
        if (settings.StopAt != null && ChapterScript.currentPassage?.Node.Name == settings.StopAt && !Stopped)
        {
            Stopped = true;
            Log.Debug($"autoplay: stopped at {settings.StopAt}");
        }
        if (Stopped) return;
        _wait -= Host.Time.DeltaTime;
        if (_wait > 0)
        {
            Host.RequestFrameIn(_wait);
            return;
        }
        _wait = Interval;
        if (scene.Story.Wardrobe.changeRoom is { ActiveSelf: true })
        {
            scene.Story.Wardrobe.ContinueStory();
            return;
        }
        foreach (var shop in new[] { scene.Story.GemShop, scene.Story.DiamondShop, scene.Story.ChapterDoneMenu })
            if (shop.ActiveSelf) shop.SetActive(false);
        var passage = ChapterScript.currentPassage;
        if (passage == null || passage.animateText || PassagScript.klik) return;
        var options = passage.optionsHolder;
        var at = options is { ActiveInHierarchy: true } && passage.options[0] is { } label
            ? label.Node.Parent!.Rect!.ScreenRect.Center
            : new Vector2(Host.ScreenWidth / 2f, Host.ScreenHeight * 0.1f);
        Host.Input.QueuePointerDown(at);
        _release = at;
    }
}
