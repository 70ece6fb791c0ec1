namespace Rosewood.Platform;

public sealed partial class GameHost
{
    KeyValueStore? _store;

    /// <summary>
    /// The key-value store the game's progress lives in. The desktop sets the durable one opened in the data
    /// directory; until then (and in tests that do not care) it is an in-memory store.
    /// </summary>
    public KeyValueStore Store
    {
        get => _store ??= new KeyValueStore();
        set => _store = value;
    }
}
