/*
 * Takes a Twine story through the import command and on to the linter and the player. Import runs
 * the command on a fixture and returns the path of the written chapter with the command's output,
 * so the HTML and Twee forms can be compared and then played. The other tests feed small hand-made
 * files to the command to pin its errors and exit codes, or call TwineImport.LinkName directly.
 * Output goes below a temporary folder that Dispose removes.
 */
using System.Text.Json.Nodes;
using Rosewood.StoryBuild;

namespace Rosewood.Authoring.Tests;

/// <summary>One story drafted in Twine 2, published as HTML and saved as Twee 3, imported, linted and played.</summary>
public sealed class TwineImportTests : IDisposable
{
    readonly string _temp = Path.Combine(Path.GetTempPath(), "rosewood-twine-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_temp, true); } catch (IOException) { }
    }

    static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "fixtures", name);

    (string File, string Said) Import(string fixture)
    {
        // The extension becomes part of the path, as in html/en and twee/en. Both imports write
        // CHAPTER2.txt, so in one folder the second would replace the first and the comparison
        // would prove nothing.
        var folder = Path.Combine(_temp, Path.GetExtension(fixture).TrimStart('.'), "en");
        var o = new StringWriter();
        var err = new StringWriter();
        Assert.True(Program.Run(["import", Fixture(fixture), "--chapter", "2", "--out", folder], o, err) == 0, err.ToString());
        // Warnings of a successful import go to the normal output, so the error stream must stay
        // empty.
        Assert.Equal("", err.ToString());
        return (Path.Combine(folder, "CHAPTER2.txt"), o.ToString());
    }

    [Fact]
    public void Html_and_twee_import_to_the_same_document_that_lints_clean_and_plays_to_the_end()
    {
        var (fromHtml, saidHtml) = Import("the-gown.html");
        var (fromTwee, saidTwee) = Import("the-gown.twee");
        Assert.Equal(File.ReadAllText(fromTwee), File.ReadAllText(fromHtml));
        foreach (var said in new[] { saidHtml, saidTwee })
        {
            Assert.Contains("warning: Arrival: the start passage is not named Start: a Start passage leading to it is put first", said);
            Assert.Contains("warning: Ask: \"<<set $asked to true>>\" is a macro of another story format and is left out", said);
            Assert.Contains("5 passages from \"The Gown\"", said);
        }
        Assert.DoesNotContain(StoryLinter.LintFile(fromHtml), f => f.Severity == LintSeverity.Error);

        var ask = JsonNode.Parse(File.ReadAllText(fromHtml))!["passages"]!.AsArray().Single(p => (string)p!["name"]! == "Ask")!;
        // The macro is gone and the links are in label|target form, with the price kept in the
        // label. Two options may share the target Gown, one priced and one free.
        Assert.Equal("HELEN: (happy) Which one, TANIA?\n\n[[Wear the silk gown [30]|Gown]]\n[[Jeans|Jeans]]\n[[Maybe the gown|Gown]]", (string)ask["text"]!);

        var o = new StringWriter();
        Assert.Equal(0, Program.Run(["play", fromHtml, "--transcript", "--choose", "0"], o, TextWriter.Null));
        var transcript = o.ToString();
        Assert.Contains("1. Wear the silk gown (30 diamonds)", transcript);
        Assert.Contains("3. Maybe the gown", transcript);
        Assert.Contains("Tania thinks: I feel like a queen.", transcript);
        Assert.Contains("== end of chapter (1 choices, 30 diamonds spent) ==", transcript);
        o = new StringWriter();
        Assert.Equal(0, Program.Run(["play", fromTwee, "--transcript", "--choose", "1"], o, TextWriter.Null));
        Assert.Contains("[text message] Helen: Classic & comfy.", o.ToString());
    }

    /// <summary>
    /// The arrow points at the target, so Next&lt;-Go on is turned round to Go on|Next. A bare
    /// target stays as it is, and a price stays with the label.
    /// </summary>
    [Theory]
    [InlineData("target", "target")]
    [InlineData("label|target", "label|target")]
    [InlineData("Go on [10]->Next", "Go on [10]|Next")]
    [InlineData("Next<-Go on", "Go on|Next")]
    public void Every_twine_link_form_becomes_one_of_ours(string inside, string ours) =>
        Assert.Equal(ours, TwineImport.LinkName(inside));

    [Fact]
    public void A_file_that_is_no_twine_story_is_a_plain_error()
    {
        Directory.CreateDirectory(_temp);
        var html = Path.Combine(_temp, "page.html");
        File.WriteAllText(html, "<html><body>hello</body></html>");
        var err = new StringWriter();
        Assert.Equal(1, Program.Run(["import", html, "--chapter", "1", "--out", _temp], TextWriter.Null, err));
        Assert.Contains("no tw-storydata element", err.ToString());
        err = new StringWriter();
        // A missing --chapter is a fault in the arguments and gives 2, while the unreadable story
        // above gives 1.
        Assert.Equal(2, Program.Run(["import", html], TextWriter.Null, err));
        Assert.Contains("import needs --chapter N", err.ToString());
    }

    [Theory]
    [InlineData("{\"start\": \"A\", \"start\": \"B\"}", "draft.twee: error: line 3: StoryData is not JSON: Duplicate property 'start'")]
    [InlineData("{\"start\": ", "draft.twee: error: line 3: StoryData is not JSON:")]
    public void A_story_data_that_is_no_json_object_is_an_error_at_its_line(string data, string message)
    {
        Directory.CreateDirectory(_temp);
        var twee = Path.Combine(_temp, "draft.twee");
        File.WriteAllText(twee, $":: StoryTitle\nDraft\n:: StoryData\n{data}\n\n:: A\nNarrator: Hi.\n[[CHAPTEREND]]\n:: CHAPTEREND\nNarrator: The end.\n");
        var err = new StringWriter();
        Assert.Equal(1, Program.Run(["import", twee, "--chapter", "1", "--out", _temp], TextWriter.Null, err));
        // The message begins with the file name, so Path.Combine yields the full path that opens
        // the error line.
        Assert.StartsWith(Path.Combine(_temp, message), err.ToString());
    }

    [Fact]
    public void A_story_that_imports_with_lint_errors_is_written_and_fails_and_one_too_big_is_not_read()
    {
        Directory.CreateDirectory(_temp);
        var twee = Path.Combine(_temp, "draft.twee");
        File.WriteAllText(twee, ":: Start\nHELEN: Hi.\n[[Nowhere]]\n");
        var err = new StringWriter();
        // Lint errors make the command fail, yet the chapter is kept on disk, so the author can
        // open it and mend the missing target.
        Assert.Equal(1, Program.Run(["import", twee, "--chapter", "1", "--out", _temp], TextWriter.Null, err));
        Assert.Contains("error: Start: missing target: no passage named \"Nowhere\"", err.ToString());
        Assert.True(File.Exists(Path.Combine(_temp, "CHAPTER1.txt")));

        var huge = Path.Combine(_temp, "huge.html");
        // SetLength gives the file its size, one byte over the limit, without any content being
        // written. The using block closes it before the import runs. The refusal must come before
        // any output, so no CHAPTER2.txt may exist afterwards.
        using (var f = File.Create(huge)) f.SetLength(TwineImport.MaxStoryBytes + 1);
        err = new StringWriter();
        Assert.Equal(1, Program.Run(["import", huge, "--chapter", "2", "--out", _temp], TextWriter.Null, err));
        Assert.Contains($"huge.html: error: the story is {TwineImport.MaxStoryBytes + 1} bytes, more than the 64 MB an import reads", err.ToString());
        Assert.False(File.Exists(Path.Combine(_temp, "CHAPTER2.txt")));
    }
}
