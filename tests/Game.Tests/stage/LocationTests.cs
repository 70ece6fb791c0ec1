/*
 * Runs location switches on the staged scene and checks what each one changes, and at what moment.
 * Most tests build a StageFixture, name a scene item through RefScript.ActivateItem, then advance
 * the host's simulated clock until the splash, advert call, background and music have had their
 * turn. Results are read from static state on RefScript and MainMenuScript, from the fixture's
 * recorded music and activity calls, and from Progress. Because timers only move while the host
 * runs, an assertion placed before the first run sees just what the call itself did.
 */
using Rosewood.Chapters;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Stage;
using Rosewood.Story;

namespace Rosewood.Game.Tests;

public class LocationTests
{
    /// <summary>
    /// Reads the static renderer that the registry takes from its own scene node, so a fixture must
    /// exist first. Null means that no sprite is set, either because nothing was applied yet or
    /// because the picture is missing.
    /// </summary>
    static string? Background() => RefScript.thisRend!.Sprite?.Name;

    [Fact]
    public void A_location_switch_follows_the_splash_timeline()
    {
        var f = StageFixture.Create();
        ChapterControl.currentChapterID = 2;
        // The passage has to be on show before the switch, since the switch stores the current
        // passage as the last one played.
        f.ShowPassage("Passage17");
        var tania = f.Rig("TANIA").Node;
        tania.SetActive(true);
        f.Stage.Camera.OrthographicSize = 6;
        // Every time below is measured from here, so the checks do not depend on how far the clock
        // had already run.
        var start = f.Host.Time.Time;

        f.Registry.ActivateItem("Beach");

        // At once: stage cleared, splash up, saved passage stored; background and music wait.
        Assert.True(MainMenuScript.showingAd);
        Assert.True(f.Splash.ActiveSelf);
        Assert.Equal("LogoDemoStart", f.SplashAnimator.CurrentState);
        Assert.False(tania.ActiveSelf);
        Assert.Equal(10, f.Stage.Camera.OrthographicSize);
        // The passage is stored under the chapter id set above, here 2.
        Assert.Equal("Passage17", Progress.GetLastPlayedPassage(2));
        Assert.Equal("BEACH", RefScript.currentActiveBg);
        Assert.Equal("BEACH", RefScript.nameofbg);
        Assert.Null(Background());
        Assert.Empty(f.Music.Played);

        // Both moments are found by polling after each frame, so they hold the first frame on
        // which the change could be seen. The loop runs to 3.2 s to get past the last event, the
        // hiding of the splash at 2.8 s.
        double? splashHidden = null, backgroundAt = null;
        while (f.Host.Time.Time - start < 3.2)
        {
            f.Host.RunFrames(1);
            if (backgroundAt == null && Background() != null) backgroundAt = f.Host.Time.Time - start;
            if (splashHidden == null && !f.Splash.ActiveSelf) splashHidden = f.Host.Time.Time - start;
        }

        // A timer fires on the first frame at or after its due time, so it may be up to one
        // sixtieth of a second late. For 1.5 s the accepted range is 1.499999 to about 1.516668;
        // the 1e-6 absorbs rounding in the summed frame times.
        const double frame = 1.0 / 60 + 1e-6;
        // The predicate lets other platform calls be recorded while still requiring exactly one of
        // this kind.
        var ad = Assert.Single(f.Activity.Calls, c => c.Method == "Zentar_Reklame");
        Assert.Equal("Zentar_Reklame", ad.Method);
        Assert.InRange(ad.Time - start, 1.4 - 1e-6, 1.4 + frame);
        Assert.Equal("BGS/BEACH", Background());
        Assert.InRange(backgroundAt!.Value, 1.5 - 1e-6, 1.5 + frame);
        var music = Assert.Single(f.Music.Played);
        Assert.Equal("PlayBEACHMusic", music.Operation);
        Assert.InRange(music.Time - start, 1.5 - 1e-6, 1.5 + frame);
        Assert.Contains("LogoDemoEnd", f.SplashAnimator.History);
        // Hiding comes last: advert call at 1.4 s, background and music at 1.5 s, splash gone at
        // 2.8 s. The picture therefore changes while the splash still covers it.
        Assert.InRange(splashHidden!.Value, 2.8 - 1e-6, 2.8 + frame);
        Assert.False(MainMenuScript.showingAd);
    }

    /// <summary>
    /// Each row enters by one spelling and repeats with the other, so the two names must become the
    /// same key before the check for an unchanged location. "PartyHall" is upper-cased to PARTYHALL
    /// and then becomes PARTYH.
    /// </summary>
    [Theory]
    [InlineData("PARTYHALL", "partyh")]
    [InlineData("partyh", "PartyHall")]
    public void PARTYHALL_and_PARTYH_are_one_location(string first, string second)
    {
        var f = StageFixture.Create();
        f.ShowPassage("P1");
        f.Registry.ActivateItem(first);
        f.Host.RunFor(3);
        Assert.Equal("BGS/PARTYH", Background());
        Assert.Equal("PlayLakeNMusic", Assert.Single(f.Music.Played).Operation);

        // A different passage is shown before the repeat, so a second save would be visible as P2.
        // Reading P1 below proves that the repeat stored nothing.
        f.ShowPassage("P2");
        f.Registry.ActivateItem(second);
        Assert.False(MainMenuScript.showingAd); // no second splash
        Assert.Equal("P1", Progress.GetLastPlayedPassage(0));
        f.Host.RunFor(3);
        // The count covers both activations, so the single advert call belongs to the first.
        Assert.Single(f.Activity.Calls, c => c.Method == "Zentar_Reklame");
    }

