/*
 * Small story documents are imported in an authoring scene, and the passage tree that comes out is
 * compared with what the document should give: speakers, emotions, links, tags, order and the
 * first passage. Most tests go through StoryFixture, which writes the document to a temporary
 * folder, starts the importer and runs frames until the read and the build are done. The batch
 * tests instead call StoryImport directly and compare serialized chapters. Making a fixture resets
 * the shared statics, so it comes before anything that reads the log or the registry.
 */
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Story;
using static Rosewood.StoryBuild.Tests.StoryFixture;

namespace Rosewood.StoryBuild.Tests;

public class ImporterTests
{
    /// <summary>
    /// Each row is one rule for splitting a body. In "MIKE: ( thinking ) Hmm." the part before the
    /// colon becomes "Mike", the bracketed word is trimmed and upper-cased to THINKING, and the
    /// rest up to "[[" is the line. Brackets before the colon stay in the speaker's name, and only
    /// the first pair after it counts. The expected emotions are exact keys: both spellings of
    /// surprise give SUPRISED, and HELEN's normal gives NORMALP1 where MIKE's missing emotion gives
    /// NORMAL.
    /// </summary>
    [Theory]
    // body                                                 speaker         emotion     text
    [InlineData("TANIA: (Surprised) Oh no!\n\n[[a]]\n[[b]]", "Tania", "SUPRISED", "Oh no!")]
    [InlineData("HELEN: (suprised) Really?\n[[a]]", "Helen", "SUPRISED", "Really?")]
    [InlineData("HELEN: (normal) Hi.\n[[a]]", "Helen", "NORMALP1", "Hi.")]
    [InlineData("MIKE: Hi there.\n[[a]]", "Mike", "NORMAL", "Hi there.")]
    [InlineData("MIKE: (happy) I (really) do.\n[[a]]", "Mike", "HAPPY", "I (really) do.")]
    [InlineData("MIKE: ( thinking ) Hmm.\n[[a]]", "Mike", "THINKING", "Hmm.")]
    [InlineData("(Sad) JAKE: hi\n[[a]]", "(Sad) Jake", "NORMAL", "hi")]
    [InlineData("[[a]]", "", "", "[[a]]")]                       // a link at the very start is no link section
    [InlineData(":starts with a colon\n[[a]]", "", "NORMAL", ":starts with a colon")]
    [InlineData("Narrator: It rains.\n[[a]]", "Narrator", "NORMAL", "It rains.")]
    [InlineData("narrator: It rains.\n[[a]]", "narrator", "NORMAL", "It rains.")]
    [InlineData("RACHEL: (smug) no links here", "Rachel", "", "(smug) no links here")] // no link section: no emotion
    [InlineData("  DANIEL :  spaced out  \n\n[[a]]", "Daniel", "NORMAL", "spaced out")]
    [InlineData("MUM: oops) then (sad\n[[a]]", "Mum", "", "")]    // ')' before '(': reading stops at the emotion
    public void A_body_gives_speaker_emotion_and_line(string body, string speaker, string emotion, string text)
    {
        using var f = new StoryFixture();
        var root = f.Import(Document(Passage("Start", "go\n[[p]]", null, "p"), Passage("p", body, null, "a", "b")));
        var p = P(root, "p");
        Assert.Equal((speaker, emotion, text), (p.charName, p.emotion, p.text));
        // The text element has to carry the same cleaned line as the field, not the raw body.
        Assert.Equal(p.text, p.Testtext!.Text);
    }

    [Fact]
    public void Link_names_reduce_to_their_targets_and_a_nameless_link_ends_the_list()
    {
        using var f = new StoryFixture();
        var root = f.Import(Document(
            Passage("a", "x\n[[y]]", null, "Say yes|yes", "no", "|bar", "one|two|three"),
            Passage("b", "x\n[[y]]", null, "first", null, "never read")));
        // A name is cut at its first bar and the right side kept, so "one|two|three" gives
        // "two|three". A bar at the very start cuts nothing, and a name without a bar is its own
        // target.
        Assert.Equal(new[] { "yes", "no", "|bar", "two|three" }, P(root, "a").links);
        // The null entry is written as a link object without a name. The array keeps its length of
        // three, but the slots from there on stay null, so "never read" is lost.
        Assert.Equal(new[] { "first", null, null }, P(root, "b").links);
    }

