/*
 * Checks how the loading screen gives way to the menus, and the age question behind it, on a test
 * host whose calls to the host activity are recorded. Start builds the menus, then the start-up
 * section, and runs one frame; tests that need another order or a reload build the scene
 * themselves. The host's store carries over from one start to the next: KlikJezik lets a start
 * lift without a tap, and FirstTimeAge keeps the age panel away. Waits are in host time, which
 * RunFor moves on.
 */
using System.Numerics;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.Scenes;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

/// <summary>The loading screen, its continue button, the lift after a language change and the age question.</summary>
public sealed class StartUpTests
{
    readonly GameHost _host = TestHosts.Create();
    readonly RecordingHostActivity _activity;
    StartUpSection _s = null!;

    public StartUpTests()
    {
        _activity = new RecordingHostActivity(_host);
        _host.SetService<IHostActivity>(_activity);
    }

    KeyValueStore Store => _host.Store;

    /// <summary>
    /// May be called again on the same host: the second call builds another scene over the same
    /// store and points _s at the new section.
    /// </summary>
    void Start()
    {
        MainSceneBuilder.Build(_host, StageFixture.StandInPiece);
        _s = MainSceneBuilder.BuildStartUp(_host);
        _host.RunFrame();
    }

    [Fact]
    public void A_normal_start_covers_the_menus_offers_continue_after_two_seconds_and_its_tap_asks_for_the_interstitial_then_lifts()
    {
        Start();
        Assert.True(_s.LoadingScreen.ActiveSelf);
        Assert.False(_s.ContinueButton.ActiveSelf);
        Assert.False(_s.AgePanel.ActiveSelf);
        // The first call of the flow; the menu's question whether a rewarded video is ready may come before it.
        Assert.Equal("HideBanner", _activity.Calls.First(c => c.Method != "ImaLiVideoReward").Method);

        // The button is due between 2.0 and 2.12 seconds after the frame that Start ran.
        _host.RunFor(2.0);
        Assert.False(_s.ContinueButton.ActiveSelf);
        _host.RunFor(0.12);
        Assert.True(_s.ContinueButton.ActiveSelf);
        Assert.Equal(1, Store.GetInt(ProgressKeys.StartLaunch));
        _host.RunFor(5);
        Assert.True(_s.LoadingScreen.ActiveSelf); // it waits for the tap

        var tapped = _host.Time.Time;
        _host.Tap(_s.ContinueButton);
        var ad = Assert.Single(_activity.Calls, c => c.Method == "Zentar_Reklame");
        Assert.InRange(ad.Time - tapped, 0, 1.0 / 30);
        // The lift ends between 0.55 and 0.65 seconds after the tap, so the screen is still up at
        // the first check.
        _host.RunFor(0.55);
        Assert.True(_s.LoadingScreen.ActiveSelf);
        _host.RunFor(0.1);
        Assert.False(_s.LoadingScreen.ActiveSelf);
        Assert.True(_s.AgePanel.ActiveSelf); // the first start asks the age once the screen is gone
    }

    [Fact]
    public void Shown_before_the_menus_the_screen_offers_continue_only_once_they_are_built_and_the_chapter_server_answers()
    {
        using var data = new TempDir();
        _host.DataFolder = data.Path;
        // Stands for the chapter server getting ready; the test completes it by hand as the last
        // of three conditions: time, menus, server.
        var answering = new TaskCompletionSource();
        _host.SetService(new Chapters.ChapterServerSettings("http://127.0.0.1:9/") { Ready = answering.Task });
        Action? buildMenus = null;
        MainScene? scene = null;
        // The section comes back at once, while the building of the menus is handed over as an
        // action for the test to run later.
        _s = MainSceneBuilder.BuildWithStartUpFirst(_host, build => buildMenus = build, built => scene = built, StageFixture.StandInPiece);
        _host.RunFor(3);
        Assert.True(_s.LoadingScreen.ActiveInHierarchy);
        Assert.Null(_host.FindAny("ChapterList"));
        Assert.False(_s.ContinueButton.ActiveSelf);

        buildMenus!();
        Assert.Same(_s, scene!.StartUp);
        _host.RunFor(2.2);
        Assert.NotNull(_host.FindAny("ChapterList"));
        // The packages are still being built: no button yet, and the chapter list has not asked the server.
        Assert.False(_s.ContinueButton.ActiveSelf);
        // The folder stays empty until Ready completes; after that it starts with the address from
        // the settings.
        Assert.Equal("", Chapters.ChapterDownloaderContorl.Instance!.ServerFolder);
        _host.RunFor(3);
        Assert.False(_s.ContinueButton.ActiveSelf);

        answering.SetResult();
        _host.RunFrames(2);
        Assert.True(_s.ContinueButton.ActiveSelf);
        Assert.StartsWith("http://127.0.0.1:9/", Chapters.ChapterDownloaderContorl.Instance.ServerFolder);
    }

