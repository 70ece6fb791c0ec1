using System.Collections.Concurrent;

namespace Rosewood.Engine;

/// <summary>
/// The host engine: it owns the scene, the clock, input and the frame loop. One host runs at a time and is
/// reachable as <see cref="Current"/>; a test makes a fresh one per case.
/// </summary>
public sealed partial class GameHost
{
    readonly ConcurrentQueue<Action> _posted = new();
    readonly Dictionary<Type, object> _services = new();
    readonly List<(string Name, Action<GameHost> Build)> _scenes = new();
    bool _reloadPending;

    public GameHost(IFrameClock? clock = null, ILocalClock? localClock = null)
        : this(clock, localClock, becomesCurrent: true)
    {
    }

    GameHost(IFrameClock? clock, ILocalClock? localClock, bool becomesCurrent)
    {
        Clock = clock ?? new FixedStepClock();
        LocalClock = localClock ?? new SystemLocalClock();
        Routines = new RoutineRunner(this);
        DelayedCalls = new DelayedCallRunner(this);
        Input = new InputState();
        Events = new EventSystem(this);
        BecomesCurrent = becomesCurrent;
        if (becomesCurrent) Current = this;
    }

    /// <summary>
    /// A host for a tool's work beside the running game (the story import): it never becomes <see cref="Current"/>,
    /// so the game and the statics keep reaching the game's host; what runs in it reaches it through its nodes.
    /// </summary>
    public static GameHost Isolated(IFrameClock? clock = null, ILocalClock? localClock = null) =>
        new(clock, localClock, becomesCurrent: false);

    /// <summary>The host that is running; components and statics reach the engine through it.</summary>
    public static GameHost? Current { get; internal set; }

    /// <summary>False for an <see cref="Isolated"/> host.</summary>
    public bool BecomesCurrent { get; }

    public IFrameClock Clock { get; set; }

    public ILocalClock LocalClock { get; set; }

    public GameTime Time { get; } = new();

    public InputState Input { get; }

    public EventSystem Events { get; }

    public RoutineRunner Routines { get; }

    public DelayedCallRunner DelayedCalls { get; }

    /// <summary>The virtual screen the game lays out in: the reference resolution, letterboxed into the window.</summary>
    public int ScreenWidth { get; set; } = 1080;

    public int ScreenHeight { get; set; } = 1920;

    /// <summary>Font metrics for text layout; the same fonts the desktop draws with.</summary>
    public IFontMetrics Fonts { get; set; } = TrueTypeFontMetrics.Shared;

    /// <summary>When true (the running game) a failing behaviour is logged and the frame goes on; tests turn it off.</summary>
    public bool CatchBehaviourErrors { get; set; } = true;

    /// <summary>Top-level nodes of the scene, in the order they were added (the drawing order of their trees).</summary>
    public List<SceneNode> Roots { get; } = new();

    /// <summary>Raised after a scene has been built (by load or reload).</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Set to ask the front end to quit.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Something the frame loop may want to redraw for; the desktop skips drawing idle frames.</summary>
    public bool VisibleChange { get; set; } = true;

    // ---- services ----

    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    // ---- scene ----

    /// <summary>Adds a node (with its subtree) as a top-level node of the scene, activating it.</summary>
    public SceneNode AddRoot(SceneNode node)
    {
        node.AttachAsRoot(this);
        return node;
    }

    public SceneNode CreateRoot(string name) => AddRoot(new SceneNode(name));

    /// <summary>The first node with this name that is active in the scene, searched depth first over the roots.</summary>
    public SceneNode? FindActive(string name)
    {
        foreach (var root in Roots.ToArray())
            foreach (var n in root.SelfAndDescendants())
                if (n.Name == name && n.ActiveInHierarchy) return n;
        return null;
    }

    /// <summary>The first node with this name anywhere in the scene, active or not.</summary>
    public SceneNode? FindAny(string name)
    {
        foreach (var root in Roots.ToArray())
        {
            var hit = root.FindDeep(name);
            if (hit != null) return hit;
        }
        return null;
    }

    public IEnumerable<T> FindAll<T>() where T : class
    {
        foreach (var root in Roots.ToArray())
            foreach (var c in root.GetComponentsInChildren<T>())
                yield return c;
    }

