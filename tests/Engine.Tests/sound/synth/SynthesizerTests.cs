/*
 * Renders short scores with Synthesizer and checks properties of the sound instead of comparing it
 * with stored audio. Each test adds voices and a section to Header, then measures the resulting
 * PcmAudio: its pitch through Pitch, its loudness through AudioChecks, or its length and peaks
 * directly. The tests cover tuning, repeatable output, loops, one-shots and the master's peak
 * limit.
 */
using Rosewood.Engine.Sound.Synth;
using Rosewood.Tests;

namespace Rosewood.Engine.Tests;

public class SynthesizerTests
{
    /// <summary>
    /// At tempo 60 a beat lasts one second, so beats in the scores read as seconds and a bar is 4
    /// seconds long.
    /// </summary>
    private const string Header = "tempo 60\nmeter 4\n";

    /// <summary>Fundamental frequency by autocorrelation over a steady stretch of the left channel.</summary>
    internal static double Pitch(PcmAudio audio, double fromSeconds, double seconds, double minHz = 50, double maxHz = 2000)
    {
        // Both values count frames; multiplying by Channels below picks the first sample of each
        // frame. The stretch must lie inside the audio and be longer than the longest lag.
        int start = (int)(fromSeconds * audio.SampleRate), length = (int)(seconds * audio.SampleRate);
        var x = new double[length];
        for (int i = 0; i < length; i++)
        {
            x[i] = audio.Samples[(start + i) * audio.Channels];
        }
        // A lag is a period in samples, so the highest frequency gives the shortest lag and the
        // lowest the longest.
        int minLag = (int)(audio.SampleRate / maxHz), maxLag = (int)(audio.SampleRate / minHz);
        double Correlation(int lag)
        {
            double sum = 0;
            for (int i = 0; i + lag < length; i++)
            {
                sum += x[i] * x[i + lag];
            }
            // Longer lags have fewer products to add, so the sum is divided by their number to
            // keep lags comparable.
            return sum / (length - lag);
        }
        // One extra lag is computed on either side of the search range, because the peak test
        // below looks at both neighbours.
        var c = Enumerable.Range(0, maxLag + 2).Select(l => l < minLag - 1 ? 0 : Correlation(l)).ToArray();
        double best = c.Skip(minLag).Take(maxLag - minLag).Max();
        // The first lag that comes close to the best peak is the period (later ones are its multiples).
        int lag = Enumerable.Range(minLag, maxLag - minLag).First(l => c[l] >= 0.9 * best && c[l] >= c[l - 1] && c[l] >= c[l + 1]);
        double a = c[lag - 1], b = c[lag], d = c[lag + 1];
        // Fits a parabola through the peak and its neighbours to find the period between whole
        // samples. Without it, 440 Hz at 44100 samples per second (a period of 100.23) would be
        // read as lag 100, or 441 Hz, almost 4 cents sharp.
        double refined = lag + 0.5 * (a - d) / (a - 2 * b + d);
        return audio.SampleRate / refined;
    }

    [Theory]
    [InlineData("tone", "A4", 440.0)]
    [InlineData("bass", "A2", 110.0)]
    [InlineData("pluck", "E3", 164.81)]
    [InlineData("pluck", "A5", 880.0)]
    [InlineData("epiano", "C4", 261.63)]
    [InlineData("piano", "G3", 196.0)]
    [InlineData("pad", "D3", 146.83)]
    [InlineData("marimba", "C5", 523.25)]
    public void Instruments_play_in_tune(string instrument, string note, double hz)
    {
        var audio = Synthesizer.Render(Header + $"loop no\nvoice v {instrument} rev=0 pan=0\nsection A\nv | {note}:2 r:2 |");
        // Measures from 0.1 to 0.5 seconds, after the attack and well inside the 2-second note.
        // The range leaves out the octave above but includes the one below, so a note sounding an
        // octave low is still caught.
        double measured = Pitch(audio, 0.1, 0.4, hz / 2.5, hz * 1.6);
        // A cent is a hundredth of a semitone, so the limit of 8 allows an error of about 0.46
        // percent.
        double cents = 1200 * Math.Log2(measured / hz);
        Assert.True(Math.Abs(cents) < 8, $"{instrument} {note}: {measured:0.00} Hz is {cents:0.0} cents off");
    }

    [Fact]
    public void Rendering_is_deterministic_and_the_seed_matters()
    {
        string score = Header + "seed 4\nvoice d drums rev=0.4\nvoice p pluck arp=random voicing=close rate=1/4\nsection A\nd | k:1 s h sh |\np | Am7:4 |";
        var first = Synthesizer.Render(score);
        var second = Synthesizer.Render(score);
        Assert.Equal(first.Samples, second.Samples);
        var reseeded = Synthesizer.Render(score.Replace("seed 4", "seed 5"));
        Assert.NotEqual(first.Samples, reseeded.Samples);
    }

    [Fact]
    public void A_loop_is_exactly_one_form_long_and_its_tails_wrap_into_the_start()
    {
        // One bar at 60 bpm; a chord starts on beat 3 and rings on well past the end of the bar.
        var loop = Synthesizer.Render(Header + "loop yes\nhumanize 0\nvoice p pad voicing=close rev=0.5 release=1\nsection A\np | r:2 Cmaj7:2 |");
        // Four beats at 60 bpm are exactly 4 seconds. The release and echo must not lengthen the
        // loop, or it would drift from the beat when repeated.
        Assert.Equal(4 * 44100, loop.Frames);
        Assert.True(loop.Loop);
        // The first half second is the chord's release and the room's echo, not silence.
        Assert.True(AudioChecks.Rms(loop, 0, 0.5) > 0.1 * AudioChecks.Rms(loop, 2.5, 3.5));
        AudioChecks.AssertSeamless(loop);
    }

    [Fact]
    public void A_one_shot_rings_out_and_ends_in_silence()
    {
        var shot = Synthesizer.Render(Header + "loop no\ntail 0.3\nvoice b bell decay=0.4 rev=0.3\nsection A\nb | C6:1/4 r:15/4 |");
        Assert.False(shot.Loop);
        // The bar itself is 4 seconds long, so the upper bound leaves at most half a second for
        // ringing out.
        Assert.InRange(shot.Seconds, 0.5, 4.5);
        Assert.True(AudioChecks.Rms(shot, 0, 0.1) > 0.01);
        Assert.True(Math.Abs(shot.Samples[^1]) < 1e-3 && Math.Abs(shot.Samples[^2]) < 1e-3);
    }

    [Fact]
    public void The_master_never_clips_however_loud_the_voices()
    {
        var loud = Synthesizer.Render(Header + "master rms=0.5 peak=0.9\nvoice a synbass gain=1 voicing=close\nvoice d drums gain=1\nsection A\na | [C2 G2 C3 E3 G3]:4 |\nd | (k+s+c:1/4)x16 |");
        // Math.Abs makes negative peaks count as well, and the tiny allowance covers float
        // rounding at the limit.
        Assert.True(loud.Samples.Max(Math.Abs) <= 0.9f + 1e-6f);
    }
}
