using System.Collections;

namespace Rosewood.Engine;

/// <summary>A running timed routine; nested routines run inside it as a stack.</summary>
public sealed class Routine : IRoutineWait
{
    internal readonly Stack<IEnumerator> Frames = new();
    internal object? Waiting;
    internal double ResumeAt;
    internal int YieldFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    public Component Owner { get; }

    public bool IsDone { get; internal set; }

    public bool KeepWaiting => !IsDone;

    public void Stop() => IsDone = true;
}

/// <summary>
/// Runs the timed routines of one host. A routine resumes in the routine phase of a frame when its wait is over,
/// or in the end-of-frame phase when it waits for the end of the frame.
/// </summary>
public sealed class RoutineRunner
{
    readonly GameHost _host;
    readonly List<Routine> _routines = new();

    internal RoutineRunner(GameHost host) => _host = host;

    public int Count => _routines.Count(r => !r.IsDone);

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsActiveAndEnabled && !(owner.Node?.ActiveInHierarchy ?? false))
        {
            Log.Debug($"Routine not started: {owner.Node?.PathName} is inactive");
            routine.IsDone = true;
            return routine;
        }
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines) if (r.Owner == owner) r.IsDone = true;
    }

    readonly List<Routine> _snapshot = new();

    /// <summary>The routines as the phase begins (a routine may start others, which wait for the next phase).</summary>
    List<Routine> Snapshot()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
        return _snapshot;
    }

    /// <summary>Resumes every routine whose wait ended (other than end-of-frame waits).</summary>
    internal void RunNormalPhase()
    {
        foreach (var r in Snapshot())
        {
            if (r.IsDone || r.Waiting is WaitForEndOfFrame) continue;
            if (Ready(r)) Advance(r);
        }
        _routines.RemoveAll(r => r.IsDone);
    }

    internal void RunEndOfFramePhase()
    {
        foreach (var r in Snapshot())
        {
            if (r.IsDone || r.Waiting is not WaitForEndOfFrame) continue;
            Advance(r);
        }
        _routines.RemoveAll(r => r.IsDone);
    }

    /// <summary>The unscaled time the earliest routine resumes: now for one waiting a frame or polling a condition.</summary>
    internal double NextDue()
    {
        var due = double.PositiveInfinity;
        foreach (var r in _routines)
        {
            if (r.IsDone) continue;
            var at = r.Waiting switch
            {
                WaitForSeconds => _host.UnscaledAt(r.ResumeAt),
                WaitForSecondsRealtime => r.ResumeAt,
                _ => _host.Time.UnscaledTime,
            };
            if (at < due) due = at;
        }
        return due;
    }

    // Every wait but the end of the frame lasts at least until the next frame.
    bool Ready(Routine r) => _host.Time.FrameCount > r.YieldFrame && r.Waiting switch
    {
        null => true,
        WaitForSeconds => _host.Time.Time >= r.ResumeAt - 1e-6,
        WaitForSecondsRealtime => _host.Time.UnscaledTime >= r.ResumeAt - 1e-6,
        IRoutineWait w => !w.KeepWaiting,
        _ => true,
    };

    void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            if (r.Owner.Destroyed || !(r.Owner.Node?.ActiveInHierarchy ?? false))
            {
                r.IsDone = true;
                return;
            }
            var top = r.Frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e) when (_host.CatchBehaviourErrors)
            {
                Log.Error($"Routine of {r.Owner.GetType().Name} on {r.Owner.Node?.PathName}: {e.GetType().Name}: {e.Message}");
                r.IsDone = true;
                return;
            }
            if (r.IsDone) return;
            if (!moved)
            {
                r.Frames.Pop();
                if (r.Frames.Count == 0)
                {
                    r.IsDone = true;
                    return;
                }
                continue; // the enclosing routine goes on at once
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                r.Frames.Push(nested);
                continue;
            }
            r.Waiting = yielded;
            r.YieldFrame = _host.Time.FrameCount;
            r.ResumeAt = yielded switch
            {
                WaitForSeconds s => _host.Time.Time + s.Seconds,
                WaitForSecondsRealtime s => _host.Time.UnscaledTime + s.Seconds,
                _ => 0,
            };
            return;
        }
    }
}
