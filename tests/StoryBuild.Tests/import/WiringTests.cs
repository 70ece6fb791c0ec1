/*
 * One sample chapter, written to hold a passage of each kind, is imported and then examined for
 * its wiring: links to sibling nodes, option buttons and prices, the actions run when a passage is
 * enabled or disabled, and the layout built for it. Further tests capture the tree as ChapterData,
 * send it through UTF-8 and build it again, which must give the same chapter. Layouts come from a
 * registry shared by all builds, so a test that registers its own must put the plain ones back.
 */
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Story;
using static Rosewood.StoryBuild.Tests.StoryFixture;

namespace Rosewood.StoryBuild.Tests;

public class WiringTests
{
    /// <summary>
    /// The passages cover the cases the tests look up by name: scene and character directives,
    /// speech, narration with three options, a thought, an SMS, a call and a single labelled link.
    /// "Stay home" points to a passage that does not exist on purpose. Changing a body, tag or link
    /// here changes what several tests expect.
    /// </summary>
    static string Chapter() => Document(
        Passage("Start", "go\n[[Scene]]", null, "Scene"),
        Passage("Scene", "BEACH$TANIA\n", ["CHANGE"], "Walk"),
        Passage("Walk", "@$TANIA$3$0$1\n", ["CHANGE"], "Pan"),
        Passage("Pan", "^$4$2\n", ["CHANGE"], "Zoom"),
        Passage("Zoom", "#$6$1\n", ["CHANGE"], "Arrive"),
        Passage("Arrive", "MIKE$\n", ["CHANGE"], "Hello"),
        Passage("Hello", "MIKE: (happy) Hi, TANIA!\n[[Choice]]", null, "Choice"),
        Passage("Choice", "Narrator: What to wear?\n[[a]]", null, "Wear the silk gown [30]|Gown", "Jeans|Jeans", "Stay home|Missing"),
        Passage("Gown", "TANIA: (thinking) Perfect.\n[[Text]]", ["THINKING"], "Text"),
        Passage("Jeans", "Narrator: Comfy.\n[[Text]]", ["SUSPENSESTART"], "Text"),
        Passage("Text", "HELEN: Where are you?\n[[Call]]", ["SMS"], "Call"),
        Passage("Call", "MUM: Come home.\n[[Gown]]", ["CALL", "INCOMING"], "Jeans"),
        Passage("Alone", "JAKE: Only one way.\n[[x]]", null, "Go on [5]|Gown"));

    [Fact]
    public void Links_bind_to_siblings_and_options_take_wording_and_price_from_labels()
    {
        using var f = new StoryFixture();
        var root = f.Import(Chapter());
        var choice = P(root, "Choice");
        // The slots keep the order of the links, and a target with no sibling of that name leaves
        // null rather than being dropped.
        Assert.Equal(new[] { root.Find("Gown"), root.Find("Jeans"), null }, choice.linkRefs);
        Assert.NotNull(choice.optionsHolder);
        Assert.False(choice.optionsHolder!.ActiveSelf);
        var labels = choice.options.Select(o => o?.Text).ToList();
        // The wording is the part before the bar without its bracketed price: "Wear the silk gown
        // [30]|Gown" gives "Wear the silk gown". An option whose target is missing still gets its
        // label.
        Assert.Equal(new[] { "Wear the silk gown", "Jeans", "Stay home" }, labels);

        // The player reads a price from the button's second child, whose first child holds the number.
        var gownButton = choice.options[0]!.Node.Parent!;
        Assert.Equal(2, gownButton.ChildCount);
        Assert.Equal("30", gownButton.GetChild(1).GetChild(0).GetComponent<TextElement>()!.Text);
        // No price in the link name means no second child, so the button holds its label only.
        Assert.Equal(1, choice.options[1]!.Node.Parent!.ChildCount);
        Assert.True(gownButton.GetComponent<Animator>()!.HasState("Pressed"));
        Assert.True(choice.optionsHolder.GetComponent<Animator>()!.HasState("invers"));

        // A single link is the continuation, labelled or not.
        Assert.Null(P(root, "Alone").optionsHolder);
        // The option slots exist but stay empty, even though this link's name carries a wording
        // and a price.
        Assert.All(P(root, "Alone").options, Assert.Null);
        Assert.Same(root.Find("Gown"), P(root, "Alone").linkRefs[0]);
        Assert.Null(P(root, "Hello").optionsHolder);
        Assert.Same(root.Find("Choice"), P(root, "Hello").linkRefs[0]);
    }

