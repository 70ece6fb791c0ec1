using Microsoft.Xna.Framework.Input;
using Rosewood.Desktop.Input;
using Rosewood.Desktop.Scripting;
using Rosewood.Engine;
using Rosewood.HostBridge;

namespace Rosewood.Desktop;

/// <summary>The window's side of --script: the runner ticked before each engine frame, its keys, shots and quit.</summary>
public sealed partial class RosewoodGame : IScriptWindow
{
    ScriptRunner? _script;
    (string Path, Action<string?> Done, double Asked)? _shot;

    /// <summary>0, or 1 after a script step failed.</summary>
    public int ExitCode { get; private set; }

    GameHost IScriptWindow.Host => _host;

    /// <summary>
    /// Seconds until the script needs the next tick (0: the next frame), null when it needs none: a loop that
    /// sleeps while nothing moves must wake by then.
    /// </summary>
    public double? ScriptDueIn => _script?.SecondsUntilDue;

    void StartScript()
    {
        if (_options.Script == null) return;
        // The command line read the script already; it is read again here as the game starts.
        var steps = Script.Read(_options.Script, out var mistakes);
        if (steps == null)
        {
            FailScript(string.Join("; ", mistakes));
            return;
        }
        _script = new ScriptRunner(steps, this, () => _running.Elapsed.TotalSeconds);
        _script.StepDone += step =>
        {
            Log.Debug($"script {step}");
            GameEvents.Of(_host)?.ScriptStep(step.Line, step.Text);
        };
    }

    /// <summary>Once per tick, before the engine frame: the script's input arrives as the player's does.</summary>
    void TickScript()
    {
        if (_script == null) return;
        _script.Tick();
        if (_script.Failure is { } failure) FailScript(failure);
    }

    void FailScript(string failure)
    {
        Console.Error.WriteLine("Rosewood: script " + failure);
        GameEvents.Of(_host)?.Raise("script-failed", ("message", failure));
        ExitCode = 1;
        _script = null;
        Exit();
    }

    readonly HashSet<Keys> _pushedKeys = new();

    void IScriptWindow.Key(Keys key, bool down)
    {
        // Through SDL the press and its release go in at once, a tap shorter than a frame, as a quick finger makes.
        if (down && SdlKeys.Push(key, down: true))
        {
            SdlKeys.Push(key, down: false);
            _pushedKeys.Add(key);
            return;
        }
        if (!down && _pushedKeys.Remove(key)) return;
        _pointer.PressKey(_host, key, down);
    }

    void IScriptWindow.Shot(string path, Action<string?> done) => _shot = (path, done, _running.Elapsed.TotalSeconds);

    void IScriptWindow.Quit() => Exit();

    /// <summary>A script's shot waits for a drawn frame, and for pictures still loading (at most the grace).</summary>
    bool ScriptShotDue => _shot is { } s && (_art.Pending == 0 || _running.Elapsed.TotalSeconds >= s.Asked + ScreenshotArtGrace);

    void TakeScriptShot()
    {
        if (!ScriptShotDue) return;
        var (path, done, _) = _shot!.Value;
        _shot = null;
        try
        {
            SavePng(path);
            done(null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            done(e.Message);
        }
    }
}