    [Fact]
    public void An_unknown_key_is_logged_and_changes_nothing()
    {
        var f = StageFixture.Create();
        f.ShowPassage("P1");
        f.Registry.ActivateItem("CAFE");
        // Lets the first splash finish, so that showingAd is false again and can reveal a splash
        // wrongly started by the unknown key.
        f.Host.RunFor(3);
        var helen = f.Rig("HELEN").Node;
        f.Registry.ActivateItem("Helen");
        f.ShowPassage("P2");
        // Drops the lines logged during the setup, because the next check compares the whole log.
        Log.Clear();

        f.Registry.ActivateItem("Moon base");

        // The key is logged after upper-casing, which is why "Moon base" appears as MOON BASE.
        Assert.Equal(["INVALID ACTIVEATE    MOON BASE"], Log.Lines);
        f.Registry.ActivateItem(null!); // a scene item without a value is just another unknown key
        Assert.Equal("INVALID ACTIVEATE    ", Log.Lines[^1]);
        Assert.True(helen.ActiveSelf);
        Assert.False(MainMenuScript.showingAd);
        Assert.Equal("P1", Progress.GetLastPlayedPassage(0));
        Assert.Equal("CAFE", RefScript.currentActiveBg);
        Assert.Equal("BGS/CAFE", Background());
    }

    [Fact]
    public void A_base_name_is_not_a_scene_item_when_the_language_has_its_own_names()
    {
        // In French MIKE is called Mathis. Scene items match current names only, unlike
        // GetCharScript, which accepts the base name as well.
        var f = StageFixture.Create("local_fr");
        Log.Clear();
        f.Registry.ActivateItem("MIKE");
        Assert.False(f.Rig("MIKE").Node.ActiveSelf);
        Assert.Contains("INVALID ACTIVEATE    MIKE", Log.Lines);
        f.Registry.ActivateItem("mathis");
        Assert.True(f.Rig("MIKE").Node.ActiveSelf);
    }

    [Fact]
    public void Characters_listed_after_the_location_stay_on_stage_those_before_it_do_not()
    {
        var f = StageFixture.Create();
        // ROOM clears the stage inside its own call, with no frame run, so Jake goes off while
        // Tania and Helen, named afterwards, remain. Clearing later, along with the background,
        // would remove them too.
        foreach (var item in new[] { "Jake", "ROOM", "tania", "Helen" }) f.Registry.ActivateItem(item);
        Assert.False(f.Rig("JAKE").Node.ActiveSelf);
        Assert.True(f.Rig("TANIA").Node.ActiveSelf);
        Assert.True(f.Rig("HELEN").Node.ActiveSelf);

        // Naming a character already on stage leaves it where it stands.
        f.Rig("TANIA").Node.Position = new System.Numerics.Vector3(-3, 0, 0);
        f.Registry.ActivateItem("TANIA");
        Assert.Equal(-3, f.Rig("TANIA").Node.Position.X);
    }

    [Fact]
    public void The_location_already_applied_does_nothing_and_DoChange_reapplies_the_pending_one()
    {
        var f = StageFixture.Create();
        RefScript.DoChange(); // nothing pending yet
        Assert.Null(Background());
        Assert.Empty(f.Music.Played);

        f.ShowPassage("P1");
        f.Registry.ActivateItem("LPARK");
        f.Host.RunFor(3);
        // Puts a character on stage as a marker: a repeated location that reset the stage would
        // switch her off.
        f.Rig("TANIA").Node.SetActive(true);
        f.ShowPassage("P2");

        f.Registry.ActivateItem("LPARK");
        f.Registry.ActivateItem("lpark");
        Assert.True(f.Rig("TANIA").Node.ActiveSelf); // no stage reset
        Assert.False(MainMenuScript.showingAd);
        Assert.Equal("P1", Progress.GetLastPlayedPassage(0));

        // Back at the menu the current name is cleared, but the location is still the last one applied.
        RefScript.currentActiveBg = "";
        f.Registry.ActivateItem("LPARK");
        Assert.False(MainMenuScript.showingAd);

        // DoChange has no check for an unchanged location, so each call applies LPARK again, at
        // once and without a splash.
        RefScript.DoChange();
        RefScript.DoChange();
        Assert.Equal("BGS/LPARK", Background());
        // The first play comes from the timed switch and the other two from the DoChange calls;
        // the repeated activations added none.
        Assert.Equal(["PlayLPARKMusic", "PlayLPARKMusic", "PlayLPARKMusic"], f.Music.Played.Select(p => p.Operation));
    }

