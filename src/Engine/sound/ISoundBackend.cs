namespace Rosewood.Engine;

/// <summary>
/// Sound output as <see cref="SoundSource"/> drives it. A voice is one playing clip, named by the handle
/// <see cref="Start"/> returns. Every member is called on the frame thread, from the source's operations (never
/// per frame on its own), and must not throw for handles that are unknown, finished or already stopped.
/// </summary>
public interface ISoundBackend
{
    /// <summary>
    /// Called by <see cref="SoundSource.Play"/> (the source's main voice, which may loop) and
    /// <see cref="SoundSource.PlayOneShot"/> (never looping). Starts the clip from its beginning at
    /// <paramref name="volume"/> (0 to 1, already 0 when the source is muted). Returns a handle above 0, or 0 when
    /// no voice could be started; the source then reports that it is not playing.
    /// </summary>
    long Start(SoundClip clip, float volume, bool loop);

    /// <summary>Called by <see cref="SoundSource.Stop"/>, when a playing source's clip is replaced, and when the source is deactivated or destroyed.</summary>
    void Stop(long voice);

    /// <summary>Called when the source's volume or mute flag changes while the voice plays (mute sends 0).</summary>
    void SetVolume(long voice, float volume);

    /// <summary>Called when the source's loop flag changes while its main voice plays.</summary>
    void SetLoop(long voice, bool loop);

    /// <summary>Called when game code reads <see cref="SoundSource.IsPlaying"/>: true until the clip ends (never, when looping) or the voice is stopped.</summary>
    bool IsPlaying(long voice);
}

/// <summary>Choosing a backend at start-up.</summary>
public static class SoundBackends
{
    /// <summary>
    /// Makes the device backend with <paramref name="create"/>; when that fails (no audio device, no driver) logs
    /// one line and returns a <see cref="SilentSoundBackend"/>, so the game runs without sound instead of failing.
    /// </summary>
    public static ISoundBackend CreateOrSilent(Func<ISoundBackend> create, Func<double>? clock = null)
    {
        try
        {
            return create();
        }
        catch (Exception e)
        {
            // Audio drivers fail in many ways (native library missing, device busy); none of them may stop the game.
            Log.Debug($"Sound: no audio device ({e.GetType().Name}: {e.Message}); running silent");
            return new SilentSoundBackend(clock);
        }
    }
}
