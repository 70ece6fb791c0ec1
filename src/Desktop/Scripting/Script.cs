using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Microsoft.Xna.Framework.Input;
using Rosewood.Desktop.Input;

namespace Rosewood.Desktop.Scripting;

public enum StepKind { Wait, WaitFor, WaitStill, Tap, TapAt, Drag, Key, Type, Shot, Quit }

/// <summary>One line of a script, read: what to do and with what.</summary>
public sealed record ScriptStep(int Line, string Text, StepKind Kind)
{
    /// <summary>wait: how long; wait-for: how long at most; wait-still: how long the texts must stay as they are.</summary>
    public double Seconds { get; init; }

    /// <summary>tap, wait-for: the texts or names looked for, the first one found wins.</summary>
    public IReadOnlyList<string> Targets { get; init; } = [];

    /// <summary>tap X,Y and drag: points of the 1080 × 1920 reference layout, from its top left.</summary>
    public Vector2 From { get; init; }

    public Vector2 To { get; init; }

    public Keys Key { get; init; }

    /// <summary>type: the text typed, as the keyboard's text input gives it.</summary>
    public string Typed { get; init; } = "";

    /// <summary>shot: the PNG to write.</summary>
    public string File { get; init; } = "";

    /// <summary>"line 4: tap Play", as messages name a step.</summary>
    public override string ToString() => $"line {Line}: {Text}";
}

/// <summary>
/// Reads a script: a step a line (wait, wait-for, wait-still, tap, drag, key, type, shot, quit), blank lines and lines starting with
/// "#" skipped. Every line is checked before the game starts, so a typing mistake does not surface halfway.
/// </summary>
public static partial class Script
{
    /// <summary>How long wait-for waits without a time of its own.</summary>
    public const double DefaultWaitFor = 10;

    /// <summary>How long wait-still wants the texts unchanged without a time of its own.</summary>
    public const double DefaultStill = 0.5;

    public const int ReferenceWidth = 1080, ReferenceHeight = 1920;

    const string Steps = "wait, wait-for, wait-still, tap, drag, key, type, shot, quit";

    [GeneratedRegex(@"^(?<x>\d+(\.\d+)?)\s*,\s*(?<y>\d+(\.\d+)?)$")]
    private static partial Regex PointPattern();

    /// <summary>The steps of a script file, or null with the mistakes ("line 3: tapp Play: unknown step ...").</summary>
    public static List<ScriptStep>? Read(string path, out List<string> mistakes)
    {
        mistakes = [];
        string text;
        try
        {
            text = System.IO.File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            mistakes.Add($"cannot read {path}: {e.Message}");
            return null;
        }
        return Parse(text, out mistakes);
    }

    /// <summary>The steps of a script's text, or null with a mistake per bad line.</summary>
    public static List<ScriptStep>? Parse(string text, out List<string> mistakes)
    {
        mistakes = [];
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var step = ParseLine(i + 1, line, out var mistake);
            if (step != null) steps.Add(step);
            else mistakes.Add($"line {i + 1}: {line}: {mistake}");
        }
        return mistakes.Count == 0 ? steps : null;
    }

    static ScriptStep? ParseLine(int number, string line, out string? mistake)
    {
        mistake = null;
        var space = line.IndexOfAny([' ', '\t']);
        var verb = (space < 0 ? line : line[..space]).ToLowerInvariant();
        var rest = space < 0 ? "" : line[(space + 1)..].Trim();
        var step = new ScriptStep(number, line, StepKind.Wait);
        switch (verb)
        {
            case "wait":
                if (ReadSeconds(rest) is { } seconds) return step with { Seconds = seconds };
                mistake = "wait takes a number of seconds";
                return null;
            case "wait-for":
                return WaitFor(step, rest, out mistake);
            case "wait-still":
                if (rest.Length == 0) return step with { Kind = StepKind.WaitStill, Seconds = DefaultStill };
                if (ReadSeconds(rest) is { } still) return step with { Kind = StepKind.WaitStill, Seconds = still };
                mistake = "wait-still takes nothing, or how many seconds the texts must stay unchanged";
                return null;
            case "tap":
                if (PointPattern().IsMatch(rest))
                {
                    if (ReadPoint(rest) is { } at) return step with { Kind = StepKind.TapAt, From = at };
                    mistake = $"the point is outside the {ReferenceWidth}x{ReferenceHeight} layout";
                    return null;
                }
                if (Targets(rest) is { Count: > 0 } targets) return step with { Kind = StepKind.Tap, Targets = targets };
                mistake = "tap takes a button's label or name, or a point X,Y";
                return null;
            case "drag":
                var points = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (points.Length == 2 && ReadPoint(points[0]) is { } from && ReadPoint(points[1]) is { } to)
                    return step with { Kind = StepKind.Drag, From = from, To = to };
                mistake = $"drag takes two points X,Y X,Y within {ReferenceWidth}x{ReferenceHeight}";
                return null;
            case "key":
                if (PointerMapper.KeyNamed(rest) is { } key) return step with { Kind = StepKind.Key, Key = key };
                mistake = $"key takes one of {string.Join(", ", PointerMapper.KeyNames)}";
                return null;
            case "type":
                if (rest.Length > 0) return step with { Kind = StepKind.Type, Typed = Unquote(rest) };
                mistake = "type takes the text to type";
                return null;
            case "shot":
                if (rest.Length > 0) return step with { Kind = StepKind.Shot, File = Unquote(rest) };
                mistake = "shot takes the file to write";
                return null;
            case "quit":
                if (rest.Length == 0) return step with { Kind = StepKind.Quit };
                mistake = "quit takes nothing";
                return null;
            default:
                mistake = $"unknown step (steps: {Steps})";
                return null;
        }
    }

    /// <summary>wait-for TEXT [SECONDS]: a number at the end is the time, unless the text is in quotes.</summary>
    static ScriptStep? WaitFor(ScriptStep step, string rest, out string? mistake)
    {
        mistake = null;
        var seconds = DefaultWaitFor;
        var text = rest;
        if (!rest.EndsWith('"'))
        {
            var last = rest.LastIndexOf(' ');
            if (last > 0 && ReadSeconds(rest[(last + 1)..]) is { } s)
            {
                seconds = s;
                text = rest[..last].TrimEnd();
            }
        }
        if (Targets(text) is { Count: > 0 } targets) return step with { Kind = StepKind.WaitFor, Targets = targets, Seconds = seconds };
        mistake = "wait-for takes a text, then at most how many seconds";
        return null;
    }

    /// <summary>"Play | Read" is either; "\"Chapter 1\"" keeps its words (and any "|") as one text.</summary>
    static List<string> Targets(string text)
    {
        if (text.Length >= 2 && text[0] == '"' && text[^1] == '"') return [text[1..^1]];
        return [.. text.Split('|').Select(t => t.Trim()).Where(t => t.Length > 0)];
    }

    static string Unquote(string text) => text.Length >= 2 && text[0] == '"' && text[^1] == '"' ? text[1..^1] : text;

    static double? ReadSeconds(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) && s >= 0 ? s : null;

    static Vector2? ReadPoint(string text)
    {
        var m = PointPattern().Match(text);
        if (!m.Success) return null;
        var x = float.Parse(m.Groups["x"].Value, CultureInfo.InvariantCulture);
        var y = float.Parse(m.Groups["y"].Value, CultureInfo.InvariantCulture);
        return x <= ReferenceWidth && y <= ReferenceHeight ? new Vector2(x, y) : null;
    }
}
