namespace Rosewood.Engine;

/// <summary>
/// Where the game's shipped content lives: the folder in the environment variable ROSEWOOD_CONTENT, else a
/// "content" folder beside the program, else the nearest "content" folder above it (running from a checkout).
/// </summary>
public static class ContentPaths
{
    static string? _root;

    public static string Root
    {
        get => _root ??= Find();
        set => _root = value;
    }

    /// <summary>Found again on next use.</summary>
    internal static void ResetStatics() => _root = null;

    public static string Fonts => Path.Combine(Root, "fonts");

    public static string Combine(params string[] parts) => Path.Combine([Root, .. parts]);

    /// <summary>The shipped content folder as found from the environment and the program's folder, whatever <see cref="Root"/> is set to.</summary>
    public static string Find()
    {
        var fromEnv = Environment.GetEnvironmentVariable("ROSEWOOD_CONTENT");
        if (!string.IsNullOrEmpty(fromEnv) && Directory.Exists(fromEnv)) return Path.GetFullPath(fromEnv);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "fonts"))) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
