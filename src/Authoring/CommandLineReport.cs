using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using Rosewood.Engine;

namespace Rosewood.CommandLine;

/// <summary>
/// What the game and the authoring tool share about their command lines: how words are read, how a mistake is
/// worded (a missing value named by its option, an unknown word with the option or command it was probably meant
/// to be) and the help text. Compiled into both programs.
/// </summary>
internal static class CommandLineReport
{
    /// <summary>Words are taken as written: "@file" is a file name, not a list of more words.</summary>
    public static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    /// <summary>Help lines are wrapped at this width, on a terminal or not, so the text is the same everywhere.</summary>
    const int HelpWidth = 120;

    /// <summary>The help option of a root command; it applies to the subcommands too.</summary>
    public static HelpOption NewHelpOption() => new() { Action = new HelpAction { MaxWidth = HelpWidth } };

    /// <summary>A switch that takes no value, so "--fullscreen false" is a mistake rather than a way to say no.</summary>
    public static Option<bool> Switch(string name, string description) =>
        new(name) { Description = description, Arity = ArgumentArity.Zero };

    /// <summary>An option with one value, which may not be blank.</summary>
    public static Option<string> Text(string name, string valueName, string description)
    {
        var option = new Option<string>(name) { Description = description, HelpName = valueName };
        option.Validators.Add(r =>
        {
            if (r.Tokens.Count == 1 && ValueMistake(name, r.Tokens[0].Value) is { } mistake) r.AddError(mistake);
        });
        return option;
    }

    /// <summary>Reads one value; false refuses it.</summary>
    public delegate bool Reader<T>(string text, out T value);

