using Rosewood.Engine;

namespace Rosewood.Desktop;

/// <summary>
/// The window's first frame, as a host service, and the work that waits for it: the menus under the loading
/// screen and the imports of the embedded chapter server's build begin once the screen is on the window, so that
/// nothing holds the screen back. A host without a window has none, and that work runs at once.
/// </summary>
public sealed class FirstFrame
{
    readonly TaskCompletionSource _shown = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Completes once the window has presented its first frame.</summary>
    public Task Shown => _shown.Task;

    internal void Presented() => _shown.TrySetResult();

    /// <summary>
    /// Runs <paramref name="work"/> on the host's frame thread at the start of a frame (<see cref="GameHost.Post"/>),
    /// and with a window not before its first frame has been presented.
    /// </summary>
    public static void Post(GameHost host, Action work)
    {
        if (host.GetService<FirstFrame>() is { } first)
            first.Shown.ContinueWith(_ => host.Post(work), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        else
            host.Post(work);
    }
}
