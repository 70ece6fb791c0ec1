/*
 * Gives the engine host its sound backend during content loading, once the host exists, and
 * disposes that backend when content unloads.
 */
using Rosewood.Desktop.Sound;
using Rosewood.Engine;

namespace Rosewood.Desktop;

/// <summary>Sound output (OpenAL through MonoGame), or silence when no device opens.</summary>
public sealed partial class RosewoodGame
{
    void SetUpSound()
    {
        var host = _host;
        host.Sound = SoundBackends.CreateOrSilent(() => new MonoGameSoundBackend(), () => host.Time.UnscaledTime);
        if (host.Sound is MonoGameSoundBackend)
            Log.Debug(OpenAlDevice.CurrentName() is { } device ? $"Sound: playing through \"{device}\"" : "Sound: playing through an audio device that does not tell its name");
    }

    void StopSound()
    {
        // The host is still null if loading failed before creating it; a backend that isn't
        // disposable needs nothing here.
        if (_host?.Sound is IDisposable d) d.Dispose();
    }
}
