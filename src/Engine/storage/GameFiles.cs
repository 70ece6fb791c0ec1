namespace Rosewood.Engine;

/// <summary>
/// Files under a data folder (a host's <see cref="GameHost.Files"/>). Paths are relative to <see cref="Root"/> or
/// full paths inside it; a path that leads outside is refused (logged, treated as missing). Failures are returned,
/// never thrown.
/// </summary>
public sealed class GameFiles(string root)
{
    /// <summary>The data folder, as a full path.</summary>
    public string Root { get; } = System.IO.Path.GetFullPath(root);

    /// <summary>The full path for <paramref name="path"/>, or null when it would leave the data folder.</summary>
    public string? Resolve(string path)
    {
        if (string.IsNullOrEmpty(path) || path.Contains('\0')) return Refuse(path);
        var root = Root;
        string full;
        try
        {
            full = System.IO.Path.GetFullPath(System.IO.Path.IsPathRooted(path) ? path : System.IO.Path.Combine(root, path));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return Refuse(path);
        }
        return IsInside(full, root) ? full : Refuse(path);
    }

    /// <summary>True when a file or a directory exists there.</summary>
    public bool Exists(string path) => Resolve(path) is { } full && (File.Exists(full) || Directory.Exists(full));

    public bool CreateDirectory(string path) => CreateDirectory(path, out _);

    public bool CreateDirectory(string path, out string error) =>
        Try(path, out error, full => Directory.CreateDirectory(full));

    /// <summary>
    /// Writes the file whole: to a temporary file beside it, then moved over it, so a reader (or a crash) never meets
    /// half a file. The folder is created if needed. <paramref name="error"/> holds the failure's message.
    /// </summary>
    public bool WriteAllBytes(string path, byte[] data, out string error) =>
        Try(path, out error, full =>
        {
            var dir = System.IO.Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            StoreFile.WriteAtomically(full, data, keepBackup: false);
        });

    public bool WriteAllBytes(string path, byte[] data)
    {
        if (WriteAllBytes(path, data, out var error)) return true;
        Log.Debug($"GameFiles: cannot write {path}: {error}");
        return false;
    }

    /// <summary>Deletes a file; a missing file is no error.</summary>
    public bool Delete(string path) => Delete(path, out _);

    public bool Delete(string path, out string error) => Try(path, out error, File.Delete);

    /// <summary>The file's bytes, or null when it is missing, unreadable or outside the data directory.</summary>
    public byte[]? ReadAllBytes(string path)
    {
        var full = Resolve(path);
        if (full == null || !File.Exists(full)) return null;
        try
        {
            return File.ReadAllBytes(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"GameFiles: cannot read {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Reads a local file named by a "file:///" address, off the frame loop; wait on it like a web request.</summary>
    public static WebRequest ReadLocal(string fileUrl) => WebRequest.Get(fileUrl).Send();

    /// <summary>The "file:///" address of a path, as the game's code builds it: "file:///" followed by the path.</summary>
    public static string ToFileUrl(string fullPath) => "file:///" + fullPath.Replace('\\', '/').TrimStart('/');

    internal static bool IsInside(string full, string root)
    {
        var cmp = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        root = root.TrimEnd(System.IO.Path.DirectorySeparatorChar, System.IO.Path.AltDirectorySeparatorChar);
        return full.Equals(root, cmp) || full.StartsWith(root + System.IO.Path.DirectorySeparatorChar, cmp);
    }

    bool Try(string path, out string error, Action<string> action)
    {
        var full = Resolve(path);
        if (full == null)
        {
            error = "path outside the data directory";
            return false;
        }
        try
        {
            action(full);
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }

    static string? Refuse(string path)
    {
        Log.Debug($"GameFiles: refused path outside the data directory: {path}");
        return null;
    }
}
