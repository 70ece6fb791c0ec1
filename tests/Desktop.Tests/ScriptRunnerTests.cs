/*
 * Checks the script language that drives the game, first the reading of its text by Script.Parse,
 * then the playing of its steps by ScriptRunner and the search for targets by ScriptTargets. The
 * playing tests build a Fixture, a small scene with buttons, a scrolling list, texts and a popup
 * that starts hidden. Its Play method ticks the runner and then runs one host frame, over and
 * over, with the host's own clock as the runner's time, so waits depend on simulated frames and
 * not on the real clock. A Window stands in for the game's window and records shots and quitting,
 * while keys pass through a PointerMapper to the host.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Rosewood.Desktop.Input;
using Rosewood.Desktop.Scripting;
using Rosewood.Engine;

namespace Rosewood.Desktop.Tests;

public class ScriptRunnerTests
{
    // ---- reading ----

    [Fact]
    public void Each_step_is_read_with_its_values()
    {
        var steps = Script.Parse("""
            # a comment, then a blank line

            wait 1.5
            wait-for Chapter 1 20
            wait-for "Chapter 1"
            wait-still
            tap Play | Read
            tap Chapter1/PlayButton
            tap 540,1700
            drag 900,960 100,960
            KEY escape
            shot out/home.png
            quit
            """, out var mistakes)!;
        Assert.Empty(mistakes);
        Assert.Equal((StepKind.WaitStill, Script.DefaultStill), (steps[3].Kind, steps[3].Seconds));
        steps.RemoveAt(3);
        Assert.Equal([3, 4, 5, 7, 8, 9, 10, 11, 12, 13], steps.Select(s => s.Line));
        Assert.Equal(1.5, steps[0].Seconds);
        // A number at the end is the time, unless the text is quoted.
        Assert.Equal("Chapter 1 for 20 s", $"{steps[1].Targets.Single()} for {steps[1].Seconds} s");
        // Without quotes the 1 is taken as the time, so the text sought is only "Chapter".
        var unquoted = Script.Parse("wait-for Chapter 1", out _)!.Single();
        Assert.Equal("Chapter for 1 s", $"{unquoted.Targets.Single()} for {unquoted.Seconds} s");
        Assert.Equal($"Chapter 1 for {Script.DefaultWaitFor} s", $"{steps[2].Targets.Single()} for {steps[2].Seconds} s");
        Assert.Equal(["Play", "Read"], steps[3].Targets);
        Assert.Equal(["Chapter1/PlayButton"], steps[4].Targets);
        Assert.Equal((StepKind.TapAt, new Vector2(540, 1700)), (steps[5].Kind, steps[5].From));
        Assert.Equal((new Vector2(900, 960), new Vector2(100, 960)), (steps[6].From, steps[6].To));
        Assert.Equal(Keys.Escape, steps[7].Key);
        Assert.Equal("out/home.png", steps[8].File);
        Assert.Equal(StepKind.Quit, steps[9].Kind);
        var typed = Script.Parse("type \"Mara Jane\"", out _)!.Single();
        Assert.Equal((StepKind.Type, "Mara Jane"), (typed.Kind, typed.Typed));
    }

    /// <summary>
    /// Some rows give the whole message with its line number, others only the part that matters,
    /// since the test looks for the text within the mistake.
    /// </summary>
    [Theory]
    [InlineData("tapp Play", "line 2: tapp Play: unknown step (steps: wait, wait-for, wait-still, tap, drag, key, type, shot, quit)")]
    [InlineData("wait-still soon", "wait-still takes nothing, or how many seconds the texts must stay unchanged")]
    [InlineData("wait soon", "line 2: wait soon: wait takes a number of seconds")]
    [InlineData("wait -1", "line 2: wait -1: wait takes a number of seconds")]
    [InlineData("tap", "line 2: tap: tap takes a button's label or name, or a point X,Y")]
    [InlineData("tap 2000,10", "line 2: tap 2000,10: the point is outside the 1080x1920 layout")]
    [InlineData("drag 1,2", "line 2: drag 1,2: drag takes two points X,Y X,Y within 1080x1920")]
    [InlineData("key F5", "line 2: key F5: key takes one of Escape, Space, Enter, Backspace, Delete, Left, Right, Home, End, Tab")]
    [InlineData("key Back", "key takes one of")] // the keyboard's Back is Backspace, never the back key
    [InlineData("wait-for", "wait-for takes a text")]
    [InlineData("shot", "shot takes the file to write")]
    [InlineData("type", "type takes the text to type")]
    [InlineData("quit now", "quit takes nothing")]
    public void A_bad_line_is_named_by_its_number_before_anything_runs(string line, string mistake)
    {
        Assert.Null(Script.Parse("wait 1\n" + line + "\nwait 1", out var mistakes));
        Assert.Contains(mistake, Assert.Single(mistakes));
    }

    // ---- playing ----

    sealed class Window(GameHost host) : IScriptWindow
    {
        public PointerMapper Mapper { get; } = new();
        public List<string> Shots { get; } = [];
        public bool QuitAsked { get; private set; }
        public GameHost Host => host;
        /// <summary>
        /// Keys take the mapper's path into the host's input, so what a key means is decided there
        /// and not in this class.
        /// </summary>
        public void Key(Keys key, bool down) => Mapper.PressKey(host, key, down);
        public void Shot(string path, Action<string?> done)
        {
            Shots.Add(path);
            // Answers at once, with null for success. A path containing "full" gets an error text
            // instead, which lets a test play out a failed write.
            done(path.Contains("full", StringComparison.Ordinal) ? "no space left on device" : null);
        }
        public void Quit() => QuitAsked = true;
    }

    /// <summary>
    /// The scene is placed from the bottom left with Y up, while script points count from the top
    /// left with Y down. The Play button's middle is at 100 + 150 = 250 and 1500 + 60 = 1560, which
    /// a script writes as 250,1920 - 1560, that is 250,360. Positions here are tied to the
    /// expectations of several tests, so moving one thing may uncover or cover another.
    /// </summary>
    sealed class Fixture
    {
        public GameHost Host { get; } = TestHost.Create();
        public List<string> Clicks { get; } = [];
        public List<double> ClickTimes { get; } = [];
        public SceneNode Screen { get; }
        public SceneNode Popup { get; }
        public SceneNode Veil { get; }
        public SceneNode ListContent { get; }

        public Fixture()
        {
            Screen = Canvas.Create("Screen", null, 0).Node;
            Host.AddRoot(Screen);
            TestHost.Image(Screen, "Background", Vector2.Zero, new Vector2(1080, 1920));
            Button(Screen, "PlayButton", "Play", new Vector2(100, 1500));
            // Its label differs from the Play button's only in case, and its name differs from its
            // label, so exact label, loose label and name can be told apart.
            Button(Screen, "Quiet", "play", new Vector2(600, 1500));
            var card = new SceneNode("Chapter2", Screen);
            card.AddRect().Stretch();
            // Shares the name PlayButton with the first button, so only its label or a longer path
            // picks it out.
            Button(card, "PlayButton", "Read", new Vector2(100, 1200));
            Button(Screen, "Hidden", "Hidden", new Vector2(600, 1200)).Node.SetActive(false);
            Button(Screen, "Gone", "Gone", new Vector2(100, 2100)); // above the top of the screen
            Button(Screen, "Under", "Under", new Vector2(600, 900));

            var list = TestHost.Image(Screen, "List", new Vector2(0, 200), new Vector2(1080, 400)).Node;
            // Without inertia the list stops where the drag ends, so the distance scrolled can be
            // checked exactly.
            var scroll = list.AddComponent(new ScrollView { Horizontal = true, Inertia = false });
            ListContent = new SceneNode("Content", list);
            ListContent.AddRect().Place(new Vector2(0, 0.5f), new Vector2(1500, 0), new Vector2(3000, 400));
            scroll.Content = ListContent;
            Button(ListContent, "Tile", "Tile", new Vector2(400, 50));

            var caption = new SceneNode("Caption", Screen);
            caption.AddRect().Place(Vector2.Zero, new Vector2(100, 700), new Vector2(300, 100), Vector2.Zero);
            caption.AddComponent(new TextElement { Text = "Welcome" }); // over the background, under nothing
            var behind = new SceneNode("Behind", Screen);
            behind.AddRect().Place(Vector2.Zero, new Vector2(600, 700), new Vector2(300, 100), Vector2.Zero);
            behind.AddComponent(new TextElement { Text = "Behind" });
            Veil = TestHost.Image(Screen, "Veil", new Vector2(550, 650), new Vector2(400, 200)).Node; // drawn after it, in its canvas

            Popup = Canvas.Create("Popups", null, 10).Node;
            Host.AddRoot(Popup);
            // Spans X 500 to 1000 and Y 800 to 1200, over the whole Under button but clear of the
            // Play and Quiet buttons. It counts only while the popup is active, which it is not
            // until a test turns it on.
            TestHost.Image(Popup, "Cover", new Vector2(500, 800), new Vector2(500, 400));
            var note = new SceneNode("Note", Popup);
            note.AddRect().Place(Vector2.Zero, new Vector2(100, 300), new Vector2(400, 100), Vector2.Zero);
            note.AddComponent(new TextElement { Text = "Saved" });
            Popup.SetActive(false);
            Host.RunFrame();
        }

        /// <summary>
        /// The label is a child that fills the button's image, so the button can be found by the
        /// child's text or by its own node's name. A click records the node's path, which stays
        /// unique where names repeat, together with the host's time.
        /// </summary>
        Button Button(SceneNode parent, string name, string label, Vector2 at)
        {
            var image = TestHost.Image(parent, name, at, new Vector2(300, 120));
            var button = image.Node.AddComponent(new Button());
            var text = new SceneNode("Label", image.Node);
            text.AddRect().Stretch();
            text.AddComponent(new TextElement { Text = label });
            var path = image.Node.PathName;
            button.onClick.AddListener(() =>
            {
                Clicks.Add(path);
                ClickTimes.Add(Host.Time.UnscaledTime);
            });
            return button;
        }

        /// <summary>Plays a script frame by frame, as the window does, on game time.</summary>
        public (ScriptRunner Runner, Window Window, List<int> Done) Play(string script, double seconds = 30, Action<ScriptRunner>? everyFrame = null)
        {
            // A script with mistakes throws here, so a typing error in a test cannot pass for a
            // script that did nothing.
            var window = new Window(Host);
            var runner = new ScriptRunner(Script.Parse(script, out var mistakes) ?? throw new ArgumentException(string.Join("\n", mistakes)),
                window, () => Host.Time.UnscaledTime);
            var done = new List<int>();
            runner.StepDone += s => done.Add(s.Line);
            var end = Host.Time.UnscaledTime + seconds;
            // Three things end the loop: the runner finishing or failing, a quit, or the time
            // running out. The last raises no error, so a test must look at the failure, the
            // finished state or the lines done to know how the script ended.
            while (!runner.Finished && !window.QuitAsked && Host.Time.UnscaledTime < end)
            {
                // The runner goes first, so the input it gives is seen by the frame that follows;
                // everyFrame then looks at the result of both.
                runner.Tick();
                Host.RunFrame();
                everyFrame?.Invoke(runner);
            }
            return (runner, window, done);
        }
    }

    /// <summary>
    /// The rows follow the order of preference: an exact label, then a label in other letters, then
    /// a name or the end of a path. With alternatives, a missing one is passed over without failing
    /// the step.
    /// </summary>
    [Theory]
    [InlineData("tap Play", "Screen/PlayButton")] // the exact label
    [InlineData("tap play", "Screen/Quiet")] // the exact label beats the same word in other letters
    [InlineData("tap PLAY", "Screen/PlayButton")] // no exact label: the first drawn without regard to case
    [InlineData("tap Read", "Screen/Chapter2/PlayButton")]
    [InlineData("tap Quiet", "Screen/Quiet")] // the node's name
    [InlineData("tap Chapter2/PlayButton", "Screen/Chapter2/PlayButton")] // a path's end
    [InlineData("tap PlayButton", "Screen/PlayButton")] // the first of two of that name
    [InlineData("tap Start | Read", "Screen/Chapter2/PlayButton")] // the first alternative found
    [InlineData("tap 250,360", "Screen/PlayButton")] // reference pixels from the top left: the Play button's middle
    public void A_tap_presses_then_releases_the_button_a_player_would(string step, string clicked)
    {
        var f = new Fixture();
        var (runner, _, done) = f.Play(step);
        Assert.Null(runner.Failure);
        Assert.Equal([clicked], f.Clicks);
        Assert.Equal([1], done);
    }

    [Theory]
    [InlineData("tap Hidden", "line 3: tap Hidden: no button labelled or named \"Hidden\"")]
    [InlineData("tap Gone", "line 3: tap Gone: \"Gone\" is off the screen")]
    [InlineData("tap Under", "line 3: tap Under: \"Under\" is covered by Popups/Cover")]
    [InlineData("tap Start | Nowhere", "no button labelled or named \"Start\"; no button labelled or named \"Nowhere\"")]
    [InlineData("wait-for Nowhere 2", "line 3: wait-for Nowhere 2: nothing showed \"Nowhere\" within 2 s")]
    [InlineData("wait-for Under 1", "within 1 s")] // a covered button is not there to see
    [InlineData("shot /full/disk.png", "line 3: shot /full/disk.png: cannot write /full/disk.png: no space left on device")]
    public void A_step_that_finds_nothing_stops_the_script_and_says_which(string step, string failure)
    {
        var f = new Fixture();
        // The popup has to be showing for the two Under rows, since its cover is what hides that
        // button.
        f.Popup.SetActive(true);
        var (runner, _, done) = f.Play($"wait 0.5\n# the step\n{step}\ntap Play");
        Assert.Contains(failure, runner.Failure);
        Assert.True(runner.Finished);
        Assert.Equal([1], done);
        Assert.Empty(f.Clicks); // nothing after the failed step ran
        Assert.Null(runner.SecondsUntilDue);
    }

    [Fact]
    public void Waits_count_on_the_timeline_and_say_when_they_are_due()
    {
        var f = new Fixture();
        var due = new List<(double Time, double? Due)>();
        var (runner, _, done) = f.Play("wait 2\ntap Play\nwait-for Saved 5", everyFrame: r =>
        {
            due.Add((f.Host.Time.UnscaledTime, r.SecondsUntilDue));
            // The popup appears at 3 s, well within the 5 s that wait-for allows from about 2.1 s,
            // so the script ends by finding the text and not by running out of time.
            if (f.Host.Time.UnscaledTime >= 3) f.Popup.SetActive(true);
        });
        Assert.Null(runner.Failure);
        Assert.Equal([1, 2, 3], done);
        Assert.Equal(2, due[0].Due!.Value, 1); // the loop may sleep until the wait is over...
        Assert.InRange(due.First(d => d.Due == 0).Time, 2, 2.1); // ...then the tap wants the next frames
        Assert.Equal(5, due.First(d => d.Time >= 2.1).Due!.Value, 1); // wait-for only needs waking at its end
        Assert.InRange(f.ClickTimes.Single(), 2, 2.15);
        // With no step left there is nothing to wake for, and null says so; 0 would mean that the
        // next frame is wanted.
        Assert.Null(due[^1].Due);
        Assert.InRange(due[^1].Time, 3, 3.1);
    }

    sealed class Typer : Component
    {
        public int Letters { get; set; }
        protected override void Update()
        {
            // The count is tested before it is lowered, so 90 gives exactly 90 letters, one a
            // frame, and the text then stays as it is.
            if (Letters-- > 0) Node.GetComponent<TextElement>()!.Text += "a";
        }
    }

    /// <summary>
    /// At 60 frames a second 90 letters take 1.5 s. The second row keeps typing far beyond the 30 s
    /// after which wait-still gives up.
    /// </summary>
    [Theory]
    [InlineData(90, null)] // a line revealed over a second and a half
    [InlineData(int.MaxValue, "line 1: wait-still 1: the texts kept changing for 30 s")]
    public void Wait_still_ends_once_the_texts_have_stopped_changing_for_its_time(int letters, string? failure)
    {
        var f = new Fixture();
        f.Screen.Find("Caption")!.AddComponent(new Typer { Letters = letters });
        var end = 0.0;
        // The limit of 40 s must stay above wait-still's own 30 s, or the loop would end before
        // the runner could report its failure.
        var (runner, _, _) = f.Play("wait-still 1\ntap Play", seconds: 40, everyFrame: r =>
        {
            // Keeps the time of the first frame on which the click is seen; the check for zero
            // stops later frames from overwriting it.
            if (f.Clicks.Count == 1 && end == 0) end = f.Host.Time.UnscaledTime;
        });
        Assert.Equal(failure, runner.Failure);
        if (failure == null) Assert.InRange(end, 2.5, 2.7); // 1.5 s of letters, 1 s still, then the tap
    }

    [Fact]
    public void Wait_for_finds_texts_on_screen_and_tappable_buttons_but_not_what_another_screen_covers()
    {
        var f = new Fixture();
        Assert.False(ScriptTargets.Shows(f.Host, "Saved")); // its screen is not shown
        f.Popup.SetActive(true);
        f.Host.RunFrame();
        Assert.True(ScriptTargets.Shows(f.Host, "Saved"));
        Assert.True(ScriptTargets.Shows(f.Host, "saved"));
        Assert.True(ScriptTargets.Shows(f.Host, "Quiet")); // a button by its name
        Assert.False(ScriptTargets.Shows(f.Host, "Under")); // label under the popup's cover
        Assert.False(ScriptTargets.Shows(f.Host, "Hidden"));
        Assert.True(ScriptTargets.Shows(f.Host, "Welcome"));
        Assert.False(ScriptTargets.Shows(f.Host, "Behind")); // a veil of its own screen is drawn over it
        // The popup is still showing, but its cover begins at Y 800, where the Behind text ends,
        // so the veil alone was hiding the text.
        f.Veil.SetActive(false);
        Assert.True(ScriptTargets.Shows(f.Host, "Behind"));
    }

    [Fact]
    public void A_drag_moves_over_frames_so_a_scroll_view_scrolls_and_nothing_is_clicked()
    {
        var f = new Fixture();
        var before = f.ListContent.Rect!.AnchoredPosition.X;
        // Y 1500 from the top is 420 from the bottom, inside the list, which spans 200 to 600, and
        // above the tile, which ends at 370.
        var (runner, _, _) = f.Play("drag 900,1500 300,1500");
        Assert.Null(runner.Failure);
        // The content follows the pointer one for one: 900 to 300 is 600 to the left. The content
        // is 3000 wide in a list of 1080, so the drag stays well short of its end.
        Assert.Equal(before - 600, f.ListContent.Rect.AnchoredPosition.X, 1);
        Assert.Empty(f.Clicks);
    }

    [Fact]
    public void Keys_take_the_keyboards_path_and_Space_taps_a_free_spot()
    {
        var f = new Fixture();
        var window = new Window(f.Host);
        var runner = new ScriptRunner(Script.Parse("key Escape\nkey Space", out _)!, window, () => f.Host.Time.UnscaledTime);
        var seen = new List<string>();
        // Six frames are room enough for both keys, and the limit keeps a runner that never
        // finishes from looping for ever.
        for (var i = 0; i < 6 && !runner.Finished; i++)
        {
            runner.Tick();
            f.Host.RunFrame();
            if (f.Host.Input.GetKeyDown(Key.Back)) seen.Add("back");
            if (f.Host.Input.GetKeyDown(Key.Space)) seen.Add("space");
            if (f.Host.Input.PointerPressed) seen.Add("press");
        }
        // Each entry appears once although several frames are watched, so a key counts as going
        // down on one frame only. Escape arrives as Back, and Space brings both its own key and a
        // pointer press.
        Assert.Equal(["back", "space", "press"], seen);
        Assert.Empty(f.Clicks); // the key's tap keeps off buttons
    }

    [Fact]
    public void Shot_and_quit_go_to_the_window_and_the_game_goes_on_after_the_last_step()
    {
        var f = new Fixture();
        // The tap after quit does not run because Play stops its loop once the window has been
        // asked to quit; the quit step itself is still reported as done.
        var (runner, window, done) = f.Play("shot a.png\nquit\ntap Play");
        Assert.Equal(["a.png"], window.Shots);
        Assert.True(window.QuitAsked);
        Assert.Equal([1, 2], done);
        Assert.Empty(f.Clicks);

        var g = new Fixture();
        var (last, lastWindow, _) = g.Play("tap Play", seconds: 2);
        Assert.True(last.Finished);
        Assert.False(lastWindow.QuitAsked); // the script ended, the game did not
    }
}
