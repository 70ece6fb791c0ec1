/*
 * Checks the tool's command line at two levels. Well-formed lines are only parsed, and a delegate
 * in each row reads the values back from the ParseResult. Mistakes, help and file problems go
 * through Program.Run, with writers that capture output and errors. The exit codes follow one
 * scheme: 0 for help, 2 for a command line that is wrong and 1 for a command that could not do its
 * work.
 */
using System.CommandLine;
using System.Net;
using Rosewood.CommandLine;
namespace Rosewood.Authoring.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Splits at spaces only, without regard to quotes, so no argument in a row can contain a
    /// space. Dropping empty entries turns "" into no words at all, which is what the row for a
    /// missing command needs.
    /// </summary>
    static string[] Words(string commandLine) => commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    static ParseResult Parse(string commandLine)
    {
        var result = ToolCommandLine.Root.Parse(Words(commandLine), CommandLineReport.Parsing);
        // A row with a mistake fails here and shows the messages, before its values are compared.
        Assert.Empty(CommandLineReport.Mistakes(result));
        return result;
    }

    /// <summary>
    /// Each row holds a line, a reader and the expected value. A tuple checks several options at
    /// once, but an array inside a tuple would compare by reference, so lists get a row to
    /// themselves. Given tells an absent option from one that merely has its default value. The
    /// casts on null keep the expected tuple the same type as the one read.
    /// </summary>
    public static TheoryData<string, Func<ParseResult, object?>, object?> GoodCommandLines => new()
    {
        { "build --out o --lang en,fr --force", r => r.GetValue(ToolCommandLine.Languages), new[] { "en", "fr" } },
        { "build --out o --lang en,fr --force", r => (r.GetValue(ToolCommandLine.Out), r.GetValue(ToolCommandLine.Force)), ("o", true) },
        { "build --lang=en --stories s --art a --date May", r => (r.GetValue(ToolCommandLine.Stories), r.GetValue(ToolCommandLine.Art), r.GetValue(ToolCommandLine.Date)), ("s", "a", "May") },
        { "build", r => (r.Given(ToolCommandLine.Languages), r.GetValue(ToolCommandLine.Force)), (false, false) },
        { "lint a b/c", r => r.GetValue(ToolCommandLine.LintPaths), new[] { "a", "b/c" } },
        { "lint -- -odd", r => r.GetValue(ToolCommandLine.LintPaths), new[] { "-odd" } },
        { "dump f --lang ar", r => (r.GetValue(ToolCommandLine.Chapter), r.GetValue(ToolCommandLine.Language)), ("f", "ar") },
        { "play f --choose 1,0,2 --diamonds 40 --player-name Zoe", r => r.GetValue(ToolCommandLine.Choose), new[] { 1, 0, 2 } },
        { "play f --choose 1,0,2 --diamonds 40 --player-name Zoe", r => (r.GetValue(ToolCommandLine.Diamonds), r.GetValue(ToolCommandLine.PlayerName)), (40, "Zoe") },
        { "play f --choices 0 --transcript", r => (r.GetValue(ToolCommandLine.Choose)!.Single(), r.GetValue(ToolCommandLine.Transcript)), (0, true) },
        { "serve out --port 0 --host ::1", r => (r.GetValue(ToolCommandLine.ServeFolder), r.GetValue(ToolCommandLine.Port), r.GetValue(ToolCommandLine.Host)), ("out", 0, IPAddress.IPv6Loopback) },
        { "serve", r => (r.GetValue(ToolCommandLine.ServeFolder), r.Given(ToolCommandLine.Port), r.GetValue(ToolCommandLine.Host)), ((string?)null, false, (IPAddress?)null) },
    };

    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void Good_command_lines_give_their_values(string commandLine, Func<ParseResult, object?> read, object? expected)
    {
        Assert.Equal(expected, read(Parse(commandLine)));
    }

    /// <summary>
    /// Messages are matched as a part of the error output, so a row may state only the telling
    /// piece. The port rows cover a number above 65535 and a letter O among the digits.
    /// </summary>
    [Theory]
    // commands and words nobody knows, with the one meant when it is close
    [InlineData("", "rosewood-author needs a command: build, lint, texts, dump, play, serve")]
    [InlineData("biuld", "Unrecognized command or argument 'biuld'. Did you mean 'build'?")]
    [InlineData("[diagram] lint x", "Unrecognized command or argument '[diagram]'.")]
    [InlineData("build --forse", "Did you mean '--force'?")]
    [InlineData("build --force yes", "Unrecognized command or argument 'yes'.")]
    [InlineData("lint --fix x", "Unrecognized command or argument '--fix'.")]
    [InlineData("play f --choises 1", "Did you mean '--choose'?")]
    [InlineData("play f --trasncript", "Did you mean '--transcript'?")]
    [InlineData("serve --prot 1", "Did you mean '--port'?")]
    [InlineData("dump a b", "Unrecognized command or argument 'b'.")]
    [InlineData("dump f --port 1", "Unrecognized command or argument '--port'.")]
    // values missing or wrong
    [InlineData("lint", "lint needs FILE|DIR")]
    [InlineData("dump", "dump needs FILE")]
    [InlineData("dump f --lang", "--lang needs a value")]
    [InlineData("play f --lang en --lang fr", "--lang is given more than once")]
    [InlineData("play --player-name --transcript f", "--player-name needs a value, not the option --transcript")]
    [InlineData("build --lang ,", "--lang: not a list of language codes: ,")]
    [InlineData("play f --choose 0,a", "--choose: not a list of option numbers such as 0,2,1: 0,a")]
    [InlineData("play f --choose -1", "--choose: not a list of option numbers such as 0,2,1: -1")]
    [InlineData("play f --diamonds 1,5", "--diamonds: not a number of diamonds: 1,5")]
    [InlineData("play f --diamonds -3", "--diamonds: not a number of diamonds: -3")]
    [InlineData("serve --port 70000", "--port: not a port number: 70000")]
    [InlineData("serve --port 8O80", "--port: not a port number: 8O80")]
    [InlineData("serve --host nowhere", "--host: not an IP address: nowhere")]
    // options that another leaves unused
    [InlineData("play f --diamonds 3 --transcript", "--diamonds does not go with --transcript")]
    public void Mistakes_exit_2_with_the_message_and_the_command_usage_on_stderr(string commandLine, string message)
    {
        var o = new StringWriter();
        var err = new StringWriter();
        Assert.Equal(2, Program.Run(Words(commandLine), o, err));
        // Standard output stays empty, so a script reading it never takes an error for a result.
        Assert.Equal("", o.ToString());
        Assert.Contains(message, err.ToString());
        // Takes the first word that names a command, or null when there is none, as for "" and
        // "biuld".
        var command = Words(commandLine).FirstOrDefault(w => ToolCommandLine.Root.Subcommands.Any(c => c.Name == w));
        // Without a command the text is trimmed to the bare tool name and gets one space back;
        // with "build" it becomes "rosewood-author build ". The closing space demands that more
        // usage text follows on the line.
        Assert.Contains($"rosewood-author {command}".TrimEnd() + " ", err.ToString());
    }

    /// <summary>
    /// Help is reached by the option, its short form or the word help before a command. Rows list
    /// what must appear, so further text in the help does not break them.
    /// </summary>
    [Theory]
    [InlineData("--help", new[] { "build", "lint", "dump", "play", "serve", "--help" })]
    [InlineData("help", new[] { "build", "lint", "dump", "play", "serve" })]
    [InlineData("build --help", new[] { "--stories <DIR>", "--out <DIR>", "--lang <en,fr>", "--art <DIR>", "--date <TEXT>", "--force" })]
    [InlineData("lint -h", new[] { "<FILE|DIR>", "CHAPTER<N>.txt" })]
    [InlineData("dump --help", new[] { "<FILE>", "--lang <CODE>" })]
    [InlineData("help play", new[] { "<FILE>", "--lang <CODE>", "--choose <0,2,1>", "--diamonds <N>", "--player-name <NAME>", "--transcript" })]
    [InlineData("serve --help", new[] { "[<DIR>]", "--port <N>", "--host <ADDRESS>" })]
    public void Every_command_has_help_on_stdout(string commandLine, string[] listed)
    {
        var o = new StringWriter();
        var err = new StringWriter();
        Assert.Equal(0, Program.Run(Words(commandLine), o, err));
        Assert.Equal("", err.ToString());
        foreach (var item in listed) Assert.Contains(item, o.ToString());
    }

    [Fact]
    public void A_package_keeps_its_language_and_a_missing_file_is_a_failed_command()
    {
        var dir = Directory.CreateTempSubdirectory("rosewood-cli-");
        try
        {
            var package = Path.Combine(dir.FullName, "enchapter1");
            // These four bytes are the signature that opens a ZIP file. Nothing follows them, so
            // the refusal of --lang cannot depend on reading a whole package.
            File.WriteAllBytes(package, "PK\u0003\u0004"u8.ToArray());
            var err = new StringWriter();
            Assert.Equal(2, Program.Run(["dump", package, "--lang", "fr"], TextWriter.Null, err));
            Assert.Contains("--lang goes with a story document", err.ToString());

            // A fresh writer, so that the message of the first run cannot satisfy the second
            // check.
            err = new StringWriter();
            Assert.Equal(1, Program.Run(["dump", Path.Combine(dir.FullName, "missing.txt")], TextWriter.Null, err));
            Assert.Contains("no such file", err.ToString());
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
