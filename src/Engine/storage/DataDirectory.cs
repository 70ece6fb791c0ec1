namespace Rosewood.Engine;

/// <summary>
/// The per-user folder the game keeps its store, chapter packages and story documents in. Chosen, in order, by
/// the command-line option "--data-dir DIR" (or "--data-dir=DIR"), the environment variable ROSEWOOD_DATA_DIR,
/// else the platform's application data folder: %APPDATA%\Rosewood on Windows, ~/Library/Application
/// Support/Rosewood on macOS, $XDG_DATA_HOME/rosewood or ~/.local/share/rosewood elsewhere. Tests and side-by-side
/// profiles set the option or the variable.
/// </summary>
public static class DataDirectory
{
    public const string Option = "--data-dir";
    public const string EnvironmentVariable = "ROSEWOOD_DATA_DIR";

    static string? _path;

    /// <summary>The data directory as a full path; resolved from the environment on first use unless set.</summary>
    public static string Path
    {
        get => _path ??= FromArgs([]);
        set => _path = System.IO.Path.GetFullPath(value);
    }

    /// <summary>Resolves the data directory from the program's arguments, then the environment, then the platform.</summary>
    public static string FromArgs(string[] args)
    {
        var chosen = ParseOption(args);
        if (string.IsNullOrWhiteSpace(chosen)) chosen = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (string.IsNullOrWhiteSpace(chosen)) chosen = PlatformDefault();
        return System.IO.Path.GetFullPath(chosen);
    }

    /// <summary>Resolves from <paramref name="args"/> and makes the result the current <see cref="Path"/>.</summary>
    public static string Configure(string[] args) => Path = FromArgs(args);

    /// <summary>The value of "--data-dir", or null when the option is absent or has no value.</summary>
    public static string? ParseOption(string[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == Option) return i + 1 < args.Length ? args[i + 1] : null;
            if (args[i].StartsWith(Option + "=", StringComparison.Ordinal)) return args[i][(Option.Length + 1)..];
        }
        return null;
    }

    public static string PlatformDefault()
    {
        if (OperatingSystem.IsWindows())
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Rosewood");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return System.IO.Path.Combine(home, "Library", "Application Support", "Rosewood");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The XDG rules ignore a relative value.
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)) return System.IO.Path.Combine(xdg, "rosewood");
        return System.IO.Path.Combine(home, ".local", "share", "rosewood");
    }
}
