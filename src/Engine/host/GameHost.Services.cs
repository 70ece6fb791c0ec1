namespace Rosewood.Engine;

public sealed partial class GameHost
{
    KeyValueStore? _store;
    ISoundBackend? _sound;
    string? _dataFolder;

    /// <summary>
    /// The key-value store the game's progress lives in. The desktop sets the durable one opened in the data
    /// folder; until then (and in tests that do not care) it is an in-memory store.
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

    /// <summary>
    /// The folder this host keeps its store, downloads and caches in, as a full path. The desktop sets the one
    /// <see cref="DataDirectory"/> resolves from its arguments; until set it is what the environment and the
    /// platform name. Each host has its own, so a tool's host (the story import) never moves the game's.
    /// </summary>
    public string DataFolder
    {
        get => _dataFolder ??= DataDirectory.Resolve(null);
        set => _dataFolder = Path.GetFullPath(value);
    }

    /// <summary>Files under <see cref="DataFolder"/>.</summary>
    public GameFiles Files => new(DataFolder);
}
