/*
 * Checks that ScoreParser turns score text into events with the right pitch, start beat and
 * length, and that mistakes raise a ScoreException with a useful message. Most tests give Parse a
 * voice line and a section body, then compare the events directly or grouped into chords by
 * ChordsOf. Pitches are MIDI note numbers, where C4 is 60 and a semitone is 1. Nothing is rendered
 * to sound here.
 */
using Rosewood.Engine.Sound.Synth;

namespace Rosewood.Engine.Tests;

public class ScoreNotationTests
{
    /// <summary>
    /// Wraps the voices and body into a score with one section A and no form line. The default
    /// header gives bars of 4 beats, so the lengths in a bar must add up to 4.
    /// </summary>
    private static Score Parse(string voices, string body, string header = "tempo 120\nmeter 4\n") =>
        ScoreParser.Parse(header + voices + "\nsection A\n" + body + "\n");

    /// <summary>
    /// Events that share a start beat count as one chord, whichever voice they come from. Both the
    /// chords and the pitches inside them are sorted, so the order of events does not matter.
    /// </summary>
    private static double[][] ChordsOf(Score score) => score.Events
        .GroupBy(e => e.StartBeat).OrderBy(g => g.Key)
        .Select(g => g.Select(e => e.Pitch).OrderBy(p => p).ToArray()).ToArray();

    [Fact]
    public void Chord_voices_read_symbols_and_other_voices_read_notes()
    {
        var chord = Parse("voice p pad voicing=root octave=3", "p | A7:4 |");
        Assert.Equal(new double[] { 57, 61, 64, 67 }, ChordsOf(chord)[0]); // A3 C#4 E4 G4

        // The same text "A7" is now a note, because a lead voice has no voicing: 12 * (7 + 1) + 9
        // = 105.
        var note = Parse("voice m lead", "m | A7:4 |");
        Assert.Equal(105, Assert.Single(note.Events).Pitch); // A in octave 7

        var explicitNotes = Parse("voice p pad voicing=close", "p | [C4 E4 G4]:2 Bb3+D4:2 |");
        Assert.Equal(new[] { new double[] { 60, 64, 67 }, new double[] { 58, 62 } }, ChordsOf(explicitNotes));
    }

    [Fact]
    public void Close_voicing_moves_as_little_as_possible()
    {
        var score = Parse("voice p pad voicing=close octave=4", "p | C:1 F:1 G:1 C:1 |");
        var chords = ChordsOf(score);
        Assert.Equal(new double[] { 64, 67, 72 }, chords[0]);
        // F and G keep the common tones and step to the nearest others instead of jumping to root position.
        Assert.Equal(new double[] { 65, 69, 72 }, chords[1]);
        Assert.Equal(new double[] { 62, 67, 71 }, chords[2]);
        // Going back from G (62, 67, 71) to C (64, 67, 72) takes only 2 + 0 + 1 semitones, so the
        // progression closes on the voicing it began with.
        Assert.Equal(chords[0], chords[3]);
    }

    [Fact]
    public void Slash_chord_puts_its_bass_lowest()
    {
        var score = Parse("voice b bass voicing=root octave=2", "b | C/E:4 |");
        var pitches = ChordsOf(score)[0];
        Assert.Equal(40, pitches[0]); // E2
        // Taking pitches modulo 12 ignores octaves, and Distinct allows the E to appear both as
        // bass and as chord tone.
        Assert.Equal(new[] { 0, 4, 7 }, pitches.Select(p => (int)p % 12).Distinct().Order().ToArray());
    }

