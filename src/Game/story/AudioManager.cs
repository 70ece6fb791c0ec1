using Rosewood.Engine;

namespace Rosewood.Story;

/// <summary>
/// The one owner of the game's three sound sources (music, effects, ringing). Other parts ask it by operation name
/// for a sound role; it knows which clip plays each role and where. It also carries the sound switch: while
/// <see cref="isAudioOn"/> is false every play request is ignored except <see cref="Playtoggle"/> and
/// <see cref="PlayPageFlipSounds"/>, and <see cref="StopRinging"/> still stops. Clips and sources are set in the
/// scene; the sources' loop and volume settings are the scene's too.
/// </summary>
public sealed partial class AudioManager : Component
{
    public static AudioManager? Instance;

    public SoundSource? musicAsrc;
    public SoundSource? effectsAsrc;
    public SoundSource? ringingAsrc;

    public SoundClip? clickSound;
    public SoundClip? textClickSound;
    public SoundClip? clickSound2;
    public SoundClip? mainMenuAudio;
    public SoundClip? changeroomBgMusic;
    public SoundClip? toogle;
    public SoundClip? slide;

    public SoundClip? schoolyardAudio, carAudio, partyAudio, campAudio, lakenAudio, busAudio, bus2Audio, broomAudio,
        bus1Audio, ANTIQUEAudio, BEACHAudio, GHOUSEAudio, LPARKAudio, DHALLAudio, DHOUSEAudio, DROOMAudio, FROOMAudio,
        FROOM1Audio, CountryAudio, BalconyAudio;

    public SoundClip? outgoingSound;
    public SoundClip? ringingSound;
    public SoundClip? schoolRingSound;
    public SoundClip? knockingSound;
    public SoundClip? suspensfulAudio;

    /// <summary>The sound switch; the scene's value until <see cref="MuteAudio"/> or <see cref="EnableAudio"/>.</summary>
    public bool isAudioOn = true;

    public List<SoundClip> flipSnds = new();

    /// <summary>The music to return to after the wardrobe music or the suspense music.</summary>
    public SoundClip? tmpAudioClipRef;

    /// <summary>Picks the page-flip sound; tests give it a seed.</summary>
    public Random random = new();

    /// <summary>The first manager stays for the whole run (it survives scene reloads); any later one removes itself.</summary>
    protected override void Awake()
    {
        if (Instance != null && Instance != this && Instance.IsAlive(Node.Host))
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        Node.DontDestroyOnLoad = true;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // A manager left over from an earlier host (one per test) no longer counts.
    bool IsAlive(GameHost? host) => !Node.IsDestroyed && Node.Host != null && Node.Host == host;

    /// <summary>Sound off: the music stops, effects and ringing are muted and the ringing stops.</summary>
    public void MuteAudio()
    {
        musicAsrc?.Stop();
        if (effectsAsrc != null) effectsAsrc.Mute = true;
        isAudioOn = false;
        if (ringingAsrc != null)
        {
            ringingAsrc.Stop();
            ringingAsrc.Mute = true;
        }
    }

    /// <summary>Sound on: effects and ringing are heard again and the music source plays its current clip.</summary>
    public void EnableAudio()
    {
        if (effectsAsrc != null) effectsAsrc.Mute = false;
        if (ringingAsrc != null) ringingAsrc.Mute = false;
        musicAsrc?.Play();
        isAudioOn = true;
    }

    // ---- call tones on the ringing source ----

    public void PlayRingingSound()
    {
        Log.Debug("ring");
        PlayTone(ringingSound);
    }

    public void PlayOutgoingSound() => PlayTone(outgoingSound);

    public void PlaySchoolRingSound() => PlayTone(schoolRingSound);

    public void PlayKnockingSound() => PlayTone(knockingSound);

    /// <summary>Stops whatever the ringing source plays, whether sound is on or off.</summary>
    public void StopRinging() => ringingAsrc?.Stop();

    void PlayTone(SoundClip? clip)
    {
        if (!isAudioOn || ringingAsrc == null) return;
        ringingAsrc.Clip = clip;
        ringingAsrc.Play();
    }

    // ---- one-shot effects ----

    public void PlayClickSound() => PlayEffect(clickSound, gated: true);

    public void PlayClickSound2() => PlayEffect(clickSound2, gated: true);

    public void PlayTextClickSound() => PlayEffect(textClickSound, gated: true);

    public void PlaySlide() => PlayEffect(slide, gated: true);

    /// <summary>Not gated by the switch: with sound off it still goes to the effects source, which is muted then.</summary>
    public void Playtoggle() => PlayEffect(toogle, gated: false);

    /// <summary>A page-flip sound chosen at random; bound to a control, not gated by the switch.</summary>
    public void PlayPageFlipSounds()
    {
        if (flipSnds.Count == 0) return;
        PlayEffect(flipSnds[random.Next(flipSnds.Count)], gated: false);
    }

    void PlayEffect(SoundClip? clip, bool gated)
    {
        if (gated && !isAudioOn) return;
        effectsAsrc?.PlayOneShot(clip);
    }
}
