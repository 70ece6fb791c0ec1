using System.Numerics;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.Scenes;
using Rosewood.Stage;
using Rosewood.Story;

namespace Rosewood.Desktop;

/// <summary>
/// The live side of a story preview. It opens the chapter at a passage, watches the document and, once an edit
/// has settled, reads it again: a version that imports replaces the chapter and plays from the passage being read
/// (else the start-at passage, else the start); one that does not keeps the last good version playing. Lint errors
/// of the version playing, and the reason an edit was not taken, are shown in a panel over the story (a tap hides
/// it) as well as on the error output.
/// </summary>
public sealed class StoryPreviewer(MainScene scene, PreviewSource source, string? startAt) : Component, IDisposable
{
    /// <summary>Seconds without a further change before an edit is read (editors write a file in several steps).</summary>
    public const double SettleSeconds = 0.3;

    /// <summary>Seconds between looks at the file when the system cannot watch it for us.</summary>
    public const double PollSeconds = 1;

    /// <summary>Above the splash, so the panel is read even while a scene change is covered.</summary>
    public const int SortingOrder = 950;

    /// <summary>Findings listed in the panel; the rest are counted (all of them are on the error output).</summary>
    public const int ShownFindings = 8;

    FileSystemWatcher? _watcher;
    (DateTime, long) _polled;
    bool _polling;
    double _readAt = double.PositiveInfinity;
    PassageSeek? _seek;
    SceneNode _panel = null!;
    TextElement _title = null!;
    TextElement _body = null!;

    /// <summary>True while the chapter is being played through to the passage to start at.</summary>
    public bool Seeking => _seek != null;

    /// <summary>Versions taken since the start (for tests and the log).</summary>
    public int Reloads { get; private set; }

    /// <summary>The panel over the story, shown while there is something to tell.</summary>
    public SceneNode Panel => _panel;

    protected override void Awake()
    {
        BuildPanel();
        Watch();
    }

    protected override void OnDestroy() => Dispose();

    /// <summary>Stops watching the document.</summary>
    public void Dispose()
    {
        _watcher?.Dispose();
        _watcher = null;
    }

    /// <summary>Opens the current version at <paramref name="passage"/> (when it has it) or at its start, and tells its lint errors.</summary>
    public void Open(string? passage)
    {
        var version = source.Current!;
        var chapter = version.Chapter;
        var first = chapter.FirstPassage >= 0 && chapter.FirstPassage < chapter.Passages.Count ? chapter.Passages[chapter.FirstPassage].Name : null;
        var seeking = passage != null && passage != first && version.Has(passage);
        // The first locations on the way already apply at once, and the first passages are not told as read.
        if (seeking) PassageSeek.Begin(Host, passage!);
        var root = scene.Story.Chapters.OpenChapter(ChapterTemplate.FromData(chapter.Name, chapter), 0);
        if (seeking && !Seek(root, passage!)) PassageSeek.Finish(Host);
        TellErrors(version);
    }

    protected override void Update()
    {
        _seek?.Step(this);
        if (_polling) Poll();
        if (Host.Time.UnscaledTime >= _readAt)
        {
            _readAt = double.PositiveInfinity;
            ReadAgain();
        }
        else if (_readAt < double.PositiveInfinity) Host.RequestFrameAt(_readAt);
    }

    // ---- watching ----

    void Watch()
    {
        var host = Host;
        void Changed() => host.Post(() => _readAt = host.Time.UnscaledTime + SettleSeconds);
        try
        {
            // The folder is watched, not the file: many editors save by writing a new file and renaming it over.
            _watcher = new FileSystemWatcher(Path.GetDirectoryName(source.File)!, Path.GetFileName(source.File))
            {
                NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.Size | NotifyFilters.FileName | NotifyFilters.CreationTime,
            };
            _watcher.Changed += (_, _) => Changed();
            _watcher.Created += (_, _) => Changed();
            _watcher.Renamed += (_, _) => Changed();
            _watcher.Error += (_, e) => host.Post(() => StartPolling(e.GetException().Message));
            _watcher.EnableRaisingEvents = true;
        }
        catch (Exception e) when (e is IOException or ArgumentException or PlatformNotSupportedException or UnauthorizedAccessException)
        {
            StartPolling(e.Message);
        }
    }

    /// <summary>Without a watcher (the system's limit of watches reached, say) the file's time and size are looked at once a second.</summary>
    void StartPolling(string why)
    {
        if (_polling) return;
        Log.Warning($"story preview: cannot watch {source.File} ({why}); looking at it once a second instead");
        _watcher?.Dispose();
        _watcher = null;
        _polling = true;
        _polled = Stamp();
    }

