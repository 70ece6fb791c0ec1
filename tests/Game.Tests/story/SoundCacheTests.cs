using Rosewood.Engine;
using Rosewood.Engine.Sound.Synth;
using Rosewood.Story;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

public class SoundCacheTests
{
    private const string Beep = "tempo 120\nmeter 4\nloop no\nvoice v bell rev=0\nsection A\nv | C6:1 r:3 |";
    private const string Hum = "tempo 120\nmeter 4\nvoice v pad voicing=close rev=0.2\nsection A\nv | Am:4 |";

    [Fact]
    public void A_render_is_stored_once_and_read_back_until_the_score_changes()
    {
        using var dir = new TempDir();
        var cache = new ClipCache(dir.Path);
        var fresh = cache.GetOrRender("beep", Beep);
        string path = cache.PathFor("beep", Beep);
        Assert.True(File.Exists(path));
        // What the first call returns is what the file holds: the 16-bit samples the player hears later.
        Assert.Equal(fresh.Samples, WavFile.Decode(File.ReadAllBytes(path), loop: false)!.Samples);
        Assert.Equal(Synthesizer.Render(Beep).Samples.Select(s => WavFile.ToShort(s) / 32767f), fresh.Samples);

        // Reading back does not render: a stored file with other samples under the same key is what comes back.
        var other = Synthesizer.Render(Hum);
        File.WriteAllBytes(path, WavFile.Encode(other));
        Assert.Equal(other.Frames, cache.GetOrRender("beep", Beep).Frames);

        // An edited score gets a new key; the old render of that role is removed.
        string edited = Beep.Replace("C6", "D6");
        cache.GetOrRender("beep", edited);
        Assert.False(File.Exists(path));
        Assert.Single(Directory.GetFiles(dir.Path));
        Assert.NotEqual(ClipCache.Key(Beep), ClipCache.Key(edited));
    }

    [Fact]
    public void A_render_is_not_stored_when_it_would_eat_into_the_room_kept_for_saves()
    {
        using var dir = new TempDir();
        var free = new DriveInfo(dir.Path).AvailableFreeSpace;
        var cache = new ClipCache(dir.Path) { FreeSpaceMargin = free + (1L << 30) };
        Log.Clear();

        var audio = cache.GetOrRender("beep", Beep);

        Assert.Equal(Synthesizer.Render(Beep).Frames, audio.Frames); // still heard, from memory
        Assert.Empty(Directory.GetFiles(dir.Path));
        Assert.Contains(Log.Lines, l => l.StartsWith("Sound cache not written: less than", StringComparison.Ordinal));
        Assert.True(ClipCache.DefaultFreeSpaceMargin >= 16L << 20);
    }

