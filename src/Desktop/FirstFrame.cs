using Rosewood.Engine;

namespace Rosewood.Desktop;

/// <summary>
/// The window's first frame, as a host service, and the work that waits for it: the embedded chapter server, the
/// menus under the loading screen and the imports of the server's build begin once the screen is on the window, so
/// that nothing holds the screen back. A host without a window has none.
/// </summary>
public sealed class FirstFrame
{
    readonly TaskCompletionSource _shown = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly List<(GameHost Host, Action Work)> _waiting = new();

    /// <summary>Completes once the window has presented its first frame.</summary>
    public Task Shown => _shown.Task;

    /// <summary>Called on the frame thread once the first frame is presented: the work waiting for it is posted, in the order it came.</summary>
    internal void Presented()
    {
        (GameHost, Action)[] waiting;
        lock (_waiting)
        {
            if (_shown.Task.IsCompleted) return;
            waiting = [.. _waiting];
            _waiting.Clear();
            _shown.TrySetResult();
        }
        foreach (var (host, work) in waiting) host.Post(work);
    }

    /// <summary>Whether <paramref name="host"/> has a window whose first frame is still to come.</summary>
    public static bool Awaited(GameHost host) => host.GetService<FirstFrame>() is { Shown.IsCompleted: false };

    /// <summary>
    /// Runs <paramref name="work"/> on the host's frame thread at the start of a frame (<see cref="GameHost.Post"/>),
    /// and with a window not before its first frame has been presented; work posted before it runs in the order posted.
    /// </summary>
    public static void Post(GameHost host, Action work)
    {
        if (host.GetService<FirstFrame>() is { } first)
        {
            lock (first._waiting)
            {
                if (!first._shown.Task.IsCompleted)
                {
                    first._waiting.Add((host, work));
                    return;
                }
            }
        }
        host.Post(work);
    }
}
