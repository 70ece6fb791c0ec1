/*
 * Runs the main scene's sound manager against a recording backend and temporary folders. A story
 * move must switch the looping music, a library set as a host service must be rendered ahead of
 * time only once, and a host without one gets no manager. The tests look on disk for wave files
 * named after their clips, and ask IsLoaded separately whether a clip is held in memory.
 */
using Rosewood.Engine;
using Rosewood.Scenes;
using Rosewood.Story;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

public class AudioSectionTests
{
    [Fact]
    public void A_story_move_to_the_beach_plays_the_beach_score_on_the_looping_music_source()
    {
        using var data = new TempDir();
        var f = StageFixture.Create();
        f.Host.FindAny("AudioManager")!.Destroy(); // the fixture's recorder makes way for the real manager
        var audio = AudioSection.Build(f.Host, SoundLibrary.ForGame(data.Path));
        var backend = (RecordingSoundBackend)f.Host.Sound;
        Assert.Same(audio, AudioManager.Instance);
        Assert.True(audio.Node.DontDestroyOnLoad);
        Assert.True(audio.musicAsrc!.Loop);
        Assert.False(audio.ringingAsrc!.Loop);
        Assert.Equal(AudioSection.MusicVolume, audio.musicAsrc.Volume);

        // Started first so that the beach score has music to replace; a single clip may be left
        // playing at the end.
        audio.PlayMainMenuMusic();
        f.Registry.ActivateItem("Beach");
        f.Host.RunFor(2);

        Assert.Equal(["BEACHAudio"], backend.PlayingClipNames);
        var play = backend.Plays[^1];
        Assert.True(play.Loop);
        Assert.Equal(AudioSection.MusicVolume, play.Volume);
        var clip = audio.musicAsrc.Clip!;
        Assert.Same(audio.BEACHAudio, clip);
        Assert.True(clip.Length >= 30);
        Assert.Single(Directory.GetFiles(Path.Combine(data.Path, "sound-cache"), "BEACHAudio-*.wav"));
        Assert.False(audio.partyAudio!.IsLoaded);
    }

    [Fact]
    public async Task The_game_scene_starts_rendering_its_sounds_ahead_of_time_once()
    {
        using var scores = new TempDir();
        using var data = new TempDir();
        File.WriteAllText(scores.File("mainMenuAudio.score"), "tempo 120\nmeter 4\nvoice v pad voicing=close\nsection A\nv | C:4 |");
        var library = new SoundLibrary(scores.Path, data.Path);
        var host = TestHosts.Create();
        host.SetService(library);
        // The library must be on the host before the build, which makes the manager only if it
        // finds one.
        var scene = MainSceneBuilder.Build(host, _ => null);
        Assert.NotNull(scene.Audio);
        var prewarm = library.StartPrewarm();
        // Both calls must return the same task, so a second request joins the render instead of
        // starting another.
        Assert.Same(prewarm, library.StartPrewarm());
        await prewarm.WaitAsync(TimeSpan.FromMinutes(1));
        Assert.Single(Directory.GetFiles(data.Path, "mainMenuAudio-*.wav"));
        Assert.False(scene.Audio!.mainMenuAudio!.IsLoaded); // stored, not yet held in memory
    }

    [Fact]
    public void Without_a_library_the_main_scene_builds_no_manager()
    {
        var host = TestHosts.Create();
        var scene = MainSceneBuilder.Build(host, _ => null);
        Assert.Null(scene.Audio);
        Assert.Null(host.FindAny("AudioManager"));
    }
}
