using Rosewood.Engine;
using Rosewood.Story;

namespace Rosewood.Scenes;

/// <summary>
/// The main scene's sound: the <see cref="AudioManager"/> on its own top-level node (so it survives scene reloads)
/// with its three sources and their settings, and every clip from the game's <see cref="SoundLibrary"/>.
/// </summary>
public static class AudioSection
{
    /// <summary>Music sits under the voices of the story; effects and call tones are heard clearly over it.</summary>
    public const float MusicVolume = 0.6f, EffectsVolume = 0.9f, RingingVolume = 0.85f;

    /// <summary>Music loops. The ringing source does not: a call rings for about half a minute (its clip's
    /// length) unless the story stops it, and the school bell and the knocking sound once.</summary>
    public const bool MusicLoops = true, RingingLoops = false;

    /// <summary>
    /// Builds the manager when the host has the game's sounds (a <see cref="SoundLibrary"/> service, which the
    /// desktop sets at start-up), and starts rendering the library's missing pieces in the background, once; null
    /// otherwise, which is what headless tests that bring their own want.
    /// </summary>
    public static AudioManager? BuildIfConfigured(GameHost host)
    {
        var library = host.GetService<SoundLibrary>();
        if (library == null) return null;
        _ = library.StartPrewarm();
        return Build(host, library);
    }

    public static AudioManager Build(GameHost host, SoundLibrary library)
    {
        var node = new SceneNode("AudioManager");
        var music = new SceneNode("Music", node).AddComponent(new SoundSource { Loop = MusicLoops, Volume = MusicVolume });
        var effects = new SceneNode("Effects", node).AddComponent(new SoundSource { Loop = false, Volume = EffectsVolume });
        var ringing = new SceneNode("Ringing", node).AddComponent(new SoundSource { Loop = RingingLoops, Volume = RingingVolume });
        var audio = new AudioManager { musicAsrc = music, effectsAsrc = effects, ringingAsrc = ringing, isAudioOn = true };
        library.Fill(audio);
        node.AddComponent(audio);
        host.AddRoot(node);
        return audio;
    }
}
