namespace Rosewood.Engine;

/// <summary>
/// Resolves the per-user folder the game keeps its store, chapter packages and story documents in. Chosen, in order,
/// by the folder the program was given (the desktop game's "--data-dir DIR"), the environment variable
/// ROSEWOOD_DATA_DIR, else the platform's application data folder: %APPDATA%\Rosewood on Windows,
/// ~/Library/Application Support/Rosewood on macOS, $XDG_DATA_HOME/rosewood or ~/.local/share/rosewood elsewhere.
/// Tests and side-by-side profiles set the option or the variable. The chosen folder lives on the host
/// (<see cref="GameHost.DataFolder"/>).
/// </summary>
public static class DataDirectory
{
    public const string EnvironmentVariable = "ROSEWOOD_DATA_DIR";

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
        var (basis, below) = PlatformBasis();
        return System.IO.Path.Combine([basis, .. below]);
    }

    /// <summary>
    /// Why the platform's folder cannot hold the game's data (the home folder it lies in is missing or not set), or
    /// null. A missing home must not become a folder relative to wherever the game was started, nor be made up.
    /// </summary>
    public static string? PlatformDefaultProblem()
    {
        var (basis, _) = PlatformBasis();
        if (string.IsNullOrEmpty(basis) || !System.IO.Path.IsPathRooted(basis)) return "the home folder is not set";
        // XDG_DATA_HOME may name a folder yet to be made; a home folder must be there.
        if (basis == XdgDataHome()) return null;
        return Directory.Exists(basis) ? null : $"the home folder {basis} does not exist";
    }

    /// <summary>The folder the platform's data folder lies in, and the names below it.</summary>
    static (string Basis, string[] Below) PlatformBasis()
    {
        // Not verified: an unverified home that is missing is told apart by the caller, where a verified one would
        // come back empty and make the data folder relative to the current folder.
        if (OperatingSystem.IsWindows())
            return (Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), ["Rosewood"]);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (OperatingSystem.IsMacOS()) return (home, ["Library", "Application Support", "Rosewood"]);
        if (XdgDataHome() is { } xdg) return (xdg, ["rosewood"]);
        return (home, [".local", "share", "rosewood"]);
    }

    /// <summary>XDG_DATA_HOME when it is a full path; the XDG rules ignore a relative value.</summary>
    static string? XdgDataHome()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg) ? xdg : null;
    }

    /// <summary>
    /// Makes sure <paramref name="folder"/> is a folder the game can use, creating it; false with why when it is a
    /// file, lies below a file, or cannot be created.
    /// </summary>
    public static bool Prepare(string folder, out string error)
    {
        error = "";
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            for (var d = folder; !string.IsNullOrEmpty(d); d = System.IO.Path.GetDirectoryName(d))
            {
                if (!File.Exists(d)) continue;
                error = d == folder ? $"a file, not a folder: {folder}" : $"not a folder, {d} is a file: {folder}";
                return false;
            }
            error = $"cannot create the folder {folder}: {e.Message}";
            return false;
        }
    }
}
