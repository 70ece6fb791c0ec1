using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Rosewood.Engine;

namespace Rosewood.Desktop.Scripting;

/// <summary>What a script needs of the window besides the engine's input.</summary>
public interface IScriptWindow
{
    GameHost Host { get; }

    /// <summary>
    /// Presses or releases a key the way the keyboard does. The window puts both into SDL's queue at once when it
    /// is pressed (a tap shorter than a frame) and then has nothing left to release.
    /// </summary>
    void Key(Keys key, bool down);

    /// <summary>Writes a PNG of the window once the next frame is drawn; <paramref name="done"/> gets null or what went wrong.</summary>
    void Shot(string path, Action<string?> done);

    void Quit();
}

/// <summary>
/// Plays a script on the frame loop, ticked once per tick before the engine frame. Its taps, drags and keys go into
/// the engine's input as a player's would (a press one frame, the release the next; a key in the window a tap
/// shorter than a frame), so the game cannot tell them apart. A step that finds nothing to act on stops the script with <see cref="Failure"/>; after the last step the
/// game keeps running unless the script quit.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>Frames a drag takes from its press to its release, so scroll views see it move.</summary>
    public const int DragFrames = 8;

    /// <summary>How long wait-still waits for the texts to settle before the script fails.</summary>
    public const double StillTimeout = 30;

    readonly IReadOnlyList<ScriptStep> _steps;
    readonly IScriptWindow _window;
    readonly Func<double> _clock;
    int _next;
    ScriptStep? _step;
    IEnumerator<double>? _running;

    /// <param name="clock">Seconds on the timeline the waits are measured in.</param>
    public ScriptRunner(IReadOnlyList<ScriptStep> steps, IScriptWindow window, Func<double> clock)
    {
        _steps = steps;
        _window = window;
        _clock = clock;
    }

    /// <summary>Raised when a step has done what it says.</summary>
    public event Action<ScriptStep>? StepDone;

    /// <summary>Why the script stopped ("line 4: tap Play: no button labelled or named ..."), or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>Every step is done, or one failed.</summary>
    public bool Finished => Failure != null || _running == null && _next >= _steps.Count;

    /// <summary>
    /// Seconds until the script next needs a tick (0: the next frame); null when it needs none. A loop that sleeps
    /// while nothing moves must wake by then.
    /// </summary>
    public double? SecondsUntilDue { get; private set; } = 0;

    GameHost Host => _window.Host;

    /// <summary>Runs the script up to its next wait; steps that take no time follow each other in one tick.</summary>
    public void Tick()
    {
        while (!Finished)
        {
            if (_running == null)
            {
                _step = _steps[_next++];
                _running = Run(_step);
            }
            if (_running.MoveNext())
            {
                SecondsUntilDue = Math.Max(0, _running.Current);
                return;
            }
            _running = null;
            if (Failure == null) StepDone?.Invoke(_step!);
        }
        SecondsUntilDue = null;
    }

    IEnumerator<double> Run(ScriptStep s) => s.Kind switch
    {
        StepKind.Wait => Wait(s.Seconds),
        StepKind.WaitFor => WaitFor(s),
        StepKind.WaitStill => WaitStill(s.Seconds),
        StepKind.Tap => TapButton(s),
        StepKind.TapAt => Tap(ToScreen(s.From)),
        StepKind.Drag => Drag(ToScreen(s.From), ToScreen(s.To)),
        StepKind.Key => Key(s.Key),
        StepKind.Type => Type(s.Typed),
        StepKind.Shot => Shot(s.File),
        _ => Quit(),
    };

    IEnumerator<double> Wait(double seconds)
    {
        var end = _clock() + seconds;
        while (_clock() < end) yield return end - _clock();
    }

    IEnumerator<double> WaitFor(ScriptStep s)
    {
        var end = _clock() + s.Seconds;
        // Looked at on every frame the loop runs; whatever makes the text appear is a frame of its own.
        while (!s.Targets.Any(t => ScriptTargets.Shows(Host, t)))
        {
            if (_clock() >= end)
            {
                Fail($"nothing showed {Quoted(s.Targets)} within {s.Seconds:0.###} s");
                yield break;
            }
            yield return end - _clock();
        }
    }

    /// <summary>
    /// Until no text of the scene has changed for <paramref name="seconds"/>: a line being revealed changes every
    /// frame, so this is when it is whole and the story takes a tap, however fast the frames come.
    /// </summary>
    IEnumerator<double> WaitStill(double seconds)
    {
        var giveUp = _clock() + StillTimeout;
        var texts = ScriptTargets.Texts(Host);
        var since = _clock();
        while (true)
        {
            var now = _clock();
            var seen = ScriptTargets.Texts(Host);
            if (seen != texts)
            {
                texts = seen;
                since = now;
            }
            else if (now - since >= seconds) yield break;
            if (now >= giveUp)
            {
                Fail($"the texts kept changing for {StillTimeout:0} s");
                yield break;
            }
            yield return Math.Min(since + seconds, giveUp) - now;
        }
    }

    IEnumerator<double> TapButton(ScriptStep s)
    {
        var reasons = new List<string>();
        foreach (var target in s.Targets)
        {
            if (ScriptTargets.FindButton(Host, target, out var reason) is { } button) return Tap(ScriptTargets.TapPoint(button));
            reasons.Add(reason);
        }
        Fail(string.Join("; ", reasons));
        return Enumerable.Empty<double>().GetEnumerator();
    }

    IEnumerator<double> Tap(Vector2 at)
    {
        Host.Input.QueuePointerMove(at);
        Host.Input.QueuePointerDown(at);
        yield return 0;
        Host.Input.QueuePointerUp(at);
        // The release is taken by the next frame before the next step looks at the screen.
        yield return 0;
    }

    IEnumerator<double> Drag(Vector2 from, Vector2 to)
    {
        Host.Input.QueuePointerMove(from);
        Host.Input.QueuePointerDown(from);
        yield return 0;
        for (var i = 1; i <= DragFrames; i++)
        {
            Host.Input.QueuePointerMove(Vector2.Lerp(from, to, i / (float)DragFrames));
            yield return 0;
        }
        Host.Input.QueuePointerUp(to);
        yield return 0;
    }

    IEnumerator<double> Key(Keys key)
    {
        _window.Key(key, down: true);
        yield return 0;
        _window.Key(key, down: false);
        yield return 0;
    }

    /// <summary>Types into the focused text field, as the window's text input would deliver the letters.</summary>
    IEnumerator<double> Type(string text)
    {
        Host.Input.QueueText(text);
        yield return 0;
    }

    IEnumerator<double> Shot(string path)
    {
        var done = false;
        string? error = null;
        _window.Shot(path, e =>
        {
            error = e;
            done = true;
        });
        while (!done) yield return 0;
        if (error != null) Fail($"cannot write {path}: {error}");
    }

    IEnumerator<double> Quit()
    {
        _window.Quit();
        _next = _steps.Count;
        yield break;
    }

    void Fail(string reason) => Failure = $"{_step}: {reason}";

    /// <summary>A point of the reference layout (from its top left) in the engine's screen pixels (from the bottom left).</summary>
    Vector2 ToScreen(Vector2 reference) =>
        new(reference.X * Host.ScreenWidth / Script.ReferenceWidth, Host.ScreenHeight - reference.Y * Host.ScreenHeight / Script.ReferenceHeight);

    static string Quoted(IEnumerable<string> targets) => string.Join(" or ", targets.Select(t => $"\"{t}\""));
}
