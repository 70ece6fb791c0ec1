using Rosewood.Engine;

namespace Rosewood.Desktop.Sound;

/// <summary>
/// A long clip (a music piece) played in parts from its file on a thread of its own: a few short buffers queued
/// on an OpenAL source and refilled as they play, so a piece never sits whole in memory and its start never reads
/// the file on the frame thread. The voice counts as playing from <see cref="Start"/> until it is stopped or its
/// clip ends; the sound begins once its first parts are read (at once from the sound cache; after the render when
/// the piece is not in the cache yet). Every OpenAL call is made on the voice's thread, in the streamed voices' own
/// context (<see cref="OpenAl"/>); the frame thread only leaves word and wakes it.
/// </summary>
sealed unsafe class StreamedVoice
{
    /// <summary>Buffers queued at once, and the seconds each holds: a second and a half ahead of what is heard.</summary>
    const int BufferCount = 6;
    const double BufferSeconds = 0.25;

    readonly OpenAl.Api _al;
    readonly SoundClip _clip;
    readonly object _gate = new();
    readonly Thread _thread;
    float _volume;
    bool _volumeChanged;
    volatile bool _loop, _stopped, _ended;

    StreamedVoice(OpenAl.Api al, SoundClip clip, float volume, bool loop)
    {
        (_al, _clip, _volume, _loop) = (al, clip, volume, loop);
        _thread = new Thread(Run) { IsBackground = true, Name = "music " + clip.Name };
    }

    /// <summary>Starts <paramref name="clip"/>; null when OpenAL's calls are not to be had.</summary>
    public static StreamedVoice? Start(SoundClip clip, float volume, bool loop)
    {
        if (OpenAl.Calls is not { } al) return null;
        var voice = new StreamedVoice(al, clip, volume, loop);
        voice._thread.Start();
        return voice;
    }

    public bool IsPlaying => !_ended;

    public bool Loop
    {
        set => _loop = value;
    }

    public float Volume
    {
        set
        {
            lock (_gate)
            {
                if (_volume == value) return;
                (_volume, _volumeChanged) = (value, true);
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>Ends the voice: its thread, woken at once, silences it and lets go of its source and buffers.</summary>
    public void Stop()
    {
        lock (_gate)
        {
            (_stopped, _ended) = (true, true);
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits for the voice's thread to end after <see cref="Stop"/> (at exit).</summary>
    public void Join(TimeSpan timeout) => _thread.Join(timeout);

    void Run()
    {
        var buffers = new uint[BufferCount];
        uint source = 0;
        var entered = false;
        try
        {
            entered = _al.Enter();
            if (!entered) throw new InvalidOperationException("no OpenAL context for this thread");
            using var reader = PcmReader.Open(_clip);
            if (_stopped) return;
            var format = reader.Channels == 2 ? OpenAl.Stereo16 : OpenAl.Mono16;
            var chunk = new byte[(int)(reader.SampleRate * BufferSeconds) * reader.Channels * 2];
            _al.GenSources(1, &source);
            fixed (uint* b = buffers) _al.GenBuffers(BufferCount, b);
            if (source == 0 || buffers.Contains(0u)) throw new InvalidOperationException($"no source or buffers (OpenAL error {_al.GetError():x})");
            var free = new Stack<uint>(buffers);
            var ended = false;
            float volume;
            lock (_gate) (volume, _volumeChanged) = (_volume, false);
            _al.Sourcef(source, OpenAl.Gain, volume);
            while (!_stopped)
            {
                while (!ended && free.Count > 0)
                {
                    var filled = reader.Read(chunk, _loop);
                    if (filled == 0)
                    {
                        ended = true;
                        break;
                    }
                    var buffer = free.Pop();
                    fixed (byte* data = chunk) _al.BufferData(buffer, format, data, filled, reader.SampleRate);
                    _al.QueueBuffers(source, 1, &buffer);
                }
                var queued = _al.Get(source, OpenAl.BuffersQueued);
                if (queued == 0 && ended) break;
                // Starts the voice, and starts it again should it have run dry while this thread waited for a core.
                if (queued > 0 && _al.Get(source, OpenAl.SourceState) != OpenAl.Playing) _al.Play(source);
                lock (_gate)
                {
                    if (!_stopped && !_volumeChanged) Monitor.Wait(_gate, TimeSpan.FromSeconds(BufferSeconds / 4));
                    if (_stopped) break;
                    if (_volumeChanged) (volume, _volumeChanged) = (_volume, false);
                    else volume = float.NaN;
                }
                if (!float.IsNaN(volume)) _al.Sourcef(source, OpenAl.Gain, volume);
                var processed = _al.Get(source, OpenAl.BuffersProcessed);
                for (var i = 0; i < processed; i++)
                {
                    uint buffer;
                    _al.UnqueueBuffers(source, 1, &buffer);
                    free.Push(buffer);
                }
            }
        }
        catch (Exception e)
        {
            // Nothing may escape a thread of its own; the piece stays silent.
            Log.Debug($"Sound: {_clip.Name} does not stream: {e.Message}");
        }
        finally
        {
            _ended = true;
            if (source != 0)
            {
                _al.Stop(source);
                _al.Sourcei(source, OpenAl.Buffer, 0);
                _al.DeleteSources(1, &source);
            }
            fixed (uint* b = buffers)
                if (!buffers.Contains(0u)) _al.DeleteBuffers(BufferCount, b);
            if (entered) _al.Leave();
        }
    }
}
