using System.Collections.Concurrent;
using Rosewood.Engine;
using Rosewood.Engine.Sound.Synth;
using Rosewood.Story;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

/// <summary>Listen-free checks of every shipped score: it renders, it is sound (not silence, not clipping), music
/// is long enough, keeps going and loops without a seam. They read the shipped folder itself, never the content
/// folder other tests point elsewhere, and so run beside them.</summary>
[Collection(nameof(ShippedSoundsTests))]
public class ShippedSoundsTests
{
    private static readonly string MusicFolder = Path.Combine(ContentPaths.Find(), "music");

    // Rendered once for the whole class, all cores at once, through the same cache the game reads (kept between
    // test runs, so only edited scores render again); what is checked is what the player hears.
    private static readonly Lazy<IReadOnlyDictionary<string, PcmAudio>> Rendered = new(() =>
    {
        var cache = new ClipCache(Path.Combine(Path.GetTempPath(), "rosewood-tests", "sound-cache"));
        var result = new ConcurrentDictionary<string, PcmAudio>();
        Parallel.ForEach(SoundLibrary.AllRoles, role =>
            result[role] = cache.GetOrRender(role, File.ReadAllText(Path.Combine(MusicFolder, role + ".score"))));
        return result;
    });

    public static TheoryData<string> Music => new(SoundLibrary.MusicRoles);

    public static TheoryData<string> Effects => new(SoundLibrary.EffectRoles.Concat(SoundLibrary.PageFlipRoles));

    private static (double Rms, float Peak, double Mean) Levels(PcmAudio audio, int from = 0, int to = -1)
    {
        to = to < 0 ? audio.Samples.Length : to;
        double sum = 0, mean = 0;
        float peak = 0;
        for (int i = from; i < to; i++)
        {
            float x = audio.Samples[i];
            sum += x * x;
            mean += x;
            peak = Math.Max(peak, Math.Abs(x));
        }
        int n = Math.Max(1, to - from);
        return (Math.Sqrt(sum / n), peak, mean / n);
    }

    [Fact]
    public void Every_role_has_a_score_and_every_score_a_role()
    {
        var scores = Directory.GetFiles(MusicFolder, "*.score").Select(Path.GetFileNameWithoutExtension).Order();
        Assert.Equal(SoundLibrary.AllRoles.Order(), scores);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_is_loud_enough_never_clips_keeps_going_and_loops_seamlessly(string role)
    {
        var audio = Rendered.Value[role];
        Assert.True(audio.Loop, $"{role} does not loop");
        Assert.Equal(2, audio.Channels);
        Assert.True(audio.Seconds >= 30, $"{role} lasts {audio.Seconds:0.0} s");

        var (rms, peak, mean) = Levels(audio);
        Assert.True(rms > 0.08, $"{role}: RMS {rms:0.000}");
        Assert.True(peak < 0.95f, $"{role}: peak {peak:0.000}");
        Assert.True(Math.Abs(mean) < 0.005, $"{role}: DC offset {mean:0.0000}");

        // No stretch of two seconds falls silent: the piece keeps playing all the way round.
        int window = 2 * audio.SampleRate * audio.Channels;
        for (int at = 0; at + window <= audio.Samples.Length; at += window / 2)
        {
            double local = Levels(audio, at, at + window).Rms;
            Assert.True(local > 0.2 * rms, $"{role}: quiet at {at / audio.Channels / (double)audio.SampleRate:0.0} s ({local:0.000})");
        }
        AudioChecks.AssertSeamless(audio, role);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_are_short_audible_and_never_clip(string role)
    {
        var audio = Rendered.Value[role];
        var (rms, peak, _) = Levels(audio);
        Assert.True(rms > 0.02, $"{role}: RMS {rms:0.000}");
        Assert.True(peak is > 0.2f and < 0.95f, $"{role}: peak {peak:0.000}");
        bool tone = role is "outgoingSound" or "ringingSound";
        Assert.Equal(tone, audio.Loop);
        // Call tones ring for about half a minute, as a phone does; everything else is over in moments.
        Assert.True(tone ? audio.Seconds is >= 25 and <= 40 : audio.Seconds <= 4.5, $"{role} lasts {audio.Seconds:0.00} s");
        if (tone)
        {
            AudioChecks.AssertSeamless(audio, role);
        }
        else
        {
            // A one-shot fades to nothing, so it ends without a click.
            Assert.True(Math.Abs(audio.Samples[^1]) < 1e-3f && Math.Abs(audio.Samples[^2]) < 1e-3f, $"{role} ends on a step");
        }
    }

    [Fact]
    public void No_piece_is_one_half_played_twice()
    {
        // Music with a form of its own: the second half of each piece differs from its first.
        foreach (var role in SoundLibrary.MusicRoles)
        {
            var audio = Rendered.Value[role];
            int half = audio.Samples.Length / 2 & ~1;
            double diff = 0, energy = 0;
            for (int i = 0; i < half; i++)
            {
                double d = audio.Samples[i] - audio.Samples[i + half];
                diff += d * d;
                energy += audio.Samples[i] * audio.Samples[i];
            }
            Assert.True(diff > 0.1 * energy, $"{role}: second half repeats the first");
        }
    }
}
