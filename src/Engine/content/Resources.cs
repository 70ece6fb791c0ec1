using System.Globalization;

namespace Rosewood.Engine;

/// <summary>
/// Built-in resources shipped in the content folder beside the game, loaded by path such as "BGS/BEACH" or
/// "Languages/local_en". A picture P is looked up as art/P.svg, art/P.png, then P.svg, P.png; a text P as P.po,
/// P.txt, P.json, then P itself. A missing resource is null, with one log line the first time it is asked for.
/// </summary>
public static class Resources
{
    static readonly string[] SpriteCandidates = ["art/{0}.svg", "art/{0}.png", "{0}.svg", "{0}.png"];
    static readonly string[] TextCandidates = ["{0}.po", "{0}.txt", "{0}.json", "{0}"];
    static readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    static readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    static readonly object _gate = new();

    /// <summary>The picture at <paramref name="path"/>; the same sprite object on every call.</summary>
    public static Sprite? LoadSprite(string path)
    {
        lock (_gate)
            if (_sprites.TryGetValue(path, out var cached)) return cached;
        Sprite? sprite = null;
        var file = Locate(path, SpriteCandidates);
        if (file != null)
        {
            try
            {
                sprite = SpriteHeader.CreateSprite(LastSegment(path), File.ReadAllBytes(file), file, out var error);
                if (sprite == null) Log.Debug($"Resources: {file} is not a usable picture: {error}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Debug($"Resources: cannot read {file}: {e.Message}");
            }
        }
        else ReportMissing(path);
        lock (_gate) _sprites[path] = sprite;
        return sprite;
    }

    /// <summary>The text at <paramref name="path"/> (UTF-8, without a byte order mark), or null.</summary>
    public static string? LoadText(string path)
    {
        var bytes = LoadBytes(path, TextCandidates);
        return bytes == null ? null : SpriteHeader.Utf8(bytes);
    }

    /// <summary>The raw bytes of the text-like resource at <paramref name="path"/>, or null.</summary>
    public static byte[]? LoadBytes(string path) => LoadBytes(path, TextCandidates);

    public static bool Exists(string path) =>
        IsSafe(path) && (Locate(path, TextCandidates, quiet: true) ?? Locate(path, SpriteCandidates, quiet: true)) != null;

    /// <summary>Forgets cached sprites (tests that point the content folder elsewhere).</summary>
    public static void ClearCache()
    {
        lock (_gate)
        {
            _sprites.Clear();
            _reportedMissing.Clear();
        }
    }

    static byte[]? LoadBytes(string path, string[] candidates)
    {
        var file = Locate(path, candidates);
        if (file == null)
        {
            ReportMissing(path);
            return null;
        }
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"Resources: cannot read {file}: {e.Message}");
            return null;
        }
    }

    static string? Locate(string path, string[] candidates, bool quiet = false)
    {
        if (!IsSafe(path))
        {
            if (!quiet) Log.Debug($"Resources: refused path \"{path}\"");
            return null;
        }
        foreach (var pattern in candidates)
        {
            var file = Path.Combine(ContentPaths.Root, string.Format(CultureInfo.InvariantCulture, pattern, path));
            if (File.Exists(file)) return file;
        }
        return null;
    }

    /// <summary>Resource paths are relative, forward-slashed and stay inside the content folder.</summary>
    static bool IsSafe(string path) =>
        !string.IsNullOrWhiteSpace(path) && !Path.IsPathRooted(path) && !path.Contains('\\') && !path.Contains(':')
        && path.Split('/').All(p => p.Length > 0 && p != "." && p != "..");

    static void ReportMissing(string path)
    {
        lock (_gate)
            if (!_reportedMissing.Add(path)) return;
        Log.Debug($"Resources: no built-in resource {path}");
    }

    static string LastSegment(string path) => path[(path.LastIndexOf('/') + 1)..];
}