    [Fact]
    public void Tags_set_their_properties_and_the_later_one_wins()
    {
        using var f = new StoryFixture();
        var root = f.Import(Document(
            Passage("a", "x", ["SUSPENSESTART", "suspenseend", "sms", "INCOMING", "knocking", "THINKING"]),
            Passage("b", "x", ["CHANGEROOM", "DEFAULTCLOTHES", "CHANGECHARSCLOTHESBALL", "CALL", "unknown"]),
            Passage("c", "BEACH $ TANIA\nrest", ["change"]),
            Passage("d", "@$TANIA$ 3.5$0$1\n", ["CHANGE", "OUTGOING"]),
            Passage("e", "no line feed", ["SMS", "CHANGE", "CALL"]),
            Passage("f", "x", ["SCHOOLRINGING"]),
            new System.Text.Json.Nodes.JsonObject { ["name"] = "g", ["text"] = "x", ["tags"] = "SMS" }));
        // Tags match in any case: "sms" sets hasSms, and "knocking" replaces the earlier INCOMING
        // and is stored in upper case.
        var a = P(root, "a");
        Assert.Equal((true, "KNOCKING", 1, true), (a.hasSms, a.callTag, a.suspenseMusic, a.Think));
        // The unknown tag at the end changes nothing set before it.
        var b = P(root, "b");
        Assert.Equal((true, 2, true, false), (b.isChangeRoom, b.isChangeCharsDefaultClothes, b.hasCall, b.hasSms));
        var c = P(root, "c");
        // Only the first line of a CHANGE body is the directive; it is split at "$", and "rest"
        // after the line feed is ignored.
        Assert.True(c.isChangeScene);
        Assert.Equal(new[] { "BEACH", "Tania" }, c.itemsToActivate); // trimmed, names already localised
        var d = P(root, "d");
        Assert.True(d.isChangeScene);
        // A directive that begins with the "@" marker fills _params instead, so nothing is listed
        // for activation.
        Assert.Empty(d.itemsToActivate);
        Assert.Equal(new[] { "@", "Tania", " 3.5", "0", "1" }, d._params); // pieces keep their spaces
        Assert.Equal("OUTGOING", d.callTag);
        var e = P(root, "e");
        Assert.False(e.isChangeScene);
        Assert.True(e.hasSms);
        Assert.False(e.hasCall); // tags after a CHANGE without a directive line are not read
        Assert.Equal("SCHOOLRINGING", P(root, "f").callTag);
        Assert.False(P(root, "g").hasSms); // tags that are not an array count as none
    }

    [Fact]
    public void Passages_become_inactive_children_in_document_order_and_the_last_start_is_first()
    {
        using var f = new StoryFixture();
        var root = f.Import(Document(Passage("start", "a"), Passage("middle", "b"), Passage("START", "c")));
        Assert.Equal(new[] { "start", "middle", "START" }, root.Children.Select(c => c.Name));
        Assert.All(root.Children, c => Assert.False(c.ActiveSelf));
        // The name START is matched in any case, and a later match replaces an earlier one, so the
        // third passage wins over the first.
        Assert.Same(root.Find("START"), root.GetComponent<ChapterScript>()!.firstPassage);
        Assert.True(Log.Contains("doneParsing 3"));
    }

    [Fact]
    public void A_broken_document_builds_what_it_can()
    {
        using var f = new StoryFixture();
        // A document without a passages array still gets its root, only an empty one.
        var none = f.Import("{\"nothing\": []}");
        Assert.Equal(0, none.ChildCount);

        // Each document here takes its own chapter number. Import checks for a root of the
        // expected name before it runs a frame, so a reused number could hand back the tree of the
        // previous document.
        var cut = f.Import(Document(Passage("START", "a"), Passage("b", "b"), new System.Text.Json.Nodes.JsonObject { ["text"] = "x" },
            Passage("d", "d")), chapter: 2);
        Assert.Equal(new[] { "START", "b" }, cut.Children.Select(c => c.Name));
        Assert.Null(cut.GetComponent<ChapterScript>()!.firstPassage); // the run stopped before the first passage was set

        var odd = f.Import("{\"passages\": [{\"name\": 7, \"text\": 8}, 5, {\"name\": \"never\"}]}", chapter: 4);
        Assert.Equal(new[] { "7" }, odd.Children.Select(c => c.Name)); // values are read as text; a non-object stops the build
        Assert.Equal("8", P(odd, "7").text);

        // This goes round Import, which would wait its full ten seconds for a root that never
        // comes and then fail its own assertion.
        f.Write("en", 3, "{ not json");
        f.Importer.ImportChapter3();
        f.Settle();
        Assert.Null(f.Host.FindAny("enChapter3"));
        Assert.True(Log.Contains("JSON error in enChapter3"));
    }

    [Fact]
    public void Each_import_of_import_all_at_once_builds_its_own_document_under_its_own_name()
    {
        using var f = new StoryFixture();
        // Each document carries its number in the text, the link and the second passage's name, so
        // a tree built from the wrong document or named for the wrong chapter shows up below.
        for (var n = 1; n <= 8; n++) f.Write("en", n, Document(Passage("Start", $"chapter {n}\n[[end{n}]]", null, "end" + n), Passage("end" + n, "x")));
        f.Importer.ImportAllAtOnce();
        // Lets at least 8 seconds of game time pass, about 480 frames at the host's 1/60 s step,
        // as well as waiting for the running routines to end.
        f.Settle(8);
        for (var n = 1; n <= 8; n++)
        {
            var root = f.Host.FindAny("enChapter" + n);
            Assert.NotNull(root);
            Assert.Equal($"chapter {n}", P(root!, "Start").text);
            Assert.Equal("end" + n, root!.GetChild(1).Name);
        }
    }

