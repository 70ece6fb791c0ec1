using System.Reflection;
using Rosewood.Engine;
using Rosewood.Stage;
using Rosewood.Story;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

public class AudioManagerTests
{
    /// <summary>The manager as the main scene sets it up: three sources on child nodes, a named clip per role.</summary>
    private sealed class Fixture
    {
        public GameHost Host = null!;
        public RecordingSoundBackend Backend = null!;
        public AudioManager Audio = null!;
        public SoundSource Music => Audio.musicAsrc!;
        public SoundSource Effects => Audio.effectsAsrc!;
        public SoundSource Ringing => Audio.ringingAsrc!;

        public static SoundClip Clip(string name, float seconds = 10f) => new(name, new float[(int)(seconds * 100)], 100, 1);

        public static AudioManager Build(GameHost host)
        {
            var node = new SceneNode("AudioManager");
            SoundSource Source(string name, bool loop)
            {
                var child = new SceneNode(name, node);
                return child.AddComponent(new SoundSource { Loop = loop });
            }
            var audio = new AudioManager
            {
                musicAsrc = Source("Music", loop: true),
                effectsAsrc = Source("Effects", loop: false),
                ringingAsrc = Source("Ringing", loop: true),
                random = new Random(7),
            };
            foreach (var field in ClipFields)
            {
                field.SetValue(audio, Clip(field.Name, field.Name.EndsWith("Sound") || field.Name is "toogle" or "slide" ? 0.3f : 10f));
            }
            audio.flipSnds = [Clip("flip1", 0.3f), Clip("flip2", 0.3f), Clip("flip3", 0.3f)];
            node.AddComponent(audio);
            host.AddRoot(node);
            return audio;
        }

        public static Fixture Create()
        {
            var host = TestHosts.Create(0.1);
            var audio = Build(host);
            return new Fixture { Host = host, Backend = (RecordingSoundBackend)host.Sound, Audio = audio };
        }

        public string? MusicClip => Music.Clip?.Name;
        public int PlaysOf(string clip) => Backend.Plays.Count(p => p.ClipName == clip);
    }

