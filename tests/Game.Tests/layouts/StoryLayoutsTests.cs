/*
 * Tests the registered passage layouts by building small chapters with ChapterTemplate and reading
 * the resulting nodes, without playing a story. Line makes the data of a passage, Chapter puts the
 * built tree under the host, and Single returns the script of a lone passage. The passages start
 * switched off, so tests set the text first and then activate the node, since activation starts
 * the reveal and the sizing. LineOf finds a text with a wanted number of lines, Place imitates the
 * player's bubble placement, and TextBlock gives the area the words cover. Screen coordinates grow
 * upwards, so YMax is the top edge.
 */
using System.Numerics;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Layouts;
using Rosewood.Stage;
using Rosewood.Story;
using Rosewood.StoryBuild;
using Rosewood.Tests;
namespace Rosewood.Game.Tests;

/// <summary>The game's passage layouts: what the player addresses in them, and where the words land on the screen.</summary>
public sealed class StoryLayoutsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own host
    /// and scene.
    /// </summary>
    readonly GameHost _host;

    /// <summary>
    /// These flags, the RefScript instance and the registered layouts are static and outlive a
    /// test, so they are set to a known state before anything is built.
    /// </summary>
    public StoryLayoutsTests()
    {
        _host = TestHosts.Create();
        PassagScript.isArabic = false;
        JsonParserScript.isArabic = false;
        RefScript.Instance = null;
        StoryLayouts.RegisterAll();
    }

    /// <summary>
    /// The registered layouts are shared by the whole process; going back to the plain ones keeps
    /// them from reaching tests that expect those.
    /// </summary>
    public void Dispose() => PassageLayouts.ResetToPlain();

    /// <summary>
    /// With options the links are T0, T1 and so on, one for each option, and next is ignored.
    /// Without options there is one link, or none when next is null.
    /// </summary>
    static PassageData Line(string name, string layout, string speaker, string text, string? next = null, params OptionData[] options) => new()
    {
        Name = name,
        Layout = layout,
        CharName = speaker,
        Text = text,
        Links = options.Length > 0 ? options.Select((_, i) => (string?)("T" + i)).ToList() : next == null ? [] : [next],
        Options = options.ToList(),
    };

    SceneNode Chapter(bool rightToLeft = false, params PassageData[] passages)
    {
        // Only the language "ar" makes the chapter right to left; the layouts get the direction
        // from the chapter's data.
        var root = ChapterTemplate.Build(new ChapterData { Name = "testChapter", Language = rightToLeft ? "ar" : "en", Passages = passages.ToList() });
        _host.AddRoot(root);
        return root;
    }

    PassagScript Single(PassageData data, bool rightToLeft = false) =>
        Chapter(rightToLeft, data).Find(data.Name)!.GetComponent<PassagScript>()!;

    /// <summary>
    /// The three choices cover a price above zero, no price given and a price of 0. The last two
    /// must both come out as free, with no price badge.
    /// </summary>
    static readonly OptionData[] ThreeOptions =
        [new() { Label = "Kiss him", Price = 25 }, new() { Label = "Walk away" }, new() { Label = "Laugh it off", Price = 0 }];

    /// <summary>
    /// Each row is a layout, its speaker and the number of options to take from ThreeOptions, so a
    /// layout is built both with and without an options panel where the two differ.
    /// </summary>
    public static TheoryData<string, string, int> Layouts => new()
    {
        { PassageLayouts.Narration, "Narrator", 0 },
        { PassageLayouts.Narration, "Narrator", 3 },
        { PassageLayouts.Speech, "Mike", 0 },
        { PassageLayouts.Speech, "Mike", 2 },
        { PassageLayouts.Thought, "Tania", 3 },
        { PassageLayouts.Sms, "Helen", 0 },
        { PassageLayouts.Sms, "Helen", 1 },
        { PassageLayouts.Call, "Mum", 0 },
        { PassageLayouts.Call, "Mum", 3 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_layout_gives_the_player_what_it_addresses(string layout, string speaker, int optionCount)
    {
        // Both directions are built in one test case, so each round ends by destroying its
        // chapter.
        foreach (var rtl in new[] { false, true })
        {
            var p = Single(Line("P", layout, speaker, "Some words for the line.", "Next", ThreeOptions.Take(optionCount).ToArray()), rtl);
            Assert.False(p.Node.ActiveSelf);
            Assert.NotNull(p.contentDisplay);
            Assert.NotNull(p.Testtext);
            Assert.Equal("Some words for the line.", p.Testtext!.Text);

            // The measuring copy breaks lines exactly as the shown line does.
            Assert.Equal(p.contentDisplay!.LayoutWidth, p.Testtext.LayoutWidth, 3);
            // Two widths of zero would also be equal, so the shown line must have a real width.
            Assert.True(p.contentDisplay.LayoutWidth > 100);
            // The line count is taken from the measuring copy, so whatever affects the breaking of
            // lines must match the shown text. If one of these differed, a text could be measured
            // as two lines and drawn as three, in a bubble that is too small.
            Assert.Equal(p.contentDisplay.FontSize, p.Testtext.FontSize);
            Assert.Equal(p.contentDisplay.Style, p.Testtext.Style);
            Assert.Equal(p.contentDisplay.LineSpacing, p.Testtext.LineSpacing);
            Assert.Equal(p.contentDisplay.RightToLeft, p.Testtext.RightToLeft);
            Assert.Equal(p.contentDisplay.Node.Rect!.ScreenScale, p.Testtext.Node.Rect!.ScreenScale);
            Assert.False(p.Testtext.Node.ActiveSelf);
            Assert.Equal(rtl, p.contentDisplay.RightToLeft);
            // Right to left the words keep to the right, except on the call screen, where they are centred under the caller.
            if (rtl) Assert.Contains(p.contentDisplay.Alignment, layout == PassageLayouts.Call ? [TextAnchor.UpperCenter] : new[] { TextAnchor.UpperRight, TextAnchor.MiddleRight });

            var phone = layout is PassageLayouts.Sms or PassageLayouts.Call;
            Assert.Equal(phone, p.Node.Find("PhoneHolder") != null);
            Assert.NotNull(p.callsound);
            Assert.Same(p.Node, p.callsound!.Node.Parent);

            var speech = layout == PassageLayouts.Speech;
            var thought = layout == PassageLayouts.Thought;
            // Speech and the two phone layouts have a name display; narration and thoughts have
            // none, so code that places a bubble must expect null there.
            Assert.Equal(speech || phone, p.charNameDisplay != null);
            if (speech) Assert.Equal(speaker, p.charNameDisplay!.Text);
            Assert.Equal(speech, p.L != null && p.R != null && p.M != null);
            Assert.Equal(thought, p.LThink != null && p.RThink != null && p.MThink != null);
            var backgrounds = new[] { p.p1, p.p2, p.p3, p.p4, p.p5 };
            // The five backgrounds come all together or not at all: speech and thoughts have them,
            // the other layouts have none.
            Assert.All(backgrounds, b => Assert.Equal(speech || thought, b != null));
            // The parts that exist start switched off. One left on would show a second tail or
            // bubble beside the one the placement chooses.
            Assert.All(backgrounds.Concat([p.L, p.R, p.M, p.LThink, p.RThink, p.MThink]).Where(b => b != null), b => Assert.False(b!.ActiveSelf));

            if (optionCount == 0)
            {
                Assert.Null(p.optionsHolder);
                Assert.All(p.options, Assert.Null);
            }
            else
            {
                Assert.NotNull(p.optionsHolder);
                Assert.False(p.optionsHolder!.ActiveSelf);
                Assert.True(p.optionsHolder.GetComponent<Animator>()!.HasState("invers"));
                // The passage has three option slots whatever the number of options: with one
                // option, slot 0 has a label and slots 1 and 2 are null.
                for (var i = 0; i < 3; i++)
                {
                    var label = p.options[i];
                    if (i >= optionCount)
                    {
                        Assert.Null(label);
                        continue;
                    }
                    var button = label!.Node.Parent!;
                    // The label must be the button's first child, with the price badge second.
                    // "Kiss him" at 25 therefore has a button with two children, and "Walk away"
                    // one with a single child.
                    Assert.Same(label.Node, button.GetChild(0));
                    Assert.Equal(ThreeOptions[i].Label, label.Text);
                    Assert.True(button.GetComponent<Animator>()!.HasState("Pressed"));
                    Assert.NotNull(button.GetComponent<Button>());
                    var priced = ThreeOptions[i].Price > 0;
                    Assert.Equal(priced ? 2 : 1, button.ChildCount);
                    Assert.Equal(ThreeOptions[i].Price, PassageAssembly.PriceOf(label));
                }
                // Reading the options back from the built nodes must give the labels and prices
                // that went in.
                Assert.Equal(ThreeOptions.Take(optionCount).Select(o => new OptionSpec(o.Label, o.Price)), PassageAssembly.OptionsOf(p));
            }
            p.Node.Parent!.Destroy();
        }
    }

    /// <summary>A line that breaks into exactly <paramref name="lines"/> display lines at the layout's width.</summary>
    static string LineOf(int lines, TextElement measure)
    {
        // The measure passed in is normally the passage's own Testtext. It is left holding the
        // returned text, so its line count is ready for the caller.
        var words = "Rosewood never sleeps and neither do I when the roses climb the tower in June".Split(' ');
        var text = "";
        // Adds one word at a time and stops as soon as the wanted count is reached, starting over
        // when the words run out. The second condition forces at least one word, so a request for
        // one line gives "Rosewood" and not an empty text.
        for (var i = 0; measure.LineCount < lines || text.Length == 0; i++)
        {
            text = text.Length == 0 ? words[i % words.Length] : text + " " + words[i % words.Length];
            measure.Text = text;
        }
        return text;
    }

    /// <summary>Does what the bubble placement does for <paramref name="lines"/> lines and a side, and lets the bubble pop in.</summary>
    void Place(PassagScript p, int lines, SceneNode? side)
    {
        // A thought has no name display, so only the content is moved for it.
        var name = p.charNameDisplay?.Node.Rect;
        if (name != null) name.AnchoredPosition = new Vector2(name.AnchoredPosition.X, BubbleGeometry.NameY[lines]);
        var content = p.contentDisplay!.Node.Rect!;
        // The geometry tables are indexed by the line count itself, the backgrounds below by the
        // count less one. For three lines that is ContentY[3] and p3.
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, BubbleGeometry.ContentY[lines]);
        new[] { p.p1, p.p2, p.p3, p.p4, p.p5 }[lines - 1]!.SetActive(true);
        // The side comes on after the background: a side switched on while no background shows
        // gets the five-line bubble at once, whatever number of lines was meant.
        side?.SetActive(true);
        _host.RunFor(0.2);
    }

    /// <summary>The rectangle the drawn lines cover, as the renderer lays them out (top of the rect down, line by line).</summary>
    static RectF TextBlock(TextElement text)
    {
        var rect = text.ScreenRect;
        var scale = text.Node.Rect!.ScreenScale.Y;
        // Three lines at a pitch of 62 px on the screen make a block 186 px high, measured down
        // from the top of the text's rectangle.
        var height = text.LineCount * text.LineHeight * scale;
        // The block is as wide as its longest line, not as the rectangle, so the distance to the
        // bubble's sides is that of the words themselves.
        var width = text.Lines.Max(l => TrueTypeFontMetrics.Shared.MeasureWidth(l, text.FontSize, text.Style)) * scale;
        // Only text aligned to the upper right is measured from the right edge; for other
        // alignments the block starts at the left edge.
        var x = text.Alignment is TextAnchor.UpperRight ? rect.XMax - width : rect.X;
        return new RectF(x, rect.YMax - height, width, height);
    }

    [Fact]
    public void The_bubble_table_puts_every_line_count_inside_its_bubble_with_the_name_plate_on_its_top_edge()
    {
        foreach (var rtl in new[] { false, true })
        {
            for (var lines = 1; lines <= 5; lines++)
            {
                // The passage is built with a dummy text, because the wanted one can only be found
                // with the built measuring copy and its width.
                var p = Single(Line("P", PassageLayouts.Speech, "Daniel", "x", "Next"), rtl);
                var text = LineOf(lines, p.Testtext!);
                // The text has to be set before the node is activated, since the activation starts
                // the reveal of whatever is there.
                p.text = text;
                p.Node.SetActive(true);
                // Shown whole, as at the end of the reveal that the activation started.
                p.animateText = false;
                p.contentDisplay!.Text = text;
                Assert.Equal(lines, p.Testtext!.LineCount);
                // The shown text is counted as well as the copy, as the block measured below comes
                // from the shown one.
                Assert.Equal(lines, p.contentDisplay.LineCount);
                Place(p, lines, p.L);

                // On the screen one line is the kit's 62 px pitch and the words about 46 px high.
                var scale = p.contentDisplay.Node.Rect!.ScreenScale.Y;
                // The third argument is a double here and means a tolerance of half a pixel.
                Assert.Equal(62, p.contentDisplay.LineHeight * scale, 0.5);
                Assert.InRange(p.contentDisplay.FontSize * scale, 42, 50);

                var back = new[] { p.p1, p.p2, p.p3, p.p4, p.p5 }[lines - 1]!;
                var image = back.GetComponent<ImageElement>()!;
                var canvas = image.ScreenRect;
                // The picture is drawn at its own size: 900 px wide, the body 150 px for one line and 62 px more per
                // line, 2 px down from the picture's top, with its shadow below.
                Assert.Equal(image.Sprite!.Width, canvas.Width, 0.5);
                Assert.Equal(image.Sprite.Height, canvas.Height, 0.5);
                Assert.Equal(900, canvas.Width, 0.5);
                // Three lines give 150 + 62 x 2 = 274 px.
                var bodyHeight = 150 + 62 * (lines - 1);
                // The body leaves out the shadow at the bottom of the picture. Measuring against
                // the whole picture would let words that hang into the shadow pass.
                var body = new RectF(canvas.X, canvas.YMax - 2 - bodyHeight, canvas.Width, bodyHeight);
                var block = TextBlock(p.contentDisplay);
                // The words keep at least 50 px from the sides and 30 px from the top and bottom
                // of the body.
                Assert.True(block.X >= body.X + 50 && block.XMax <= body.XMax - 50, $"{lines} lines: words {block} leave the bubble {body} sideways");
                Assert.True(block.YMax <= body.YMax - 30 && block.Y >= body.Y + 30, $"{lines} lines: words {block} leave the bubble {body}");
                // Centred in the body within a few pixels, whatever the line count.
                Assert.InRange(block.Center.Y - body.Center.Y, -8, 8);

                var plate = p.charNameDisplay!.ScreenRect;
                // The plate has to cross the top edge: its lower side is below the edge and its
                // upper side above it.
                Assert.True(plate.Y < body.YMax && plate.YMax > body.YMax, $"{lines} lines: the plate {plate} does not sit on the bubble's top edge {body.YMax}");
                Assert.True(plate.Y > block.YMax, $"{lines} lines: the plate {plate} covers the words {block}");
                Assert.True(plate.X >= body.X && plate.XMax <= body.XMax);

                // The tail of a speaker right of the camera stands on the body's top edge right of the middle and
                // points up; the name plate stands beside it on the same side, under the speaker, clear of its foot.
                var tail = p.L!.GetComponent<ImageElement>()!;
                // L is the part for a speaker right of the camera, so this tail is expected in the
                // right half of the body.
                Assert.Equal("tail_L", tail.Sprite!.Name);
                var tailRect = tail.ScreenRect;
                // The tail's foot reaches 16 px down into the body, so no gap shows between the
                // two. The last argument is an int and means equal to one decimal place, not a
                // tolerance of 1 px.
                Assert.Equal(body.YMax, tailRect.Y + 16, 1);
                Assert.True(tailRect.X > body.Center.X && tailRect.XMax < body.XMax, $"{lines} lines: tail {tailRect}");
                // The plate's right end stays more than 30 px left of the tail's centre, while its
                // own centre is still in the speaker's half.
                Assert.True(plate.XMax < tailRect.Center.X - 30 && plate.Center.X > body.Center.X,
                    $"{lines} lines: the plate {plate} is not beside the tail {tailRect} on the speaker's side of {body}");

                // Above the options panel and below the speakers' faces (their chins are at about 1320 px).
                Assert.True(canvas.Y > 640 && plate.YMax < 1300 && tailRect.YMax < 1300, $"{lines} lines: bubble {canvas}, plate {plate}, tail {tailRect}");
                p.Node.Parent!.Destroy();
            }
        }
    }

    [Fact]
    public void The_side_shown_stands_its_tail_towards_the_speaker_and_thoughts_size_themselves()
    {
        var p = Single(Line("P", PassageLayouts.Speech, "Mike", "Hello there.", "Next"));
        p.Node.SetActive(true);
        // Out of sight until the placement has chosen the side and size, then in at its full size.
        var reveal = p.Node.Find("Bubble")!.GetComponent<BubbleReveal>()!;
        // Activation alone must not show the bubble: no side has been chosen yet, and it would
        // appear without a tail and at the wrong size.
        _host.RunFrames(2);
        Assert.False(reveal.Revealed);
        Place(p, 2, p.R);
        Assert.True(reveal.Revealed);
        Assert.Equal(1, p.Node.Find("Bubble")!.GetComponent<CanvasGroup>()!.Alpha, 3);
        Assert.Equal(BubbleGeometry.Scale, p.Node.Find("Bubble")!.LocalScale.X, 4);
        var body = p.p2!.Rect!.ScreenRect;
        var plate = p.charNameDisplay!.ScreenRect;
        var tail = p.R!.Rect!.ScreenRect;
        Assert.Equal("tail_R", p.R.GetComponent<ImageElement>()!.Sprite!.Name);
        // For R everything is mirrored: the tail is in the left half, and the plate begins more
        // than 30 px right of the tail's centre.
        Assert.True(tail.XMax < body.Center.X && plate.X > tail.Center.X + 30 && plate.Center.X < body.Center.X, $"tail {tail}, plate {plate}");
        // Only the side is changed here, without a new placement. The plate must follow by itself,
        // and the two-line background must stay.
        p.R.SetActive(false);
        p.M!.SetActive(true);
        Assert.Equal(body.Center.X, p.M.Rect!.ScreenRect.Center.X, 1);
        Assert.True(p.charNameDisplay.ScreenRect.XMax < body.Center.X, "the plate goes back to the left");
        Assert.True(p.p2.ActiveSelf);

        // A line longer than the table: the five-line bubble rather than none.
        var lengthy = Single(Line("Q", PassageLayouts.Speech, "Mike", "x", "Next"));
        lengthy.Node.SetActive(true);
        // Switching on a side without a background stands for a line count the table has no entry
        // for. The reveal must then choose the size and the content position itself, in the same
        // call.
        lengthy.L!.SetActive(true);
        Assert.True(lengthy.Node.Find("Bubble")!.GetComponent<BubbleReveal>()!.Revealed);
        Assert.True(lengthy.p5!.ActiveSelf);
        Assert.Equal(BubbleGeometry.ContentY[5], lengthy.contentDisplay!.Node.Rect!.AnchoredPosition.Y);

        // Thoughts are only turned by the placement; they take their size when shown.
        var t = Single(Line("T", PassageLayouts.Thought, "Tania", "x", "Next"));
        // The three lines are set before the activation, because a thought picks its cloud at that
        // moment. No background is switched on by hand, and p3 is still the one that shows.
        t.text = LineOf(3, t.Testtext!);
        t.Node.SetActive(true);
        Assert.Equal(new[] { false, false, true, false, false }, new[] { t.p1, t.p2, t.p3, t.p4, t.p5 }.Select(b => b!.ActiveSelf));
        Assert.Equal(BubbleGeometry.ContentY[3], t.contentDisplay!.Node.Rect!.AnchoredPosition.Y);
        t.LThink!.SetActive(true);
        var cloud = t.p3!.GetComponent<ImageElement>()!;
        Assert.Equal("thinkTail_L", t.LThink.GetComponent<ImageElement>()!.Sprite!.Name);
        Assert.True(t.LThink.Rect!.ScreenRect.Y < cloud.ScreenRect.YMax && t.LThink.Rect.ScreenRect.Center.X > cloud.ScreenRect.Center.X);
        // The full text is set directly, as no frames are run here in which the reveal could write
        // it.
        t.contentDisplay.Text = t.text;
        var block = TextBlock(t.contentDisplay);
        Assert.True(cloud.ScreenRect.Contains(block.Min) && cloud.ScreenRect.Contains(block.Max));
    }

    [Fact]
    public void A_thought_placed_by_the_player_as_it_is_shown_gets_its_size_and_its_trail_on_the_cloud()
    {
        var data = Line("T", PassageLayouts.Thought, "Tania", "x", "Next");
        // With this entry the passage runs the placement as it is activated, so the test switches
        // on no side itself and only waits for the result. No character is on the stage, which
        // gives the middle trail.
        data.OnEnable = ["Proveriii"];
        var t = Single(data);
        t.text = LineOf(3, t.Testtext!);
        t.Node.SetActive(true);
        _host.RunFor(0.3);
        Assert.True(t.MThink!.ActiveSelf);
        Assert.Equal(new[] { false, false, true, false, false }, new[] { t.p1, t.p2, t.p3, t.p4, t.p5 }.Select(b => b!.ActiveSelf));
        var trail = t.MThink.Rect!.ScreenRect;
        var cloudTop = t.p3!.Rect!.ScreenRect.YMax - 10;
        Assert.Equal(cloudTop, trail.Y + 16, 1);
        Assert.False(PassagScript.klik);
    }

    [Fact]
    public void Narration_box_grows_with_its_lines_and_holds_them()
    {
        float? oneLine = null;
        // Six lines is more than the five of the bubble table, because the narration box has no
        // such limit.
        foreach (var lines in new[] { 1, 3, 6 })
        {
            var p = Single(Line("N", PassageLayouts.Narration, "Narrator", "x", "Next"));
            p.text = LineOf(lines, p.Testtext!);
            p.Node.SetActive(true);
            p.contentDisplay!.Text = p.text;
            var box = p.Node.Find("Narration")!.GetComponent<ImageElement>()!;
            var block = TextBlock(p.contentDisplay);
            Assert.Equal(box.Sprite!.Height, box.ScreenRect.Height, 0.5);
            Assert.True(block.Y >= box.ScreenRect.Y + 30 && block.YMax <= box.ScreenRect.YMax - 30, $"{lines} lines: {block} in {box.ScreenRect}");
            // Only the first round sets this value, so the one-line case has to stay first in the
            // list.
            oneLine ??= box.ScreenRect.Height;
            // Each further line must add more than 50 px: three lines need over 100 px more than
            // one, six lines over 250 px more.
            if (lines > 1) Assert.True(box.ScreenRect.Height > oneLine + 50 * (lines - 1));
            p.Node.Parent!.Destroy();
        }
    }

    [Fact]
    public void A_text_message_shows_the_exchange_with_the_heroines_messages_on_the_right()
    {
        // C is activated without A and B having been shown, so the thread has to come from the
        // chapter's links and not from what was played.
        var root = Chapter(false,
            Line("A", PassageLayouts.Sms, "Helen", "Where are you?", "B"),
            Line("B", PassageLayouts.Sms, "Tania", "Running late, sorry!", "C"),
            Line("C", PassageLayouts.Sms, "Helen", "Hurry. The bell rings in five minutes and Mr Grey is already at the door.", "D"),
            Line("D", PassageLayouts.Narration, "Narrator", "She ran."));
        var c = root.Find("C")!.GetComponent<PassagScript>()!;
        c.Node.SetActive(true);
        var phone = c.Node.Find("PhoneHolder")!;
        Assert.Equal("Helen", phone.Find("Contact")!.GetComponent<TextElement>()!.Text);
        // The history of C holds the two messages before it, A and B, and not C itself, which
        // stands in its own Message node.
        var history = phone.FindPath("Thread/History")!;
        Assert.Equal(2, history.ChildCount);
        var current = phone.FindPath("Thread/Message")!.GetComponent<ImageElement>()!.ScreenRect;
        // The history is ordered from the newest back: index 0 is the heroine's message B, index 1
        // is Helen's first message A.
        var earlier = history.Children.Select(r => r.Find("Message")!.GetComponent<ImageElement>()!.ScreenRect).ToList();
        var screen = phone.Rect!.ScreenRect;
        // The nearest earlier message (the heroine's) sits above the new one on the right, the first one above it on the left.
        Assert.True(earlier[0].Y > current.YMax && earlier[1].Y > earlier[0].YMax);
        // The sides are tested by distances from the phone's edges: an outgoing message ends
        // within 80 px of the right edge, and a received one starts within 160 px of the left,
        // which leaves room for the avatar.
        Assert.True(earlier[0].XMax > screen.XMax - 80 && earlier[0].X > screen.Center.X - 100, $"outgoing {earlier[0]} in {screen}");
        Assert.True(current.X < screen.X + 160 && earlier[1].X < screen.X + 160 && earlier[1].XMax < screen.Center.X + 100);
        Assert.All(earlier.Append(current), r => Assert.True(r.X > screen.X + 30 && r.XMax < screen.XMax - 30 && r.YMax < screen.YMax - 200));

        // The new message is sized to its words, which keep their final line breaks while they are revealed.
        c.contentDisplay!.Text = c.text;
        var block = TextBlock(c.contentDisplay);
        Assert.True(current.Contains(block.Min) && current.Contains(block.Max), $"{block} in {current}");
        Assert.Equal(c.Testtext!.LayoutWidth, c.contentDisplay.LayoutWidth, 3);
        var full = c.contentDisplay.Lines.ToList();
        // With three characters missing the count of lines must stay the same, so the message
        // keeps its shape while it is being revealed.
        c.contentDisplay.Text = c.text[..(c.text.Length - 3)];
        Assert.Equal(full.Count, c.contentDisplay.LineCount);

        // Helen's avatar beside her message comes from the character art.
        var avatar = phone.FindPath("Thread/SenderAvatar")!;
        Assert.True(avatar.ActiveSelf);
        Assert.Contains("HELEN", avatar.GetComponent<ImageElement>()!.Sprite?.SourcePath);
        Assert.True(c.charNameDisplay!.Node.ActiveSelf);
        c.Node.SetActive(false);

        // Shown again, the thread is rebuilt, not doubled; the heroine's own message has no avatar and no name.
        var b = root.Find("B")!.GetComponent<PassagScript>()!;
        b.Node.SetActive(true);
        var bPhone = b.Node.Find("PhoneHolder")!;
        // The contact is the other person in the exchange, so it is still Helen where the heroine
        // writes.
        Assert.Equal("Helen", bPhone.Find("Contact")!.GetComponent<TextElement>()!.Text);
        // Only A comes before B, so going back in the thread must also shorten the history.
        Assert.Equal(1, bPhone.FindPath("Thread/History")!.ChildCount);
        Assert.False(bPhone.FindPath("Thread/SenderAvatar")!.ActiveSelf);
        Assert.False(b.charNameDisplay!.Node.ActiveSelf);
        b.Node.SetActive(false);
        c.Node.SetActive(true);
        // The history node is the one filled at the first showing, so rows that were added again
        // without clearing it would make four.
        Assert.Equal(2, phone.FindPath("Thread/History")!.ChildCount);
    }

    [Fact]
    public void Right_to_left_mirrors_the_thread_and_puts_the_price_badge_at_the_left_end()
    {
        var root = Chapter(true,
            Line("A", PassageLayouts.Sms, "HELEN", "A", "B"),
            Line("B", PassageLayouts.Sms, "TANIA", "B", "C", [new() { Label = "L", Price = 10 }, new() { Label = "M" }]));
        var b = root.Find("B")!.GetComponent<PassagScript>()!;
        b.Node.SetActive(true);
        var phone = b.Node.Find("PhoneHolder")!.Rect!.ScreenRect;
        var own = b.Node.FindPath("PhoneHolder/Thread/Message")!.Rect!.ScreenRect;
        var theirs = b.Node.FindPath("PhoneHolder/Thread/History")!.GetChild(0).Find("Message")!.Rect!.ScreenRect;
        // The sides are swapped compared with left to right: the heroine's message starts near the
        // left edge, and Helen's ends near the right one.
        Assert.True(own.X < phone.X + 80 && theirs.XMax > phone.XMax - 160, $"own {own}, theirs {theirs} in {phone}");
        var button = b.options[0]!.Node.Parent!;
        // Child 1 is the price badge. It has to end where the label begins, with 1 px allowed for
        // rounding.
        Assert.True(button.GetChild(1).Rect!.ScreenRect.XMax < b.options[0]!.ScreenRect.X + 1);
        Assert.Equal(10, PassageAssembly.PriceOf(b.options[0]!));
    }

    [Theory]
    [InlineData(PassageLayouts.Sms, 2)]
    [InlineData(PassageLayouts.Sms, 3)]
    [InlineData(PassageLayouts.Call, 3)]
    public void A_phone_with_replies_to_choose_stands_above_the_options_under_the_top_bar(string layout, int count)
    {
        var p = Single(Line("P", layout, "Mike", "Coming?", null, ThreeOptions.Take(count).ToArray()));
        p.Node.SetActive(true);
        // The panel is switched on by hand, since it otherwise waits for the line to be revealed,
        // and half a second lets it rise to its final place before it is measured.
        p.optionsHolder!.SetActive(true);
        _host.RunFor(0.5);
        var phone = p.Node.Find("PhoneHolder")!.Rect!.ScreenRect;
        var panel = p.optionsHolder.Find("Panel")!.Rect!.ScreenRect;
        // The phone must fit between the top of the options panel and the bar at the top of the
        // 1920 px layout, for which the space from 1750 px up is kept free.
        Assert.True(phone.Y > panel.YMax && phone.YMax < 1750, $"phone {phone}, options {panel}");
        var words = p.contentDisplay!.ScreenRect;
        Assert.True(phone.Contains(words.Min) && phone.Contains(words.Max));
    }

    [Fact]
    public void A_call_shows_the_other_person_and_a_running_call_time()
    {
        // Ring is written out in full because Line has no parameter for the call tag. Its speaker
        // is the narrator, so the caller's name has to be found in a later passage of the same
        // call.
        var root = Chapter(false,
            new PassageData { Name = "Ring", Layout = PassageLayouts.Call, CharName = "Narrator", Text = "The phone rings.", Links = ["Hi"], CallTag = "INCOMING" },
            Line("Hi", PassageLayouts.Call, "Tania", "Hi Mum.", "Mum"),
            Line("Mum", PassageLayouts.Call, "Mum", "Come home for dinner.", "End"),
            Line("End", PassageLayouts.Narration, "Narrator", "Click."));
        var ring = root.Find("Ring")!;
        ring.SetActive(true);
        Assert.Equal("Mum", ring.FindPath("PhoneHolder/Caller")!.GetComponent<TextElement>()!.Text);
        Assert.False(ring.FindPath("PhoneHolder/Speaker")!.ActiveSelf);
        // Ringing: the green button to answer and the red one; once answered, only the red one, in the middle.
        static string Screen(SceneNode p) => System.Text.Encoding.UTF8.GetString(p.Find("PhoneHolder")!.GetComponent<ImageElement>()!.Sprite!.Data!);
        // The phone's picture is SVG text, so its buttons are recognised by the fills they refer
        // to. The first of these two belongs to the button for answering, which is why it must be
        // gone in Hi.
        Assert.Contains("url(#l8)", Screen(ring));
        Assert.Contains("url(#l9)", Screen(ring));
        ring.SetActive(false);

        var hi = root.Find("Hi")!;
        hi.SetActive(true);
        // After 3.2 s the clock reads 00:03, as only full seconds are shown.
        _host.RunFor(3.2);
        Assert.Equal("00:03", hi.FindPath("PhoneHolder/CallTime")!.GetComponent<TextElement>()!.Text);
        Assert.DoesNotContain("url(#l8)", Screen(hi));
        Assert.Contains("<g transform=\"translate(-160,0)\"><circle cx=\"540\" cy=\"1128\"", Screen(hi));
        Assert.Equal("Mum", hi.FindPath("PhoneHolder/Caller")!.GetComponent<TextElement>()!.Text);
        Assert.Contains("MUM", hi.FindPath("PhoneHolder/CallerAvatar")!.GetComponent<ImageElement>()!.Sprite?.SourcePath);
        hi.SetActive(false);
        var mum = root.Find("Mum")!;
        mum.SetActive(true);
        _host.RunFor(1.0);
        // The call time goes on from one passage to the next: 3.2 s in Hi and 1.0 s in Mum make
        // 4.2 s. A clock that started again with each passage would show 00:01.
        Assert.Equal("00:04", mum.FindPath("PhoneHolder/CallTime")!.GetComponent<TextElement>()!.Text);
    }

    [Fact]
    public void Options_rise_in_when_shown_and_go_away_within_about_a_second_of_invers()
    {
        var p = Single(Line("O", PassageLayouts.Speech, "Jake", "Well?", null, ThreeOptions));
        p.Node.SetActive(true);
        var holder = p.optionsHolder!;
        var group = holder.GetComponent<CanvasGroup>()!;
        holder.SetActive(true);
        _host.RunFor(0.5);
        Assert.Equal(1, group.Alpha, 3);
        var panel = holder.Find("Panel")!.Rect!.ScreenRect;
        // Keeps the panel within the lowest part of the screen, so that it leaves the space above
        // 680 px to the bubble.
        Assert.True(panel.Y > 40 && panel.YMax < 680, $"options panel {panel}");
        var buttons = p.options.Select(o => o!.Node.Parent!.Rect!.ScreenRect).ToList();
        Assert.True(buttons[0].Y > buttons[1].YMax && buttons[1].Y > buttons[2].YMax, "first option on top, no overlaps");
        Assert.All(buttons, b => Assert.True(panel.Contains(b.Min) && panel.Contains(b.Max)));

        // The player presses the button; it shows its pressed picture, then returns.
        var animator = p.options[0]!.Node.Parent!.GetComponent<Animator>()!;
        // The pressed picture must show within two frames and be gone half a second later without
        // another call, so code that presses a button need not reset it.
        animator.Play("Pressed");
        _host.RunFrames(2);
        Assert.Equal("optionButtonPressed", p.options[0]!.Node.Parent!.GetComponent<ImageElement>()!.Sprite!.Name);
        _host.RunFor(0.5);
        Assert.Equal("optionButton", p.options[0]!.Node.Parent!.GetComponent<ImageElement>()!.Sprite!.Name);

        holder.GetComponent<Animator>()!.Play("invers");
        // The passage can switch the panel off about a second after starting "invers"; it must be
        // fully transparent by then, or it would vanish with a jump.
        _host.RunFor(1.05);
        Assert.Equal(0, group.Alpha, 3);
        holder.SetActive(false);
        // The closing animation has left the panel transparent, so showing it again has to play
        // the entrance from the start and end at full opacity.
        holder.SetActive(true);
        _host.RunFor(0.5);
        Assert.Equal(1, group.Alpha, 3);
    }
}
