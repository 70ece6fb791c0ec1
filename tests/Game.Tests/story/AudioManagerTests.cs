/*
 * Checks AudioManager's handling of music, suspense, wardrobe music, call tones, effects, muting
 * and scene reloads. Fixture.Build gives the manager three sources and fills its clip fields with
 * clips named after the fields, so a clip's name tells which field was played. The tests call the
 * manager and then compare the sources' state with the log of a RecordingSoundBackend, which tells
 * a clip that went on from one that was started again. Suspense and wardrobe music share one
 * remembered clip, tmpAudioClipRef, and several tests follow what happens when one overwrites it.
 */
using System.Reflection;
using Rosewood.Engine;
using Rosewood.Stage;
using Rosewood.Story;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

public class AudioManagerTests
{
    /// <summary>The manager as the main scene sets it up: three sources on child nodes, a named clip per role.</summary>
    private sealed class Fixture
    {
        public GameHost Host = null!;
        public RecordingSoundBackend Backend = null!;
        public AudioManager Audio = null!;
        public SoundSource Music => Audio.musicAsrc!;
        public SoundSource Effects => Audio.effectsAsrc!;
        public SoundSource Ringing => Audio.ringingAsrc!;

        /// <summary>
        /// Makes a silent mono clip at 100 samples a second: 10 seconds give 1000 samples and 0.3
        /// seconds give 30.
        /// </summary>
        public static SoundClip Clip(string name, float seconds = 10f) => new(name, new float[(int)(seconds * 100)], 100, 1);

        /// <summary>
        /// Kept apart from Create because the reload test registers it as a scene's builder, where
        /// it runs again at each load and makes a further manager.
        /// </summary>
        public static AudioManager Build(GameHost host)
        {
            var node = new SceneNode("AudioManager");
            SoundSource Source(string name, bool loop)
            {
                var child = new SceneNode(name, node);
                return child.AddComponent(new SoundSource { Loop = loop });
            }
            // The fixed seed makes the page flip picks the same on each run, so the test that
            // expects all three flips among 30 picks is repeatable.
            var audio = new AudioManager
            {
                musicAsrc = Source("Music", loop: true),
                effectsAsrc = Source("Effects", loop: false),
                ringingAsrc = Source("Ringing", loop: true),
                random = new Random(7),
            };
            // A clip field added to the manager gets its clip here with no further work. The name
            // decides the length: ringingSound ends in "Sound" and lasts 0.3 seconds,
            // mainMenuAudio lasts 10.
            foreach (var field in ClipFields)
            {
                field.SetValue(audio, Clip(field.Name, field.Name.EndsWith("Sound", StringComparison.Ordinal) || field.Name is "toogle" or "slide" ? 0.3f : 10f));
            }
            // Set by hand because the field is a collection of clips, which the filter for
            // SoundClip fields passes over.
            audio.flipSnds = [Clip("flip1", 0.3f), Clip("flip2", 0.3f), Clip("flip3", 0.3f)];
            node.AddComponent(audio);
            host.AddRoot(node);
            return audio;
        }

        public static Fixture Create()
        {
            var host = TestHosts.Create(0.1);
            var audio = Build(host);
            return new Fixture { Host = host, Backend = (RecordingSoundBackend)host.Sound, Audio = audio };
        }

        public string? MusicClip => Music.Clip?.Name;
        /// <summary>
        /// Counts starts, including those of clips that have since stopped. A count that stays at 1
        /// therefore proves that the music was not restarted.
        /// </summary>
        public int PlaysOf(string clip) => Backend.Plays.Count(p => p.ClipName == clip);
    }

