/*
 * Sorts command-line words into options, flags and positional words in one forward pass. The
 * caller's flag names decide whether "--name" stands alone or takes a value. The lookups read only
 * what Parse stored, so an unknown name is not refused.
 */
namespace Rosewood.Authoring;

/// <summary>Command-line arguments: positional words, "--name value" options and "--flag" switches.</summary>
public sealed class Arguments
{
    readonly Dictionary<string, string> _options = new(StringComparer.Ordinal);
    readonly HashSet<string> _flags = new(StringComparer.Ordinal);

    public List<string> Positional { get; } = new();

    public static Arguments Parse(IEnumerable<string> args, IReadOnlyCollection<string> flags)
    {
        var result = new Arguments();
        using var e = args.GetEnumerator();
        while (e.MoveNext())
        {
            var arg = e.Current;
            // A bare "--" counts as a positional word and does not end option reading.
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                result.Positional.Add(arg);
                continue;
            }
            var name = arg[2..];
            var eq = name.IndexOf('=');
            // Only the first "=" splits, so "--a=b=c" stores "b=c" under "a".
            if (eq > 0)
            {
                result._options[name[..eq]] = name[(eq + 1)..];
                continue;
            }
            if (flags.Contains(name))
            {
                result._flags.Add(name);
                continue;
            }
            // The next word is the value even when it starts with dashes.
            if (!e.MoveNext()) throw new ArgumentException($"--{name} needs a value");
            result._options[name] = e.Current;
        }
        return result;
    }

    public string? Option(string name) => _options.TryGetValue(name, out var v) ? v : null;

    public bool Flag(string name) => _flags.Contains(name);

    /// <summary>A comma-separated option as a list; empty when absent.</summary>
    public IReadOnlyList<string> List(string name) =>
        Option(name)?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) ?? [];
}