    [Fact]
    public void A_resumed_chapter_applies_the_location_at_once_and_a_missing_picture_leaves_it_empty()
    {
        var f = StageFixture.Create();
        // With this flag set, background and music are applied within the ActivateItem call
        // instead of 1.5 s later, so no frames are run in this test.
        RefScript.ContinueChap = true;
        f.Registry.ActivateItem("SCHOOLYARD");
        Assert.Equal("BGS/SCHOOLYARD", Background());
        Assert.Equal("PlayLPARKMusic", Assert.Single(f.Music.Played).Operation);
        Assert.True(MainMenuScript.showingAd); // the splash still covers the change

        f.Registry.ActivateItem("antique");
        // The schoolyard picture is removed rather than left standing, and the music still changes
        // although no picture was found.
        Assert.Null(Background());
        Assert.Equal("PlayANTIQUEMusic", f.Music.Played[^1].Operation);
    }

    [Fact]
    public void Every_location_has_its_music_and_the_shipped_backgrounds_load_at_stage_size()
    {
        // Adding or removing a location means changing this count as well.
        Assert.Equal(28, LocationTable.Music.Count);
        Assert.Equal("PlaySchoolyardMusic", LocationTable.Music["CAFE"]);
        Assert.Equal("PlayLPARKMusic", LocationTable.Music["SCHOOLYARD"]);
        Assert.False(LocationTable.IsLocation("PARTYHALL")); // turned into PARTYH before the lookup

        var beach = Resources.LoadSprite("BGS/BEACH");
        Assert.NotNull(beach);
        // The pivot checked next is the middle of the picture, given as a fraction of its size.
        Assert.Equal((2160f, 1920f), (beach!.Width, beach.Height));
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), beach.Pivot);
        Assert.Null(Resources.LoadSprite("BGS/NOWHERE"));
    }

    [Fact]
    public void The_splash_operations_hide_the_splash_after_their_delays()
    {
        var f = StageFixture.Create();
        // Leaves CAFE as the pending location, with its own splash finished and its music cleared
        // from the record, so that later plays can only come from the splash operations.
        f.Registry.ActivateItem("CAFE");
        f.Host.RunFor(3);
        f.Music.Played.Clear();

        MainMenuScript.showingAd = true;
        f.Menu.ShowSplash(true);
        Assert.True(f.Splash.ActiveSelf);
        Assert.Equal("LogoDemoStart", f.SplashAnimator.CurrentState);
        // The two runs bracket the delay: still visible after 1.45 s, hidden by 1.55 s. ShowSplash
        // plays no music when it ends.
        f.Host.RunFor(1.45);
        Assert.True(f.Splash.ActiveSelf);
        f.Host.RunFor(0.1);
        Assert.False(f.Splash.ActiveSelf);
        Assert.False(MainMenuScript.showingAd);
        Assert.Empty(f.Music.Played);

        // The chapter-start splash applies the pending location when it goes.
        f.Menu.ShowSplashx(false);
        // This splash starts directly with the closing animation. When it goes, CAFE is applied
        // again, which is where the single schoolyard play comes from.
        Assert.Equal("LogoDemoEnd", f.SplashAnimator.CurrentState);
        f.Host.RunFor(1.55);
        Assert.False(f.Splash.ActiveSelf);
        Assert.Equal("PlaySchoolyardMusic", Assert.Single(f.Music.Played).Operation);
    }

    [Fact]
    public void Location_music_goes_through_the_audio_manager_of_the_scene()
    {
        // The table holds method names as plain strings, so a misspelt one would still compile.
        // Each must name a public AudioManager method without parameters; the name is passed along
        // so that a failure shows which one is wrong.
        foreach (var op in LocationTable.Music.Values.Distinct())
            Assert.True(typeof(AudioManager).GetMethod(op, Type.EmptyTypes) is { IsPublic: true }, op);

        var f = StageFixture.Create();
        var node = new SceneNode("Sound");
        var music = new SceneNode("Music", node).AddComponent(new SoundSource { Loop = true });
        var audio = new AudioManager { musicAsrc = music, isAudioOn = true };
        // Every clip field holds a clip named after it.
        foreach (var field in typeof(AudioManager).GetFields().Where(x => x.FieldType == typeof(SoundClip)))
            field.SetValue(audio, new SoundClip(field.Name, new float[8], 8000, 1));
        node.AddComponent(audio);
        // The node joins the host only after its clips are filled in, so the scene never sees a
        // manager without them.
        f.Host.AddRoot(node);

        f.Registry.ActivateItem("cafe");
        // Just past the 1.5 s at which music changes. The splash is still up then, so the next
        // switch also shows that a location can change during a running splash.
        f.Host.RunFor(1.6);
        Assert.Equal("schoolyardAudio", music.Clip?.Name); // the café shares the schoolyard's music
        Assert.Empty(f.Music.Played); // the manager of the scene, not a node that happens to share its name

        f.Registry.ActivateItem("PartyHall");
        f.Host.RunFor(1.6);
        Assert.Equal("lakenAudio", music.Clip?.Name);
        var clip = music.Clip;
        RefScript.DoChange();
        // Applying the same location again must leave the same clip object on the source.
        Assert.Same(clip, music.Clip);
    }
}
