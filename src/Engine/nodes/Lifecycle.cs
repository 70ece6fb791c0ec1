namespace Rosewood.Engine;

/// <summary>
/// The activation rules in one place. When a node's activity in the hierarchy changes, its subtree is walked
/// depth first, parents before children, and each component of each node gets its calls in the order the
/// components were added. The walk runs over a snapshot, so components may change the tree while it runs.
/// </summary>
static class Lifecycle
{
    public static void ActiveChanged(SceneNode root, bool wasActive)
    {
        var nowActive = root.ActiveInHierarchy;
        if (wasActive == nowActive) return;
        // Snapshots come from the host's pool, as an animation switching a mouth on and off does this many times a
        // second; a call made from inside the walk takes lists of its own.
        var host = root.Host;
        var nodes = Rent(host?.NodeLists);
        var components = Rent(host?.ComponentLists);
        try
        {
            AddSubtree(root, nodes);
            foreach (var node in nodes)
            {
                components.Clear();
                foreach (var c in node.Components) components.Add(c);
                foreach (var c in components)
                {
                    if (c.Node != node || c.Destroyed) continue;
                    if (nowActive)
                    {
                        if (node.ActiveInHierarchy) Wake(c);
                    }
                    else if (!node.ActiveInHierarchy)
                    {
                        Sleep(c);
                    }
                }
            }
        }
        finally
        {
            Return(host?.NodeLists, nodes);
            Return(host?.ComponentLists, components);
        }
    }

    static List<T> Rent<T>(Stack<List<T>>? pool) => pool is { Count: > 0 } ? pool.Pop() : new List<T>();

    static void Return<T>(Stack<List<T>>? pool, List<T> list)
    {
        if (pool == null) return;
        list.Clear();
        pool.Push(list);
    }

    /// <summary>The node and its subtree, depth first, parents before children.</summary>
    static void AddSubtree(SceneNode node, List<SceneNode> into)
    {
        into.Add(node);
        foreach (var child in node.Children) AddSubtree(child, into);
    }

    /// <summary>Creation (first time) and activation of one component whose node is active.</summary>
    public static void Wake(Component c)
    {
        if (c.Destroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Guard(c, "Awake", static c => c.Awake());
            if (c.Destroyed || !c.Node.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Guard(c, "OnEnable", static c => c.OnEnable());
        }
    }

    /// <summary>Deactivation of one component; its routines end.</summary>
    public static void Sleep(Component c)
    {
        c.Node.Host?.Routines.StopAll(c);
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        Guard(c, "OnDisable", static c => c.OnDisable());
    }

    public static void DestroySubtree(SceneNode node, GameHost? host)
    {
        foreach (var child in node.Children.ToArray()) DestroySubtree(child, host);
        foreach (var c in node.Components.ToArray()) DestroyOne(c, host);
        node.MarkDestroyed();
    }

    public static void DestroyOne(Component c, GameHost? host)
    {
        if (c.Destroyed) return;
        c.Destroyed = true;
        host?.Routines.StopAll(c);
        host?.DelayedCalls.Cancel(c, null);
        if (c.Awoken) Guard(c, "OnDestroy", c.OnDestroy);
    }

    /// <summary>
    /// A failing behaviour must not take the frame down with it: the failure is logged with where it happened,
    /// as the running game never throws to its callers.
    /// </summary>
    /// <summary>As <see cref="Guard(Component, string, Action)"/> for a call on the component itself (a static
    /// delegate, so that calling every behaviour every frame allocates nothing).</summary>
    public static void Guard(Component c, string what, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e) when ((c.Node?.Host ?? GameHost.Current)?.CatchBehaviourErrors ?? true)
        {
            Log.Error($"{c.GetType().Name}.{what} on {c.Node?.PathName}: {e.GetType().Name}: {e.Message}");
        }
    }

    public static void Guard(Component c, string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e) when ((c.Node?.Host ?? GameHost.Current)?.CatchBehaviourErrors ?? true)
        {
            Log.Error($"{c.GetType().Name}.{what} on {c.Node?.PathName}: {e.GetType().Name}: {e.Message}");
        }
    }
}