    [Fact]
    public void Markers_tags_and_speakers_choose_the_actions()
    {
        using var f = new StoryFixture();
        var root = f.Import(Chapter());
        // An event prints the names of its actions joined by commas, so an empty string means that
        // no action was added.
        string Acts(string name) => P(root, name).OnEnableEvent.ToString();
        Assert.Equal("Pozadinachange", Acts("Scene"));
        Assert.Equal("MoveCharacter", Acts("Walk"));
        // The first piece of a directive picks both the action and the array that takes the
        // pieces: "@" fills _params, "^" fills _paramskam and "#" fills _paramzoom.
        Assert.Equal(new[] { "@", "Tania", "3", "0", "1" }, P(root, "Walk")._params);
        Assert.Equal("MoveKamera", Acts("Pan"));
        Assert.Equal(new[] { "^", "4", "2" }, P(root, "Pan")._paramskam);
        Assert.Equal("ZoomKamera", Acts("Zoom"));
        Assert.Equal(new[] { "#", "6", "1" }, P(root, "Zoom")._paramzoom);
        Assert.Equal("", Acts("Arrive")); // characters only: the passage moves on by itself
        Assert.Equal("Proveriii", Acts("Hello"));
        Assert.Equal("StopTalking", P(root, "Hello").OnDisableEvent.ToString());
        Assert.Equal("", Acts("Choice")); // narration gets no bubble placement
        Assert.Equal("", P(root, "Choice").OnDisableEvent.ToString());
        Assert.Equal("SuspensfulMusic", Acts("Jeans"));
        Assert.Equal("IncomingCall", Acts("Call"));
        // A call gets the cleanup of speech and also has to silence the ringing, in this order.
        Assert.Equal("StopTalking, StopRinging", P(root, "Call").OnDisableEvent.ToString());
    }

    [Theory]
    [InlineData("Scene", "scene")]
    [InlineData("Hello", "speech")]
    [InlineData("Choice", "narration")]
    [InlineData("Gown", "thought")]
    [InlineData("Text", "sms")]
    [InlineData("Call", "call")]
    public void Each_kind_of_passage_gets_its_layout(string passage, string layout)
    {
        using var f = new StoryFixture();
        var p = P(f.Import(Chapter()), passage);
        Assert.Equal(layout, p.layout);
        Assert.NotNull(p.contentDisplay);
        // These checks run for every row, so each layout must have its own parts and must also
        // lack those of the others: a name display for speech, sms and call, a phone for sms and
        // call.
        Assert.Equal(layout is "speech" or "sms" or "call", p.charNameDisplay != null);
        Assert.Equal(layout is "sms" or "call", p.Node.Find("PhoneHolder") != null);
        Assert.Equal(layout == "speech", p.R != null);
        Assert.Equal(layout == "thought", p.MThink != null);
        // Testtext must be as large as the displayed text, or text measured in the one would not
        // fit the other.
        if (layout != "scene") Assert.Equal(p.contentDisplay!.Node.Rect!.Size, p.Testtext!.Node.Rect!.Size);
    }

    [Fact]
    public void A_chapter_survives_the_trip_through_data_and_is_rebuilt_through_the_layouts()
    {
        using var f = new StoryFixture();
        var root = f.Import(Chapter());
        var data = ChapterTemplate.Capture(root, "en");
        var bytes = data.ToUtf8();
        var back = ChapterData.FromUtf8(bytes, out var error);
        Assert.True(back != null, error);

        var built = ChapterTemplate.FromData("enchapter1", back!).Instantiate(null);
        Assert.Equal(root.Children.Select(c => c.Name), built.Children.Select(c => c.Name));
        Assert.All(built.Children, c => Assert.False(c.ActiveSelf));
        // Capturing the rebuilt tree must give the very same bytes, so anything lost or reordered
        // while building from data fails here.
        Assert.Equal(System.Text.Encoding.UTF8.GetString(bytes),
            System.Text.Encoding.UTF8.GetString(ChapterTemplate.Capture(built, "en").ToUtf8()));
        Assert.Same(built.Find("Start"), built.GetComponent<ChapterScript>()!.firstPassage);
        // References have to lead to nodes of the new tree; one still pointing into the imported
        // tree would fail this check.
        Assert.Same(built.Find("Gown"), P(built, "Choice").linkRefs[0]);
        Assert.Equal(30, PassageAssembly.PriceOf(P(built, "Choice").options[0]!));
        Assert.NotNull(P(built, "Text").Node.Find("PhoneHolder"));
    }