    void Poll()
    {
        Host.RequestFrameIn(PollSeconds);
        var stamp = Stamp();
        if (stamp == _polled) return;
        _polled = stamp;
        _readAt = Host.Time.UnscaledTime + SettleSeconds;
    }

    (DateTime, long) Stamp()
    {
        var info = new FileInfo(source.File);
        return info.Exists ? (info.LastWriteTimeUtc, info.Length) : default;
    }

    // ---- reading again ----

    void ReadAgain()
    {
        var reading = ChapterScript.currentPassage is { Node: { IsDestroyed: false, ActiveSelf: true } node } ? node.Name : null;
        if (!source.Reload(out var reason, out var changed))
        {
            Tell($"{Path.GetFileName(source.File)} was not reloaded: the last good version plays on.", [OnScreen(reason)]);
            return;
        }
        if (!changed) return;
        Reloads++;
        var version = source.Current!;
        var at = reading != null && version.Has(reading) ? reading : startAt;
        Log.Debug($"story preview: {source.File} reloaded, at {at ?? "the start"}");
        ClearStage();
        Open(at);
    }

    /// <summary>Puts away what the last version left on the screen, so the new one sets its stage afresh.</summary>
    void ClearStage()
    {
        _seek?.End(this);
        _seek = null;
        var story = scene.Story;
        story.Wardrobe.changeRoom?.SetActive(false);
        story.Wardrobe.nodeToContinueFromAfterChange = null;
        foreach (var panel in new[] { story.GemShop, story.DiamondShop, story.ChapterDoneMenu })
            if (panel.ActiveSelf) panel.SetActive(false);
        RefScript.Instance?.DeactivateAll();
        RefScript.nameofbg = null;
        RefScript.currentActiveBg = null;
        PassagScript.klik = false;
    }

    // ---- going to a passage ----

    bool Seek(SceneNode? root, string passage)
    {
        if (root == null) return false;
        var first = root.GetComponent<ChapterScript>()?.firstPassage ?? (root.ChildCount > 0 ? root.GetChild(0) : null);
        var target = Passages(root).FirstOrDefault(n => n.Name == passage);
        if (first == null || target == null || target == first) return false;
        _seek = new PassageSeek(PassageSeek.Way(root, first, target), target, Host);
        GameEvents.Of(Host)?.Raise("seek", ("from", first.Name), ("to", passage));
        _seek.Step(this);
        return true;
    }

    internal void SeekEnded() => _seek = null;

    internal static IEnumerable<SceneNode> Passages(SceneNode root)
    {
        for (var i = 0; i < root.ChildCount; i++) yield return root.GetChild(i);
    }

    // ---- the panel ----

    void BuildPanel()
    {
        var canvas = Canvas.Create("StoryPreviewCanvas", Node, SortingOrder).Node;
        _panel = Ui.Node(canvas, "PreviewErrors", Ui.Top, new Vector2(0, -190), new Vector2(1040, 640), new Vector2(0.5f, 1));
        _panel.AddComponent(new ImageElement { Color = Ui.Plum with { a = 0.94f } });
        _panel.AddComponent(new Button { Transition = ButtonTransition.None }).onClick.AddListener(() => _panel.SetActive(false));
        var title = Ui.Node(_panel, "Title", Ui.Top, new Vector2(0, -20), new Vector2(980, 60), new Vector2(0.5f, 1));
        _title = title.AddComponent(new TextElement { FontSize = 34, Color = Ui.Gold, Style = FontStyle.Bold, Alignment = TextAnchor.UpperLeft, RaycastTarget = false });
        var body = Ui.Fill(_panel, "Findings", 30);
        body.Rect!.OffsetMax = new Vector2(-30, -90);
        _body = body.AddComponent(new TextElement { FontSize = 28, Color = Ui.Cream, Alignment = TextAnchor.UpperLeft, RaycastTarget = false });
        _panel.SetActive(false);
    }

    void TellErrors(PreviewVersion version)
    {
        var errors = version.Errors.ToList();
        if (errors.Count == 0)
        {
            _panel.SetActive(false);
            return;
        }
        var lines = errors.Take(ShownFindings).Select(f => OnScreen(f.ToString())).ToList();
        if (errors.Count > ShownFindings) lines.Add($"… and {errors.Count - ShownFindings} more on the error output");
        Tell($"{Path.GetFileName(source.File)}: {errors.Count} lint error{(errors.Count == 1 ? "" : "s")} (a tap hides this)", lines);
    }

    void Tell(string title, IReadOnlyList<string> lines)
    {
        _title.Text = title;
        _body.Text = string.Join("\n", lines);
        _panel.SetActive(true);
        GameEvents.Of(Host)?.ErrorShown(title + "\n" + _body.Text);
    }

