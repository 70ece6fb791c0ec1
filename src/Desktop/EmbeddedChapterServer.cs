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
/// free port, for as long as the game runs. Either way the address reaches the game as the host's
/// <see cref="ChapterServerSettings"/>.
/// </summary>
public static class EmbeddedChapterServer
{
    public const string FolderName = "server";

    static StaticFileServer? _server;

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

    /// <summary>Sets the host's chapter server, starting the embedded one the first time it is needed.</summary>
    public static void Install(GameHost host, DesktopOptions options)
    {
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
            var watch = Stopwatch.StartNew();
            try
            {
                var result = PackageBuilder.ForShippedContent(folder).BuildIfStale();
                if (result != null)
                {
                    foreach (var e in result.Errors) Log.Warning("chapter packages: " + e);
                    Log.Debug($"chapter packages: {result.Written.Count} written to {folder} in {watch.ElapsedMilliseconds} ms");
                }
                Directory.CreateDirectory(folder);
                _server = new StaticFileServer(folder, IPAddress.Loopback, 0).Start();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Net.Sockets.SocketException)
            {
                Log.Warning($"embedded chapter server did not start: {e.Message}");
                return;
            }
            Log.Debug($"embedded chapter server: {_server.BaseUrl} serving {folder} (ready in {watch.ElapsedMilliseconds} ms)");
        }
        host.SetService(new ChapterServerSettings(_server.BaseUrl.ToString()));
    }

    /// <summary>Stops the embedded server (when the game exits).</summary>
    public static void Stop()
    {
        var server = _server;
        _server = null;
        server?.Dispose();
    }
}
