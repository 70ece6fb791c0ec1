using System.Text.RegularExpressions;

namespace Rosewood.Engine;

/// <summary>
/// The game's one log: a plain line per message, and two kinds a person should see: warnings (the game went on
/// without something) and errors (a part of the game failed). Tests read <see cref="Lines"/>; the desktop adds a
/// log file and a console that shows the warnings and errors, the authoring tool a sink that prints.
/// </summary>
public static partial class Log
{
    const int MaxKept = 5000;
    static readonly List<string> _lines = new();
    static readonly object _gate = new();

    /// <summary>Called with every line as it is written (on the thread that wrote it).</summary>
    public static event Action<string>? Written;

    /// <summary>The most recent lines, oldest first; warnings start with "WARNING ", errors with "ERROR ".</summary>
    public static IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public static void Debug(string message) => Write(message);

    public static void Warning(string message) => Write("WARNING " + message);

    public static void Error(string message) => Write("ERROR " + message);

    /// <summary>True for a warning or an error: what a console shows without asking for every line.</summary>
    public static bool IsWarningOrError(string line) =>
        line.StartsWith("WARNING ", StringComparison.Ordinal) || line.StartsWith("ERROR ", StringComparison.Ordinal);

    /// <summary>True when any kept line contains <paramref name="fragment"/>.</summary>
    public static bool Contains(string fragment)
    {
        lock (_gate) return _lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));
    }

    public static void Clear()
    {
        lock (_gate) _lines.Clear();
    }

    /// <summary>No lines and no sinks, as a fresh process starts.</summary>
    internal static void ResetStatics()
    {
        Clear();
        Written = null;
    }

    /// <summary>The user and password of an address ("https://user:pass@host/"), written as "***" in every line.</summary>
    [GeneratedRegex(@"(?<=[A-Za-z][A-Za-z0-9+.-]*://)[^/?#\s@]+@")]
    private static partial Regex Credentials();

    static void Write(string line)
    {
        // No address with a password reaches a log file or a terminal, wherever in the game it was written.
        if (line.Contains("://", StringComparison.Ordinal)) line = Credentials().Replace(line, "***@");
        lock (_gate)
        {
            if (_lines.Count >= MaxKept) _lines.RemoveRange(0, MaxKept / 10);
            _lines.Add(line);
        }
        Written?.Invoke(line);
    }
}
