namespace Rosewood.Engine;

/// <summary>
/// A factory that builds a fresh node tree. Instantiating builds the tree detached and then attaches it, so the
/// whole tree exists before any of its components is created or activated.
/// </summary>
public sealed class Template
{
    readonly Func<SceneNode> _build;

    public Template(string name, Func<SceneNode> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Builds a new tree as the last child of <paramref name="parent"/>, or as a scene root when null.</summary>
    public SceneNode Instantiate(SceneNode? parent)
    {
        var node = _build();
        if (parent != null) node.SetParent(parent);
        else (GameHost.Current ?? throw new InvalidOperationException("no host")).AddRoot(node);
        return node;
    }

    /// <summary>Builds a new tree as a scene root of <paramref name="host"/>.</summary>
    public SceneNode InstantiateRoot(GameHost host) => host.AddRoot(_build());

    public override string ToString() => Name;
}