    /// <summary>A finding as the panel shows it: the folder left out of the file's name, which the error output has.</summary>
    string OnScreen(string finding) =>
        finding.StartsWith(source.File, StringComparison.Ordinal) ? Path.GetFileName(source.File) + finding[source.File.Length..] : finding;
}

/// <summary>
/// Plays a chapter through to a passage along the shortest way from its first one, at twenty times the pace: a
/// passage that sets the stage (a location, the cast, a move of a character or the camera) does so by itself, as
/// in play, so the stage is as a reader would find it; a line, a choice or the wardrobe is handed on at once, a
/// choice along the way without paying for it. Locations on the way are applied without waiting for their splash,
/// as when a saved chapter is resumed. The lines and choices flashed on the way are not told to the game's events
/// (a <c>seek</c> event says where it goes): the first <c>passage</c> told is the one arrived at, as a reader finds it.
/// </summary>
sealed class PassageSeek
{
    public const float Pace = 20;

    /// <summary>Game seconds after which a passage that moves on by itself is handed on anyway.</summary>
    const double OwnPaceLimit = 4;

    /// <summary>Real seconds after which the seek jumps straight to the passage.</summary>
    const double GiveUpSeconds = 10;

    readonly List<SceneNode> _way;
    readonly SceneNode _target;
    readonly double _startedAt;
    SceneNode? _at;
    double _since;

    public PassageSeek(List<SceneNode> way, SceneNode target, GameHost host)
    {
        _way = way;
        _target = target;
        _startedAt = host.Time.UnscaledTime;
        Begin(host, target.Name);
    }

    public static void Begin(GameHost host, string target)
    {
        RefScript.ContinueChap = true;
        host.Time.TimeScale = Pace;
        if (GameEvents.Of(host) is { } events) events.Hold = e => OnTheWay(e, target);
    }

    public static void Finish(GameHost host)
    {
        host.Time.TimeScale = 1;
        RefScript.ContinueChap = false;
        if (GameEvents.Of(host) is { } events) events.Hold = null;
    }

    /// <summary>A line or a choice of a passage other than the one sought.</summary>
    static bool OnTheWay(GameEvent e, string target) => e.Kind switch
    {
        "passage" => e["name"] as string != target,
        "options" => e["passage"] as string != target,
        _ => false,
    };

    /// <summary>The shortest way of links from <paramref name="from"/> to <paramref name="to"/>, both included; just the two when there is none.</summary>
    public static List<SceneNode> Way(SceneNode root, SceneNode from, SceneNode to)
    {
        var cameFrom = new Dictionary<SceneNode, SceneNode?> { [from] = null };
        var queue = new Queue<SceneNode>([from]);
        while (queue.Count > 0 && !cameFrom.ContainsKey(to))
        {
            var node = queue.Dequeue();
            if (node.GetComponent<PassagScript>() is not { } passage) continue;
            foreach (var next in passage.linkRefs)
                if (next != null && next.Parent == root && cameFrom.TryAdd(next, node)) queue.Enqueue(next);
        }
        if (!cameFrom.ContainsKey(to)) return [from, to];
        var way = new List<SceneNode>();
        for (SceneNode? n = to; n != null; n = cameFrom[n]) way.Add(n);
        way.Reverse();
        return way;
    }

    public void Step(StoryPreviewer previewer)
    {
        var host = previewer.Host;
        host.RequestFrame();
        var current = ChapterScript.currentPassage;
        var node = current?.Node is { IsDestroyed: false, ActiveSelf: true } n ? n : null;
        if (node == _target)
        {
            End(previewer);
            return;
        }
        var at = node == null ? -1 : _way.IndexOf(node);
        if (node == null || at < 0 || at + 1 >= _way.Count || host.Time.UnscaledTime - _startedAt > GiveUpSeconds)
        {
            // Off the way (or stuck): go straight there, with the stage as it stands.
            Log.Debug($"story preview: went straight to {_target.Name}");
            node?.SetActive(false);
            _target.SetActive(true);
            End(previewer);
            return;
        }
        if (node != _at)
        {
            _at = node;
            _since = host.Time.Time;
        }
        if (MovesOnByItself(current!) && host.Time.Time - _since < OwnPaceLimit) return;
        if (current!.isChangeRoom)
        {
            var wardrobe = GameControl.Instance;
            wardrobe?.changeRoom?.SetActive(false);
            if (wardrobe != null) wardrobe.nodeToContinueFromAfterChange = null;
        }
        _way[at + 1].SetActive(true);
        node.SetActive(false);
    }

    static bool MovesOnByItself(PassagScript p) =>
        p.isChangeScene || p.OnEnableEvent.Names.Any(a => a is "MoveCharacter" or "MoveKamera" or "ZoomKamera" or "Pozadinachange");

    public void End(StoryPreviewer previewer)
    {
        Finish(previewer.Host);
        previewer.SeekEnded();
    }
}
