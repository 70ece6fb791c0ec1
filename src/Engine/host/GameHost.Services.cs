namespace Rosewood.Engine;

public sealed partial class GameHost
{
    KeyValueStore? _store;
    ISoundBackend? _sound;

    /// <summary>
    /// The key-value store the game's progress lives in. The desktop sets the durable one opened in the data
    /// directory; until then (and in tests that do not care) it is an in-memory store.
    /// </summary>
    public KeyValueStore Store
    {
        get => _store ??= new KeyValueStore();
        set => _store = value;
    }

    /// <summary>
    /// Where sound sources play. The desktop sets its device backend (or a silent one when there is no device);
    /// by default it is a <see cref="RecordingSoundBackend"/> on this host's unscaled time, so tests can read what played.
    /// </summary>
    public ISoundBackend Sound
    {
        get => _sound ??= new RecordingSoundBackend(() => Time.UnscaledTime);
        set => _sound = value;
    }
}