    /// <summary>
    /// tmpAudioClipRef is left out because it holds the music to return to. Filled with a clip of
    /// its own, it would make the manager return to music that was not played before.
    /// </summary>
    private static readonly FieldInfo[] ClipFields = typeof(AudioManager)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(SoundClip) && f.Name != nameof(AudioManager.tmpAudioClipRef))
        .ToArray();

    [Fact]
    public void Sound_off_ignores_a_music_change_so_sound_on_resumes_the_earlier_music()
    {
        var f = Fixture.Create();
        f.Audio.PlayMainMenuMusic();
        f.Audio.MuteAudio();
        Assert.False(f.Music.IsPlaying);

        // The request is dropped, not kept for later: the source's clip stays the menu music, and
        // that is what EnableAudio starts again.
        f.Audio.PlayBEACHMusic();
        Assert.Equal("mainMenuAudio", f.MusicClip);

        f.Audio.EnableAudio();
        Assert.Equal("mainMenuAudio", f.MusicClip);
        Assert.True(f.Music.IsPlaying);
        Assert.Equal(0, f.PlaysOf("BEACHAudio"));
        Assert.Equal(["mainMenuAudio"], f.Backend.PlayingClipNames);
    }

    [Fact]
    public void Asking_for_the_music_that_plays_does_not_restart_it()
    {
        var f = Fixture.Create();
        f.Audio.PlayCarMusic();
        // Two seconds into a ten second clip, a restart would show up as a second play in the log.
        f.Host.RunFor(2);
        f.Audio.PlayCarMusic();
        f.Audio.PlayCarMusic();
        Assert.Equal(1, f.PlaysOf("carAudio"));
        Assert.True(f.Music.IsPlaying);

        f.Audio.PlayPartyMusic();
        Assert.Equal(["partyAudio"], f.Backend.PlayingClipNames);
        Assert.True(f.Backend.Plays[^1].Loop);
    }

    [Fact]
    public void Suspense_twice_still_returns_to_the_music_from_before_it()
    {
        var f = Fixture.Create();
        f.Audio.PlayLPARKMusic();
        f.Audio.PlaySuspensfulMusic();
        // The second call must not remember the suspense clip itself, or stopping would return to
        // suspense in place of LPARKAudio.
        f.Audio.PlaySuspensfulMusic();
        Assert.Equal("suspensfulAudio", f.MusicClip);
        Assert.Equal(1, f.PlaysOf("suspensfulAudio"));
        Assert.Equal("LPARKAudio", f.Audio.tmpAudioClipRef?.Name);

        f.Audio.StopSuspensfulMusic();
        Assert.Equal("LPARKAudio", f.MusicClip);
        Assert.True(f.Music.IsPlaying);
    }

    [Fact]
    public void A_location_change_during_suspense_plays_the_location_and_stopping_suspense_goes_back_further()
    {
        var f = Fixture.Create();
        f.Audio.PlayBus1Music();
        f.Audio.PlaySuspensfulMusic();
        // A location change switches the source but leaves the remembered clip alone. That is
        // still bus1Audio from before the suspense, so stopping goes there and not to the beach.
        f.Audio.PlayBEACHMusic();
        Assert.Equal("BEACHAudio", f.MusicClip);

        f.Audio.StopSuspensfulMusic();
        Assert.Equal("bus1Audio", f.MusicClip);
        Assert.Equal(["bus1Audio"], f.Backend.PlayingClipNames);
    }

    [Fact]
    public void The_wardrobe_during_suspense_returns_to_the_suspense_which_then_has_nothing_to_return_to()
    {
        var f = Fixture.Create();
        f.Audio.PlayCampMusic();
        f.Audio.PlaySuspensfulMusic();
        // The wardrobe stores the suspense clip over the camp clip, as there is room for one only.
        // Leaving the wardrobe uses it up, and the camp music can no longer be reached by
        // stopping.
        f.Audio.PlayChangeroomBgMusic();
        Assert.Equal("changeroomBgMusic", f.MusicClip);
        Assert.Equal("suspensfulAudio", f.Audio.tmpAudioClipRef?.Name);

        f.Audio.StopChangeroomBgMusic();
        Assert.Equal("suspensfulAudio", f.MusicClip);
        // The event count shows that the second stop does not touch the backend at all; the clip
        // name alone would also match after a restart of the same clip.
        int events = f.Backend.Events.Count;

        f.Audio.StopSuspensfulMusic();
        Assert.Equal("suspensfulAudio", f.MusicClip);
        Assert.Equal(events, f.Backend.Events.Count);
    }

    [Fact]
    public void While_sound_is_off_StopRinging_still_stops_and_the_toggle_still_sounds_into_the_muted_source()
    {
        var f = Fixture.Create();
        f.Audio.PlayRingingSound();
        Assert.True(f.Ringing.IsPlaying);
        f.Audio.isAudioOn = false; // switched off without MuteAudio, so the ringing goes on
        f.Audio.StopRinging();
        Assert.False(f.Ringing.IsPlaying);

        f.Audio.MuteAudio();
        // Drops the earlier plays, so the log holds just what the five calls below start while
        // muted. Playtoggle is the one that still reaches the backend, at volume 0 because its
        // source is muted; the other four start nothing.
        f.Backend.Clear();
        f.Audio.Playtoggle();
        f.Audio.PlayClickSound();
        f.Audio.PlayClickSound2();
        f.Audio.PlayTextClickSound();
        f.Audio.PlaySlide();
        var toggle = Assert.Single(f.Backend.Plays);
        Assert.Equal("toogle", toggle.ClipName);
        Assert.Equal(0f, toggle.Volume);
    }

    [Fact]
    public void Mute_and_enable_switch_all_three_sources()
    {
        var f = Fixture.Create();
        f.Audio.PlayDHALLMusic();
        // The outgoing tone runs on the ringing source, so muting has two playing sources to stop.
        // Enabling brings back the music only, as the list of playing clips shows further down.
        f.Audio.PlayOutgoingSound();
        f.Audio.MuteAudio();
        Assert.False(f.Audio.isAudioOn);
        Assert.False(f.Music.IsPlaying);
        Assert.False(f.Ringing.IsPlaying);
        Assert.True(f.Effects.Mute && f.Ringing.Mute);

        f.Audio.PlayKnockingSound();
        Assert.False(f.Ringing.IsPlaying);

        f.Audio.EnableAudio();
        Assert.True(f.Audio.isAudioOn);
        Assert.False(f.Effects.Mute || f.Ringing.Mute);
        Assert.Equal(["DHALLAudio"], f.Backend.PlayingClipNames);
        f.Audio.PlayClickSound();
        Assert.Equal(1f, f.Backend.Plays[^1].Volume);
    }

    [Fact]
    public void Call_tones_play_on_the_ringing_source_from_the_start()
    {
        var f = Fixture.Create();
        f.Audio.PlayRingingSound();
        f.Host.RunFor(1);
        // Unlike music, a tone asked for again starts over, hence two plays but one clip playing.
        f.Audio.PlayRingingSound();
        Assert.Equal(2, f.PlaysOf("ringingSound"));
        Assert.Equal(2, Log.Lines.Count(l => l == "ring"));
        Assert.Equal(["ringingSound"], f.Backend.PlayingClipNames);

        f.Audio.PlaySchoolRingSound();
        Assert.Equal("schoolRingSound", f.Ringing.Clip?.Name);
        Assert.Equal(["schoolRingSound"], f.Backend.PlayingClipNames);
        Assert.Null(f.Music.Clip);

        f.Audio.MuteAudio();
        f.Audio.PlayRingingSound();
        // The "ring" line is logged even when sound is off, so the log reaches 3 while the plays
        // stay at 2.
        Assert.Equal(3, Log.Lines.Count(l => l == "ring"));
        Assert.Equal(2, f.PlaysOf("ringingSound"));
    }

    [Fact]
    public void Effects_overlap_on_the_effects_source_and_page_flips_pick_from_the_list()
    {
        var f = Fixture.Create();
        f.Audio.PlayClickSound();
        f.Audio.PlayClickSound2();
        f.Audio.PlayTextClickSound();
        Assert.Equal(["clickSound", "clickSound2", "textClickSound"], f.Backend.PlayingClipNames);
        // Effects play without being set as the source's clip, which lets three of them sound at
        // the same time on one source.
        Assert.Null(f.Effects.Clip);

        for (int i = 0; i < 30; i++)
        {
            f.Audio.PlayPageFlipSounds();
        }
        var flips = f.Backend.PlayedClipNames.Where(n => n.StartsWith("flip", StringComparison.Ordinal)).ToList();
        Assert.Equal(30, flips.Count);
        Assert.Equal(["flip1", "flip2", "flip3"], flips.Distinct().Order());
    }

    /// <summary>
    /// Pairs each operation with its clip field by hand, because the names do not follow one
    /// pattern: PlayLakeNMusic plays lakenAudio, PlayBEACHMusic plays BEACHAudio. A new music
    /// operation needs a row here, or the location test below rejects it.
    /// </summary>
    public static TheoryData<string, string> MusicOperations => new()
    {
        { "PlayMainMenuMusic", "mainMenuAudio" }, { "PlaySchoolyardMusic", "schoolyardAudio" },
        { "PlayCarMusic", "carAudio" }, { "PlayPartyMusic", "partyAudio" }, { "PlayCampMusic", "campAudio" },
        { "PlayLakeNMusic", "lakenAudio" }, { "PlayBusMusic", "busAudio" }, { "PlayBus2Music", "bus2Audio" },
        { "PlayBroomMusic", "broomAudio" }, { "PlayBus1Music", "bus1Audio" }, { "PlayANTIQUEMusic", "ANTIQUEAudio" },
        { "PlayBEACHMusic", "BEACHAudio" }, { "PlayGHOUSEMusic", "GHOUSEAudio" }, { "PlayLPARKMusic", "LPARKAudio" },
        { "PlayDHALLMusic", "DHALLAudio" }, { "PlayDHOUSEMusic", "DHOUSEAudio" }, { "PlayDROOMMusic", "DROOMAudio" },
        { "PlayFROOMMusic", "FROOMAudio" }, { "PlayFROOM1Music", "FROOM1Audio" },
        { "PlayBalconyMusic", "BalconyAudio" }, { "PlayCountryMusic", "CountryAudio" },
    };

    [Theory]
    [MemberData(nameof(MusicOperations))]
    public void Each_music_operation_called_by_name_plays_its_own_clip(string operation, string clip)
    {
        var f = Fixture.Create();
        f.Audio.PlaySuspensfulMusic(); // something else first, so every operation has to switch
        // Send finds the method by its name and returns whether it did, so a renamed operation
        // fails here at run time and not at compile time.
        Assert.True(Operations.Send(f.Audio.Node, operation, null));
        Assert.Equal(clip, f.MusicClip);
        Assert.Equal([clip], f.Backend.PlayingClipNames);
    }

    [Fact]
    public void Every_location_asks_for_a_music_operation_the_manager_has()
    {
        // Compares the locations with the table above and not with the manager itself; the theory
        // before it is what proves that the manager has each listed operation.
        var operations = MusicOperations.Select(row => (string)row[0]).ToHashSet();
        foreach (var (location, operation) in LocationTable.Music)
        {
            Assert.True(operations.Contains(operation), $"{location} asks for {operation}");
        }
    }

    [Fact]
    public void One_manager_survives_scene_reloads_and_a_later_one_removes_itself()
    {
        var host = TestHosts.Create(0.1);
        host.RegisterScene("Main", h => Fixture.Build(h));
        host.LoadScene("Main");
        var first = AudioManager.Instance!;
        first.PlayGHOUSEMusic();

        // The scene's builder runs again and adds a second manager, which has to give way to the
        // first. The frames run next let that removal finish before the roots are counted.
        host.ReloadFirstScene();
        host.RunFrames(2);
        Assert.Same(first, AudioManager.Instance);
        Assert.False(first.Node.IsDestroyed);
        Assert.Single(host.Roots, r => r.Name == "AudioManager");
        // The music went on through the reload.
        Assert.True(first.musicAsrc!.IsPlaying);
        Assert.Equal(1, ((RecordingSoundBackend)host.Sound).Plays.Count(p => p.ClipName == "GHOUSEAudio"));
    }

    [Fact]
    public void Stopping_the_wardrobe_music_with_nothing_remembered_keeps_the_music()
    {
        var f = Fixture.Create();
        f.Audio.PlayFROOMMusic();
        // With no remembered clip the stop has to leave the source as it is, and not set its clip
        // to null.
        f.Audio.StopChangeroomBgMusic();
        Assert.Equal("FROOMAudio", f.MusicClip);
        Assert.True(f.Music.IsPlaying);
    }
}
