/*
 * Checks how SoundSource turns its own settings and the state of its scene node into calls on an
 * ISoundBackend. Most tests start from Setup, which wires one source to a host whose backend
 * records plays, stops and volume changes instead of making noise. Game time moves only through
 * host.RunFor, so whether a clip is still playing depends on simulated seconds and not on the wall
 * clock. The device failure test swaps in BrokenBackend, and the last test covers SoundClip alone.
 */
using Rosewood.Tests;
namespace Rosewood.Engine.Tests;

public class SoundTests
{
    /// <summary>
    /// Builds a clip of zeros at 100 frames per second, so lengths are easy to work out: 0.5
    /// seconds is 50 frames, and 2 stereo seconds are 200 frames held in 400 samples.
    /// </summary>
    static SoundClip Clip(string name, float seconds, int channels = 1) =>
        new(name, new float[(int)(seconds * 100) * channels], 100, channels);

    /// <summary>
    /// The cast relies on TestHosts.Create installing a RecordingSoundBackend as host.Sound. The
    /// source and the returned backend belong to the same host, so what the source does shows up in
    /// the backend's lists.
    /// </summary>
    static (GameHost Host, SoundSource Source, RecordingSoundBackend Backend) Setup()
    {
        var host = TestHosts.Create(0.1);
        var backend = (RecordingSoundBackend)host.Sound;
        var source = host.CreateRoot("Music").AddComponent<SoundSource>();
        return (host, source, backend);
    }

    [Fact]
    public void A_clip_plays_for_its_length_of_game_time_and_a_looping_one_until_stopped()
    {
        var (host, music, backend) = Setup();
        music.Clip = Clip("theme", 1.0f);
        music.Play();
        Assert.True(music.IsPlaying);
        host.RunFor(0.85);
        Assert.True(music.IsPlaying);
        // This passes the 1.0 second end of the clip, after the check at 0.85 found it still
        // sounding.
        host.RunFor(0.3);
        Assert.False(music.IsPlaying);

        music.Loop = true;
        music.Play();
        host.RunFor(5);
        Assert.True(music.IsPlaying);
        music.Stop();
        Assert.False(music.IsPlaying);
        // The first play ran out by itself and left no stop event; the one stop comes from the
        // explicit Stop on the looping play.
        Assert.Equal(["play", "play", "stop"], backend.Events.Where(e => e.Kind is "play" or "stop").Select(e => e.Kind));
        Assert.True(backend.Plays[1].Loop);
        // The two runs add up to 1.15, but the clock reads 1.2 because it advances in steps of
        // 0.1: 0.85 ends at 0.9, and 0.3 more ends at 1.2.
        Assert.Equal(1.2, backend.Plays[1].Time, 6);
    }

    [Fact]
    public void Swapping_the_clip_stops_the_music_and_setting_the_same_clip_changes_nothing()
    {
        var (_, music, backend) = Setup();
        var menu = Clip("menu", 10);
        music.Clip = menu;
        music.Play();
        music.Clip = menu;
        Assert.True(music.IsPlaying);

        // A different clip ends the current voice but does not start the new one, so "beach" is
        // heard only after the next Play.
        music.Clip = Clip("beach", 10);
        Assert.False(music.IsPlaying);
        Assert.False(backend.IsClipPlaying("menu"));
        music.Play();
        Assert.Equal(["menu", "beach"], backend.PlayedClipNames);
        Assert.Equal(["beach"], backend.PlayingClipNames);
    }

    [Fact]
    public void One_shots_overlap_keep_the_clip_and_stop_with_the_source()
    {
        var (host, effects, backend) = Setup();
        effects.PlayOneShot(Clip("click", 0.5f));
        effects.PlayOneShot(Clip("click2", 0.5f), 0.5f);
        Assert.Null(effects.Clip);
        Assert.False(effects.IsPlaying); // one-shots do not count as the source's clip playing
        Assert.Equal(["click", "click2"], backend.PlayingClipNames);
        Assert.Equal(0.5f, backend.Plays[1].Volume);
        // Only 0.3 of the clips' 0.5 seconds pass, so both are still sounding and the empty list
        // below must come from Stop, not from their natural end.
        host.RunFor(0.3);
        effects.Stop();
        Assert.Empty(backend.PlayingClipNames);
    }

