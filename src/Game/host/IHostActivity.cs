using Rosewood.Engine;
namespace Rosewood.HostBridge;

/// <summary>
/// The host application's activity, called by method name with one string argument. The desktop supplies one as a
/// service; without one (a bare test host) calls are skipped and logged.
/// </summary>
public interface IHostActivity
{
    void Call(string method, string arg);
}

/// <summary>Calls into the host activity of the running host.</summary>
public static class HostActivity
{
    /// <summary>Opens the address given as the argument in the system browser (the desktop host's own method).</summary>
    public const string OpenUrl = "OpenUrl";

    /// <summary>The running host has an activity to call (outside one, every call is skipped).</summary>
    public static bool Present => GameHost.Current?.GetService<IHostActivity>() != null;

    /// <summary>Calls <paramref name="method"/> when the host has an activity; errors of the activity reach the caller.</summary>
    public static void Call(string method, string arg = "")
    {
        var activity = GameHost.Current?.GetService<IHostActivity>();
        if (activity == null)
        {
            Log.Debug("No host activity: " + method);
            return;
        }
        activity.Call(method, arg);
    }
}

/// <summary>A host activity that only records what was asked of it, with the game time of each call.</summary>
public sealed class RecordingHostActivity : IHostActivity
{
    readonly GameHost? _host;

    public RecordingHostActivity(GameHost? host = null) => _host = host;

    public List<(string Method, string Arg, double Time)> Calls { get; } = new();

    public void Call(string method, string arg) => Calls.Add((method, arg, _host?.Time.Time ?? 0));
}
