/*
 * Starts and resumes chapters from their tiles and checks the stored passage, the panels and the
 * moment the story view replaces the menus. The constructor puts two chapters on the device before
 * a test calls Start, so their tiles need no download. A test then stores a passage or a wait,
 * taps a tile and follows one of three paths: straight into the chapter, through the
 * continue-or-start-over panel, or to the unlock timer. Passages are stored under ids from zero,
 * so tile 1 uses id 0.
 */
using System.Numerics;
using Rosewood.Chapters;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Stage;
using static Rosewood.Game.Tests.PlayerFixture;

namespace Rosewood.Game.Tests;

/// <summary>Starting and resuming a chapter from its tile in the real main scene.</summary>
public sealed class ChapterStartTests : IDisposable
{
    /// <summary>
    /// "Room" switches the location, and that switch saves the passage. This gives the resume test
    /// a place in mid-chapter with its own background and music to restore.
    /// </summary>
    static readonly string RoomStory = Doc(
        P("Start", "Narrator: hidden", null, "One"),
        P("One", "Narrator: The bus was late again.", null, "Room"),
        P("Room", "ROOM$TANIA", ["CHANGE"], "Two"),
        P("Two", "Narrator: And then it rained.", null, "CHAPTEREND"),
        P("CHAPTEREND", "Narrator: The end.", null, "Start"));

    readonly ChapterListFixture _f = new();
    readonly StageFixture.MusicRecorder _music;

    /// <summary>
    /// xUnit creates a new instance for each test, so the recorder and both packages are in place,
    /// in a fresh data folder, before the scene is built.
    /// </summary>
    public ChapterStartTests()
    {
        _music = _f.Host.CreateRoot("AudioManager").AddComponent<StageFixture.MusicRecorder>();
        _f.Keep(1, ChapterListFixture.Chapter(1, story: RoomStory));
        _f.Keep(2, ChapterListFixture.Chapter(2, story: RoomStory));
    }

    public void Dispose() => _f.Dispose();

    KeyValueStore Store => _f.Host.Store;

    MainMenuScript Menu => _f.Scene.Story.Menu;

    SceneNode OptionsPanel => Menu.optionsPanel!;

    string? Current => ChapterScript.currentPassage?.Node.Name;

    void TapPlay(int number)
    {
        _f.Host.Tap(_f.Tile(number).playButton!.Node);
        _f.Host.RunFrames(2); // the package opens, the start runs the frame after
    }

    /// <summary>
    /// An empty value, "Start" and the chapter end in either case all mean there is nothing to
    /// resume, so the chapter opens at once and the stored passage becomes "Start". With "Room" the
    /// panel opens instead, no chapter is created and the stored value stays until the player
    /// chooses. In both cases lastPassage keeps the value that was read.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("Start", false)]
    [InlineData("chapterend", false)]
    [InlineData("CHAPTEREND", false)]
    [InlineData("Room", true)]
    public void A_saved_passage_asks_whether_to_continue_the_beginning_and_the_end_do_not(string saved, bool asks)
    {
        Store.SetString(ProgressKeys.LastPlayedPassage(0), saved);
        _f.ServeIcons(2).Start();
        TapPlay(1);

        Assert.Equal(asks, OptionsPanel.ActiveSelf);
        Assert.Equal(saved, _f.Scene.Story.Chapters.lastPassage);
        Assert.Equal(!asks, _f.Scene.Story.Chapters.OpenChapterRoot != null);
        Assert.Equal(asks ? saved : "Start", Progress.GetLastPlayedPassage(0));
        if (asks) Assert.Same(_f.Tile(1).Node.Find("IconDisplay")!.GetComponent<ImageElement>()!.Sprite, Menu.chapIconDisplay!.Sprite);
    }

    [Fact]
    public void A_waiting_chapter_opens_the_unlock_timer_panel_and_nothing_starts()
    {
        // Id 1 is chapter 2. A passage is saved for it as well, to show that the wait comes before
        // the question of whether to continue.
        Store.SetInt(ProgressKeys.ChapterUnlocked(1), 1);
        Store.SetString(ProgressKeys.LastPlayedPassage(1), "Room");
        Progress.SetUnlockTime(1, _f.Host.LocalClock.Now + TimeSpan.FromHours(2), _f.Host.LocalClock);
        _f.ServeIcons(2).Start();
        _f.Host.Tap(_f.Tile(2).timerButton!.Node);
        _f.Host.RunFrames(2);

        Assert.True(Menu.timerPanel!.ActiveSelf);
        Assert.False(OptionsPanel.ActiveSelf);
        Assert.Null(_f.Scene.Story.Chapters.OpenChapterRoot);
        Assert.Equal("10", Menu.chapterPriceDisplay!.Text);
    }

