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
/// and we can look at a chapter without packaging it. <c>--start-at</c> starts it at a passage, <c>--diamonds</c>
/// fills the purse, and with <c>--autoplay</c> a stand-in player taps on, takes option 0 and leaves the wardrobe.
/// The document is watched while the window is open: a saved edit is read again and plays from the passage being
/// read (StoryPreviewer.cs); what lint finds, or why an edit was not taken, is shown on the screen.
/// </summary>
public static class StoryPreview
{
    public const string SceneName = "story";

    /// <summary>Diamonds the preview starts with unless told, so priced options can be taken.</summary>
    public const int PreviewDiamonds = 500;

    /// <summary>
    /// Lints the document, printing what lint finds to <paramref name="findings"/> (the error output unless told
    /// otherwise), imports it and makes the preview scene the one the launcher starts; false with a reason when it
    /// cannot be read or the passage to start at is not in it. A draft with lint errors still plays, so a writer
    /// can look at it; its errors are shown over the story.
    /// </summary>
    public static bool Install(DesktopOptions options, GameLauncher launcher, out string error, TextWriter? findings = null)
    {
        var file = Path.GetFullPath(options.Story!);
        if (!File.Exists(file))
        {
            error = $"--story: no such file {file}";
            return false;
        }
        // As the authoring tool's play takes it: --lang, else the folder's name when that is a language, else English.
        var folder = Path.GetFileName(Path.GetDirectoryName(file)) ?? "";
        var language = options.Language ?? (NameSetTable.SetOfLanguage.ContainsKey(folder) ? folder : "en");
        if (!NameSetTable.SetOfLanguage.ContainsKey(language))
        {
            error = $"--lang: not a story language: {language} (known: {string.Join(", ", NameSetTable.SetOfLanguage.Keys)})";
            return false;
        }
        var source = new PreviewSource(file, language, findings ?? Console.Error);
        if (!source.Reload(out var reason))
        {
            error = $"--story: {file} was not imported: {reason}";
            return false;
        }
        if (options.StartAt is { } at && !source.Current!.Has(at))
        {
            var meant = Suggestions.Closest(at, source.Current.Chapter.Passages.Select(p => p.Name));
            error = $"--start-at: no passage named \"{at}\" in {file}" + (meant != null ? $" (did you mean \"{meant}\"?)" : "");
            return false;
        }
        launcher.AddScene(SceneName, host => Build(host, source, options), isDefault: true);
        error = "";
        return true;
    }

    static void Build(GameHost host, PreviewSource source, DesktopOptions options)
    {
        // The preview's own folder starts every run as a new player: nothing bought, a purse of diamonds.
        if (options.FreshProgress) host.Store.DeleteAll();
        if (options.Diamonds is { } diamonds) host.Store.SetInt(ProgressKeys.Diamond, diamonds);
        else if (!host.Store.HasKey(ProgressKeys.Diamond)) host.Store.SetInt(ProgressKeys.Diamond, PreviewDiamonds);
        var scene = MainSceneBuilder.Build(host);
        scene.Stage.Registry.SwapNameset("local_" + source.Language);
        var node = new SceneNode("StoryPreview");
        var previewer = node.AddComponent(new StoryPreviewer(scene, source, options.StartAt));
        if (options.AutoPlay)
            node.AddComponent(new AutoPlayer(scene, new AutoPlayer.Settings(options.StopAt, (float)options.AutoPlaySeconds, () => previewer.Seeking)));
        host.AddRoot(node);
        previewer.Open(options.StartAt);
    }
}

/// <summary>
/// The document of a preview and its last version that imported: each <see cref="Reload(out string, out bool)"/> reads it strictly,
/// lints it (the findings printed) and imports it; a version that cannot be read or imported leaves the last one.
/// </summary>
public sealed class PreviewSource(string file, string language, TextWriter findings)
{
    public string File { get; } = file;

    public string Language { get; } = language;

    /// <summary>The last version that imported, or null before the first.</summary>
    public PreviewVersion? Current { get; private set; }

    string? _lastRead;

    /// <summary>
    /// Reads the document again. False with the reason when it cannot be read or imported (<see cref="Current"/>
    /// stays); true when it imported, or when its text is the one read last (nothing to do).
    /// </summary>
    public bool Reload(out string reason) => Reload(out reason, out _);

    /// <inheritdoc cref="Reload(out string)"/>
    /// <param name="changed">False when the text is the one read last.</param>
    public bool Reload(out string reason, out bool changed)
    {
        reason = "";
        changed = false;
        // The same strict reading as the authoring tool's: an encoding, size or JSON fault is refused, with its place.
        if (!StoryDocumentReader.TryRead(File, out var document, out var refusal))
        {
            _lastRead = null;
            reason = refusal!.ToString();
            return false;
        }
        if (document!.Text == _lastRead) return true;
        _lastRead = document.Text;
        changed = true;
        var found = StoryLinter.Lint(File, document);
        foreach (var f in found) findings.WriteLine(f);
        var chapter = StoryImport.ImportText(document.Text, Language, 1, out var error);
        if (chapter == null)
        {
            reason = error;
            return false;
        }
        Current = new PreviewVersion(chapter, found);
        return true;
    }
}

/// <summary>A version of the document that imported, with what lint found in it.</summary>
public sealed record PreviewVersion(ChapterData Chapter, IReadOnlyList<LintFinding> Findings)
{
    public bool Has(string passage) => Chapter.Passages.Any(p => p.Name == passage);

    public IEnumerable<LintFinding> Errors => Findings.Where(f => f.Severity == LintSeverity.Error);
}

/// <summary>Taps the story on: a tap low on the screen for a line, option 0's button for a choice, continue in the wardrobe.</summary>
public sealed class AutoPlayer(MainScene scene, AutoPlayer.Settings settings) : Component
{
    /// <param name="StopAt">The passage at which the stand-in player stops tapping (the screen then stays on it).</param>
    /// <param name="Interval">Seconds between taps.</param>
    /// <param name="Paused">While true no tap is made (the preview is on its way to a passage).</param>
    public sealed record Settings(string? StopAt, float Interval = DefaultInterval, Func<bool>? Paused = null);

    public const float DefaultInterval = 1.5f;

    /// <summary>True once the passage to stop at has been shown.</summary>
    public bool Stopped { get; private set; }

    float _wait = settings.Interval;
    Vector2? _release;

    protected override void Update()
    {
        if (_release is { } up)
        {
            Host.Input.QueuePointerUp(up);
            _release = null;
        }
        if (settings.Paused?.Invoke() == true) return;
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
        _wait = settings.Interval;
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
