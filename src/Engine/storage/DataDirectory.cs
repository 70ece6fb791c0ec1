namespace Rosewood.Engine;

/// <summary>
/// The per-user folder the game keeps its store, chapter packages and story documents in. Chosen, in order, by
/// the folder the program was given (the desktop game's "--data-dir DIR"), the environment variable
/// ROSEWOOD_DATA_DIR, else the platform's application data folder: %APPDATA%\Rosewood on Windows,
/// ~/Library/Application Support/Rosewood on macOS, $XDG_DATA_HOME/rosewood or ~/.local/share/rosewood elsewhere.
/// Tests and side-by-side profiles set the option or the variable.
/// </summary>
public static class DataDirectory
{
    public const string EnvironmentVariable = "ROSEWOOD_DATA_DIR";

    static string? _path;

    /// <summary>The data directory as a full path; resolved from the environment on first use unless set.</summary>
    public static string Path
    {
        get => _path ??= Resolve(null);
        set => _path = System.IO.Path.GetFullPath(value);
    }

    /// <summary>
    /// The data directory as a full path: <paramref name="chosen"/> (the folder the program's command line names),
    /// else the environment, else the platform's folder. The command line is parsed by the program, not here.
    /// </summary>
    public static string Resolve(string? chosen)
    {
        if (string.IsNullOrWhiteSpace(chosen)) chosen = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (string.IsNullOrWhiteSpace(chosen)) chosen = PlatformDefault();
        return System.IO.Path.GetFullPath(chosen);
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
