using Rosewood.Desktop.Sound;
using Rosewood.Engine;

namespace Rosewood.Desktop.Tests;

public class SoundBackendTests
{
    static MonoGameSoundBackend? Open()
    {
        try
        {
            return new MonoGameSoundBackend();
        }
        catch (Exception)
        {
            return null;
        }
    }

    [SkippableFact]
    public void Voices_play_to_the_end_of_their_clip_unless_stopped()
    {
        var backend = Open();
        Skip.If(backend == null, "sound test skipped: no audio device opens (set ALSOFT_DRIVERS=null to use OpenAL's null output)");
        using var _ = backend;
        var tone = new float[4410];
        for (var i = 0; i < tone.Length; i++) tone[i] = MathF.Sin(i * 0.06f) * 0.2f;
        var clip = new SoundClip("beep", tone, 44100, 1);

        var shortVoice = backend!.Start(clip, 0.5f, loop: false);
        var looped = backend.Start(clip, 1f, loop: true);
        Assert.True(shortVoice > 0 && looped > 0 && shortVoice != looped);
        Assert.True(backend.IsPlaying(shortVoice));
        backend.SetVolume(looped, 0.1f);
        Thread.Sleep(600);
        Assert.False(backend.IsPlaying(shortVoice));
        Assert.True(backend.IsPlaying(looped));
        backend.Stop(looped);
        Assert.False(backend.IsPlaying(looped));

        // Unknown and finished handles are harmless.
        backend.Stop(12345);
        backend.SetLoop(shortVoice, true);
        Assert.False(backend.IsPlaying(12345));
    }

    [Fact]
    public void Without_a_device_the_game_runs_silent()
    {
        var backend = SoundBackends.CreateOrSilent(() => throw new Microsoft.Xna.Framework.Audio.NoAudioHardwareException("none"));
        Assert.IsType<SilentSoundBackend>(backend);
    }
}
