namespace Rosewood.Engine.Sound.Synth;

/// <summary>A parsed score: the global settings, the voices and every note as an event in beats.</summary>
public sealed class Score
{
    public string Title { get; internal set; } = "";
    public double Tempo { get; internal set; } = 100;
    public int Meter { get; internal set; } = 4;
    /// <summary>0 plays off-beat eighths straight, 1 plays them as triplets.</summary>
    public double Swing { get; internal set; }
    /// <summary>A looping score wraps its tails into its head so it repeats without a seam.</summary>
    public bool Loop { get; internal set; } = true;
    public int Seed { get; internal set; } = 1;
    public int Transpose { get; internal set; }
    /// <summary>Timing spread in seconds for a played-by-hand feel.</summary>
    public double Humanize { get; internal set; } = 0.004;
    public double ReverbSize { get; internal set; } = 0.8;
    public double ReverbDamp { get; internal set; } = 0.35;
    public double ReverbWidth { get; internal set; } = 1.0;
    public double ReverbLevel { get; internal set; } = 1.0;
    /// <summary>Loudness the master is brought to (root mean square of the mix)...</summary>
    public double TargetRms { get; internal set; } = 0.14;
    /// <summary>...unless that would push the highest sample past this.</summary>
    public double TargetPeak { get; internal set; } = 0.89;
    /// <summary>Seconds of silence a one-shot keeps after its last sound (for reverb tails).</summary>
    public double Tail { get; internal set; } = 0.6;

    public List<Voice> Voices { get; } = new();
    public List<NoteEvent> Events { get; } = new();
    public double LengthBeats { get; internal set; }

    public double SecondsPerBeat => 60.0 / Tempo;
    public double LengthSeconds => LengthBeats * SecondsPerBeat;
}

/// <summary>One voice of a score: an instrument with its mix settings and its way of playing chord symbols.</summary>
public sealed class Voice
{
    public required string Name { get; init; }
    public required string Instrument { get; init; }
    public Dictionary<string, double> Params { get; } = new(StringComparer.OrdinalIgnoreCase);
    public Dictionary<string, string> Words { get; } = new(StringComparer.OrdinalIgnoreCase);

    public double Param(string name, double fallback) => Params.TryGetValue(name, out double v) ? v : fallback;
    public string Word(string name, string fallback) => Words.TryGetValue(name, out string? v) ? v : fallback;
}

/// <summary>A note (or drum hit) of one voice; pitch is a MIDI note number, drums carry their name instead.</summary>
public readonly record struct NoteEvent(int Voice, double StartBeat, double LengthBeats, double Pitch, double Velocity,
    string? Drum = null, int ChordIndex = 0, int ChordSize = 1);

/// <summary>A score that does not parse, with the line it failed on.</summary>
public sealed class ScoreException(string message) : Exception(message);