    [Fact]
    public void Overlapping_reads_keep_their_own_names()
    {
        // No frame runs between the two import calls, so a chapter name held in one shared place
        // would be overwritten before the first tree is built. The passage names "one" and "two"
        // tell which document ended up under which root.
        using var f = new StoryFixture();
        f.Write("en", 1, Document(Passage("one", "1")));
        f.Write("en", 2, Document(Passage("two", "2")));
        f.Importer.ImportChapter1();
        f.Importer.ImportChapter2(); // starts before the first read has finished
        f.Settle();
        Assert.Equal("one", f.Host.FindAny("enChapter1")!.GetChild(0).Name);
        Assert.Equal("two", f.Host.FindAny("enChapter2")!.GetChild(0).Name);
    }

    [Fact]
    public void GetText_rebuilds_one_preview_root()
    {
        using var f = new StoryFixture();
        f.Write("en", 1, Document(Passage("Start", "a")));
        f.Importer.GetText(0);
        f.Settle();
        f.Importer.GetText(0);
        f.Settle();
        // The second call must replace the first preview; a second root of the same name would
        // fail here.
        Assert.Single(f.Host.Roots, r => r.Name == "StoryJson");
        // No document was written for this index, so the old preview goes and nothing takes its
        // place.
        f.Importer.GetText(4);
        f.Settle();
        Assert.DoesNotContain(f.Host.Roots, r => r.Name == "StoryJson");
    }

    [Fact]
    public void Arabic_documents_keep_the_base_names_and_are_shaped()
    {
        using var f = new StoryFixture("ar");
        var root = f.Import(Document(Passage("Start", "TANIA: مرحبا\n[[b]]", null, "b"), Passage("b", "HELEN: (happy) سلام\n[[c]]", null, "c")), "ar");
        var start = P(root, "Start");
        // The speaker is the base name TANIA put through the shaper, not a name from the Arabic
        // table.
        Assert.Equal(ArabicShaper.Shape("TANIA"), start.charName);
        Assert.Equal(ArabicShaper.Shape("مرحبا"), start.text);
        // Guards the line above: if shaping returned its input unchanged, that comparison would
        // pass without proving anything.
        Assert.NotEqual("مرحبا", start.text);
        Assert.Equal("HAPPY", P(root, "b").emotion);
        // The flag is static and so shared by all passages; the fixture's host is created after a
        // reset of the statics.
        Assert.True(PassagScript.isArabic);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    [InlineData("de")]
    public void A_chapter_taken_a_batch_of_passages_at_a_time_is_the_chapter_built_whole(string language)
    {
        var stories = ContentPaths.Combine("stories");
        var chapters = new StoryImport(stories).ChaptersOf(language);
        // Without this, a language with no chapters would pass, as the loop below would have
        // nothing to compare.
        Assert.NotEmpty(chapters);
        foreach (var n in chapters) AssertSameWholeAndBatched(stories, language, n);
    }

    [Theory]
    // The first passage (the last named START in any case) in a later batch than the first; a nameless passage,
    // which stops the build, with a first batch before it.
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_passage_and_a_nameless_one_are_kept_when_passages_are_taken_in_batches(bool nameless)
    {
        // P0 to P19 form a chain, each linking to the next. The changed entries fall into
        // different batches of 7: index 3 into the first (0 to 6), 11 into the second (7 to 13)
        // and 15 into the third (14 to 19).
        var passages = Enumerable.Range(0, 20).Select(i => Passage("P" + i, $"HELEN: Line {i}.\n\n[[P{i + 1}]]", null, "P" + (i + 1))).ToList();
        passages[3] = Passage("Start", "go\n[[P4]]", null, "P4");
        passages[11] = Passage("start", "MIKE: Again.\n\n[[P12]]", ["SMS"], "Yes [5]|P12", "No|P0");
        if (nameless) passages[15].Remove("name");
        using var f = new StoryFixture();
        f.Write("en", 1, Document([.. passages]));
        var data = AssertSameWholeAndBatched(f.Folder, "en", 1);
        // With the name removed at index 15, the 15 passages before it are kept and the first
        // passage stays at -1, although two starts were already read. Otherwise all 20 are kept
        // and the later start, index 11, is the first passage.
        Assert.Equal(nameless ? (15, -1) : (20, 11), (data.Passages.Count, data.FirstPassage));
    }

    /// <summary>
    /// Imports the same chapter twice, with PassageBatch 0 for the whole and 7 for the batches, and
    /// requires identical serialized output, which covers the passages, their order and the first
    /// passage together. Returns the batched result so the caller can check its counts; a failed
    /// import reports the importer's own error.
    /// </summary>
    static ChapterData AssertSameWholeAndBatched(string stories, string language, int chapter)
    {
        var whole = new StoryImport(stories) { PassageBatch = 0 }.Import(language, chapter, out var error);
        Assert.True(whole != null, error);
        var batched = new StoryImport(stories) { PassageBatch = 7 }.Import(language, chapter, out error);
        Assert.True(batched != null, error);
        Assert.Equal(System.Text.Encoding.UTF8.GetString(whole.ToUtf8()), System.Text.Encoding.UTF8.GetString(batched.ToUtf8()));
        return batched;
    }
}
