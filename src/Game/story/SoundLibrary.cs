using Rosewood.Engine;
using Rosewood.Engine.Sound.Synth;

namespace Rosewood.Story;

/// <summary>
/// The game's sounds by role: each role (a clip field of <see cref="AudioManager"/>, or a page flip) is a score in
/// the music folder, rendered by our synthesizer the first time the clip is played and kept in the sound cache
/// under the data directory, so later runs only read it back. <see cref="Prewarm"/> renders what is missing ahead
/// of time, off the frame thread.
/// </summary>
public sealed class SoundLibrary
{
    /// <summary>Music roles: looping pieces of at least half a minute.</summary>
    public static readonly IReadOnlyList<string> MusicRoles =
    [
        "mainMenuAudio", "changeroomBgMusic", "suspensfulAudio",
        "schoolyardAudio", "carAudio", "partyAudio", "campAudio", "lakenAudio", "busAudio", "bus2Audio", "broomAudio",
        "bus1Audio", "ANTIQUEAudio", "BEACHAudio", "GHOUSEAudio", "LPARKAudio", "DHALLAudio", "DHOUSEAudio",
        "DROOMAudio", "FROOMAudio", "FROOM1Audio", "CountryAudio", "BalconyAudio",
    ];

    /// <summary>Effects and call tones.</summary>
    public static readonly IReadOnlyList<string> EffectRoles =
    [
        "clickSound", "textClickSound", "clickSound2", "toogle", "slide",
        "outgoingSound", "ringingSound", "schoolRingSound", "knockingSound",
    ];

    /// <summary>The page-flip sounds, one of which plays at random.</summary>
    public static readonly IReadOnlyList<string> PageFlipRoles = ["flipSnds-1", "flipSnds-2", "flipSnds-3"];

    /// <summary>
    /// Roles long enough (half a minute and more: the music and the call tones) to be played in parts from their
    /// file in the sound cache rather than held whole in memory.
    /// </summary>
    public static IEnumerable<string> StreamedRoles => MusicRoles.Concat(["outgoingSound", "ringingSound"]);

    public static IEnumerable<string> AllRoles => MusicRoles.Concat(EffectRoles).Concat(PageFlipRoles);

    readonly string _scores;
    readonly ClipCache? _cache;
    readonly Dictionary<string, SoundClip> _clips = new(StringComparer.Ordinal);
    readonly Dictionary<string, object> _gates;

    /// <param name="scoresDirectory">Where the scores are (content/music).</param>
    /// <param name="cacheDirectory">Where renders are kept; null renders in memory every run (tests).</param>
    public SoundLibrary(string scoresDirectory, string? cacheDirectory)
    {
        _scores = scoresDirectory;
        _cache = cacheDirectory == null ? null : new ClipCache(cacheDirectory);
        _gates = AllRoles.ToDictionary(r => r, _ => new object(), StringComparer.Ordinal);
    }

    /// <summary>The shipped scores, cached in the "sound-cache" folder of the data directory.</summary>
    public static SoundLibrary ForGame(string dataDirectory) =>
        new(ContentPaths.Combine("music"), Path.Combine(dataDirectory, "sound-cache"));

    public string ScorePath(string role) => Path.Combine(_scores, role + ".score");

    /// <summary>The clip of a role, the same object on every call; its samples are made when first used.</summary>
    public SoundClip Clip(string role)
    {
        if (!_gates.ContainsKey(role)) throw new ArgumentException($"no sound role {role}", nameof(role));
        if (!_clips.TryGetValue(role, out var clip))
        {
            clip = new SoundClip(role, () => Load(role))
            {
                WaveFile = _cache != null && StreamedRoles.Contains(role, StringComparer.Ordinal) ? () => StoredFile(role) : null,
            };
            _clips[role] = clip;
        }
        return clip;
    }

    /// <summary>Puts every role's clip into the manager's fields (the main scene's sound setup).</summary>
    public void Fill(AudioManager audio)
    {
        audio.clickSound = Clip("clickSound");
        audio.textClickSound = Clip("textClickSound");
        audio.clickSound2 = Clip("clickSound2");
        audio.mainMenuAudio = Clip("mainMenuAudio");
        audio.changeroomBgMusic = Clip("changeroomBgMusic");
        audio.toogle = Clip("toogle");
        audio.slide = Clip("slide");
        audio.schoolyardAudio = Clip("schoolyardAudio");
        audio.carAudio = Clip("carAudio");
        audio.partyAudio = Clip("partyAudio");
        audio.campAudio = Clip("campAudio");
        audio.lakenAudio = Clip("lakenAudio");
        audio.busAudio = Clip("busAudio");
        audio.bus2Audio = Clip("bus2Audio");
        audio.broomAudio = Clip("broomAudio");
        audio.bus1Audio = Clip("bus1Audio");
        audio.ANTIQUEAudio = Clip("ANTIQUEAudio");
        audio.BEACHAudio = Clip("BEACHAudio");
        audio.GHOUSEAudio = Clip("GHOUSEAudio");
        audio.LPARKAudio = Clip("LPARKAudio");
        audio.DHALLAudio = Clip("DHALLAudio");
        audio.DHOUSEAudio = Clip("DHOUSEAudio");
        audio.DROOMAudio = Clip("DROOMAudio");
        audio.FROOMAudio = Clip("FROOMAudio");
        audio.FROOM1Audio = Clip("FROOM1Audio");
        audio.CountryAudio = Clip("CountryAudio");
        audio.BalconyAudio = Clip("BalconyAudio");
        audio.outgoingSound = Clip("outgoingSound");
        audio.ringingSound = Clip("ringingSound");
        audio.schoolRingSound = Clip("schoolRingSound");
        audio.knockingSound = Clip("knockingSound");
        audio.suspensfulAudio = Clip("suspensfulAudio");
        audio.flipSnds = PageFlipRoles.Select(Clip).ToList();
    }

