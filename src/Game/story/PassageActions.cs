using System.Reflection;
using Rosewood.Engine;

namespace Rosewood.Story;

/// <summary>
/// An ordered list of parameterless passage operations, named as in the action vocabulary ("MoveCharacter",
/// "Pozadinachange", "StopTalking", …). Kept as names so a chapter package carries data, not code.
/// </summary>
public sealed class PassageActions
{
    /// <summary>
    /// The operations an action list may name: the stage directions, phone and mood events, and the player's own
    /// hand-over operations. Chapter packages come from a server, so nothing else of the passage can be reached.
    /// </summary>
    public static readonly IReadOnlySet<string> Vocabulary = new HashSet<string>(StringComparer.Ordinal)
    {
        "MoveCharacter", "MoveKamera", "ZoomKamera", "Pozadinachange", "Proveriii", "Test", "IncomingCall",
        "OutgoingCall", "SchoolRing", "Knocking", "StopRinging", "SuspensfulMusic", "StopSuspensfulMusic",
        "NextNode", "StopTalking", "ActivateItems", "SelectOption0", "SelectOption1", "SelectOption2",
    };

    readonly List<string> _names = new();

    public IReadOnlyList<string> Names => _names;

    public int Count => _names.Count;

    public void Add(string operation)
    {
        if (operation == null || !Vocabulary.Contains(operation))
            throw new ArgumentException($"\"{operation}\" is not a passage action", nameof(operation));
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
            if (!Vocabulary.Contains(name)) continue;
            var method = target.GetType().GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            if (method == null)
            {
                Log.Debug($"{target.Node.Name}: no action {name}");
                continue;
            }
            Operations.Call(method, target, null);
        }
    }

    public override string ToString() => string.Join(", ", _names);
}