    /// <summary>
    /// The host's call-back: calls <paramref name="operation"/> with one text argument on the components of the
    /// active node named <paramref name="nodeName"/>. Unknown nodes and operations are logged.
    /// </summary>
    public bool SendMessage(string nodeName, string operation, string argument)
    {
        var node = FindActive(nodeName);
        if (node == null)
        {
            Log.Debug($"SendMessage: no active node {nodeName}");
            return false;
        }
        if (Operations.Send(node, operation, argument)) return true;
        Log.Debug($"SendMessage: {nodeName} has no operation {operation}");
        return false;
    }

    /// <summary>Registers a scene by name; the first registered is the first scene.</summary>
    public void RegisterScene(string name, Action<GameHost> build) => _scenes.Add((name, build));

    /// <summary>The registered scenes' names, the first scene first.</summary>
    public IReadOnlyList<string> SceneNames => _scenes.Select(s => s.Name).ToArray();

    /// <summary>Builds a registered scene now, on top of what survives.</summary>
    public void LoadScene(string name)
    {
        var scene = _scenes.FirstOrDefault(s => s.Name == name);
        if (scene.Build == null) throw new ArgumentException($"no scene {name}");
        scene.Build(this);
        VisibleChange = true;
        SceneLoaded?.Invoke(name);
    }

    /// <summary>
    /// Destroys every top-level node not marked to survive and builds the first scene again, at the end of the
    /// current frame so no behaviour is cut off mid-call.
    /// </summary>
    public void ReloadFirstScene() => _reloadPending = true;

    void ApplyReload()
    {
        _reloadPending = false;
        foreach (var root in Roots.ToArray())
            if (!root.DontDestroyOnLoad) root.Destroy();
        if (_scenes.Count > 0) LoadScene(_scenes[0].Name);
    }

    // ---- threads ----

    /// <summary>Queues work from another thread to run on the frame thread at the start of the next frame.</summary>
    public void Post(Action action)
    {
        _posted.Enqueue(action);
        WorkPosted?.Invoke();
    }

    // ---- the frame ----

    /// <summary>
    /// One frame, top to bottom: time, work posted from other threads, input and interface events, every-frame
    /// behaviours (first frames start them), timed routines, delayed calls, end-of-frame waits, a pending reload,
    /// then <see cref="FrameEnded"/>; last, when the next frame is due (<see cref="NextFrameDue"/>).
    /// </summary>
    public void RunFrame()
    {
        if (BecomesCurrent) Current = this;
        Time.Advance(Clock.NextFrameSeconds());

        while (_posted.TryDequeue(out var action)) Guarded("posted work", action);

        Input.BeginFrame();
        Events.Process();

        var behaviours = CollectActiveBehaviours();
        foreach (var c in behaviours)
        {
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Lifecycle.Guard(c, "Start", static c => c.Start());
        }
        foreach (var c in behaviours)
            if (c.IsActiveAndEnabled && c.Started) Lifecycle.Guard(c, "Update", static c => c.Update());
        _collecting--;

        Routines.RunNormalPhase();
        DelayedCalls.RunDue();
        Routines.RunEndOfFramePhase();

        Input.EndFrame();
        if (_reloadPending) ApplyReload();
        FrameEnded?.Invoke();
        ScheduleNextFrame();
    }

    /// <summary>Raised last in every frame, once the scene is as the frame left it (observers read it here).</summary>
    public event Action? FrameEnded;

    readonly List<Component> _behaviourScratch = new();
    int _collecting;

    /// <summary>Lists the activation walk snapshots the tree into, used again and again (<see cref="Lifecycle"/>).</summary>
    internal readonly Stack<List<SceneNode>> NodeLists = new();

    internal readonly Stack<List<Component>> ComponentLists = new();

    /// <summary>
    /// The behaviours of the frame, gathered before any runs: what they add or remove waits for the next frame. The
    /// list is kept from frame to frame; a frame run from inside a frame gathers into a list of its own.
    /// </summary>
    List<Component> CollectActiveBehaviours()
    {
        var into = _collecting++ == 0 ? _behaviourScratch : new List<Component>();
        into.Clear();
        foreach (var root in Roots) Collect(root, into);
        return into;

        static void Collect(SceneNode n, List<Component> into)
        {
            if (!n.ActiveSelf || n.IsDestroyed) return;
            foreach (var c in n.Components)
                if (c.Enabled && !c.Destroyed) into.Add(c);
            foreach (var child in n.ActiveChildren()) Collect(child, into);
        }
    }

    void Guarded(string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (CatchBehaviourErrors)
        {
            Log.Error($"{what}: {e.GetType().Name}: {e.Message}");
        }
    }
}
