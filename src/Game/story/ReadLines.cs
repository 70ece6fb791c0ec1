using Rosewood.Economy;
using Rosewood.Engine;

namespace Rosewood.Story;

/// <summary>
/// The lines a player has read, per chapter and across runs: the names of the passages whose line was shown whole,
/// kept in the profile under one key per chapter. Skipping uses them to stop at the first line not read yet.
/// </summary>
public static class ReadLines
{
    const char Separator = '\n';

    static KeyValueStore? Store => GameHost.Current?.Store;

    public static bool IsRead(int chapter, string passage)
    {
        var stored = Store?.GetString(ProgressKeys.ReadLines(chapter)) ?? "";
        foreach (var name in stored.AsSpan().Split(Separator))
            if (stored.AsSpan()[name].SequenceEqual(passage)) return true;
        return false;
    }

    public static void MarkRead(int chapter, string passage)
    {
        if (Store is not { } store || passage.Length == 0 || passage.Contains(Separator) || IsRead(chapter, passage)) return;
        var key = ProgressKeys.ReadLines(chapter);
        var stored = store.GetString(key);
        store.SetString(key, stored.Length == 0 ? passage : stored + Separator + passage);
    }
}
