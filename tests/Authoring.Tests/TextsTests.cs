/*
 * Checks the game's language tables, first as shipped through the texts command, then with one
 * deliberate mistake at a time. For a mistake, Check copies the shipped tables to a temporary
 * folder, edits the German one and passes the folder to TextTableCheck. The finding must have the
 * right reason, severity and line. StoryBuildState is reset before either kind of check.
 */
using Rosewood.Engine;
using Rosewood.StoryBuild;

namespace Rosewood.Authoring.Tests;

public class TextsTests
{
    static readonly string Shipped = Path.Combine(ContentPaths.Root, "Languages");

    [Fact]
    public void The_shipped_tables_are_clean()
    {
        StoryBuildState.Reset();
        var o = new StringWriter();
        var err = new StringWriter();
        Assert.Equal(0, Program.Run(["texts"], o, err));
        Assert.Equal("", err.ToString());
        // The number of tables is part of the expected text, so adding or removing a language
        // means changing it here.
        Assert.Equal("11 tables checked: 0 error(s), 0 warning(s)", o.ToString().Trim());
    }

    /// <summary>
    /// A marker, not text from a table: Check replaces it with the last msgstr line of the edited
    /// file.
    /// </summary>
    const string LastValue = "(the last value line)";

    // Each case edits the German table (the last occurrence of text → replacement) and names the line the finding
    // points at.
    [Theory]
    [InlineData("\"\n\n", "\"\n", "no line after the last entry", LastValue)]
    [InlineData("msgid \"Later\"\n", "msgid \"Laterr\"\nmsgid \"Later\"\n", "\"Laterr\" is followed by another key line and is forgotten", "msgid \"Laterr\"")]
    [InlineData("msgstr \"Später\"\n\n", "msgstr \"Später\"\n\nmsgstr \"Bald\"\n", "a value without a key line replaces the value of \"Later\"", "msgstr \"Bald\"")]
    [InlineData("msgstr \"Später\"\n\n", "msgstr \"Später\"\n\n\n", "a further line after the entry of \"Later\" replaces its value", "")]
    [InlineData("msgstr \"Später\"\n", "msgstr \"Später\" \n", "the line does not end with its closing quote", "msgstr \"Später\" ")]
    [InlineData("msgid \"Later\"\nmsgstr \"Später\"\n\n", "", "no entry for \"Later\"", LastValue)]
    [InlineData("msgid \"Close\"\nmsgstr \"Schließen\"\n\n", "msgid \"Close\"\nmsgstr \"Schließen\"\n\nmsgid \"Goodbye\"\nmsgstr \"Tschüss\"\n\n", "\"Goodbye\" is not in the English table", "msgstr \"Tschüss\"")]
    [InlineData("msgstr \"Nicht genug Diamanten\"", "msgstr \"Leider nicht genug Diamanten für diese Wahl\"", "\"Not enough diamonds\" takes 2 lines", "msgstr \"Leider nicht genug Diamanten für diese Wahl\"")]
    [InlineData("msgid \"Close\"\nmsgstr \"Schließen\"\n\n", "msgid \"Close\"\nmsgstr \"Schließen\"\nmsgid \"Close2\"\nmsgstr \"x\"\n\n", "no line between the entry of \"Close\" and the next key", "msgstr \"Schließen\"")]
    public void Finds_what_the_game_would_drop_merge_or_cut(string text, string replacement, string reason, string line)
    {
        var dir = Directory.CreateTempSubdirectory("rosewood-texts-").FullName;
        try
        {
            Check(dir, text, replacement, reason, line);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    static void Check(string dir, string text, string replacement, string reason, string line)
    {
        // The whole set is copied because the German table is compared with the English one, and
        // the shipped files stay untouched.
        foreach (var file in Directory.GetFiles(Shipped)) File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
        var german = Path.Combine(dir, "local_de.po");
        var original = File.ReadAllText(german);
        // The last occurrence counts: a quote followed by a blank line ends many entries, and only
        // the last match is the end of the table. If the shipped text has changed and no longer
        // matches, the test fails with the text it sought.
        var at = original.LastIndexOf(text, StringComparison.Ordinal);
        Assert.True(at >= 0, text);
        File.WriteAllText(german, original[..at] + replacement + original[(at + text.Length)..]);

        StoryBuildState.Reset();
        var findings = TextTableCheck.Check(dir, null);
        // A dropped entry is also a missing key, so the finding asked for may have company, all in this file.
        Assert.All(findings, f => Assert.Equal(german, f.File));
        var finding = Assert.Single(findings, f => f.Reason.Contains(reason, StringComparison.Ordinal));
        // A key unknown to the English table is only a warning; the other cases are errors.
        Assert.Equal(!reason.EndsWith("is not in the English table", StringComparison.Ordinal), finding.Error);
        // Read again after the edit, because the finding's line number, counted from 1, refers to
        // the edited file.
        var lines = File.ReadAllLines(german);
        Assert.Equal(line == LastValue ? lines.Last(l => l.StartsWith("msgstr", StringComparison.Ordinal)) : line, lines[finding.Line - 1]);
        Assert.StartsWith($"{german}:{finding.Line}: {(finding.Error ? "error" : "warning")}: ", finding.ToString(), StringComparison.Ordinal);
    }
}
