using System.Collections;

namespace Rosewood.Engine;

/// <summary>
/// A behaviour on a scene node. The host calls, in this order: <see cref="Awake"/> when the node is first active
/// in the scene, <see cref="OnEnable"/> each time it becomes active, <see cref="Start"/> once before its first
/// <see cref="Update"/>, <see cref="Update"/> every frame while active, <see cref="OnDisable"/> each time it stops
/// being active, and <see cref="OnDestroy"/> when it is destroyed.
/// </summary>
public abstract class Component
{
    bool _enabled = true;

    /// <summary>The node this component sits on; set when it is added.</summary>
    public SceneNode Node { get; internal set; } = null!;

    public GameHost Host => Node.Host ?? GameHost.Current ?? throw new InvalidOperationException("no host");

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool Destroyed;

    /// <summary>A disabled component keeps its node but gets no activation or frame calls.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Node == null || !Node.ActiveInHierarchy) return;
            if (value) Lifecycle.Wake(this);
            else Lifecycle.Sleep(this);
        }
    }

    /// <summary>Active in the hierarchy and enabled.</summary>
    public bool IsActiveAndEnabled => !Destroyed && _enabled && Node != null && Node.ActiveInHierarchy;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    // ---- timed routines ----

    /// <summary>Starts a routine: its first step runs now, the rest as its waits end. Ends when the node is deactivated.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Host.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => Host.Routines.StopAll(this);

    // ---- delayed calls by name ----

    /// <summary>Calls the operation named <paramref name="operation"/> of this component after <paramref name="seconds"/> of game time.</summary>
    public DelayedCall Invoke(string operation, float seconds) => Host.DelayedCalls.Schedule(this, operation, seconds, 0);

    /// <summary>Calls the operation after <paramref name="seconds"/>, then every <paramref name="repeat"/> seconds.</summary>
    public DelayedCall InvokeRepeating(string operation, float seconds, float repeat) =>
        Host.DelayedCalls.Schedule(this, operation, seconds, repeat);

    public void CancelInvoke(string operation) => Host.DelayedCalls.Cancel(this, operation);

    public void CancelInvoke() => Host.DelayedCalls.Cancel(this, null);

    public bool IsInvoking(string operation) => Host.DelayedCalls.IsPending(this, operation);

    /// <summary>Removes this component from its node, with its deactivation and destruction calls.</summary>
    public void DestroyComponent()
    {
        if (Destroyed) return;
        if (EnabledCalled) Lifecycle.Sleep(this);
        Lifecycle.DestroyOne(this, Node.Host);
        Node.RemoveComponentEntry(this);
    }
}
