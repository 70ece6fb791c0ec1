/*
 * Checks the order in which a scene host calls component callbacks, steps coroutines, fires
 * delayed calls, delivers messages by name and reloads scenes. Each test creates its own host and
 * moves time forward itself through RunFrame, RunFrames or RunFor, then compares what was recorded
 * with the exact expected order. The callback tests share one static list, filled by Recorder, so
 * they clear it just before the step they measure. Tree supplies their common detached hierarchy,
 * whose callbacks begin only when it joins a host's scene.
 */
using System.Collections;
using Rosewood.Tests;

namespace Rosewood.Engine.Tests;

public class LifecycleTests
{
    sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so recorders on different nodes write into one sequence and their relative order
        /// can be compared. It outlives a test; xUnit runs the tests of one class one after
        /// another, so they do not mix their entries.
        /// </summary>
        public static readonly List<string> Calls = new();

        protected internal override void Awake() => Calls.Add($"{Node.Name}.Awake");
        protected internal override void OnEnable() => Calls.Add($"{Node.Name}.OnEnable");
        protected internal override void Start() => Calls.Add($"{Node.Name}.Start");
        protected internal override void Update() => Calls.Add($"{Node.Name}.Update");
        protected internal override void OnDisable() => Calls.Add($"{Node.Name}.OnDisable");
        protected internal override void OnDestroy() => Calls.Add($"{Node.Name}.OnDestroy");
    }

    /// <summary>
    /// Returns the root with no host attached, so building it records nothing. Since d is switched
    /// off before the tree joins a scene, it has not yet been woken when a test begins.
    /// </summary>
    static SceneNode Tree()
    {
        // a ─ b ─ c
        //   └ d (inactive)
        var a = new SceneNode("a");
        a.AddComponent<Recorder>();
        var b = new SceneNode("b", a);
        b.AddComponent<Recorder>();
        var c = new SceneNode("c", b);
        c.AddComponent<Recorder>();
        var d = new SceneNode("d", a);
        d.AddComponent<Recorder>();
        d.SetActive(false);
        return a;
    }

    [Fact]
    public void A_tree_added_at_once_wakes_depth_first_and_starts_before_its_first_update()
    {
        var host = TestHosts.Create();
        Recorder.Calls.Clear();
        host.AddRoot(Tree());
        // Each node gets Awake and OnEnable as a pair before its child is visited. The inactive d
        // is absent altogether.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "c.Awake", "c.OnEnable" }, Recorder.Calls);

        Recorder.Calls.Clear();
        host.RunFrame();
        // The Start calls form a complete pass ahead of the updates: c has started before a gets
        // its first Update.
        Assert.Equal(new[] { "a.Start", "b.Start", "c.Start", "a.Update", "b.Update", "c.Update" }, Recorder.Calls);

        Recorder.Calls.Clear();
        host.RunFrame();
        Assert.Equal(new[] { "a.Update", "b.Update", "c.Update" }, Recorder.Calls);
    }

    /// <summary>The frame's walk keeps the active children between frames; each change of them is seen the next frame.</summary>
    [Fact]
    public void Updates_follow_children_switched_moved_added_and_removed_between_frames()
    {
        var host = TestHosts.Create();
        var root = host.CreateRoot("root");
        // AddComponent returns the component, so Node leads back to the new node. Each child joins
        // at the end of root's children, which makes creation order the initial update order.
        SceneNode Child(string name) => new SceneNode(name, root).AddComponent<Recorder>().Node;
        var (x, y, z) = (Child("x"), Child("y"), Child("z"));
        List<string> Frame()
        {
            Recorder.Calls.Clear();
            host.RunFrame();
            // Start and the enable callbacks are filtered out, then the seven characters of
            // ".Update" are cut off, so "x.Update" becomes "x".
            return [.. Recorder.Calls.Where(c => c.EndsWith(".Update", StringComparison.Ordinal)).Select(c => c[..^7])];
        }
        Assert.Equal(["x", "y", "z"], Frame());
        y.SetActive(false);
        Assert.Equal(["x", "z"], Frame());
        // An inactive child keeps its place among its siblings: x, y, z becomes y, z, x while y is
        // off, so y comes back ahead of z.
        x.SetAsLastSibling();
        y.SetActive(true);
        Assert.Equal(["y", "z", "x"], Frame());
        z.SetAsFirstSibling();
        var w = Child("w");
        Assert.Equal(["z", "y", "x", "w"], Frame());
        y.Destroy();
        // With y gone the order is z, x, w. Moving x beneath w puts it after its new parent,
        // giving z, w, x.
        x.SetParent(w);
        Assert.Equal(["z", "w", "x"], Frame());
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_active_subtree_only_and_reactivating_does_not_wake_twice()
    {
        var host = TestHosts.Create();
        var a = host.AddRoot(Tree());
        var b = a.Find("b")!;
        Recorder.Calls.Clear();

        b.SetActive(false);
        Assert.Equal(new[] { "b.OnDisable", "c.OnDisable" }, Recorder.Calls);
        // Only b was switched. Its child c keeps its own flag and is inactive through its parent,
        // which is why enabling b alone brings c back.
        Assert.False(b.Find("c")!.ActiveInHierarchy);
        Assert.True(b.Find("c")!.ActiveSelf);

        Recorder.Calls.Clear();
        b.SetActive(true);
        Assert.Equal(new[] { "b.OnEnable", "c.OnEnable" }, Recorder.Calls);

        // The inactive child wakes the first time it is switched on.
        Recorder.Calls.Clear();
        a.Find("d")!.SetActive(true);
        Assert.Equal(new[] { "d.Awake", "d.OnEnable" }, Recorder.Calls);
    }

    [Fact]
    public void Destroy_disables_then_destroys_children_first_and_leaves_the_parent()
    {
        var host = TestHosts.Create();
        var a = host.AddRoot(Tree());
        var b = a.Find("b")!;
        Recorder.Calls.Clear();

        b.Destroy();

        // Disabling runs parent first over the whole subtree, and only then does destruction run
        // child first. All of it happens inside Destroy, without waiting for a frame.
        Assert.Equal(new[] { "b.OnDisable", "c.OnDisable", "c.OnDestroy", "b.OnDestroy" }, Recorder.Calls);
        Assert.Null(a.Find("b"));
        Assert.True(b.IsDestroyed);
        Recorder.Calls.Clear();
        host.RunFrame();
        Assert.DoesNotContain("b.Update", Recorder.Calls);
    }

    [Fact]
    public void A_detached_tree_runs_nothing_until_it_joins_the_scene()
    {
        var host = TestHosts.Create();
        Recorder.Calls.Clear();
        var tree = Tree();
        host.RunFrame();
        Assert.Empty(Recorder.Calls);
        Assert.False(tree.ActiveInHierarchy);

        var root = host.CreateRoot("root");
        tree.SetParent(root);
        // The deepest node is checked, as it is enabled only if joining the scene reaches the
        // whole tree.
        Assert.Contains("c.OnEnable", Recorder.Calls);
    }

    sealed class Counter : Component
    {
        public int Steps;
        public bool Called;

        /// <summary>
        /// Never finishes by itself, so only something outside can end it. Steps rises before each
        /// yield and therefore counts the resumptions, the first included.
        /// </summary>
        public IEnumerator CountFrames()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }

        public void Ping() => Called = true;
    }

    [Fact]
    public void Routines_run_once_a_frame_and_end_when_their_node_is_deactivated()
    {
        var host = TestHosts.Create();
        var node = host.CreateRoot("n");
        var counter = node.AddComponent<Counter>();
        var routine = counter.StartCoroutine(counter.CountFrames());
        Assert.Equal(1, counter.Steps); // the first step runs at once

        host.RunFrames(3);
        // One step at the start plus one for each of three frames makes 4.
        Assert.Equal(4, counter.Steps);

        node.SetActive(false);
        host.RunFrames(3);
        // Switching the node back on does not revive the routine: the count stays at 4 through
        // three more frames.
        node.SetActive(true);
        host.RunFrames(3);
        Assert.Equal(4, counter.Steps);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Waits_for_seconds_nested_routines_and_requests_resume_at_the_right_time()
    {
        // Frames are 0.1 s long here, so the logged times can be followed by hand.
        var host = TestHosts.Create(0.1);
        var node = host.CreateRoot("n");
        var c = node.AddComponent<Counter>();
        var log = new List<string>();
        var gate = new WaitUntil(() => log.Contains("open"));

        IEnumerator Inner()
        {
            log.Add($"inner {host.Time.Time:0.0}");
            yield return new WaitForSeconds(0.5f);
            log.Add($"inner done {host.Time.Time:0.0}");
        }

        IEnumerator Outer()
        {
            // Yielding an enumerator runs it as a nested routine. Outer continues in the same
            // frame in which Inner ends, so both log 0.5.
            yield return Inner();
            log.Add($"outer {host.Time.Time:0.0}");
            yield return gate;
            log.Add($"gate {host.Time.Time:0.0}");
            yield return WaitForEndOfFrame.Instance;
            log.Add("end of frame");
        }

        c.StartCoroutine(Outer());
        host.RunFor(0.6);
        Assert.Equal(new[] { "inner 0.0", "inner done 0.5", "outer 0.5" }, log);
        log.Add("open");
        host.RunFrame();
        // Six frames reached 0.6 with the gate shut. The seventh finds "open" in the log at 0.7,
        // and the end-of-frame wait finishes within that same frame.
        Assert.Equal("gate 0.7", log[^2]);
        Assert.Equal("end of frame", log[^1]);
    }

    [Fact]
    public void A_delayed_call_fires_on_the_frame_its_time_is_reached_and_survives_deactivation()
    {
        var host = TestHosts.Create();
        var node = host.CreateRoot("n");
        var c = node.AddComponent<Counter>();
        c.Invoke(nameof(Counter.Ping), 1.5f);
        // Unlike a coroutine, the pending call is not dropped when its node goes inactive.
        node.SetActive(false);

        host.RunFrames(89);
        Assert.False(c.Called);
        host.RunFrame(); // frame 90 at 60 Hz is 1.5 s
        Assert.True(c.Called);
        Assert.Equal(90, host.Time.FrameCount);
    }

    [Fact]
    public void Delayed_calls_end_with_destruction_or_cancellation_and_unknown_names_are_logged()
    {
        var host = TestHosts.Create();
        var c = host.CreateRoot("n").AddComponent<Counter>();
        var handle = c.Invoke(nameof(Counter.Ping), 0.1f);
        handle.Cancel();
        host.RunFor(0.5);
        Assert.False(c.Called);

        c.Invoke(nameof(Counter.Ping), 0.1f);
        // Shows that the call was really pending, so its later absence is due to the destruction.
        Assert.True(c.IsInvoking(nameof(Counter.Ping)));
        c.Node.Destroy();
        host.RunFor(0.5);
        Assert.False(c.Called);

        var other = host.CreateRoot("m").AddComponent<Counter>();
        // An unknown name does not throw; it is logged at once, before any frame runs.
        other.Invoke("NoSuchOperation", 0.1f);
        Assert.True(Log.Contains("NoSuchOperation"));
    }

    sealed class Receiver : Component
    {
        public string? Got;

        public void OnAdReady(string payload) => Got = payload;
    }

    [Fact]
    public void Host_call_backs_reach_an_active_node_by_name_with_one_text()
    {
        var host = TestHosts.Create();
        var r = host.CreateRoot("AdsBridge").AddComponent<Receiver>();
        Assert.True(host.SendMessage("AdsBridge", "OnAdReady", "rewarded"));
        Assert.Equal("rewarded", r.Got);
        // The result tells whether the message was delivered: false for an unknown node and for a
        // known node lacking the method.
        Assert.False(host.SendMessage("Nobody", "OnAdReady", "x"));
        Assert.False(host.SendMessage("AdsBridge", "Missing", "x"));
    }

    [Fact]
    public void Reloading_the_first_scene_keeps_only_nodes_marked_to_survive()
    {
        var host = TestHosts.Create();
        var builds = 0;
        host.RegisterScene("Menu", h =>
        {
            builds++;
            h.CreateRoot("menu");
        });
        host.LoadScene("Menu");
        var keeper = host.CreateRoot("audio");
        keeper.DontDestroyOnLoad = true;
        // The first load takes effect at once, since the node is found with no frame run; the
        // reload below waits for one.
        var menu = host.FindAny("menu")!;

        host.ReloadFirstScene();
        Assert.False(menu.IsDestroyed); // applied at the end of the frame
        host.RunFrame();

        Assert.True(menu.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        // One build from the load and one from the reload.
        Assert.Equal(2, builds);
        Assert.NotSame(menu, host.FindAny("menu"));
    }

    [Fact]
    public void Templates_build_the_whole_tree_before_waking_it()
    {
        var host = TestHosts.Create();
        Recorder.Calls.Clear();
        // The template receives Tree itself, not its result, so each Instantiate can build a
        // separate copy.
        var template = new Template("panel", Tree);
        var parent = host.CreateRoot("ui");
        var made = template.Instantiate(parent);
        Assert.Equal("a.Awake", Recorder.Calls[0]);
        Assert.Same(parent, made.Parent);
        Assert.NotSame(made, template.Instantiate(parent));
        Assert.Equal(2, parent.ChildCount);
    }
}
