using System.Diagnostics;
using System.Net;
using Rosewood.Chapters;
using Rosewood.ChapterServer;
using Rosewood.Engine;
using Rosewood.StoryBuild;

namespace Rosewood.Desktop;

/// <summary>
/// The chapter server the desktop game plays from. When none is named (<c>--server URL</c>, else the
/// ROSEWOOD_CHAPTER_SERVER variable) the game builds the packages of the shipped story documents into the data
/// folder's "server" folder (only when they changed since the last build) and serves that folder on loopback at a
/// free port, for as long as the game runs. The build runs beside the game while the loading screen shows: the
/// server listens from the start, so its address is known, but answers only once the packages are written, and the
/// host's <see cref="ChapterServerSettings.Ready"/> completes then. Either way the address reaches the game as the
/// host's <see cref="ChapterServerSettings"/>.
/// </summary>
public static class EmbeddedChapterServer
{
    public const string FolderName = "server";

    static StaticFileServer? _server;
    static Task _ready = Task.CompletedTask;
    static CancellationTokenSource? _stopping;

    /// <summary>The running embedded server, or null when a chapter server is named or none could start.</summary>
    public static StaticFileServer? Running => _server;

    /// <summary>The named chapter server: the option, else the variable; null for the embedded one.</summary>
    public static string? Configured(DesktopOptions options)
    {
        if (options.Server != null) return options.Server;
        var env = Environment.GetEnvironmentVariable(ChapterServerSettings.EnvironmentVariable);
        if (string.IsNullOrWhiteSpace(env)) return null;
        if (IsServerAddress(env)) return env.Trim();
        Log.Warning($"{ChapterServerSettings.EnvironmentVariable}: not an https (or loopback http) address: {env}; playing from the embedded chapter server");
        return null;
    }

    /// <summary>An https address, or plain http on loopback (the game's downloads refuse plain http elsewhere).</summary>
    public static bool IsServerAddress(string text) =>
        Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    /// <summary>
    /// Sets the host's chapter server, starting the embedded one the first time it is needed. Its packages are
    /// built on a worker thread; each chapter's import runs on the host's frame thread between frames (see
    /// <see cref="PackageBuilder.RunImport"/>). With a window all of it waits for the window's first frame (the
    /// socket's set-up alone would hold the loading screen back by some 30 ms), ahead of the menus' build.
    /// </summary>
    public static void Install(GameHost host, DesktopOptions options)
    {
        if (FirstFrame.Awaited(host))
        {
            FirstFrame.Post(host, () => Install(host, options));
            return;
        }
        var named = Configured(options);
        if (named != null)
        {
            host.SetService(new ChapterServerSettings(named));
            Log.Debug($"chapter server: {named}");
            return;
        }
        if (_server == null)
        {
            var folder = Path.Combine(host.DataFolder, FolderName);
            var stopping = new CancellationTokenSource();
            try
            {
                Directory.CreateDirectory(folder);
                var build = Task.Run(() => Build(host, folder, stopping.Token));
                _server = new StaticFileServer(folder, IPAddress.Loopback, 0).Start(build);
                _ready = build;
                _stopping = stopping;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Net.Sockets.SocketException)
            {
                stopping.Cancel();
                stopping.Dispose();
                Log.Warning($"embedded chapter server did not start: {e.Message}");
                return;
            }
            Log.Debug($"embedded chapter server: {_server.BaseUrl} serving {folder} once its packages are built");
        }
        host.SetService(new ChapterServerSettings(_server.BaseUrl.ToString()) { Ready = _ready });
    }

    static void Build(GameHost host, string folder, CancellationToken stopping)
    {
        var watch = Stopwatch.StartNew();
        try
        {
            // The layout measure only warns, and nobody reads the warnings here: the writers' lint takes it.
            var builder = PackageBuilder.ForShippedContent(folder, measureLayout: false, runImport: import => OnFrameThread(host, import, stopping));
            var result = builder.BuildIfStale();
            if (result != null)
            {
                foreach (var e in result.Errors) Log.Warning("chapter packages: " + e);
                Log.Debug($"chapter packages: {result.Written.Count} written to {folder} in {watch.ElapsedMilliseconds} ms");
            }
            Log.Debug($"embedded chapter server: answering (ready in {watch.ElapsedMilliseconds} ms)");
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested)
        {
            throw;
        }
        catch (Exception e)
        {
            // The server stops listening: the chapter list says it cannot reach it and falls back on its kept copy.
            Log.Warning($"embedded chapter server did not start: {e.Message}");
            throw;
        }
    }

    /// <summary>Runs <paramref name="work"/> on the host's frame thread and waits for it; gives up when the game stops.</summary>
    static T OnFrameThread<T>(GameHost host, Func<T> work, CancellationToken stopping)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        FirstFrame.Post(host, () =>
        {
            if (stopping.IsCancellationRequested)
            {
                done.TrySetCanceled(stopping);
                return;
            }
            try
            {
                done.TrySetResult(work());
            }
            catch (Exception e)
            {
                done.TrySetException(e);
            }
        });
        return done.Task.WaitAsync(stopping).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Stops the embedded server (when the game exits), and its build if it is still going: the build ends at its
    /// next import, so nothing is written into the folder once this returns (within a few seconds at most).
    /// </summary>
    public static void Stop()
    {
        var server = _server;
        var build = _ready;
        _server = null;
        _ready = Task.CompletedTask;
        _stopping?.Cancel();
        try
        {
            build.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // Stopped or failed: either way it writes no more.
        }
        _stopping?.Dispose();
        _stopping = null;
        server?.Dispose();
    }
}