    [Fact]
    public void After_a_language_change_exactly_one_start_lifts_by_itself()
    {
        // The flag is used up by one start: it is 0 again once the ad has been asked for without a
        // tap, so the second Start below waits for the button.
        Store.SetInt(ProgressKeys.KlikJezik, 1);
        Store.SetInt(ProgressKeys.FirstTimeAge, 1);
        Start();
        _host.RunFor(2.12);
        Assert.False(_s.ContinueButton.ActiveSelf);
        Assert.Single(_activity.Calls, c => c.Method == "Zentar_Reklame");
        Assert.Equal(0, Store.GetInt(ProgressKeys.KlikJezik));
        _host.RunFor(0.7);
        Assert.False(_s.LoadingScreen.ActiveSelf);
        Assert.False(_s.AgePanel.ActiveSelf); // answered before

        Start(); // the next start of the scene waits for the button again
        _host.RunFor(2.2);
        Assert.True(_s.ContinueButton.ActiveSelf);
        Assert.True(_s.LoadingScreen.ActiveSelf);
    }

    /// <summary>
    /// The rows show age2 in the middle, one more above and one less below, from 21 at the start.
    /// Presses past an end are not saved up: after 200 ups, one down gives 99.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "22 21 20")]
    [InlineData(3, 0, "25 24 23")]
    [InlineData(0, 9, "13 12 ")] // the youngest: the row under it is blank
    [InlineData(0, 30, "13 12 ")]
    [InlineData(200, 0, "101 100 99")] // the oldest
    [InlineData(200, 1, "100 99 98")]
    public void The_age_rows_stay_between_twelve_and_a_hundred(int ups, int downs, string rows)
    {
        Start();
        _s.AgePanel.SetActive(true);
        var picker = _s.AgePick;
        for (var i = 0; i < ups; i++) _host.Tap(_s.AgePanel.FindDeep("UpButton")!);
        for (var i = 0; i < downs; i++) _host.Tap(_s.AgePanel.FindDeep("DownButton")!);
        Assert.Equal(rows, string.Join(" ", picker.age1Text!.Text, picker.age2Text!.Text, picker.age3text!.Text));
        Assert.InRange(picker.age2, 12, 100);

        _host.Tap(_s.AgePanel.FindDeep("ConfirmButton")!);
        Assert.Equal((1, picker.age2), (Store.GetInt(ProgressKeys.FirstTimeAge), Store.GetInt(ProgressKeys.Age)));
        Assert.False(_s.AgePanel.ActiveSelf);
    }

    [Fact]
    public void A_drag_moves_one_row_per_forty_pixels_and_one_row_a_frame_at_most()
    {
        Start();
        _s.AgePanel.SetActive(true);
        var picker = _s.AgePick;
        var input = _host.Input;
        var at = new Vector2(540, 900);
        input.QueuePointerDown(at);
        _host.RunFrame();
        input.QueuePointerMove(at - new Vector2(0, 40)); // 40 up: not yet
        _host.RunFrame();
        Assert.Equal(21, picker.age2);
        input.QueuePointerMove(at - new Vector2(0, 41));
        _host.RunFrame();
        Assert.Equal(20, picker.age2); // up moves the rows down
        // From the last position this is 441 pixels, enough for eleven rows at forty each, yet
        // only one is taken in a frame.
        input.QueuePointerMove(at + new Vector2(0, 400)); // far down in one frame: one row
        _host.RunFrame();
        Assert.Equal(21, picker.age2);
        input.QueuePointerUp(at + new Vector2(0, 400));
        _host.RunFrame();
    }

    [Fact]
    public void The_chosen_figure_grows_to_full_size_and_the_other_shrinks_to_half()
    {
        Start();
        _s.AgePanel.SetActive(true);
        var picker = _s.AgePick;
        _host.Tap(picker.M!);
        Assert.Equal(("m", true, false), (picker.pol, picker.Mgreen!.ActiveSelf, picker.Ggreen!.ActiveSelf));
        _host.RunFor(1);
        // The figure not chosen settles at half.X and the chosen one at 1, compared to two
        // decimals after a second of change.
        Assert.Equal(picker.half.X, picker.G!.LocalScale.X, 2);
        Assert.Equal(1, picker.M!.LocalScale.X, 2);
        _host.Tap(picker.G);
        _host.RunFor(1);
        Assert.Equal(("g", 1f, picker.half.X), (picker.pol, MathF.Round(picker.G!.LocalScale.X, 2), MathF.Round(picker.M!.LocalScale.X, 2)));
    }

    [Fact]
    public void A_language_change_reloads_the_scene_and_the_new_loading_screen_lifts_without_the_button()
    {
        var builds = 0;
        // Runs for the first load and again for the reload, so _s points at the new loading screen
        // by the time it is checked.
        _host.RegisterScene("Main", h =>
        {
            builds++;
            MainSceneBuilder.Build(h, StageFixture.StandInPiece);
            _s = MainSceneBuilder.BuildStartUp(h);
        });
        _host.LoadScene("Main");
        _host.RunFor(2.2);
        Store.SetInt(ProgressKeys.KlikJezik, 1); // the language control's first step
        // Adding the component is what asks for the reload; the second build follows within two
        // frames.
        _host.CreateRoot("Reload").AddComponent<Chapters.LoadNewScene>();
        _host.RunFrames(2);

        Assert.Equal(2, builds);
        _host.RunFor(2.8);
        Assert.False(_s.LoadingScreen.ActiveSelf);
        Assert.Equal(0, Store.GetInt(ProgressKeys.KlikJezik));
    }
}
