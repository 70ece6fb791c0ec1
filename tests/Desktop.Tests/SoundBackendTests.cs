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

    static string WaveOf(float seconds, out float[] samples)
    {
        samples = new float[(int)(44100 * seconds) * 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(i * 0.01f) * 0.3f;
        var path = Path.Combine(Path.GetTempPath(), $"rosewood-stream-{Guid.NewGuid():N}.wav");
        File.WriteAllBytes(path, Rosewood.Engine.Sound.Synth.WavFile.Encode(new Rosewood.Engine.Sound.Synth.PcmAudio(samples, 2, 44100, loop: false)));
        return path;
    }

    static bool Within(TimeSpan time, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > time) return false;
            Thread.Sleep(20);
        }
        return true;
    }

    [SkippableFact]
    public void A_clip_with_a_wave_file_streams_from_it_without_being_held_whole()
    {
        var backend = Open();
        Skip.If(backend == null, "sound test skipped: no audio device opens (set ALSOFT_DRIVERS=null to use OpenAL's null output)");
        using var _ = backend;
        var path = WaveOf(0.8f, out var samples);
        try
        {
            var loads = 0;
            var piece = new SoundClip("piece", () => { loads++; return (samples, 44100, 2); }) { WaveFile = () => path };

            var once = backend!.Start(piece, 1f, loop: false);
            var looped = backend.Start(piece, 0.5f, loop: true);
            Assert.True(once > 0 && looped > 0 && once != looped);
            Assert.True(backend.IsPlaying(once) && backend.IsPlaying(looped));
            // Not before the piece has been heard (0.8 s), and surely after it.
            Thread.Sleep(500);
            Assert.True(backend.IsPlaying(once), string.Join("\n", Log.Lines));
            Assert.True(Within(TimeSpan.FromSeconds(10), () => !backend.IsPlaying(once)), "a streamed piece that does not loop ends");
            Assert.True(backend.IsPlaying(looped), "a looping one plays on past its end");
            backend.SetVolume(looped, 0.2f);
            backend.SetLoop(looped, false);
            Assert.True(Within(TimeSpan.FromSeconds(10), () => !backend.IsPlaying(looped)), "a loop switched off ends at the piece's end");
            Assert.Equal(0, loads);
            Assert.False(piece.IsLoaded);

            var stopped = backend.Start(piece, 1f, loop: true);
            backend.Stop(stopped);
            Assert.False(backend.IsPlaying(stopped));
            backend.SetVolume(stopped, 1f); // harmless after the stop

            // Without its file (a cache that could not be written) the piece plays from its samples.
            var unstored = new SoundClip("unstored", () => { loads++; return (samples, 44100, 2); }) { WaveFile = () => null };
            var fallback = backend.Start(unstored, 1f, loop: false);
            Assert.True(backend.IsPlaying(fallback));
            Assert.True(Within(TimeSpan.FromSeconds(10), () => !backend.IsPlaying(fallback)));
            Assert.Equal(1, loads);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_streamed_piece_reads_as_its_file_holds_it_and_loops_without_a_seam(bool fromMemory)
    {
        var path = WaveOf(0.01f, out var samples); // 441 frames: reads of 1000 bytes cross the end mid-read
        try
        {
            var clip = new SoundClip("piece", () => (samples, 44100, 2)) { WaveFile = () => fromMemory ? null : path };
            using var reader = PcmReader.Open(clip);
            Assert.Equal((2, 44100, samples.Length * 2L), (reader.Channels, reader.SampleRate, reader.Length));
            var expected = Enumerable.Repeat(samples, 4).SelectMany(s => s).Select(Rosewood.Engine.Sound.Synth.WavFile.ToShort).ToArray();
            var read = new List<short>();
            var chunk = new byte[1002]; // not a whole number of frames: only whole ones are filled
            while (read.Count < expected.Length)
            {
                var n = reader.Read(chunk, loop: true);
                Assert.True(n > 0 && n % 4 == 0);
                for (var i = 0; i < n; i += 2) read.Add((short)(chunk[i] | chunk[i + 1] << 8));
            }
            Assert.Equal(expected, read.Take(expected.Length));

            // Without looping it stops at the end.
            using var once = PcmReader.Open(clip);
            var total = 0;
            for (var n = once.Read(chunk, loop: false); n > 0; n = once.Read(chunk, loop: false)) total += n;
            Assert.Equal(samples.Length * 2, total);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Without_a_device_the_game_runs_silent()
    {
        var backend = SoundBackends.CreateOrSilent(() => throw new Microsoft.Xna.Framework.Audio.NoAudioHardwareException("none"));
        Assert.IsType<SilentSoundBackend>(backend);
    }
}
