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

    /// <summary>The shared state as a fresh start of the game has it (<see cref="GameState.Reset"/>).</summary>
    internal static void ResetStatics() => Instance = null;

    /// <summary>Source of the background music ("Asrc": audio source).</summary>
    public SoundSource? musicAsrc;

    /// <summary>Source of the one-shot effects.</summary>
    public SoundSource? effectsAsrc;

    /// <summary>Source of ringing, call tones, the school bell and knocking.</summary>
    public SoundSource? ringingAsrc;

    /// <summary>Button click.</summary>
    public SoundClip? clickSound;

    /// <summary>Click when a line is advanced.</summary>
    public SoundClip? textClickSound;

    /// <summary>The second click, played when an option is pressed.</summary>
    public SoundClip? clickSound2;

    /// <summary>Main-menu music.</summary>
    public SoundClip? mainMenuAudio;

    /// <summary>Music of the wardrobe (change room).</summary>
    public SoundClip? changeroomBgMusic;

    /// <summary>The toggle sound of the main menu; it plays even while sound is off.</summary>
    public SoundClip? toogle;

    /// <summary>The slide sound of the main menu.</summary>
    public SoundClip? slide;

    /// <summary>
    /// Location music, one clip per music operation (PlayCarMusic plays carAudio); <see cref="Stage.LocationTable.Music"/>
    /// says which location asks for which, so a clip's name need not be its place.
    /// </summary>
    public SoundClip? schoolyardAudio, carAudio, partyAudio, campAudio, lakenAudio, busAudio, bus2Audio, broomAudio,
        bus1Audio, ANTIQUEAudio, BEACHAudio, GHOUSEAudio, LPARKAudio, DHALLAudio, DHOUSEAudio, DROOMAudio, FROOMAudio,
        FROOM1Audio, CountryAudio, BalconyAudio;

    /// <summary>Tone of an outgoing call.</summary>
    public SoundClip? outgoingSound;

    /// <summary>Ringing of an incoming call.</summary>
    public SoundClip? ringingSound;

    /// <summary>School bell.</summary>
    public SoundClip? schoolRingSound;

    /// <summary>Knocking at a door.</summary>
    public SoundClip? knockingSound;

    /// <summary>Suspense music, which interrupts the location music.</summary>
    public SoundClip? suspensfulAudio;

    /// <summary>The sound switch; the scene's value until <see cref="MuteAudio"/> or <see cref="EnableAudio"/>.</summary>
    public bool isAudioOn = true;

    /// <summary>Page-flip sounds; each flip picks one.</summary>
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