    [Fact]
    public void Mute_silences_without_stopping_and_volume_applies_live()
    {
        var (_, ringing, backend) = Setup();
        ringing.Clip = Clip("ring", 3);
        ringing.Volume = 0.8f;
        ringing.Mute = true;
        ringing.Play();
        // Mute reaches the backend as volume 0 on a voice that really starts, which is why
        // IsPlaying is true.
        Assert.Equal(0f, backend.Plays[0].Volume);
        Assert.True(ringing.IsPlaying);
        ringing.Mute = false;
        ringing.Volume = 2f;
        // Only changes made while the voice sounds become volume events: unmuting sends the
        // remembered 0.8, and 2 is clamped to 1. The Volume and Mute set before Play add none.
        Assert.Equal([0.8f, 1f], backend.Events.Where(e => e.Kind == "volume").Select(e => e.Volume));
        Assert.Equal(1f, ringing.Volume);
    }

    [Fact]
    public void Play_when_activated_and_silence_when_deactivated()
    {
        var host = TestHosts.Create(0.1);
        var backend = (RecordingSoundBackend)host.Sound;
        var node = new SceneNode("Audio");
        // The node is inactive before the source exists, so neither PlayOnAwake nor joining the
        // host can start the clip early.
        node.SetActive(false);
        var source = node.AddComponent<SoundSource>();
        source.PlayOnAwake = true;
        source.Clip = Clip("menu", 10);
        host.AddRoot(node);
        // An explicit Play on an inactive node is dropped with a log line and never reaches the
        // backend.
        source.Play();
        Assert.Contains(Log.Lines, l => l.Contains("cannot play menu while inactive"));
        Assert.Empty(backend.Plays);

        node.SetActive(true);
        Assert.True(source.IsPlaying);
        node.SetActive(false);
        Assert.False(source.IsPlaying);
        // Each activation starts the clip afresh, so the second one adds a second entry to Plays.
        // Destroying the node then silences it.
        node.SetActive(true);
        Assert.Equal(2, backend.Plays.Count);
        node.Destroy();
        Assert.Empty(backend.PlayingClipNames);
    }

    [Fact]
    public void A_failing_device_leaves_the_game_silent_instead_of_failing()
    {
        var host = TestHosts.Create();
        // The factory's exception is caught and logged, and a silent backend comes back in place
        // of the real one.
        var silent = SoundBackends.CreateOrSilent(() => throw new DllNotFoundException("libopenal.so.1"));
        Assert.IsType<SilentSoundBackend>(silent);
        Assert.Contains(Log.Lines, l => l.StartsWith("Sound: no audio device (DllNotFoundException: libopenal.so.1)", StringComparison.Ordinal));

        // From here each backend call throws. The plain calls below are checks too, since an
        // exception leaving Play, PlayOneShot, Volume or Stop would fail the test.
        host.Sound = new BrokenBackend();
        var source = host.CreateRoot("Music").AddComponent<SoundSource>();
        source.Clip = Clip("menu", 1);
        source.Play();
        source.PlayOneShot(Clip("click", 1));
        Assert.False(source.IsPlaying);
        source.Volume = 0.5f;
        source.Stop();
        Assert.Contains(Log.Lines, l => l.StartsWith("Sound: backend failed (InvalidOperationException: device lost)", StringComparison.Ordinal));
    }

    [Fact]
    public void Clips_know_their_length_and_refuse_broken_sample_data()
    {
        // Length counts frames, not samples: 400 samples over 2 channels at 100 per second give 2
        // seconds, not 4.
        Assert.Equal(2f, Clip("stereo", 2, channels: 2).Length);
        Assert.Equal(200, Clip("stereo", 2, channels: 2).Frames);
        // Three samples cannot be shared evenly by two channels. The next two cases refuse a
        // sample rate of 0 and a count of 6 channels.
        Assert.Throws<ArgumentException>(() => new SoundClip("x", new float[3], 44100, 2));
        Assert.Throws<ArgumentException>(() => new SoundClip("x", new float[4], 0, 2));
        Assert.Throws<ArgumentException>(() => new SoundClip("x", new float[4], 44100, 6));
    }

    /// <summary>
    /// Throws from each member, so it does not matter which backend call the engine makes first.
    /// </summary>
    sealed class BrokenBackend : ISoundBackend
    {
        public long Start(SoundClip clip, float volume, bool loop) => throw new InvalidOperationException("device lost");
        public void Stop(long voice) => throw new InvalidOperationException("device lost");
        public void SetVolume(long voice, float volume) => throw new InvalidOperationException("device lost");
        public void SetLoop(long voice, bool loop) => throw new InvalidOperationException("device lost");
        public bool IsPlaying(long voice) => throw new InvalidOperationException("device lost");
    }
}
