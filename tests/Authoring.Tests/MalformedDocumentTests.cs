/*
 * Feeds broken files to the commands and checks that the place and reason of the fault are printed
 * and the exit code is 1. Cases pairs a case name with its expected message, Bytes turns the name
 * into file content, and Write puts that on disk where both the file commands and build can find
 * it. The last two tests read sound text and check the line and column kept for passages, fields
 * and links, on which the places in lint findings rest.
 */
using System.Text;
using Rosewood.StoryBuild;

namespace Rosewood.Authoring.Tests;

/// <summary>Documents that are not story documents at all: every command says where and why, and exits 1.</summary>
public sealed class MalformedDocumentTests : IDisposable
{
    readonly string _temp = Path.Combine(Path.GetTempPath(), "rosewood-malformed-" + Guid.NewGuid().ToString("N"));
    public void Dispose()
    {
        // Tests that only parse text never create the folder. Deleting a missing one raises
        // DirectoryNotFoundException, which is an IOException and is passed over here.
        try { Directory.Delete(_temp, true); } catch (IOException) { }
    }

    /// <summary>
    /// A valid document, so that in the UTF-16 cases the encoding is the only thing to complain
    /// about.
    /// </summary>
    const string Sound = "{\"passages\": [{\"name\": \"Start\", \"text\": \"go\\n[[CHAPTEREND]]\", \"links\": [{\"name\": \"CHAPTEREND\"}]}, {\"name\": \"CHAPTEREND\", \"text\": \"end\"}]}";