    [Fact]
    public void Starting_over_stores_Start_at_once_and_the_story_replaces_the_menus_under_the_splash_after_one_and_a_half_seconds()
    {
        Store.SetString(ProgressKeys.LastPlayedPassage(0), "Room");
        _f.ServeIcons(2).Start();
        TapPlay(1);
        // Taken before the tap, since the 1.5 s run from the choice and not from the opening of
        // the panel.
        var start = _f.Host.Time.Time;
        _f.Host.Tap(OptionsPanel.FindDeep("StartOverButton")!);
        _f.Host.Tap(OptionsPanel.FindDeep("ContinueButton")!); // too late: one chapter starts

        Assert.True(MainMenuScript.ClickOnPlayChapter);
        Assert.Equal("Start", Progress.GetLastPlayedPassage(0));
        Assert.Equal("One", Current);
        Assert.Single(_f.Scene.Story.Chapters.chapterParent!.Children);
        Assert.True(_f.Scene.Splash.Node.ActiveSelf);
        Assert.False(OptionsPanel.ActiveSelf);
        Assert.True(_f.Scene.ChapterList.Root.ActiveSelf);
        Assert.True(_f.Host.RunUntil(() => _f.Scene.Story.StoryView.ActiveSelf, 3));
        // The change happens on a frame, so it may come up to one frame of 1/30 s late; the 1e-6
        // allows for rounding in the summed time.
        Assert.InRange(_f.Host.Time.Time - start, 1.5 - 1e-6, 1.5 + 1.0 / 30);
        Assert.False(_f.Scene.ChapterList.Root.ActiveSelf);
        Assert.False(_f.Scene.Splash.Node.ActiveSelf);
    }

    [Fact]
    public void A_resumed_chapter_looks_and_sounds_as_it_was_left()
    {
        _f.ServeIcons(2).Start();
        TapPlay(1);
        // Read into the room: the location switch saves the passage.
        for (var i = 0; i < 10 && Progress.GetLastPlayedPassage(0) != "Room"; i++)
        {
            _f.Host.RunUntil(() => ChapterScript.currentPassage is { animateText: false } && !MainMenuScript.showingAd, 10);
            _f.Host.TapAt(new Vector2(540, 500));
        }
        _f.Host.RunFor(3);
        Assert.Equal("BGS/ROOM", RefScript.thisRend!.Sprite?.Name);
        Menu.GoHome();
        _f.Host.RunFor(1.6); // the splash over the way home takes taps until it goes
        // Forgets the music of the first reading, so that the Single below counts what the resume
        // itself plays.
        _music.Played.Clear();

        TapPlay(1);
        Assert.True(OptionsPanel.ActiveSelf);
        Assert.Null(_f.Scene.Story.Chapters.OpenChapterRoot);
        var start = _f.Host.Time.Time;
        _f.Host.Tap(OptionsPanel.FindDeep("ContinueButton")!);

        Assert.True(RefScript.ContinueChap);
        Assert.Equal("PlayBus2Music", Assert.Single(_music.Played).Operation); // the room's music, at once
        Assert.Equal("BGS/ROOM", RefScript.thisRend.Sprite?.Name);
        _f.Host.RunUntil(() => _f.Scene.Story.StoryView.ActiveSelf, 3);
        Assert.InRange(_f.Host.Time.Time - start, 1.5 - 1e-6, 1.5 + 1.0 / 30);
        // The resume flag outlasts the change to the story view for a short while and must be down
        // by now.
        _f.Host.RunFor(0.55);
        Assert.False(RefScript.ContinueChap);
        Assert.Equal("Room", Progress.GetLastPlayedPassage(0));
        // Nothing is tapped here: the resumed room has to move on to the next passage by itself.
        Assert.True(_f.Host.RunUntil(() => Current == "Two", 5));
    }

    [Fact]
    public void A_reward_panel_hides_the_running_chapter_and_the_back_key_shows_it_again()
    {
        _f.ServeIcons(2).Start();
        var chapters = _f.Scene.Story.Chapters;
        // Closing with no chapter open must do nothing and leave Chaptertemp null. Once a chapter
        // runs, opening keeps its canvas in Chaptertemp and disables it, and closing enables that
        // same canvas again.
        chapters.WarderobeClose(); // no chapter runs: nothing to show
        Assert.Null(chapters.Chaptertemp);
        TapPlay(1);
        var canvas = chapters.OpenChapterRoot!.GetComponent<Canvas>()!;
        chapters.WarderobeOpen();
        Assert.Same(canvas, chapters.Chaptertemp);
        Assert.False(canvas.Enabled);
        chapters.WarderobeClose();
        Assert.True(canvas.Enabled);
    }
}