    [Fact]
    public void An_arabic_chapter_lays_its_texts_out_right_to_left_and_shapes_option_labels()
    {
        using var f = new StoryFixture("ar");
        var root = f.Import(Document(
            Passage("Start", "go\n[[Ask]]", null, "Ask"),
            Passage("Ask", "HELEN: (happy) مرحبا\n[[a]]", null, "نعم [5]|End", "لا|End"),
            Passage("End", "x")), "ar");
        var start = P(root, "Ask");
        Assert.True(start.contentDisplay!.RightToLeft);
        Assert.True(start.Testtext!.RightToLeft);
        // "نعم [5]|End" is split first: the label is the shaped wording alone, and the 5 is still
        // readable as the price.
        Assert.Equal(ArabicShaper.Shape("نعم"), start.options[0]!.Text);
        Assert.Equal(5, PassageAssembly.PriceOf(start.options[0]!));
        // The direction has to survive the capture as well, since this tree is built from the data
        // alone.
        var rebuilt = ChapterTemplate.Build(ChapterTemplate.Capture(root, "ar"));
        Assert.True(P(rebuilt, "Ask").contentDisplay!.RightToLeft);
    }

    /// <summary>
    /// Builds the plain layout and adds a child named Polished, by which the test can tell that
    /// this layout was used.
    /// </summary>
    sealed class MarkedLayout : IPassageLayout
    {
        public void Build(PassagScript passage, PassageLayoutRequest request)
        {
            PassageLayouts.ResetToPlain();
            PlainPassageLayout.For(passage.layout).Build(passage, request);
            _ = new SceneNode("Polished", passage.Node);
            // The reset above dropped this layout from the registry; without registering again,
            // later speech passages would be built plain.
            PassageLayouts.Register(PassageLayouts.Speech, this);
        }
    }

    [Fact]
    public void A_registered_layout_replaces_the_plain_one_when_a_chapter_is_instantiated()
    {
        using var f = new StoryFixture();
        var data = ChapterTemplate.Capture(f.Import(Chapter()), "en");
        // Registered only after the import, so the marker can come from nowhere but the build from
        // data below.
        PassageLayouts.Register(PassageLayouts.Speech, new MarkedLayout());
        var built = ChapterTemplate.Build(data);
        // The registry is static, so the marked layout would otherwise reach chapters built later.
        PassageLayouts.ResetToPlain();
        Assert.NotNull(built.Find("Hello")!.Find("Polished"));
        Assert.Null(built.Find("Choice")!.Find("Polished"));
    }

    /// <summary>
    /// Each row breaks one rule: the JSON syntax, the format number, a first passage index within
    /// the list (3 with no passages is outside), a name for each passage, and action names limited
    /// to passage actions. The second value is a fragment that the error must contain.
    /// </summary>
    [Theory]
    [InlineData("{ bad", "property")]
    [InlineData("{\"format\": 2, \"passages\": []}", "format 2")]
    [InlineData("{\"format\": 1, \"firstPassage\": 3, \"passages\": []}", "outside")]
    [InlineData("{\"format\": 1, \"passages\": [null]}", "no name")]
    [InlineData("{\"format\": 1, \"passages\": [{\"name\": \"a\", \"onEnable\": [\"DestroyComponent\"]}]}", "not a passage action")]
    public void A_malformed_chapter_tree_is_refused_with_a_reason(string json, string reason)
    {
        Assert.Null(ChapterData.FromUtf8(System.Text.Encoding.UTF8.GetBytes(json), out var error));
        Assert.Contains(reason, error);
    }
}
