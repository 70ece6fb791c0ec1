using Rosewood.Engine;
namespace Rosewood.Story;

/// <summary>The music operations: one per music role, and the remember-and-return pair of the wardrobe and the suspense.</summary>
public sealed partial class AudioManager
{
    public void PlayMainMenuMusic() => PlayMusic(mainMenuAudio);
    public void PlaySchoolyardMusic() => PlayMusic(schoolyardAudio);
    public void PlayCarMusic() => PlayMusic(carAudio);
    public void PlayPartyMusic() => PlayMusic(partyAudio);
    public void PlayCampMusic() => PlayMusic(campAudio);
    public void PlayLakeNMusic() => PlayMusic(lakenAudio);
    public void PlayBusMusic() => PlayMusic(busAudio);
    public void PlayBus2Music() => PlayMusic(bus2Audio);
    public void PlayBroomMusic() => PlayMusic(broomAudio);
    public void PlayBus1Music() => PlayMusic(bus1Audio);
    public void PlayANTIQUEMusic() => PlayMusic(ANTIQUEAudio);
    public void PlayBEACHMusic() => PlayMusic(BEACHAudio);
    public void PlayGHOUSEMusic() => PlayMusic(GHOUSEAudio);
    public void PlayLPARKMusic() => PlayMusic(LPARKAudio);
    public void PlayDHALLMusic() => PlayMusic(DHALLAudio);
    public void PlayDHOUSEMusic() => PlayMusic(DHOUSEAudio);
    public void PlayDROOMMusic() => PlayMusic(DROOMAudio);
    public void PlayFROOMMusic() => PlayMusic(FROOMAudio);
    public void PlayFROOM1Music() => PlayMusic(FROOM1Audio);
    public void PlayBalconyMusic() => PlayMusic(BalconyAudio);
    public void PlayCountryMusic() => PlayMusic(CountryAudio);

    /// <summary>The wardrobe is shown: remember the music and play the wardrobe's.</summary>
    public void PlayChangeroomBgMusic() => Interrupt(changeroomBgMusic);

    /// <summary>The wardrobe goes away: back to the remembered music.</summary>
    public void StopChangeroomBgMusic() => ReturnToRemembered();

    public void PlaySuspensfulMusic() => Interrupt(suspensfulAudio);

    public void StopSuspensfulMusic() => ReturnToRemembered();

    /// <summary>Switches the music unless it is already this clip, so asking again never restarts it.</summary>
    void PlayMusic(SoundClip? clip)
    {
        if (!isAudioOn || musicAsrc == null || ReferenceEquals(musicAsrc.Clip, clip)) return;
        SwitchTo(clip);
    }

    void Interrupt(SoundClip? clip)
    {
        if (!isAudioOn || musicAsrc == null || ReferenceEquals(musicAsrc.Clip, clip)) return;
        tmpAudioClipRef = musicAsrc.Clip;
        SwitchTo(clip);
    }

    void ReturnToRemembered()
    {
        if (!isAudioOn || musicAsrc == null || ReferenceEquals(musicAsrc.Clip, tmpAudioClipRef)) return;
        // Nothing remembered (a stop without its start): keep the music rather than fall silent.
        if (tmpAudioClipRef == null) return;
        SwitchTo(tmpAudioClipRef);
    }

    void SwitchTo(SoundClip? clip)
    {
        musicAsrc!.Clip = clip;
        if (!musicAsrc.IsPlaying) musicAsrc.Play();
    }
}