    [Fact]
    public void Arpeggio_patterns_comp_rhythms_repeats_and_sticky_lengths()
    {
        var arp = Parse("voice b bass voicing=root octave=2 arp=0,-1,2 rate=1/2", "b | C:2 G:2 |");
        // Each 2-beat chord has four steps of 1/2. Pattern entry 0 is the lowest note, -1 is a
        // rest and 2 is the third note, so C gives C2, rest, G2, C2. The pattern starts over at G;
        // had it run on, beat 2 would be the rest.
        Assert.Equal(new[] { 0, 1, 1.5, 2, 3, 3.5 }, arp.Events.Select(e => e.StartBeat));
        Assert.Equal(new double[] { 36, 43, 36, 43, 50, 43 }, arp.Events.Select(e => e.Pitch));

        // A negative length is a rest: half a beat silent, half a beat sounding, repeated to fill
        // the chord. Distinct is needed because the notes of a chord share one start.
        var comp = Parse("voice k epiano voicing=close comp=-1/2,1/2", "k | Dm7:4 |");
        Assert.Equal(new[] { 0.5, 1.5, 2.5, 3.5 }, comp.Events.Select(e => e.StartBeat).Distinct());

        // D4 has no length of its own and takes the 1/2 from C4. The group lasts one beat, so x2
        // fills two and E4 starts on beat 2.
        var melody = Parse("voice m lead", "m | (C4:1/2 D4)x2 E4:2 |");
        Assert.Equal(new[] { 0, 0.5, 1, 1.5, 2 }, melody.Events.Select(e => e.StartBeat));
        Assert.Equal(new[] { 0.5, 0.5, 0.5, 0.5, 2 }, melody.Events.Select(e => e.LengthBeats));
    }

    [Fact]
    public void Form_orders_and_repeats_sections()
    {
        var score = ScoreParser.Parse("""
            tempo 60
            meter 2
            voice m lead
            section A
            m | C4:2 |
            section B
            m | D4:1 E4 |
            form (A B)x2 A
            """);
        // Both sections last 2 beats, so the form is (2 + 2) * 2 + 2 = 10 beats, and at tempo 60 a
        // beat is one second.
        Assert.Equal(10, score.LengthBeats);
        Assert.Equal(10, score.LengthSeconds);
        Assert.Equal(new double[] { 60, 62, 64, 60, 62, 64, 60 }, score.Events.Select(e => e.Pitch));
        Assert.Equal(new double[] { 0, 2, 3, 4, 6, 7, 8 }, score.Events.Select(e => e.StartBeat));
    }

    [Theory]
    [InlineData("voice m lead\nsection A\nm | C4:1 D4 E4 |", "line 5", "a bar holds 3 beats")]
    [InlineData("voice m kazoo\nsection A\nm | C4:4 |", "line 3", "unknown instrument 'kazoo'")]
    [InlineData("voice d drums\nsection A\nd | k:1 q k q |", "line 5", "unknown drum 'q'")]
    [InlineData("voice m lead\nsection A\nm | D:4 |", "line 5", "'D' is not a note")]
    [InlineData("voice p pad voicing=close\nsection A\np | Cxyz:4 |", "line 5", "not a chord symbol")]
    [InlineData("voice m lead\nvoice n lead\nsection A\nm | C4:4 |\nn | C4:4 | C4:4 |", null, "voice 'm' has 4 beats, the section 8")]
    [InlineData("voice m lead\nsection A\nm | C4:4 |\nform A Z", null, "unknown section 'Z'")]
    [InlineData("voice m lead\nsection A\nm | (C4:1 D4 |", "line 5", "unbalanced repeat")]
    [InlineData("tempo fast\nvoice m lead\nsection A\nm | C4:4 |", "line 3", "'fast' is not a number")]
    public void Mistakes_are_reported_with_their_line(string body, string? line, string message)
    {
        var e = Assert.Throws<ScoreException>(() => ScoreParser.Parse("title t\nmeter 4\n" + body));
        Assert.Contains(message, e.Message);
        if (line is not null)
        {
            Assert.StartsWith(line + ":", e.Message);
        }
    }

    [Fact]
    public void Comments_need_a_space_before_the_hash_so_sharps_survive()
    {
        // The hash in "F#4" has no space before it and stays a sharp, giving 66, while " # one
        // bar" is dropped.
        var score = Parse("voice m lead # the tune", "m | F#4:4 | # one bar");
        Assert.Equal(66, Assert.Single(score.Events).Pitch);
    }
}