    private static readonly FieldInfo[] ClipFields = typeof(AudioManager)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(SoundClip) && f.Name != nameof(AudioManager.tmpAudioClipRef))
        .ToArray();

    [Fact]
    public void SoundOffIgnoresAMusicChangeSoSoundOnResumesTheEarlierMusic()
    {
        var f = Fixture.Create();
        f.Audio.PlayMainMenuMusic();
        f.Audio.MuteAudio();
        Assert.False(f.Music.IsPlaying);

        f.Audio.PlayBEACHMusic();
        Assert.Equal("mainMenuAudio", f.MusicClip);

        f.Audio.EnableAudio();
        Assert.Equal("mainMenuAudio", f.MusicClip);
        Assert.True(f.Music.IsPlaying);
        Assert.Equal(0, f.PlaysOf("BEACHAudio"));
        Assert.Equal(["mainMenuAudio"], f.Backend.PlayingClipNames);
    }

    [Fact]
    public void AskingForTheMusicThatPlaysDoesNotRestartIt()
    {
        var f = Fixture.Create();
        f.Audio.PlayCarMusic();
        f.Host.RunFor(2);
        f.Audio.PlayCarMusic();
        f.Audio.PlayCarMusic();
        Assert.Equal(1, f.PlaysOf("carAudio"));
        Assert.True(f.Music.IsPlaying);

        f.Audio.PlayPartyMusic();
        Assert.Equal(["partyAudio"], f.Backend.PlayingClipNames);
        Assert.True(f.Backend.Plays[^1].Loop);
    }

    [Fact]
    public void SuspenseTwiceStillReturnsToTheMusicFromBeforeIt()
    {
        var f = Fixture.Create();
        f.Audio.PlayLPARKMusic();
        f.Audio.PlaySuspensfulMusic();
        f.Audio.PlaySuspensfulMusic();
        Assert.Equal("suspensfulAudio", f.MusicClip);
        Assert.Equal(1, f.PlaysOf("suspensfulAudio"));
        Assert.Equal("LPARKAudio", f.Audio.tmpAudioClipRef?.Name);

        f.Audio.StopSuspensfulMusic();
        Assert.Equal("LPARKAudio", f.MusicClip);
        Assert.True(f.Music.IsPlaying);
    }

    [Fact]
    public void ALocationChangeDuringSuspensePlaysTheLocationAndStoppingSuspenseGoesBackFurther()
    {
        var f = Fixture.Create();
        f.Audio.PlayBus1Music();
        f.Audio.PlaySuspensfulMusic();
        f.Audio.PlayBEACHMusic();
        Assert.Equal("BEACHAudio", f.MusicClip);

        f.Audio.StopSuspensfulMusic();
        Assert.Equal("bus1Audio", f.MusicClip);
        Assert.Equal(["bus1Audio"], f.Backend.PlayingClipNames);
    }

    [Fact]
    public void TheWardrobeDuringSuspenseReturnsToTheSuspenseWhichThenHasNothingToReturnTo()
    {
        var f = Fixture.Create();
        f.Audio.PlayCampMusic();
        f.Audio.PlaySuspensfulMusic();
        f.Audio.PlayChangeroomBgMusic();
        Assert.Equal("changeroomBgMusic", f.MusicClip);
        Assert.Equal("suspensfulAudio", f.Audio.tmpAudioClipRef?.Name);

        f.Audio.StopChangeroomBgMusic();
        Assert.Equal("suspensfulAudio", f.MusicClip);
        int events = f.Backend.Events.Count;

        f.Audio.StopSuspensfulMusic();
        Assert.Equal("suspensfulAudio", f.MusicClip);
        Assert.Equal(events, f.Backend.Events.Count);
    }

    [Fact]
    public void WhileSoundIsOffStopRingingStillStopsAndTheToggleStillSoundsIntoTheMutedSource()
    {
        var f = Fixture.Create();
        f.Audio.PlayRingingSound();
        Assert.True(f.Ringing.IsPlaying);
        f.Audio.isAudioOn = false; // switched off without MuteAudio, so the ringing goes on
        f.Audio.StopRinging();
        Assert.False(f.Ringing.IsPlaying);

        f.Audio.MuteAudio();
        f.Backend.Clear();
        f.Audio.Playtoggle();
        f.Audio.PlayClickSound();
        f.Audio.PlayClickSound2();
        f.Audio.PlayTextClickSound();
        f.Audio.PlaySlide();
        var toggle = Assert.Single(f.Backend.Plays);
        Assert.Equal("toogle", toggle.ClipName);
        Assert.Equal(0f, toggle.Volume);
    }

    [Fact]
    public void MuteAndEnableSwitchAllThreeSources()
    {
        var f = Fixture.Create();
        f.Audio.PlayDHALLMusic();
        f.Audio.PlayOutgoingSound();
        f.Audio.MuteAudio();
        Assert.False(f.Audio.isAudioOn);
        Assert.False(f.Music.IsPlaying);
        Assert.False(f.Ringing.IsPlaying);
        Assert.True(f.Effects.Mute && f.Ringing.Mute);

        f.Audio.PlayKnockingSound();
        Assert.False(f.Ringing.IsPlaying);

        f.Audio.EnableAudio();
        Assert.True(f.Audio.isAudioOn);
        Assert.False(f.Effects.Mute || f.Ringing.Mute);
        Assert.Equal(["DHALLAudio"], f.Backend.PlayingClipNames);
        f.Audio.PlayClickSound();
        Assert.Equal(1f, f.Backend.Plays[^1].Volume);
    }

    [Fact]
    public void CallTonesPlayOnTheRingingSourceFromTheStart()
    {
        var f = Fixture.Create();
        f.Audio.PlayRingingSound();
        f.Host.RunFor(1);
        f.Audio.PlayRingingSound();
        Assert.Equal(2, f.PlaysOf("ringingSound"));
        Assert.Equal(2, Log.Lines.Count(l => l == "ring"));
        Assert.Equal(["ringingSound"], f.Backend.PlayingClipNames);

        f.Audio.PlaySchoolRingSound();
        Assert.Equal("schoolRingSound", f.Ringing.Clip?.Name);
        Assert.Equal(["schoolRingSound"], f.Backend.PlayingClipNames);
        Assert.Null(f.Music.Clip);

        f.Audio.MuteAudio();
        f.Audio.PlayRingingSound();
        Assert.Equal(3, Log.Lines.Count(l => l == "ring"));
        Assert.Equal(2, f.PlaysOf("ringingSound"));
    }

    [Fact]
    public void EffectsOverlapOnTheEffectsSourceAndPageFlipsPickFromTheList()
    {
        var f = Fixture.Create();
        f.Audio.PlayClickSound();
        f.Audio.PlayClickSound2();
        f.Audio.PlayTextClickSound();
        Assert.Equal(["clickSound", "clickSound2", "textClickSound"], f.Backend.PlayingClipNames);
        Assert.Null(f.Effects.Clip);

        for (int i = 0; i < 30; i++)
        {
            f.Audio.PlayPageFlipSounds();
        }
        var flips = f.Backend.PlayedClipNames.Where(n => n.StartsWith("flip")).ToList();
        Assert.Equal(30, flips.Count);
        Assert.Equal(["flip1", "flip2", "flip3"], flips.Distinct().Order());
    }

    public static TheoryData<string, string> MusicOperations => new()
    {
        { "PlayMainMenuMusic", "mainMenuAudio" }, { "PlaySchoolyardMusic", "schoolyardAudio" },
        { "PlayCarMusic", "carAudio" }, { "PlayPartyMusic", "partyAudio" }, { "PlayCampMusic", "campAudio" },
        { "PlayLakeNMusic", "lakenAudio" }, { "PlayBusMusic", "busAudio" }, { "PlayBus2Music", "bus2Audio" },
        { "PlayBroomMusic", "broomAudio" }, { "PlayBus1Music", "bus1Audio" }, { "PlayANTIQUEMusic", "ANTIQUEAudio" },
        { "PlayBEACHMusic", "BEACHAudio" }, { "PlayGHOUSEMusic", "GHOUSEAudio" }, { "PlayLPARKMusic", "LPARKAudio" },
        { "PlayDHALLMusic", "DHALLAudio" }, { "PlayDHOUSEMusic", "DHOUSEAudio" }, { "PlayDROOMMusic", "DROOMAudio" },
        { "PlayFROOMMusic", "FROOMAudio" }, { "PlayFROOM1Music", "FROOM1Audio" },
        { "PlayBalconyMusic", "BalconyAudio" }, { "PlayCountryMusic", "CountryAudio" },
    };

    [Theory]
    [MemberData(nameof(MusicOperations))]
    public void EachMusicOperationCalledByNamePlaysItsOwnClip(string operation, string clip)
    {
        var f = Fixture.Create();
        f.Audio.PlaySuspensfulMusic(); // something else first, so every operation has to switch
        Assert.True(Operations.Send(f.Audio.Node, operation, null));
        Assert.Equal(clip, f.MusicClip);
        Assert.Equal([clip], f.Backend.PlayingClipNames);
    }

    [Fact]
    public void EveryLocationAsksForAMusicOperationTheManagerHas()
    {
        var operations = MusicOperations.Select(row => (string)row[0]).ToHashSet();
        foreach (var (location, operation) in LocationTable.Music)
        {
            Assert.True(operations.Contains(operation), $"{location} asks for {operation}");
        }
    }

    [Fact]
    public void OneManagerSurvivesSceneReloadsAndALaterOneRemovesItself()
    {
        var host = TestHosts.Create(0.1);
        host.RegisterScene("Main", h => Fixture.Build(h));
        host.LoadScene("Main");
        var first = AudioManager.Instance!;
        first.PlayGHOUSEMusic();

        host.ReloadFirstScene();
        host.RunFrames(2);
        Assert.Same(first, AudioManager.Instance);
        Assert.False(first.Node.IsDestroyed);
        Assert.Single(host.Roots, r => r.Name == "AudioManager");
        // The music went on through the reload.
        Assert.True(first.musicAsrc!.IsPlaying);
        Assert.Equal(1, ((RecordingSoundBackend)host.Sound).Plays.Count(p => p.ClipName == "GHOUSEAudio"));
    }

    [Fact]
    public void StoppingTheWardrobeMusicWithNothingRememberedKeepsTheMusic()
    {
        var f = Fixture.Create();
        f.Audio.PlayFROOMMusic();
        f.Audio.StopChangeroomBgMusic();
        Assert.Equal("FROOMAudio", f.MusicClip);
        Assert.True(f.Music.IsPlaying);
    }
}