    /// <summary>The document's bytes, and the place and reason of the one error each must give.</summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "array", "1:1: error: the document is a JSON array, not an object" },
        { "string", "1:1: error: the document is a JSON string, not an object" },
        { "duplicate", "1:18: error: the key \"passages\" is given twice in one object" },
        { "duplicate-in-passage", "2:34: error: the key \"text\" is given twice in one object" },
        { "duplicate-after-nested", "3:43: error: the key \"name\" is given twice in one object" },
        { "empty", "1:1: error: the file is empty" },
        { "blank", "1:1: error: the file is empty" },
        { "syntax", "2:3: error: not valid JSON: " },
        { "utf16", "1:1: error: the document is saved as UTF-16; save it as UTF-8" },
        { "utf16-no-mark", "1:1: error: the document is saved as UTF-16; save it as UTF-8" },
        { "bad-utf8", "1:30: error: not valid UTF-8 at byte offset 29" },
        { "oversized", "1:1: error: the document is 16777217 bytes, more than the 16 MB" },
    };

    /// <summary>
    /// Expected places count from one and point at the offending token. In "duplicate", the second
    /// "passages" key starts at character 18. In "bad-utf8", 29 good bytes come before 0xFF, which
    /// gives byte offset 29 but column 30. A name without an arm throws, so a new case needs an
    /// entry here, unless Write makes its file as it does for "oversized".
    /// </summary>
    static byte[] Bytes(string name) => name switch
    {
        "array" => "[1,2,3]"u8.ToArray(),
        "string" => "\"hello\""u8.ToArray(),
        "duplicate" => "{\"passages\": [], \"passages\": []}"u8.ToArray(),
        "duplicate-in-passage" => "{\"passages\": [\n  {\"name\": \"Start\", \"text\": \"a\", \"text\": \"b\"}]}"u8.ToArray(),
        // The first passage's keys and its link's "name" must not count against the second passage's.
        "duplicate-after-nested" => "{\"passages\": [\n  {\"name\": \"Start\", \"links\": [{\"name\": \"A\"}]},\n  {\"name\": \"A\", \"links\": [{\"name\": \"A\"}], \"name\": \"B\"}]}"u8.ToArray(),
        "empty" => [],
        "blank" => "\uFEFF  \n\t\n"u8.ToArray(),
        "syntax" => "{\"passages\": [\n  }"u8.ToArray(),
        "utf16" => [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(Sound)],
        "utf16-no-mark" => Encoding.BigEndianUnicode.GetBytes(Sound),
        "bad-utf8" => [.. "{\"passages\": [{\"name\": \"Start"u8, 0xFF, .. "\"}]}"u8],
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// Each case gets its own story root with an "en" folder inside, since build is given the root
    /// and the other commands the file.
    /// </summary>
    string Write(string name)
    {
        var folder = Path.Combine(_temp, name, "en");
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "CHAPTER1.txt");
        if (name == "oversized")
        {
            // The size is checked before the file is read: a sparse file of zeros is as good as text.
            using var f = File.Create(file);
            // One byte over the limit: 16 × 1,048,576 + 1 = 16777217, the number in the expected
            // message.
            f.SetLength(StoryDocumentReader.MaxBytes + 1);
        }
        else File.WriteAllBytes(file, Bytes(name));
        return file;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_command_reports_the_place_and_reason_and_exits_1(string name, string message)
    {
        var file = Write(name);
        // Two levels up from the file, past "en", is the story root of this case.
        var stories = Path.GetDirectoryName(Path.GetDirectoryName(file))!;
        string[][] commands =
        [
            ["lint", file],
            ["dump", file],
            ["play", file],
            ["play", file, "--transcript"],
            ["build", "--stories", stories, "--out", Path.Combine(_temp, name, "out")],
        ];
        foreach (var command in commands)
        {
            var o = new StringWriter();
            var err = new StringWriter();
            var code = Program.Run(command, o, err);
            var said = err.ToString();
            Assert.True(code == 1, $"{string.Join(' ', command)} exited {code}:\n{said}{o}");
            // Only the start of the message is fixed, so "not valid JSON: " may be followed by the
            // parser's own words.
            Assert.Contains(file + ":" + message, said);
            // "   at " begins a line of a .NET stack trace, so an exception printed in full fails
            // the case even when the exit code is right.
            Assert.DoesNotContain("   at ", said + o);
        }
    }

    [Fact]
    public void A_sound_document_reads_with_the_place_of_each_passage_and_field()
    {
        var text = "{\"passages\": [\n  {\"name\": \"Start\", \"text\": \"go\\n[[A]]\", \"links\": [{\"name\": \"A\"}]},\n  {\"name\": \"A\",\n   \"text\": \"TANIA: hi\"}]}";
        Assert.True(StoryDocumentReader.TryParse("x", text, out var document, out var error), error?.ToString());
        Assert.Equal((2, 3), document!.Map.OfPassage(0));
        Assert.Equal((2, 42), document.Map.OfField(0, "links"));
        Assert.Equal((2, 52), document.Map.OfLink(0, 0));
        Assert.Equal((4, 4), document.Map.OfField(1, "text"));
        var finding = Assert.Single(StoryLinter.Lint("x", text), f => f.Passage == "A");
        Assert.Equal("x:3:3: error: A: dead end: no links and not a chapter end (CHAPTEREND)", finding.ToString());

        // A finding about a field is placed at the field: the speaker at "text", the target at "links".
        var found = StoryLinter.Lint("x", text.Replace("TANIA: hi", "HELLEN: hi", StringComparison.Ordinal).Replace("\"name\": \"A\"}]", "\"name\": \"B\"}]", StringComparison.Ordinal))
            .Select(f => f.ToString()).ToList();
        // The second replacement changes only the link, because it looks for "A" followed by a
        // closing brace and bracket; the passage's own name is followed by a comma.
        Assert.Contains("x:4:4: error: A: unknown speaker \"HELLEN\" (did you mean HELEN?)", found);
        Assert.Contains(found, f => f.StartsWith("x:2:42: error: Start: missing target: no passage named \"B\"", StringComparison.Ordinal));
    }

    /// <summary>Columns count characters, not bytes, however far along one line and however many findings it has.</summary>
    [Fact]
    public void Columns_on_a_long_line_of_letters_of_two_bytes_count_characters()
    {
        // "é" takes two bytes in UTF-8, so a column counted in bytes would be 9,000 too high for
        // everything after this text.
        var line = string.Concat(Enumerable.Repeat("é", 9000));
        var text = $"{{\"passages\": [{{\"name\": \"Start\", \"text\": \"{line}\", \"links\": [{{\"name\": \"A\"}}]}}, {{\"name\": \"A\", \"text\": \"x\"}}]}}";
        Assert.True(StoryDocumentReader.TryParse("x", text, out var document, out var error), error?.ToString());
        Assert.Equal((1, text.IndexOf("\"links\"", StringComparison.Ordinal) + 1), document!.Map.OfField(0, "links"));
        // The comma after "A" picks out the passage; the link of the same name closes with a brace
        // instead.
        Assert.Equal((1, text.LastIndexOf("{\"name\": \"A\", ", StringComparison.Ordinal) + 1), document.Map.OfPassage(1));
    }
}