    Task? _prewarm;

    /// <summary>Starts <see cref="Prewarm"/> the first time it is called; later calls return the same task.</summary>
    public Task StartPrewarm() => _prewarm ??= Prewarm();

    /// <summary>
    /// Renders into the cache every role not stored yet, on worker threads (rendering touches no game state), the
    /// menu music and the effects first. A clip asked for meanwhile waits for its own render rather than doing it twice.
    /// </summary>
    public Task Prewarm(CancellationToken cancel = default)
    {
        if (_cache == null) return Task.CompletedTask;
        var queue = new System.Collections.Concurrent.ConcurrentQueue<string>(
            EffectRoles.Prepend("mainMenuAudio").Concat(PageFlipRoles).Concat(MusicRoles.Skip(1)));
        // A render allocates some 45 MB (half a minute of music in float tracks, its notes, then its encoding): one at
        // a time keeps a first run's memory within bounds, and the menu music, rendered first, is ready in a second.
        int workers = Math.Clamp(Environment.ProcessorCount - 1, 1, PrewarmWorkers);
        int running = workers;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _cache.RemoveLeftovers();
        for (int w = 0; w < workers; w++)
        {
            // Below the frame thread's priority: a render may take longer, the game never stutters for it.
            var thread = new Thread(() =>
            {
                while (!cancel.IsCancellationRequested && queue.TryDequeue(out var role))
                {
                    try
                    {
                        lock (_gates[role])
                        {
                            var text = ReadScore(role);
                            if (text != null && !_cache.Has(role, text)) Store(role, text);
                        }
                    }
                    catch (Exception e)
                    {
                        // Nothing may escape a thread of its own; the piece is rendered when first played instead.
                        Log.Debug($"Sound: prewarm of {role} failed: {e.Message}");
                    }
                }
                if (Interlocked.Decrement(ref running) == 0) done.SetResult();
            })
            {
                IsBackground = true,
                Priority = ThreadPriority.BelowNormal,
                Name = "sound prewarm",
            };
            thread.Start();
        }
        return done.Task;
    }

    (float[] Samples, int SampleRate, int Channels) Load(string role)
    {
        lock (_gates[role])
        {
            var text = ReadScore(role);
            var audio = text == null ? null : Render(role, text);
            // A missing or broken score costs its sound, never the game.
            return audio == null ? (new float[2], Synthesizer.SampleRate, 2) : (audio.Samples, audio.SampleRate, audio.Channels);
        }
    }

    /// <summary>The role's render in the cache, rendered and stored first when it is not there; null when it cannot be stored.</summary>
    string? StoredFile(string role)
    {
        lock (_gates[role])
        {
            var text = ReadScore(role);
            if (text == null) return null;
            try
            {
                _cache!.EnsureStored(role, text);
            }
            catch (ScoreException e)
            {
                Log.Debug($"Sound: score {role} does not play: {e.Message}");
                return null;
            }
            var path = _cache.PathFor(role, text);
            return File.Exists(path) ? path : null;
        }
    }

    string? ReadScore(string role)
    {
        try
        {
            return File.ReadAllText(ScorePath(role));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"Sound: no score for {role}: {e.Message}");
            return null;
        }
    }

    /// <summary>Most renders the prewarm runs at once.</summary>
    public const int PrewarmWorkers = 1;

    /// <summary>Renders a role into the cache for later; its buffers are handed back before the next render starts.</summary>
    void Store(string role, string text)
    {
        try
        {
            _cache!.EnsureStored(role, text);
        }
        catch (ScoreException e)
        {
            Log.Debug($"Sound: score {role} does not play: {e.Message}");
        }
        // The render's large buffers are garbage now; collected in the background before the next render asks for
        // as much again, their room is used again instead of added to.
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }

    PcmAudio? Render(string role, string text)
    {
        try
        {
            return _cache != null ? _cache.GetOrRender(role, text) : Synthesizer.Render(text);
        }
        catch (ScoreException e)
        {
            Log.Debug($"Sound: score {role} does not play: {e.Message}");
            return null;
        }
    }
}
