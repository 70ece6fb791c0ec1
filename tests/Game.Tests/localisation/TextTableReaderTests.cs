/*
 * Pins down how TextManager.Read turns the text of a language file into keys and values, odd input
 * included. Each case passes one file as a string, reads it into an empty dictionary and compares
 * all entries with the expected list, so an extra entry fails as surely as a missing one.
 */
using Rosewood.Localisation;

namespace Rosewood.Game.Tests;

/// <summary>
/// The cases show a reader that works line by line and stores an entry only when another line
/// follows its value, so a file's last value needs a line after it. Lines after a stored entry
/// still act on it: the first replaces the value, later ones are added after a line feed. With
/// "Spielen" and three empty lines, the first stores it, the second makes it empty, and the third
/// makes it a single line feed.
/// </summary>
public class TextTableReaderTests
{
    // Each case: the file (lines joined by "\n" unless it says otherwise) and the table it reads as, entries written
    // "key=value" with "|" for a line feed inside a value.
    [Theory]
    [InlineData("well-formed entries", "msgid \"Play\"\nmsgstr \"Spielen\"\n\nmsgid \"Retry\"\nmsgstr \"Nochmal\"\n\n", "Play=Spielen", "Retry=Nochmal")]
    [InlineData("the last entry without a line after it is lost", "msgid \"Play\"\nmsgstr \"Spielen\"\n\nmsgid \"Retry\"\nmsgstr \"Nochmal\"", "Play=Spielen")]
    [InlineData("a final line feed is not a line of its own", "msgid \"Play\"\nmsgstr \"Spielen\"\n", "")]
    [InlineData("any line stores the entry, not only an empty one", "msgid \"Play\"\nmsgstr \"Spielen\"\n# note\nmsgid \"A\"\nmsgstr \"B\"\n\n", "Play=Spielen", "A=B")]
    [InlineData("two empty lines empty the value", "msgid \"Play\"\nmsgstr \"Spielen\"\n\n\n", "Play=")]
    [InlineData("three empty lines make it one line feed", "msgid \"Play\"\nmsgstr \"Spielen\"\n\n\n\n", "Play=|")]
    [InlineData("continuation lines replace, then extend the last value", "msgid \"Tip\"\nmsgstr \"x\"\n\none\ntwo\nmsgid \"A\"\nmsgstr \"B\"\n\n", "Tip=one|two", "A=B")]
    [InlineData("a value line after a stored entry gives the last key a new value", "msgid \"Tip\"\nmsgstr \"old\"\n\nmsgstr \"new\"\nmore\nmsgid \"A\"\nmsgstr \"B\"\n\n", "Tip=new|more", "A=B")]
    [InlineData("a key line after a key line forgets the first key", "msgid \"Gone\"\nmsgid \"Play\"\nmsgstr \"Spielen\"\n\n", "Play=Spielen")]
    [InlineData("the last character is dropped whatever it is", "msgid \"Play\" \nmsgstr \"Spielen\"x\n\n", "Play\"=Spielen\"")]
    [InlineData("no escapes are read", "msgid \"Say \\\"hi\\\"\\n\"\nmsgstr \"a\\tb\"\n\n", "Say \\\"hi\\\"\\n=a\\tb")]
    [InlineData("a prefix alone is an empty text", "msgid \"\nmsgstr \"\n\n", "=")]
    [InlineData("a prefix needs its blank and its quote", "msgid\"Play\"\nmsgstr \"Spielen\"\n\n", "")]
    [InlineData("a line before any key is passed over", "stray\nmsgid \"Play\"\nmsgstr \"Spielen\"\n\n", "Play=Spielen")]
    [InlineData("a key seen twice keeps its first value", "msgid \"Play\"\nmsgstr \"one\"\n\nmsgid \"Play\"\nmsgstr \"two\"\n\n", "Play=one")]
    [InlineData("Windows line ends", "msgid \"Play\"\r\nmsgstr \"Spielen\"\r\n\r\n", "Play=Spielen")]
    [InlineData("old Mac line ends", "msgid \"Play\"\rmsgstr \"Spielen\"\r\r", "Play=Spielen")]
    [InlineData("mixed line ends, a lone carriage return ends a line", "msgid \"Play\"\r\nmsgstr \"Spielen\"\r\rmsgid \"A\"\nmsgstr \"B\"\n\n", "Play=Spielen", "A=B")]
    public void Reads_the_table(string because, string file, params string[] expected)
    {
        var table = new Dictionary<string, string>();
        TextManager.Read(file, table);
        // Sorted because a dictionary promises no order; the line feed becomes "|" to match how
        // the cases are written.
        var read = table.Select(e => e.Key + "=" + e.Value.Replace("\n", "|", StringComparison.Ordinal)).Order(StringComparer.Ordinal);
        // An expected "" means that no entry is read, so it is filtered out, whereas "=" stays and
        // stands for an empty key with an empty value. On failure the message gives the case's
        // reason and what was read.
        Assert.True(expected.Where(e => e.Length > 0).Order(StringComparer.Ordinal).SequenceEqual(read),
            because + ": read " + string.Join(", ", read));
    }
}
