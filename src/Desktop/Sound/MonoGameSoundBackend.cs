using Microsoft.Xna.Framework.Audio;
using Rosewood.Engine;

namespace Rosewood.Desktop.Sound;

/// <summary>
/// Plays the engine's sound sources through MonoGame's audio (OpenAL). A short clip becomes one 16-bit sound effect
/// the first time it plays (kept on the clip); each of its voices is a sound effect instance. A clip with a wave file
/// of its own (music) is streamed from the file instead (<see cref="StreamedVoice"/>): it is never held whole, and
/// starting it reads nothing on the frame thread. Opening the device happens in the constructor, so a machine
/// without one fails there and the game falls back to silence.
/// </summary>
public sealed class MonoGameSoundBackend : ISoundBackend, IDisposable
{
    readonly Dictionary<long, SoundEffectInstance> _voices = new();
    readonly Dictionary<long, StreamedVoice> _streams = new();
    readonly List<long> _finished = new();
    long _next;

    public MonoGameSoundBackend()
    {
        // Makes MonoGame open the device now; without one this throws NoAudioHardwareException.
        using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
        using var instance = probe.CreateInstance();
    }

    public long Start(SoundClip clip, float volume, bool loop)
    {
        Prune();
        if (clip.WaveFile != null && StreamedVoice.Start(clip, Math.Clamp(volume, 0f, 1f), loop) is { } streamed)
        {
            _streams[++_next] = streamed;
            return _next;
        }
        try
        {
            var instance = EffectFor(clip).CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
            var id = ++_next;
            _voices[id] = instance;
            return id;
        }
        catch (Exception e) when (e is InstancePlayLimitException or InvalidOperationException or ArgumentException)
        {
            Log.Debug($"Sound: cannot play {clip.Name}: {e.Message}");
            return 0;
        }
    }

    public void Stop(long voice)
    {
        if (_streams.Remove(voice, out var streamed))
        {
            streamed.Stop();
            return;
        }
        if (!_voices.Remove(voice, out var instance)) return;
        instance.Stop(immediate: true);
        instance.Dispose();
    }

    public void SetVolume(long voice, float volume)
    {
        if (_streams.TryGetValue(voice, out var streamed)) streamed.Volume = Math.Clamp(volume, 0f, 1f);
        if (_voices.TryGetValue(voice, out var instance)) instance.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void SetLoop(long voice, bool loop)
    {
        if (_streams.TryGetValue(voice, out var streamed))
        {
            streamed.Loop = loop;
            return;
        }
        if (!_voices.TryGetValue(voice, out var instance) || instance.State == SoundState.Stopped) return;
        try
        {
            instance.IsLooped = loop;
        }
        catch (InvalidOperationException)
        {
            // Some drivers refuse to change looping on a playing voice; it keeps its old setting.
        }
    }

    public bool IsPlaying(long voice) =>
        _voices.TryGetValue(voice, out var instance) ? instance.State != SoundState.Stopped : _streams.TryGetValue(voice, out var streamed) && streamed.IsPlaying;

    /// <summary>The clip as 16-bit PCM, made once per clip.</summary>
    static SoundEffect EffectFor(SoundClip clip)
    {
        if (clip.BackendCache is SoundEffect cached && !cached.IsDisposed) return cached;
        var pcm = new byte[clip.Samples.Length * 2];
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            var s = (short)Math.Clamp((int)MathF.Round(clip.Samples[i] * 32767f), short.MinValue, short.MaxValue);
            pcm[2 * i] = (byte)s;
            pcm[2 * i + 1] = (byte)(s >> 8);
        }
        if (pcm.Length == 0) pcm = new byte[clip.Channels * 2];
        var effect = new SoundEffect(pcm, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        clip.BackendCache = effect;
        // The device holds the sound now; a clip that can be made again need not keep its float copy too.
        clip.ReleaseSamples();
        return effect;
    }

    void Prune()
    {
        _finished.Clear();
        foreach (var (id, streamed) in _streams)
            if (!streamed.IsPlaying) _finished.Add(id);
        foreach (var id in _finished) _streams.Remove(id);
        if (_voices.Count < 32) return;
        _finished.Clear();
        foreach (var (id, instance) in _voices)
            if (instance.State == SoundState.Stopped) _finished.Add(id);
        foreach (var id in _finished) Stop(id);
    }

    public void Dispose()
    {
        foreach (var instance in _voices.Values)
        {
            instance.Stop(immediate: true);
            instance.Dispose();
        }
        _voices.Clear();
        foreach (var streamed in _streams.Values) streamed.Stop();
        foreach (var streamed in _streams.Values) streamed.Join(TimeSpan.FromSeconds(1));
        _streams.Clear();
    }
}
