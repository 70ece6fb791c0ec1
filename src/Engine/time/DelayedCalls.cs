using System.Collections.Concurrent;
using System.Reflection;

namespace Rosewood.Engine;

/// <summary>A scheduled call of a component's operation by name; cancel it through its handle or by name.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Component owner, string operation, MethodInfo? method, double due, float repeat, long order)
    {
        Owner = owner;
        Operation = operation;
        Method = method;
        Due = due;
        Repeat = repeat;
        Order = order;
    }

    public Component Owner { get; }

    public string Operation { get; }

    internal MethodInfo? Method { get; }

    internal double Due { get; set; }

    internal float Repeat { get; }

    internal long Order { get; set; }

    public bool IsCancelled { get; private set; }

    public bool IsPending => !IsCancelled;

    public void Cancel() => IsCancelled = true;
}

/// <summary>
/// Calls scheduled by name after a delay. The name is resolved once, when the call is scheduled. Calls survive
/// the deactivation of their node and end with its destruction; due calls run in the order they fall due,
/// ties in the order they were scheduled.
/// </summary>
public sealed class DelayedCallRunner
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Resolved = new();
    readonly GameHost _host;
    readonly List<DelayedCall> _calls = new();
    long _order;

    internal DelayedCallRunner(GameHost host) => _host = host;

    public int Count => _calls.Count(c => !c.IsCancelled);

    internal DelayedCall Schedule(Component owner, string operation, float seconds, float repeat)
    {
        var method = Resolve(owner.GetType(), operation);
        if (method == null) Log.Debug($"Invoke: {owner.GetType().Name} has no operation {operation}");
        var call = new DelayedCall(owner, operation, method, _host.Time.Time + Math.Max(0, seconds), repeat, _order++);
        if (method == null) call.Cancel();
        else _calls.Add(call);
        return call;
    }

    /// <summary>An instance operation without parameters, public or not, found by name.</summary>
    public static MethodInfo? Resolve(Type type, string operation) =>
        Resolved.GetOrAdd((type, operation), key =>
        {
            for (var t = key.Item1; t != null; t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                    BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (m != null) return m;
            }
            return null;
        });

    internal void Cancel(Component owner, string? operation)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && (operation == null || c.Operation == operation))
                c.Cancel();
    }

    internal bool IsPending(Component owner, string operation) =>
        _calls.Any(c => !c.IsCancelled && c.Owner == owner && c.Operation == operation);

    /// <summary>The unscaled time the earliest pending call falls due.</summary>
    internal double NextDue()
    {
        var due = double.PositiveInfinity;
        foreach (var c in _calls)
            if (!c.IsCancelled && c.Due < due) due = c.Due;
        return double.IsPositiveInfinity(due) ? due : _host.UnscaledAt(due);
    }

    readonly List<DelayedCall> _due = new();

    internal void RunDue()
    {
        var now = _host.Time.Time + 1e-6;
        _due.Clear();
        foreach (var c in _calls)
            if (!c.IsCancelled && c.Due <= now) _due.Add(c);
        if (_due.Count == 0)
        {
            _calls.RemoveAll(static c => c.IsCancelled);
            return;
        }
        // In the order they fall due, ties in the order they were scheduled; a list of its own, as calls schedule calls.
        var due = _due.ToArray();
        Array.Sort(due, static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var call in due)
        {
            if (call.IsCancelled) continue;
            if (call.Owner.Destroyed)
            {
                call.Cancel();
                continue;
            }
            if (call.Repeat > 0)
            {
                call.Due += call.Repeat;
                call.Order = _order++;
            }
            else
            {
                call.Cancel();
            }
            Lifecycle.Guard(call.Owner, call.Operation, () => Operations.Call(call.Method!, call.Owner, null));
        }
        _calls.RemoveAll(c => c.IsCancelled);
    }
}
