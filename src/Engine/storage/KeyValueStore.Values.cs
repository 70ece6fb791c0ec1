namespace Rosewood.Engine;

public sealed partial class KeyValueStore
{
    /// <summary>The value under a key as stored (an int, a float or a string), or null; for tools that list the store.</summary>
    public object? GetValue(string key)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) ? v : null;
    }
}