    /// <summary>
    /// An option whose one value is read by <paramref name="read"/>; a refused value is reported with the option,
    /// what it wants and the value, as in "--after: not a number of seconds: soon".
    /// </summary>
    public static Option<T> Value<T>(string name, string valueName, string description, string wanted, Reader<T> read) => new(name)
    {
        Description = description,
        HelpName = valueName,
        CustomParser = r =>
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[^1].Value : "";
            if (ValueMistake(name, text) is { } mistake) r.AddError(mistake);
            else if (read(text, out var value)) return value;
            else r.AddError($"{name}: not {wanted}: {text}");
            return default!;
        },
    };

    /// <summary>
    /// A blank value, or the next option taken as the value ("--story --autoplay"), which would hide both mistakes.
    /// </summary>
    static string? ValueMistake(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? $"{name} needs a value"
        : value.StartsWith("--", StringComparison.Ordinal) ? $"{name} needs a value, not the option {value}"
        : null;

    /// <summary>True when the option was written on the command line (not merely given its default).</summary>
    public static bool Given(this SymbolResult result, Option option) => result.GetResult(option) is { Implicit: false };

    /// <inheritdoc cref="Given(SymbolResult, Option)"/>
    public static bool Given(this ParseResult result, Option option) => result.GetResult(option) is { Implicit: false };

    /// <summary>The mistakes of a parse, one line each, worded by us rather than the parser where we can name the option.</summary>
    public static List<string> Mistakes(ParseResult result)
    {
        var unmatched = result.UnmatchedTokens.ToList();
        var lines = new List<string>();
        // A first word in brackets is read as a directive; neither program has any.
        foreach (var token in result.Tokens.Where(t => t.Type == TokenType.Directive))
            lines.Add(Unrecognized(token.Value));
        lines.AddRange(OptionsTakenAsArguments(result));
        string? noCommand = null;
        foreach (var error in result.Errors)
        {
            var line = error.SymbolResult switch
            {
                OptionResult { Option: var o, Tokens.Count: 0 } when o.Arity.MinimumNumberOfValues > 0 => $"{o.Name} needs a value",
                OptionResult { Option: var o, Tokens.Count: > 1 } when o.Arity.MaximumNumberOfValues == 1 => $"{o.Name} is given more than once",
                ArgumentResult { Argument: var a, Tokens.Count: 0, Parent: CommandResult c } => $"{c.Command.Name} needs {a.Name}",
                CommandResult c when unmatched.FirstOrDefault(t => error.Message.Contains($"'{t}'", StringComparison.Ordinal)) is { } word
                    => WithHint(Unrecognized(word), word, c, unmatched),
                CommandResult c when c == result.CommandResult && c.Command.Subcommands.Count > 0
                    => noCommand = $"{c.Command.Name} needs a command: {string.Join(", ", c.Command.Subcommands.Select(s => s.Name))}",
                _ => error.Message,
            };
            if (!lines.Contains(line)) lines.Add(line);
        }
        // An unknown word in the place of the command says more than "needs a command".
        if (noCommand != null && lines.Count > 1) lines.Remove(noCommand);
        return lines;
    }

    /// <summary>
    /// Words with dashes that a command's own argument (a file, a folder) took because no option has that name:
    /// "lint --fix x" is a mistake, not two documents. After "--" such words are taken as written.
    /// </summary>
    static IEnumerable<string> OptionsTakenAsArguments(ParseResult result)
    {
        var words = result.Tokens.ToList();
        var end = words.FindIndex(t => t.Type == TokenType.DoubleDash);
        if (end < 0) end = int.MaxValue;
        foreach (var argument in result.CommandResult.Children.OfType<ArgumentResult>())
            foreach (var token in argument.Tokens)
            {
                if (token.Value.Length < 2 || token.Value[0] != '-') continue;
                var at = words.FindIndex(t => ReferenceEquals(t, token));
                if (at < end) yield return WithHint(Unrecognized(token.Value), token.Value, result.CommandResult, []);
            }
    }

    static string Unrecognized(string word) => $"Unrecognized command or argument '{word}'.";

    static string WithHint(string message, string word, CommandResult where, List<string> unmatched)
    {
        unmatched.Remove(word);
        var meant = Nearest(word, where);
        return meant.Count switch
        {
            0 => message,
            1 => $"{message} Did you mean '{meant[0]}'?",
            _ => $"{message} Did you mean {string.Join(", ", meant.SkipLast(1).Select(m => $"'{m}'"))} or '{meant[^1]}'?",
        };
    }

    /// <summary>
    /// The names closest to a word nobody knows: options for a word with dashes, commands for a bare one. Close is
    /// one or two letters wrong, swapped, missing or extra (one for short words), or the start of the name.
    /// </summary>
    static List<string> Nearest(string word, CommandResult where)
    {
        var names = new List<string>();
        if (word.StartsWith('-'))
        {
            for (SymbolResult? r = where; r != null; r = r.Parent)
                if (r is CommandResult c)
                    foreach (var o in c.Command.Options.Where(o => !o.Hidden && (r == where || o.Recursive)))
                        names.Add(o.Name);
        }
        else names.AddRange(where.Command.Subcommands.Where(c => !c.Hidden).Select(c => c.Name));

        // "--sevrer=URL" is matched by its name.
        var bare = word.TrimStart('-').Split('=', ':')[0].ToLowerInvariant();
        if (bare.Length < 2) return [];
        var allowed = bare.Length < 6 ? 1 : 2;
        var scored = names.Distinct()
            .Select(n => (Name: n, Score: Score(bare, n.TrimStart('-').ToLowerInvariant())))
            .Where(s => s.Score <= allowed)
            .ToList();
        if (scored.Count == 0) return [];
        var best = scored.Min(s => s.Score);
        return [.. scored.Where(s => s.Score == best).Select(s => s.Name).Take(3)];
    }

    static int Score(string word, string name)
    {
        if (word == name) return 0;
        if (word.Length >= 3 && name.StartsWith(word, StringComparison.Ordinal)) return 1;
        return EditDistance.Between(word, name);
    }

    /// <summary>The help text of <paramref name="command"/> (the root, or one of its commands by name).</summary>
    public static string Help(Command root, Command command)
    {
        var words = command == root ? new[] { "--help" } : [command.Name, "--help"];
        var text = new StringWriter();
        root.Parse(words, Parsing).Invoke(new InvocationConfiguration { Output = text, Error = text });
        return text.ToString().TrimEnd() + Environment.NewLine;
    }
}
