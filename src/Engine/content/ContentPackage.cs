using System.Text.Json.Serialization;

namespace Rosewood.Engine;

/// <summary>The kinds of asset a content package carries.</summary>
public static class AssetKind
{
    /// <summary>An SVG or PNG picture.</summary>
    public const string Sprite = "sprite";

    /// <summary>UTF-8 text.</summary>
    public const string Text = "text";

    /// <summary>A chapter tree as JSON; instantiated by the chapter code.</summary>
    public const string Chapter = "chapter";

    public static bool IsKnown(string kind) => kind is Sprite or Text or Chapter;
}

/// <summary>
/// A content package: a zip archive whose "manifest.json" names each asset (name, kind, entry path). It is opened
/// from a file or from memory, checked against <see cref="PackageLimits"/> and read whole; a package that breaks a
/// limit or is malformed does not open (null, with one log line). Assets are then looked up by name until
/// <see cref="Unload"/>.
/// </summary>
public sealed partial class ContentPackage
{
    public const string ManifestEntry = "manifest.json";
    public const int FormatVersion = 1;

    static readonly List<ContentPackage> _open = new();
    readonly Dictionary<string, Asset> _assets;
    readonly List<string> _names;
    readonly List<Sprite> _loadedSprites = new();

    ContentPackage(string source, Dictionary<string, Asset> assets, List<string> names)
    {
        Source = source;
        _assets = assets;
        _names = names;
    }

    /// <summary>The limits every package is opened with; tests lower them.</summary>
    public static PackageLimits Limits { get; set; } = PackageLimits.Default;

    /// <summary>Packages opened and not yet unloaded, oldest first.</summary>
    public static IReadOnlyList<ContentPackage> OpenPackages
    {
        get { lock (_open) return _open.ToArray(); }
    }

    /// <summary>Where the package came from (a path, or "memory"), for log lines.</summary>
    public string Source { get; }

    public bool IsLoaded { get; private set; } = true;

    /// <summary>Number of assets the manifest names (the chapter list counts its tiles by it).</summary>
    public int AssetCount => _names.Count;

    /// <summary>Asset names in manifest order.</summary>
    public IReadOnlyList<string> AssetNames => _names;

    public bool Contains(string name) => IsLoaded && _assets.ContainsKey(name);

    /// <summary>The kind of the named asset ("sprite", "text", "chapter"), or null.</summary>
    public string? KindOf(string name) => IsLoaded && _assets.TryGetValue(name, out var a) ? a.Kind : null;

    /// <summary>Raw bytes of any asset, or null (logged) when the package has no such asset.</summary>
    public byte[]? GetBytes(string name) => Find(name)?.Data;

    /// <summary>A text or chapter asset as text, or null (logged) when absent or a picture.</summary>
    public string? GetText(string name)
    {
        var a = Find(name);
        if (a == null) return null;
        if (a.Kind == AssetKind.Sprite)
        {
            Log.Debug($"ContentPackage {Source}: asset {name} is a sprite, not text");
            return null;
        }
        return a.Text ??= SpriteHeader.Utf8(a.Data);
    }

    /// <summary>A sprite asset, or null (logged). The same sprite object is returned on every call.</summary>
    public Sprite? GetSprite(string name)
    {
        var a = Find(name);
        if (a == null) return null;
        if (a.Sprite == null)
        {
            Log.Debug($"ContentPackage {Source}: asset {name} is {a.Kind}, not a sprite");
            return null;
        }
        lock (_loadedSprites)
            if (!_loadedSprites.Contains(a.Sprite)) _loadedSprites.Add(a.Sprite);
        return a.Sprite;
    }

    /// <summary>Typed lookup: <see cref="Sprite"/>, <see cref="string"/> or <see cref="byte"/>[]; any other type gives null.</summary>
    public T? LoadAsset<T>(string name) where T : class
    {
        if (typeof(T) == typeof(Sprite)) return GetSprite(name) as T;
        if (typeof(T) == typeof(string)) return GetText(name) as T;
        if (typeof(T) == typeof(byte[])) return GetBytes(name) as T;
        Log.Debug($"ContentPackage {Source}: cannot load {name} as {typeof(T).Name}");
        return null;
    }

    /// <summary>
    /// Closes the package. With <paramref name="unloadAllLoadedObjects"/> the sprites handed out lose their cached
    /// textures too (a disposable renderer cache is disposed), as the chapter code expects when it swaps chapters.
    /// Unloading twice is harmless.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects = true)
    {
        if (!IsLoaded) return;
        IsLoaded = false;
        lock (_open) _open.Remove(this);
        if (unloadAllLoadedObjects)
        {
            lock (_loadedSprites)
            {
                foreach (var s in _loadedSprites)
                {
                    (s.RendererCache as IDisposable)?.Dispose();
                    s.RendererCache = null;
                }
                _loadedSprites.Clear();
            }
        }
        _assets.Clear();
    }

    /// <summary>Unloads every open package (scene reloads start clean).</summary>
    public static void UnloadAllPackages(bool unloadAllLoadedObjects = true)
    {
        foreach (var p in OpenPackages) p.Unload(unloadAllLoadedObjects);
    }

    /// <summary>No package open and the shipped limits.</summary>
    internal static void ResetStatics()
    {
        UnloadAllPackages();
        Limits = PackageLimits.Default;
    }

    Asset? Find(string name)
    {
        if (!IsLoaded)
        {
            Log.Debug($"ContentPackage {Source}: already unloaded, no asset {name}");
            return null;
        }
        if (_assets.TryGetValue(name, out var a)) return a;
        Log.Debug($"ContentPackage {Source}: no asset {name}");
        return null;
    }

    sealed class Asset(string kind, byte[] data, Sprite? sprite)
    {
        public string Kind { get; } = kind;
        public byte[] Data { get; } = data;
        public Sprite? Sprite { get; } = sprite;
        public string? Text { get; set; }
    }

    internal sealed class Manifest
    {
        [JsonPropertyName("format")] public int Format { get; set; }
        [JsonPropertyName("assets")] public List<ManifestAsset>? Assets { get; set; }
    }

    internal sealed class ManifestAsset
    {
        [JsonPropertyName("name")] public string? Name { get; set; }
        [JsonPropertyName("kind")] public string? Kind { get; set; }
        [JsonPropertyName("path")] public string? Path { get; set; }
    }
}

[JsonSerializable(typeof(ContentPackage.Manifest))]
internal sealed partial class PackageJsonContext : JsonSerializerContext;