    [Fact]
    public void A_damaged_cache_file_is_rendered_again()
    {
        using var dir = new TempDir();
        var cache = new ClipCache(dir.Path);
        var good = cache.GetOrRender("hum", Hum);
        string path = cache.PathFor("hum", Hum);
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);
        var again = cache.GetOrRender("hum", Hum);
        Assert.Equal(good.Samples, again.Samples);
        Assert.True(again.Loop);
        Assert.Equal(good.Samples.Length * 2 + 44, new FileInfo(path).Length);
    }

    [Fact]
    public void The_library_fills_every_clip_of_the_manager_and_renders_only_what_is_played()
    {
        using var dir = new TempDir();
        var library = SoundLibrary.ForGame(dir.Path);
        var audio = new AudioManager();
        library.Fill(audio);
        var clipFields = typeof(AudioManager).GetFields()
            .Where(f => f.FieldType == typeof(SoundClip) && f.Name != nameof(AudioManager.tmpAudioClipRef)).ToList();
        Assert.Equal(SoundLibrary.MusicRoles.Count + SoundLibrary.EffectRoles.Count, clipFields.Count);
        foreach (var field in clipFields)
        {
            var clip = (SoundClip?)field.GetValue(audio);
            Assert.Equal(field.Name, clip?.Name);
            Assert.False(clip!.IsLoaded);
        }
        Assert.Equal(SoundLibrary.PageFlipRoles, audio.flipSnds.Select(c => c.Name));
        Assert.Same(library.Clip("BEACHAudio"), audio.BEACHAudio);

        // Playing a click makes that one clip and stores it; nothing else is rendered.
        Assert.True(audio.clickSound!.Frames > 0);
        Assert.Equal(44100, audio.clickSound.SampleRate);
        var stored = Directory.GetFiles(Path.Combine(dir.Path, "sound-cache"));
        Assert.StartsWith("clickSound-", Path.GetFileName(Assert.Single(stored)));
        Assert.False(audio.BEACHAudio!.IsLoaded);

        // Once the backend has its own copy the clip may let go of its samples; its length stays known, and the
        // samples come back from the cache, the same as before, when asked for.
        var before = audio.clickSound.Samples;
        audio.clickSound.ReleaseSamples();
        Assert.False(audio.clickSound.IsLoaded);
        Assert.Equal(before.Length / 2, audio.clickSound.Frames);
        Assert.False(audio.clickSound.IsLoaded);
        Assert.Equal(before, audio.clickSound.Samples);
        var fixedClip = new SoundClip("fixed", new float[10], 100, 1);
        fixedClip.ReleaseSamples();
        Assert.True(fixedClip.IsLoaded);
    }

    [Fact]
    public async Task Prewarm_stores_every_role_and_a_missing_or_broken_score_costs_only_its_sound()
    {
        using var scores = new TempDir();
        using var data = new TempDir();
        File.WriteAllText(scores.File("clickSound.score"), Beep);
        File.WriteAllText(scores.File("BEACHAudio.score"), Hum);
        File.WriteAllText(scores.File("slide.score"), "tempo 120\nvoice v kazoo\nsection A\nv | C4:4 |");
        var library = new SoundLibrary(scores.Path, data.File("cache"));
        Directory.CreateDirectory(data.File("cache"));
        string leftover = Path.Combine(data.File("cache"), "BEACHAudio-0123456789abcdef0123.wav.5f2.tmp");
        // Left by a game that ended a moment ago: one game at a time uses a data folder, so it goes at once.
        File.WriteAllText(leftover, "half a render");
        Log.Clear();

        await library.Prewarm().WaitAsync(TimeSpan.FromMinutes(2));
        var names = Directory.GetFiles(data.File("cache")).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(2, names.Count); // the left-over half render is gone
        Assert.StartsWith("BEACHAudio-", names[0]);
        Assert.StartsWith("clickSound-", names[1]);
        Assert.Contains(Log.Lines, l => l.StartsWith("Sound: score slide does not play", StringComparison.Ordinal) && l.Contains("kazoo"));

        var broken = library.Clip("slide");
        Assert.Equal(1, broken.Frames);
        Assert.Equal(1, library.Clip("knockingSound").Frames);
        Assert.Contains(Log.Lines, l => l.StartsWith("Sound: no score for knockingSound", StringComparison.Ordinal));
        Assert.Throws<ArgumentException>(() => library.Clip("noSuchRole"));
    }

    [Fact]
    public void Music_is_played_from_its_file_in_the_cache_which_is_rendered_when_asked_for()
    {
        using var scores = new TempDir();
        using var data = new TempDir();
        File.WriteAllText(scores.File("clickSound.score"), Beep);
        File.WriteAllText(scores.File("BEACHAudio.score"), Hum);
        File.WriteAllText(scores.File("carAudio.score"), "tempo 120\nvoice v kazoo\nsection A\nv | C4:4 |");
        var library = new SoundLibrary(scores.Path, data.File("cache"));

        var music = library.Clip("BEACHAudio");
        var path = music.WaveFile!();
        Assert.Equal(new ClipCache(data.File("cache")).PathFor("BEACHAudio", Hum), path);
        // The file holds the clip's samples, and asking for it loaded none of them.
        Assert.False(music.IsLoaded);
        Assert.Equal(music.Samples, WavFile.Decode(File.ReadAllBytes(path!), loop: true)!.Samples);
        Assert.Equal(path, music.WaveFile!());

        Assert.Null(library.Clip("carAudio").WaveFile!()); // a broken score has no file; its clip is a moment of silence
        Assert.Null(library.Clip("DROOMAudio").WaveFile!()); // nor a missing one
        Assert.Null(library.Clip("clickSound").WaveFile); // effects are short: held whole
        Assert.Null(new SoundLibrary(scores.Path, null).Clip("BEACHAudio").WaveFile); // no cache, no file
    }

    [Theory]
    [InlineData(Beep)]
    [InlineData(Hum)]
    public void A_render_stored_from_its_tracks_is_the_render_encoded_whole(string score)
    {
        using var dir = new TempDir();
        var cache = new ClipCache(dir.Path);
        cache.EnsureStored("piece", score);
        Assert.Equal(WavFile.Encode(Synthesizer.Render(score)), File.ReadAllBytes(cache.PathFor("piece", score)));
    }
}
