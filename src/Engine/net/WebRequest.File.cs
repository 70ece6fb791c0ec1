namespace Rosewood.Engine;

public sealed partial class WebRequest
{
    /// <summary>
    /// A "file:///" read. Game code builds the address as "file:///" + a full path, so on Unix the path may start with
    /// extra slashes ("file:////home/..."); Windows paths come as "file:///C:/...". Spaces may be raw or escaped. The
    /// file must lie under the sending host's data folder or the content folder.
    /// </summary>
    async Task<Outcome> ReadFileAsync(CancellationToken aborted)
    {
        var path = LocalPath(Url);
        if (path == null) return Outcome.Network($"Malformed file address: {Url}");
        var allowed = (_dataFolder != null && GameFiles.IsInside(path, _dataFolder)) || GameFiles.IsInside(path, Path.GetFullPath(ContentPaths.Root));
        if (!allowed) return Outcome.Network($"File outside the game's folders refused: {path}");
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return Outcome.Network($"Cannot open file: {path}");
            if (info.Length > MaxBodyBytes) return Outcome.Network($"File of {info.Length} bytes is larger than {MaxBodyBytes}");
            var bytes = await File.ReadAllBytesAsync(path, aborted).ConfigureAwait(false);
            ReportProgress(bytes.Length, bytes.Length);
            if (SaveToPath == null) return new Outcome(200, "OK", bytes, false, null);
            // Saved like a download: the file appears whole or not at all.
            var dir = Path.GetDirectoryName(Path.GetFullPath(SaveToPath));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var temp = SaveToPath + ".part-" + Guid.NewGuid().ToString("N")[..8];
            try
            {
                await File.WriteAllBytesAsync(temp, bytes, aborted).ConfigureAwait(false);
                File.Move(temp, SaveToPath, overwrite: true);
            }
            finally
            {
                try { File.Delete(temp); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
            return new Outcome(200, "OK", null, false, null);
        }
        catch (OperationCanceledException)
        {
            return Outcome.Network("Request aborted");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Outcome.Network($"Cannot read file: {e.Message}");
        }
    }

    internal static string? LocalPath(string url)
    {
        if (!url.StartsWith("file://", StringComparison.OrdinalIgnoreCase)) return null;
        var rest = url["file://".Length..];
        if (OperatingSystem.IsWindows())
        {
            rest = rest.TrimStart('/');
            if (rest.Length < 2 || rest[1] != ':') return null;
        }
        else rest = "/" + rest.TrimStart('/');
        string? Full(string p)
        {
            try { return Path.GetFullPath(p); }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return null; }
        }
        var raw = Full(rest);
        if (raw != null && File.Exists(raw)) return raw;
        string decoded;
        try { decoded = Uri.UnescapeDataString(rest); }
        catch (UriFormatException) { return raw; }
        return Full(decoded) ?? raw;
    }
}
