using System.Reflection;

namespace Rosewood.Story;

/// <summary>
/// An ordered list of parameterless passage operations, named as in the action vocabulary ("MoveCharacter",
/// "Pozadinachange", "StopTalking", …). Kept as names so a chapter package carries data, not code.
/// </summary>
public sealed class PassageActions
{
    readonly List<string> _names = new();

    public IReadOnlyList<string> Names => _names;

    public int Count => _names.Count;

    public void Add(string operation)
    {
        if (string.IsNullOrWhiteSpace(operation)) throw new ArgumentException("an action needs an operation name", nameof(operation));
        _names.Add(operation);
    }

    /// <summary>Adds the operation unless the list already holds it.</summary>
    public void AddOnce(string operation)
    {
        if (!_names.Contains(operation)) Add(operation);
    }

    public bool Contains(string operation) => _names.Contains(operation);

    public void Clear() => _names.Clear();

    /// <summary>
    /// Calls each operation on <paramref name="target"/> in order. An operation the component does not have is
    /// logged and skipped, so one bad entry does not stop the rest.
    /// </summary>
    public void Invoke(Component target)
    {
        foreach (var name in _names.ToArray())
        {
            var method = target.GetType().GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            if (method == null)
            {
                Log.Debug($"{target.name}: no action {name}");
                continue;
            }
            Operations.Call(method, target, null);
        }
    }

    public override string ToString() => string.Join(", ", _names);
}
