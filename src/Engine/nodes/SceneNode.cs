using System.Numerics;

namespace Rosewood.Engine;

/// <summary>
/// An object of the scene graph: a name, an active flag, a parent, ordered children, a transform, and components.
/// A node made without a parent is detached until it is given one or added to the scene as a root; only nodes in
/// the scene run their components.
/// </summary>
public sealed partial class SceneNode
{
    readonly List<SceneNode> _children = new();
    readonly List<Component> _components = new();
    bool _activeSelf = true;
    Vector3 _localPosition;
    Vector3 _localScale = Vector3.One;

    /// <summary>Makes a detached node (not yet in the scene).</summary>
    public SceneNode(string name)
    {
        Name = name;
    }

    /// <summary>Makes a node as the last child of <paramref name="parent"/>.</summary>
    public SceneNode(string name, SceneNode parent) : this(name)
    {
        SetParent(parent);
    }

    public string Name { get; set; }

    public SceneNode? Parent { get; private set; }

    /// <summary>The host whose scene this node belongs to, or null while detached.</summary>
    public GameHost? Host => Parent?.Host ?? _rootHost;

    GameHost? _rootHost;

    public bool IsDestroyed { get; private set; }

    /// <summary>Kept when the first scene is reloaded.</summary>
    public bool DontDestroyOnLoad { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, every parent active, and in a scene.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed || !_activeSelf) return false;
            return Parent != null ? Parent.ActiveInHierarchy : _rootHost != null;
        }
    }

    public ReadOnlyItems<SceneNode> Children => new(_children);

    readonly List<SceneNode> _activeChildren = new();
    bool _activeStale = true;

    /// <summary>
    /// The children that are on, in order, kept between frames and made again only after a child is switched,
    /// added, removed or moved: the frame's walk then costs what is active, not every passage of a long chapter.
    /// </summary>
    internal List<SceneNode> ActiveChildren()
    {
        if (!_activeStale) return _activeChildren;
        _activeChildren.Clear();
        foreach (var c in _children)
            if (c._activeSelf) _activeChildren.Add(c);
        _activeStale = false;
        return _activeChildren;
    }

    public int ChildCount => _children.Count;

    public SceneNode GetChild(int index) => _children[index];

    /// <summary>The first direct child with this name, or null.</summary>
    public SceneNode? Find(string name) => Find(name.AsSpan());

    SceneNode? Find(ReadOnlySpan<char> name)
    {
        foreach (var c in _children) if (name.SequenceEqual(c.Name)) return c;
        return null;
    }

    /// <summary>Finds a descendant by a path of child names separated by "/".</summary>
    public SceneNode? FindPath(string path)
    {
        if (path.Length == 0) return this;
        // Animators look their targets up every frame: the path is walked in place, not split.
        var node = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            node = node.Find(slash < 0 ? rest : rest[..slash]);
            if (node == null || slash < 0) return node;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>The first node named <paramref name="name"/> in this subtree (this node included), depth first.</summary>
    public SceneNode? FindDeep(string name)
    {
        if (Name == name) return this;
        foreach (var c in _children)
        {
            var hit = c.FindDeep(name);
            if (hit != null) return hit;
        }
        return null;
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? _rootHost?.Roots.IndexOf(this) ?? 0;

    /// <summary>Moves this node to the end of its parent's children, so it draws on top of its siblings.</summary>
    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Add(this);
        Parent._activeStale = true;
    }

    public void SetAsFirstSibling()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(0, this);
        Parent._activeStale = true;
    }

    /// <summary>
    /// Moves the node under <paramref name="parent"/> (null detaches it). Components whose activity in the
    /// hierarchy changes by the move are activated or deactivated.
    /// </summary>
    public void SetParent(SceneNode? parent, bool keepWorldPosition = false)
    {
        if (IsDestroyed) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot become a child of its own subtree");
        var world = Position;
        var wasActive = ActiveInHierarchy;
        Detach();
        if (parent != null)
        {
            Parent = parent;
            parent._children.Add(this);
            parent._activeStale = true;
        }
        if (keepWorldPosition) Position = world;
        Lifecycle.ActiveChanged(this, wasActive);
    }

    internal void AttachAsRoot(GameHost host)
    {
        var wasActive = ActiveInHierarchy;
        Detach();
        _rootHost = host;
        host.Roots.Add(this);
        Lifecycle.ActiveChanged(this, wasActive);
    }

    void Detach()
    {
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent._activeStale = true;
            Parent = null;
        }
        if (_rootHost != null)
        {
            _rootHost.Roots.Remove(this);
            _rootHost = null;
        }
    }

    /// <summary>Switches the node on or off; components in the subtree get their activation calls, depth first.</summary>
    public void SetActive(bool active)
    {
        if (IsDestroyed || _activeSelf == active) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        if (Parent != null) Parent._activeStale = true;
        Lifecycle.ActiveChanged(this, wasActive);
    }

    // ---- transform ----

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>Scale through all parents.</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>World position: the parents' positions and scales applied to the local position.</summary>
    public Vector3 Position
    {
        get => Parent == null ? _localPosition : Parent.Position + Parent.LossyScale * _localPosition;
        set
        {
            if (Parent == null)
            {
                _localPosition = value;
                return;
            }
            var s = Parent.LossyScale;
            var d = value - Parent.Position;
            _localPosition = new Vector3(Div(d.X, s.X), Div(d.Y, s.Y), Div(d.Z, s.Z));
        }
    }

    static float Div(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>The interface layout of this node, or null for a stage node.</summary>
    public RectTransform? Rect { get; private set; }

    /// <summary>Gives the node a rect transform (once) and returns it.</summary>
    public RectTransform AddRect()
    {
        Rect ??= new RectTransform(this);
        return Rect;
    }

    // ---- components ----

    public ReadOnlyItems<Component> Components => new(_components);

    /// <summary>Adds a component; if the node is active in the scene, it is created and activated at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node != null) throw new InvalidOperationException("component already belongs to a node");
        component.Node = this;
        _components.Add(component);
        if (ActiveInHierarchy) Lifecycle.Wake(component);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components) if (c is T t) yield return t;
    }

    /// <summary>The first component of the kind on this node or below, depth first; inactive nodes included.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in _children)
        {
            var hit = c.GetComponentInChildren<T>();
            if (hit != null) return hit;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>() where T : class
    {
        var list = new List<T>();
        Collect(this, list);
        return list;

        static void Collect(SceneNode n, List<T> into)
        {
            foreach (var c in n._components) if (c is T t) into.Add(t);
            foreach (var ch in n._children) Collect(ch, into);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponentEntry(Component c) => _components.Remove(c);

    /// <summary>
    /// Destroys the node and its subtree now: deactivation calls, then destruction calls (children first), then the
    /// node leaves its parent. Routines and delayed calls of its components end.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        var host = Host;
        var wasActive = ActiveInHierarchy;
        if (wasActive)
        {
            _activeSelf = false;
            Lifecycle.ActiveChanged(this, true);
            _activeSelf = true;
        }
        Lifecycle.DestroySubtree(this, host);
        Detach();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>This node and every descendant, depth first, parents before children.</summary>
    public IEnumerable<SceneNode> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in _children.ToArray())
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    public string PathName => Parent == null ? Name : Parent.PathName + "/" + Name;

    public override string ToString() => PathName;
}
